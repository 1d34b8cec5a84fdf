/*
 * Checks how ElfSymbolTable.Functions looks up named functions in a library file. One test reads
 * the real Linux window library when it lies beside the tests. The others feed it unreadable
 * contents, a folder and a missing path, where the result must be null and not an exception.
 */
using TrafficLessons.Desktop.App;

namespace TrafficLessons.Desktop.Tests.App;

public class ElfSymbolTableTests
{
    private static readonly string[] Wanted = { "TraceLog", "glfwInit", "glfwGetError", "glfwSetErrorCallback", "glfwJoystickPresent" };

    [SkippableFact]
    public void The_window_library_lists_the_gamepad_functions_it_does_not_export()
    {
        var library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        Skip.IfNot(File.Exists(library), "the Linux window library is not beside the tests");
        // Expects one entry for each wanted name. Both sides are sorted, as the order of the
        // entries is no part of the promise, and the distinct count makes sure that no two names
        // share one value.
        var found = ElfSymbolTable.Functions(library, Wanted);
        Assert.NotNull(found);
        Assert.Equal(Wanted.Order(), found!.Keys.Order());
        Assert.Equal(Wanted.Length, found.Values.Distinct().Count());
    }

    /// <summary>Whatever the file is, the answer is "not found", never an exception.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("a text file, not a library")]
    [InlineData("\u007fELF\u0002\u0001")]
    [InlineData("\u007fELF\u0002\u0001\u0001\u0000\u0000\u0000\u0000\u0000\u0000\u0000\u0000\u0000\u0003\u0000>\u0000\u0001\u0000\u0000\u0000xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx")]
    public void A_file_that_is_no_such_library_has_no_functions(string content)
    {
        using var temp = new TempFolder();
        // The contents run from nothing to a plausible header start with filler behind it, so
        // reading gives up at different depths.
        var path = temp.Write("not-a-library.so", content);
        Assert.Null(ElfSymbolTable.Functions(path, Wanted));
    }

    [Fact]
    public void A_folder_or_a_missing_file_has_no_functions()
    {
        using var temp = new TempFolder();
        Assert.Null(ElfSymbolTable.Functions(temp.Path, Wanted));
        Assert.Null(ElfSymbolTable.Functions(temp.File("missing.so"), Wanted));
    }
}
