/*
 * Runs the whole launcher with awkward scripts, settings, reports and option values, and checks
 * the exit code, both output streams and the files afterwards. Cases() names each situation with
 * its expected result, and the test's switch turns that name into real arguments and files in a
 * temporary folder. The run happens on another task with a time limit, so a blocked read fails the
 * test and does not hang it. Helper methods make pipes and links and record what kind of file a
 * path is before and after.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using TrafficLessons.Desktop.App;
using TrafficLessons.Desktop.Options;
using TrafficLessons.Desktop.Tests.App;

namespace TrafficLessons.Desktop.Tests.Options;

/// <summary>
/// Options and files a hostile user might hand the program: each ends the run at once with its exit
/// code and one line, reads nothing endless and waits on nothing, and leaves what it was given as it was.
/// </summary>
[Collection(GameCollection.Name)]
public class HostileInputTests
{
    /// <summary>
    /// Each row holds the case name that the switch must match exactly, the exit code, and a
    /// fragment of the error line. An empty fragment means that the run must succeed and write no
    /// error line.
    /// </summary>
    public static TheoryData<string, int, string> Cases() => new()
    {
        { "script is a named pipe", ExitCodes.Usage, "cannot read the script" },
        { "script links to /dev/zero", ExitCodes.Usage, "not a regular file" },
        { "script links to /dev/urandom", ExitCodes.Usage, "not a regular file" },
        { "script is a folder", ExitCodes.Usage, "a folder" },
        { "script is too long", ExitCodes.Usage, "more than 1048576" },
        { "script is not UTF-8", ExitCodes.Usage, "not UTF-8" },
        { "script waits a billion seconds", ExitCodes.Usage, "line 2: 1000000000 s is more than a day" },
        { "script hides terminal codes", ExitCodes.Usage, "line 1: \"\\u001b[2Jpush\" is not press, release or click" },
        { "fixed-dt of a nanosecond", ExitCodes.Usage, "--fixed-dt must be at least 0.0001" },
        { "a billion seconds", ExitCodes.Usage, "--seconds must be at most 86400" },
        { "a scene name of a page", ExitCodes.Usage, "unknown scene \"xxxxxxxx" },
        { "report is a named pipe", ExitCodes.Failure, "cannot write the report" },
        { "report is a device", ExitCodes.Failure, "cannot write the report" },
        { "settings are a named pipe", ExitCodes.Ok, "" },
    };

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void Hostile_input_ends_with_its_exit_code_and_one_line(string what, int expectedCode, string expectedLine)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "named pipes and devices are made on Linux");
        using var temp = new TempFolder();
        var report = temp.File("report.json");
        // The switch relies on these positions: 1 and 2 hold "--frames" and its value, and 4 holds
        // the settings path.
        var args = new List<string> { "--headless", "--frames", "3", "--settings", temp.File("s.json") };
        // Set only when a case makes a pipe or a device, whose kind is then compared before and
        // after the run.
        string? special = null;
        switch (what)
        {
            // Opening a named pipe to read normally blocks until something opens it to write, and
            // nothing here ever does.
            case "script is a named pipe": args.AddRange(new[] { "--script", special = MakeFifo(temp.File("pipe")) }); break;
            case "script links to /dev/zero": args.AddRange(new[] { "--script", Link(temp.File("zero"), "/dev/zero") }); break;
            case "script links to /dev/urandom": args.AddRange(new[] { "--script", Link(temp.File("random"), "/dev/urandom") }); break;
            case "script is a folder": args.AddRange(new[] { "--script", temp.Path }); break;
            // The two characters of "# " bring the text to MaximumBytes + 2. It is a single
            // comment line, so size is the only ground for refusing it.
            case "script is too long": args.AddRange(new[] { "--script", temp.Write("long.txt", "# " + new string('x', ScriptFile.MaximumBytes)) }); break;
            case "script is not UTF-8":
                // In UTF-8 the byte 0xE9 opens a three-byte sequence. Here it is the last byte of
                // the file, so decoding must fail.
                File.WriteAllBytes(temp.File("latin1.txt"), new byte[] { (byte)'1', (byte)' ', (byte)'c', (byte)'l', (byte)'i', (byte)'c', (byte)'k', (byte)' ', 0xE9 });
                args.AddRange(new[] { "--script", temp.File("latin1.txt") });
                break;
            case "script waits a billion seconds": args.AddRange(new[] { "--script", temp.Write("late.txt", "1 click btcomecar\n1e9 click btcomecar\n") }); break;
            case "script hides terminal codes": args.AddRange(new[] { "--script", temp.Write("codes.txt", "1 \u001b[2Jpush btandar\n") }); break;
            // Takes out "--frames" and "3", leaving the option under test as the only one about
            // time.
            case "fixed-dt of a nanosecond": args.RemoveRange(1, 2); args.AddRange(new[] { "--fixed-dt", "1e-9" }); break;
            case "a billion seconds": args.RemoveRange(1, 2); args.AddRange(new[] { "--seconds", "1e9" }); break;
            // 5000 letters followed by a line break and control characters: the message must be
            // shortened and escaped to pass the length and character checks below.
            case "a scene name of a page": args.AddRange(new[] { "--scene", new string('x', 5000) + "\n\u001b]0;title\u0007" }); break;
            case "report is a named pipe": args.AddRange(new[] { "--report", special = MakeFifo(temp.File("report-pipe")) }); break;
            case "report is a device":
                // Creating a device node needs root rights, so the case is skipped for other
                // users.
                Skip.If(Environment.UserName != "root", "only root makes device nodes");
                Run("mknod", special = temp.File("null-device"), "c", "1", "3");
                args.AddRange(new[] { "--report", special });
                break;
            case "settings are a named pipe":
                // Replaces the ordinary settings path. The report is requested as well, because
                // the log inside it is the only place where this case shows its problem.
                args[4] = special = MakeFifo(temp.File("settings-pipe"));
                args.AddRange(new[] { "--report", report });
                break;
        }
        var before = special is null ? null : Kind(special);

        var (code, stdout, stderr) = LaunchGuarded(args.ToArray());

        Assert.True(code == expectedCode, $"{what}: exit {code}, {stderr}");
        // Errors belong on stderr, so stdout stays empty even for the run that succeeds.
        Assert.Equal("", stdout);
        var lines = stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (expectedLine.Length > 0)
        {
            var line = Assert.Single(lines);
            Assert.Contains(expectedLine, line);
            Assert.True(line.Length < 400, $"a line of {line.Length} characters");
            // Control characters from the input must not reach the terminal, where they could
            // clear the screen or change the title.
            Assert.DoesNotContain(line, c => c < ' ');
        }
        else
        {
            Assert.Empty(lines);
            // The game started from defaults and said why once.
            var log = JsonDocument.Parse(File.ReadAllText(report)).RootElement.GetProperty("log").EnumerateArray().Select(l => l.GetString()!).ToArray();
            Assert.Contains("could not be used", Assert.Single(log));
        }
        // A report written by replacing the path would turn the pipe or device into a regular
        // file, and this comparison would catch it.
        if (special is not null) Assert.Equal(before, Kind(special));
    }

    /// <summary>Runs the program in this process; a guard against a hang (an endless read, a pipe waited on), not a measure of speed.</summary>
    private static (int Code, string Out, string Err) LaunchGuarded(string[] args)
    {
        using var stdout = new StringWriter();
        using var stderr = new StringWriter();
        // Run on the thread pool because a blocked call cannot be interrupted from its own thread;
        // Wait gives up after 60 seconds, but the run itself is not cancelled.
        var run = Task.Run(() => Launcher.Run(args, stdout, stderr));
        Assert.True(run.Wait(TimeSpan.FromSeconds(60)), "the program did not end");
        return (run.Result, stdout.ToString(), stderr.ToString());
    }

    /// <summary>
    /// Returns the path so that a case can create the pipe and pass it as an argument in one
    /// expression.
    /// </summary>
    private static string MakeFifo(string path)
    {
        Run("mkfifo", path);
        return path;
    }

    private static string Link(string path, string target)
    {
        File.CreateSymbolicLink(path, target);
        return path;
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        process.WaitForExit();
        // A failed setup command stops the test here with the tool's own message, so it cannot be
        // mistaken for a fault in the launcher.
        Assert.True(process.ExitCode == 0, $"{program}: {process.StandardError.ReadToEnd()}");
    }

    /// <summary>What a path is, read without opening it.</summary>
    private static string Kind(string path)
    {
        // The format prints the file type and the device's major and minor numbers, so swapping
        // one device for another shows up too. Without -L, stat describes a link itself and not
        // its target.
        using var stat = Process.Start(new ProcessStartInfo("stat", new[] { "-c", "%F %t:%T", path }) { RedirectStandardOutput = true })!;
        // The output is read to its end before waiting, so the child cannot block on a full output
        // pipe.
        var kind = stat.StandardOutput.ReadToEnd().Trim();
        stat.WaitForExit();
        return kind;
    }
}
