/*
 * Runs the launcher inside the test process with --profile and checks whose tries are counted.
 * Launch captures the exit code and both outputs. The main test runs child 2, child 2 again and
 * then child 1 on one settings file, reading each run's report and finally the file itself. The
 * other tests cover refused values and the help text.
 */
using System.Text.Json;
using TrafficLessons.Desktop.App;
using TrafficLessons.Desktop.Options;

namespace TrafficLessons.Desktop.Tests.App;

/// <summary><c>--profile N</c>: one run as one child, on the one settings file the family shares.</summary>
[Collection(GameCollection.Name)]
public class ProfileRunTests
{
    private static (int Code, string Out, string Err) Launch(params string[] args)
    {
        using var stdout = new StringWriter();
        using var stderr = new StringWriter();
        int code = Launcher.Run(args, stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    /// <summary>
    /// Each line is a time in seconds, an action and its target. The last one falls at second 2,
    /// inside the 3 seconds the runs last.
    /// </summary>
    private const string StartAndDrive = """
        0.5 click btcomecar
        1 press btandar
        2 release btandar
        """;

    [Fact]
    public void Scripted_runs_as_two_children_keep_each_childs_tries_apart_in_one_file()
    {
        using var temp = new TempFolder();
        // The 4 earlier tries stand under the plain name, which belongs to child 1; nothing is
        // stored for child 2 yet.
        var settings = temp.Write("settings.json", """{"primeira":1,"fase1":2,"tentativasfase1":4,"lingua":3}""");
        var script = temp.Write("drive.txt", StartAndDrive);
        // Only the profile and the report's name change between runs. The second run of child 2
        // therefore writes over its first report, which has been read by then.
        JsonElement Run(string profile)
        {
            var report = temp.File("report" + profile + ".json");
            var (code, _, err) = Launch("--headless", "--scene", "fase1", "--seconds", "3", "--script", script, "--settings", settings,
                "--report", report, "--profile", profile);
            Assert.True(code == ExitCodes.Ok, err);
            return JsonDocument.Parse(File.ReadAllText(report)).RootElement.Clone();
        }

        // Child 2 starts from nothing and not from the 4 tries of child 1, so its first run
        // reports 1.
        var second = Run("2");
        // the report's settings are the child's own, under the names the game reads
        Assert.Equal(1, second.GetProperty("settings").GetProperty("tentativasfase1").GetInt32());
        Assert.Equal(2, second.GetProperty("profile").GetInt32());
        Run("2");
        // Child 1 runs last: 4 + 1 = 5 shows that the two runs of child 2 added nothing to its
        // count.
        var first = Run("1");
        Assert.Equal(5, first.GetProperty("settings").GetProperty("tentativasfase1").GetInt32());
        Assert.Equal(1, first.GetProperty("profile").GetInt32());

        var file = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(settings))!;
        // In the shared file child 1 keeps the plain key and child 2 has the prefix p2., while the
        // language stays a single unprefixed value.
        Assert.Equal(5, file["tentativasfase1"]);
        Assert.Equal(2, file["p2.tentativasfase1"]);
        Assert.Equal(3, file["lingua"]);
        Assert.True(file["perfil2"] > 0, "the second child was added by its first run");
    }

    /// <summary>
    /// The values lie just outside the range on both sides, below zero, and outside whole numbers
    /// altogether, which has a message of its own.
    /// </summary>
    [Theory]
    [InlineData("--profile must be 1 to 4, not 0", "0")]
    [InlineData("--profile must be 1 to 4, not 5", "5")]
    [InlineData("--profile must be 1 to 4, not -1", "-1")]
    [InlineData("--profile needs a whole number, not \"two\"", "two")]
    public void A_child_that_cannot_be_is_a_clear_usage_error(string expected, string value)
    {
        var (code, _, err) = Launch("--headless", "--frames", "1", "--profile", value);
        Assert.Equal(ExitCodes.Usage, code);
        Assert.Contains(expected, err);
    }

    [Fact]
    public void Help_lists_the_option()
    {
        var (code, output, _) = Launch("--help");
        Assert.Equal(ExitCodes.Ok, code);
        Assert.Contains("--profile <N>", output);
    }
}
