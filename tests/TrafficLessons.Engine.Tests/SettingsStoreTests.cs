/*
 * Checks FileSettingsStore against real files: what a start reads, what Flush puts on disk, and
 * what happens when the path cannot be read or written. The usual path through a test is to
 * prepare the settings path, open a store on it, change values in memory, flush, and then open a
 * second store on the same path to see what really reached the disk. An ErrorLog that is silent on
 * the console serves as the second witness: its line count shows whether the store complained, and
 * how often. The tests share a temporary folder field, made in the constructor and removed in
 * Dispose, and helpers that fill files, run programs and describe a path without opening it.
 */
using System.Diagnostics;
using System.Text;
using TrafficLessons.Engine;

namespace TrafficLessons.Engine.Tests;

public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the fresh Guid gives every case a folder
    /// of its own. The tests rely on this when they count files by pattern.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tl-settings-" + Guid.NewGuid().ToString("N"));

    public SettingsStoreTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        // Only our own regular files are made writable again (never what a link points to).
        foreach (var f in Directory.EnumerateFiles(_folder, "*", SearchOption.AllDirectories))
            if (new FileInfo(f).LinkTarget is null && !IsSpecial(f)) File.SetAttributes(f, FileAttributes.Normal);
        // Has to come after the loop, because a read-only file stops a recursive delete on
        // Windows. Symbolic links are removed as links and not followed.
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
        // Read before the flush, so this value can only come from memory; the second store below
        // has nothing but the disk to go by.
        Assert.Equal(1, store.GetInt("fase1"));
        store.Flush();
        var again = new FileSettingsStore(FilePath, log);
        Assert.Equal(1, again.GetInt("fase1"));
        Assert.Equal(5, again.GetInt("lingua"));
        Assert.Empty(log.Lines);
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }

    /// <summary>Bytes that are no settings object at all, whatever the reason.</summary>
    public static TheoryData<string, byte[]> UnreadableFiles()
    {
        // Grows past the limit in ASCII, where one character is one byte, and closes with a last
        // key after the trailing comma. The result is well-formed JSON, so size is the only reason
        // left to refuse it.
        var big = new StringBuilder("{");
        for (int i = 0; big.Length < FileSettingsStore.MaximumFileBytes + 10; i++) big.Append($"\"k{i}\":{i},");
        big.Append("\"end\":0}");
        // Each row isolates one reason. 0xC3 opens a two-byte UTF-8 sequence that 0x28 cannot
        // continue, and 0xFF occurs nowhere in UTF-8. The 200 brackets are balanced, so that row
        // is refused for its depth and not for its syntax.
        return new TheoryData<string, byte[]>
        {
            { "truncated", Encoding.UTF8.GetBytes("{\"fase1\": 2, \"lingua\"") },
            { "not JSON", Encoding.UTF8.GetBytes("not json at all") },
            { "an array", Encoding.UTF8.GetBytes("[1, 2, 3]") },
            { "empty", Array.Empty<byte>() },
            { "a key that is not UTF-8", new byte[] { (byte)'{', (byte)'"', 0xC3, 0x28, (byte)'"', (byte)':', (byte)'1', (byte)'}' } },
            { "a value that is not UTF-8", new byte[] { (byte)'{', (byte)'"', (byte)'a', (byte)'"', (byte)':', (byte)'"', 0xFF, (byte)'"', (byte)'}' } },
            { "nested too deep", Encoding.UTF8.GetBytes("{\"a\":" + new string('[', 200) + new string(']', 200) + "}") },
            { "too large", Encoding.UTF8.GetBytes(big.ToString()) },
        };
    }

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void A_file_that_is_no_settings_object_is_moved_aside_and_defaults_are_used(string why, byte[] content)
    {
        File.WriteAllBytes(FilePath, content);
        var log = new ErrorLog { EchoToConsole = false };
        var store = new FileSettingsStore(FilePath, log);
        Assert.Equal(0, store.GetInt("fase1"));
        // Assert.True instead of Assert.Single, so that a failure names the row and prints the
        // lines that were logged.
        Assert.True(log.Lines.Count == 1, $"{why}: {string.Join(" | ", log.Lines)}");
        Assert.False(File.Exists(FilePath));
        var aside = Assert.Single(Directory.GetFiles(_folder, "settings.json.corrupt-*"));
        // The file set aside must hold the same bytes as before: the user's data is moved, not
        // rewritten.
        Assert.Equal(content, File.ReadAllBytes(aside));
        store.SetInt("fase1", 1);
        store.Flush();
        // Given the same log on purpose: if this second start had anything to report, the single
        // line checked next would become two.
        Assert.Equal(1, new FileSettingsStore(FilePath, log).GetInt("fase1"));
        Assert.Single(log.Lines);
    }

    [Theory]
    // content, the keys expected afterwards, whether one line names dropped keys
    [InlineData("\uFEFF{\"fase1\": 2, \"lingua\": 5}", "fase1=2 lingua=5", false)]
    [InlineData("{\"fase1\": 2.0, \"lingua\": 5e0, \"cor\": -0.0}", "cor=0 fase1=2 lingua=5", false)]
    [InlineData("{\"fase1\": 1, \"fase1\": 3}", "fase1=3", false)]
    [InlineData("{\"fase1\": 2, \"nome\": \"Ana\"}", "fase1=2", true)]
    [InlineData("{\"a\": 2.5, \"b\": 99999999999, \"c\": {\"d\": 1}, \"e\": null, \"f\": [1], \"g\": true, \"fase2\": 1}", "fase2=1", true)]
    [InlineData("{\"\\ud800\": 1, \"fase1\": 2}", "fase1=2", true)]
    public void A_settings_object_keeps_every_good_key_and_names_the_ones_it_drops(string content, string expected, bool dropsSome)
    {
        // The encoder is told to add no byte order mark, so the only mark is the one the first row
        // carries in its own content.
        File.WriteAllText(FilePath, content, new UTF8Encoding(false));
        var log = new ErrorLog { EchoToConsole = false };
        var store = new FileSettingsStore(FilePath, log);
        // The expected text also fixes the order of Snapshot: "cor" stands last in its file but
        // comes out first, sorted by key.
        Assert.Equal(expected, string.Join(' ', store.Snapshot().Select(p => $"{p.Key}={p.Value}")));
        Assert.Equal(dropsSome ? 1 : 0, log.Lines.Count);
        // Loading alone must not touch the file, even when keys were dropped; only a later write
        // may replace it.
        Assert.Equal(Encoding.UTF8.GetBytes(content), File.ReadAllBytes(FilePath));
        Assert.Empty(Directory.GetFiles(_folder, "settings.json.corrupt-*"));

        // The next write leaves a clean file that the next start reads without a word.
        store.SetInt("fase9", 1);
        store.Flush();
        var again = new ErrorLog { EchoToConsole = false };
        Assert.Equal(1, new FileSettingsStore(FilePath, again).GetInt("fase9"));
        Assert.Empty(again.Lines);
    }

    /// <summary>What stands at the settings path and is no file: never opened for reading, renamed or written.</summary>
    public static TheoryData<string> SpecialPaths() => new() { "folder", "named pipe", "link to /dev/zero", "link to /dev/urandom", "device node", "link loop" };

    [SkippableTheory]
    [MemberData(nameof(SpecialPaths))]
    public void Something_that_is_no_regular_file_is_left_alone_and_progress_stays_in_memory(string what)
    {
        Skip.If(!OperatingSystem.IsLinux(), "named pipes and devices are made on Linux");
        switch (what)
        {
            case "folder": Directory.CreateDirectory(FilePath); break;
            case "named pipe": Run("mkfifo", FilePath); break;
            case "link to /dev/zero": File.CreateSymbolicLink(FilePath, "/dev/zero"); break;
            case "link to /dev/urandom": File.CreateSymbolicLink(FilePath, "/dev/urandom"); break;
            case "device node":
                // Creating a device node needs root, so for other users the case is reported as
                // skipped and not as passed.
                Skip.If(Environment.UserName != "root", "only root makes device nodes");
                Run("mknod", FilePath, "c", "1", "3");
                break;
            case "link loop":
                // The two links point at each other, so the path resolves to nothing and following
                // it ends in an error.
                File.CreateSymbolicLink(FilePath, Path.Combine(_folder, "other"));
                File.CreateSymbolicLink(Path.Combine(_folder, "other"), FilePath);
                break;
        }
        var before = Describe(FilePath);
        var log = new ErrorLog { EchoToConsole = false };
        var store = new FileSettingsStore(FilePath, log);
        store.SetInt("fase1", 2);
        store.Flush();
        // A closing flush tries again even when an ordinary one would still be waiting, so this is
        // the harder test that the path stays untouched. Together the start and both flushes may
        // log only one line.
        store.Flush(closing: true);

        Assert.Equal(2, store.GetInt("fase1"));
        Assert.True(log.Lines.Count == 1, string.Join(" | ", log.Lines));
        Assert.Equal(before, Describe(FilePath));
        Assert.Empty(Directory.GetFiles(_folder, "settings.json.corrupt-*"));
        // Temporary files carry this prefix beside the settings file, so an empty result shows
        // that no half-done write was left behind.
        Assert.Empty(Directory.GetFiles(_folder, ".settings.json.*"));
    }

    [Fact]
    public void A_linked_settings_path_keeps_its_link_and_the_file_it_points_to_is_replaced()
    {
        var data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        var real = Path.Combine(data, "progress.json");
        File.WriteAllText(real, "{\"fase1\": 2}");
        // The link's target is relative, and is resolved from the folder that holds the link, not
        // from the working directory.
        File.CreateSymbolicLink(FilePath, Path.Combine("data", "progress.json"));

        var log = new ErrorLog { EchoToConsole = false };
        var store = new FileSettingsStore(FilePath, log);
        Assert.Equal(2, store.GetInt("fase1"));
        store.SetInt("fase2", 1);
        store.Flush();

        // A rename onto the link itself would have turned it into a regular file, and LinkTarget
        // would then be null.
        Assert.Equal(Path.Combine("data", "progress.json"), new FileInfo(FilePath).LinkTarget);
        Assert.Equal("{\"fase1\":2,\"fase2\":1}", File.ReadAllText(real));
        // The temporary file of a write belongs next to the real file, so leftovers are looked for
        // in that folder.
        Assert.Empty(Directory.GetFiles(data, ".*"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Many_keys_are_written_compactly_and_read_back_but_never_beyond_what_a_start_reads()
    {
        var log = new ErrorLog { EchoToConsole = false };
        var store = new FileSettingsStore(FilePath, log);
        // Written compactly, an entry such as "chave0000":1000000, takes 20 bytes, so 2000 of them
        // with the braces and without the last comma make 40,001 bytes, which must still fit the
        // limit.
        for (int i = 0; i < 2000; i++) store.SetInt($"chave{i:D4}", 1_000_000 + i);
        store.Flush();
        Assert.Empty(log.Lines);
        Assert.True(new FileInfo(FilePath).Length <= FileSettingsStore.MaximumFileBytes);
        var reread = new ErrorLog { EchoToConsole = false };
        // The last key in sorted order, 1,000,000 + 1999; finding it shows that the file was read
        // to its end.
        Assert.Equal(1_001_999, new FileSettingsStore(FilePath, reread).GetInt("chave1999"));
        Assert.Empty(reread.Lines);

        // Far more than any game holds: the file on disk stays the last one a start can read.
        var written = File.ReadAllBytes(FilePath);
        // Each of these entries takes 45 bytes, which adds 270,000 bytes to what is already there
        // and takes the store past the limit.
        for (int i = 0; i < 6000; i++) store.SetInt($"uma-chave-muito-comprida-{i:D5}", -1_000_000_000);
        store.Flush(closing: true);
        Assert.Single(log.Lines);
        Assert.Equal(written, File.ReadAllBytes(FilePath));
        Assert.Equal(-1_000_000_000, store.GetInt("uma-chave-muito-comprida-00001"));
    }

    /// <summary>A file a start reads whole: unknown keys up to a few bytes short of the limit, then the progress.</summary>
    private void WriteNearlyFullFile(params (string Key, int Value)[] progress)
    {
        // The progress goes in first and the filler keys after it. Filling stops once the text is
        // within 40 bytes of the limit, and an "outro" entry is shorter than that, so the file
        // itself still fits while little room is left.
        var text = new StringBuilder("{");
        foreach (var (key, value) in progress) text.Append($"\"{key}\":{value},");
        for (int i = 0; text.Length < FileSettingsStore.MaximumFileBytes - 40; i++) text.Append($"\"outro{i:D5}\":{i},");
        // Cuts the trailing comma, which would make the JSON invalid; the closing brace takes its
        // place, so the length stays the same.
        text.Length--;
        text.Append('}');
        File.WriteAllText(FilePath, text.ToString());
        Assert.True(new FileInfo(FilePath).Length <= FileSettingsStore.MaximumFileBytes);
    }

    /// <summary>
    /// Handed to the store so that it can tell its own keys from the rest. It matters when a write
    /// would not fit: keys for which this is false may then be given up.
    /// </summary>
    private static bool IsOurs(string key) => !key.StartsWith("outro", StringComparison.Ordinal);

    [Fact]
    public void A_write_that_would_not_fit_drops_the_unknown_keys_and_keeps_every_key_of_ours()
    {
        WriteNearlyFullFile(("fase1", 2), ("lingua", 3));
        var log = new ErrorLog { EchoToConsole = false };
        var store = new FileSettingsStore(FilePath, log, IsOurs);
        Assert.Empty(log.Lines);
        // a won lesson: its keys no longer fit beside the unknown ones
        store.SetInt("fase2", 1);
        store.SetInt("estrelasfase1", 3);
        store.SetInt("vitoriasfase1", 1);
        store.Flush();

        var line = Assert.Single(log.Lines);
        Assert.Contains("dropped", line);
        Assert.True(new FileInfo(FilePath).Length <= FileSettingsStore.MaximumFileBytes);
        var reread = new ErrorLog { EchoToConsole = false };
        var next = new FileSettingsStore(FilePath, reread, IsOurs);
        Assert.Empty(reread.Lines);
        // All five keys of ours survive with their values, in key order, and no "outro" key is
        // left.
        Assert.Equal(new[] { ("estrelasfase1", 3), ("fase1", 2), ("fase2", 1), ("lingua", 3), ("vitoriasfase1", 1) },
            next.Snapshot().Select(p => (p.Key, p.Value)));
        // the dropped keys are gone from memory too: the next writes say nothing more
        store.SetInt("fase3", 1);
        store.Flush();
        Assert.Single(log.Lines);
    }

    [Fact]
    public void Unknown_keys_are_kept_while_the_file_has_room_and_a_store_told_no_keys_drops_none()
    {
        WriteNearlyFullFile(("fase1", 2));
        var log = new ErrorLog { EchoToConsole = false };
        var roomy = new FileSettingsStore(FilePath, log, IsOurs);
        // Replaces one digit with another, so the file keeps its length and nothing has to be
        // dropped.
        roomy.SetInt("fase1", 1);
        roomy.Flush();
        Assert.Empty(log.Lines);
        Assert.Equal(7, new FileSettingsStore(FilePath, log, IsOurs).GetInt("outro00007"));

        var written = File.ReadAllBytes(FilePath);
        // Opened without the predicate, so the store cannot know which keys it may give up and
        // must refuse the whole write.
        var blind = new FileSettingsStore(FilePath, log);
        blind.SetInt("estrelasfase1", 3);
        blind.SetInt("vitoriasfase1", 1);
        blind.Flush(closing: true);
        // not told which keys are its own, it writes nothing it would refuse and keeps the progress in memory
        Assert.Contains("more than", Assert.Single(log.Lines));
        Assert.Equal(written, File.ReadAllBytes(FilePath));
        Assert.Equal(3, blind.GetInt("estrelasfase1"));
    }

    [Fact]
    public void Removing_a_key_forgets_it_on_disk_as_on_a_fresh_installation()
    {
        var log = new ErrorLog { EchoToConsole = false };
        var store = new FileSettingsStore(FilePath, log);
        store.SetInt("fase1", 2);
        store.SetInt("lingua", 4);
        store.Flush();
        store.Remove("fase1");
        // Removing a key that was never set must be harmless: no exception and no log line.
        store.Remove("never-written");
        store.Flush();
        // Compares the exact text, because GetInt gives 0 for a missing key and could not tell a
        // removed key from a stored zero.
        Assert.Equal("{\"lingua\":4}", File.ReadAllText(FilePath));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_next_start_removes_what_a_killed_write_left_but_not_a_running_writer_s_file()
    {
        // Run only for its process id. Temporary names carry the id of their writer, and this one
        // belongs to a process that has already ended.
        using var finished = Process.Start(new ProcessStartInfo("dotnet", "--version") { RedirectStandardOutput = true })!;
        finished.WaitForExit();
        var left = Path.Combine(_folder, $".settings.json.{finished.Id}.0123abcd.tmp");
        var older = Path.Combine(_folder, $".settings.json.{finished.Id}.tmp");
        var running = Path.Combine(_folder, ".settings.json.1.0123abcd.tmp"); // the first process runs as long as the machine
        // Named after another settings file, so it is not this store's to clean up.
        var unrelated = Path.Combine(_folder, ".other.json.1.tmp");
        foreach (var f in new[] { left, older, running, unrelated }) File.WriteAllText(f, "{\"fase1\":");
        File.WriteAllText(FilePath, "{\"fase1\": 3}");

        var log = new ErrorLog { EchoToConsole = false };
        var store = new FileSettingsStore(FilePath, log);
        Assert.Equal(3, store.GetInt("fase1"));
        Assert.False(File.Exists(left));
        Assert.False(File.Exists(older));
        Assert.True(File.Exists(unrelated));
        Assert.True(File.Exists(running));
        Assert.Empty(log.Lines);
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        process.WaitForExit();
        // A helper program that fails ends the test here with its own error text, before the store
        // is judged on a path that was not set up.
        Assert.True(process.ExitCode == 0, $"{program}: {process.StandardError.ReadToEnd()}");
    }

    /// <summary>What a path is, without opening it: its kind, a link's target, a device's numbers.</summary>
    private static string Describe(string path)
    {
        var info = new FileInfo(path);
        var link = info.LinkTarget is string target ? $"link to {target}; " : "";
        string kind = Directory.Exists(path) ? "folder" : info.Exists ? "file" : "none";
        // On a link loop the mode cannot be read, and the name of the exception becomes part of
        // the description. The text can then still be compared before and after.
        try { kind += (OperatingSystem.IsWindows() ? "" : " " + File.GetUnixFileMode(path)) + (IsSpecial(path) ? " special" : ""); }
        catch (IOException e) { kind += " " + e.GetType().Name; }
        return link + kind;
    }

    /// <summary>
    /// Looks only at the first part of the result. Dispose uses it to leave pipes and devices
    /// alone, and Describe to mark them.
    /// </summary>
    private static bool IsSpecial(string path) => FileKinds.Of(path, out _) is (FileKind.Special, _);

    [SkippableFact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void An_unwritable_folder_keeps_progress_in_memory_and_logs_once()
    {
        Skip.If(!OperatingSystem.IsLinux(), "folder permissions are checked on Linux");
        Skip.If(Environment.UserName == "root", "root writes into read-only folders; the folder that cannot exist covers this case there");
        var locked = Path.Combine(_folder, "locked");
        Directory.CreateDirectory(locked);
        // Without the write permission the folder can be entered and listed, but no file can be
        // created in it.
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
            // In a finally block, so that the owner can write again even after a failed assertion,
            // before Dispose deletes the folder.
            File.SetUnixFileMode(locked, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    /// <summary>A path under a regular file can never be created, whoever we are.</summary>
    [Fact]
    public void A_folder_that_cannot_exist_keeps_progress_in_memory_and_logs_once()
    {
        // An empty regular file stands where the path needs a folder, so creating "sub" under it
        // fails for root as well.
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
        // The change is still pending and the folder now exists, so the file can only be missing
        // because the store is holding back its retry.
        store.Flush();
        Assert.False(File.Exists(target));

        store.Flush(closing: true);
        // The value was set before the failed write, so reading it here shows that a failure does
        // not lose the pending change.
        Assert.Equal(2, new FileSettingsStore(target, log).GetInt("fase1"));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void A_writer_killed_at_any_moment_leaves_a_whole_file()
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "TrafficLessons.SettingsWriter.dll");
        Assert.True(File.Exists(writer), "the writer is built next to the tests");
        // The fixed seed gives the same series of delays, 5 to 59 ms, on each run.
        var random = new Random(7);
        // The rounds share one path, so from the second on a writer starts with whatever the
        // killed one before it left.
        for (int round = 0; round < 8; round++)
        {
            var start = new ProcessStartInfo("dotnet", new[] { writer, FilePath }) { RedirectStandardOutput = true };
            using var process = Process.Start(start)!;
            // Waiting for this line keeps the start-up time of the process out of the delay, so
            // the kill falls while the writer is at work.
            Assert.Equal("ready", process.StandardOutput.ReadLine());
            // Let it write for a varying while, then kill it mid-loop.
            var until = DateTime.UtcNow.AddMilliseconds(random.Next(5, 60));
            while (DateTime.UtcNow < until) Thread.SpinWait(1000);
            process.Kill();
            // The store must not open the file until the writer is really gone, since Kill only
            // asks for the end and returns.
            process.WaitForExit();

            var log = new ErrorLog { EchoToConsole = false };
            var store = new FileSettingsStore(FilePath, log);
            // An empty log means the file was neither set aside nor short of any key, so what the
            // killed writer left was whole.
            Assert.Empty(log.Lines);
            Assert.True(store.GetInt("contador") >= 1);
        }
    }
}
