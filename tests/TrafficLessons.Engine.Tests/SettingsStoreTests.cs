using System.Diagnostics;
using System.Text;
using TrafficLessons.Engine;

namespace TrafficLessons.Engine.Tests;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tl-settings-" + Guid.NewGuid().ToString("N"));

    public SettingsStoreTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        foreach (var f in Directory.EnumerateFiles(_folder, "*", SearchOption.AllDirectories)) File.SetAttributes(f, FileAttributes.Normal);
        Directory.Delete(_folder, recursive: true);
    }

    private string FilePath => Path.Combine(_folder, "settings.json");

    [Fact]
    public void A_missing_file_is_a_fresh_installation_and_writes_reach_the_disk_on_flush()
    {
        var log = new ErrorLog { EchoToConsole = false };
        var store = new FileSettingsStore(FilePath, log);
        Assert.Equal(0, store.GetInt("fase1"));
        store.SetInt("fase1", 1);
        store.SetInt("lingua", 5);
        Assert.Equal(1, store.GetInt("fase1"));
        store.Flush();
        var again = new FileSettingsStore(FilePath, log);
        Assert.Equal(1, again.GetInt("fase1"));
        Assert.Equal(5, again.GetInt("lingua"));
        Assert.Empty(log.Lines);
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }

    [Theory]
    [InlineData("{\"fase1\": 2, \"lingua\"")]              // truncated
    [InlineData("not json at all")]                         // corrupt
    [InlineData("[1, 2, 3]")]                               // not an object
    [InlineData("{\"fase1\": \"two\"}")]                    // wrong type
    [InlineData("{\"fase1\": 2.5}")]                        // not an integer
    [InlineData("{\"fase1\": 99999999999}")]                // beyond 32 bits
    [InlineData("{\"fase1\": {\"deep\": 1}}")]              // nested
    public void A_file_that_is_not_an_object_of_integers_is_moved_aside_and_defaults_are_used(string content)
    {
        File.WriteAllText(FilePath, content);
        var log = new ErrorLog { EchoToConsole = false };
        var store = new FileSettingsStore(FilePath, log);
        Assert.Equal(0, store.GetInt("fase1"));
        Assert.Single(log.Lines);
        Assert.False(File.Exists(FilePath));
        var aside = Assert.Single(Directory.GetFiles(_folder, "settings.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        store.SetInt("fase1", 1);
        store.Flush();
        Assert.Equal(1, new FileSettingsStore(FilePath, log).GetInt("fase1"));
    }

    [Fact]
    public void An_oversized_file_is_moved_aside()
    {
        var big = new StringBuilder("{");
        for (int i = 0; big.Length < FileSettingsStore.MaximumFileBytes + 10; i++) big.Append($"\"k{i}\": {i},");
        big.Append("\"end\": 0}");
        File.WriteAllText(FilePath, big.ToString());
        var log = new ErrorLog { EchoToConsole = false };
        var store = new FileSettingsStore(FilePath, log);
        Assert.Equal(0, store.GetInt("k1"));
        Assert.Single(log.Lines);
        Assert.Single(Directory.GetFiles(_folder, "settings.json.corrupt-*"));
    }

    [SkippableFact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void An_unwritable_folder_keeps_progress_in_memory_and_logs_once()
    {
        Skip.If(!OperatingSystem.IsLinux(), "folder permissions are checked on Linux");
        Skip.If(Environment.UserName == "root", "root writes into read-only folders; the folder that cannot exist covers this case there");
        var locked = Path.Combine(_folder, "locked");
        Directory.CreateDirectory(locked);
        File.SetUnixFileMode(locked, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            var log = new ErrorLog { EchoToConsole = false };
            var store = new FileSettingsStore(Path.Combine(locked, "settings.json"), log);
            store.SetInt("fase1", 2);
            store.Flush();
            store.SetInt("fase2", 1);
            store.Flush();
            Assert.Equal(2, store.GetInt("fase1"));
            Assert.Single(log.Lines);
        }
        finally
        {
            File.SetUnixFileMode(locked, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    /// <summary>A path under a regular file can never be created, whoever we are.</summary>
    [Fact]
    public void A_folder_that_cannot_exist_keeps_progress_in_memory_and_logs_once()
    {
        var blocker = Path.Combine(_folder, "blocker");
        File.WriteAllText(blocker, "");
        var log = new ErrorLog { EchoToConsole = false };
        var store = new FileSettingsStore(Path.Combine(blocker, "sub", "settings.json"), log);
        store.SetInt("fase1", 2);
        store.Flush();
        store.SetInt("fase2", 1);
        store.Flush();
        Assert.Equal(2, store.GetInt("fase1"));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void After_a_failed_write_frames_do_not_retry_at_once_but_closing_does()
    {
        var blocker = Path.Combine(_folder, "later");
        File.WriteAllText(blocker, "");
        var target = Path.Combine(blocker, "settings.json");
        var log = new ErrorLog { EchoToConsole = false };
        var store = new FileSettingsStore(target, log);
        store.SetInt("fase1", 2);
        store.Flush();
        Assert.Single(log.Lines);

        // The folder can be made now; the very next frames still wait for the retry interval.
        File.Delete(blocker);
        Directory.CreateDirectory(blocker);
        store.Flush();
        Assert.False(File.Exists(target));

        store.Flush(closing: true);
        Assert.Equal(2, new FileSettingsStore(target, log).GetInt("fase1"));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void A_writer_killed_at_any_moment_leaves_a_whole_file()
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "TrafficLessons.SettingsWriter.dll");
        Assert.True(File.Exists(writer), "the writer is built next to the tests");
        var random = new Random(7);
        for (int round = 0; round < 8; round++)
        {
            var start = new ProcessStartInfo("dotnet", new[] { writer, FilePath }) { RedirectStandardOutput = true };
            using var process = Process.Start(start)!;
            Assert.Equal("ready", process.StandardOutput.ReadLine());
            // Let it write for a varying while, then kill it mid-loop.
            var until = DateTime.UtcNow.AddMilliseconds(random.Next(5, 60));
            while (DateTime.UtcNow < until) Thread.SpinWait(1000);
            process.Kill();
            process.WaitForExit();

            var log = new ErrorLog { EchoToConsole = false };
            var store = new FileSettingsStore(FilePath, log);
            Assert.Empty(log.Lines);
            Assert.True(store.GetInt("contador") >= 1);
        }
    }
}
