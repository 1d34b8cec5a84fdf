/*
 * Runs the desktop program headless from command line to exit code and checks what it leaves
 * behind. Launch calls the launcher inside the test process and captures both output streams; most
 * tests then read the JSON report the run wrote and compare its frame count, scene, texts or
 * missed script events. Settings and reports go to a temporary folder, so runs do not touch each
 * other's files.
 */
using System.Text.Json;
using TrafficLessons.Desktop.App;
using TrafficLessons.Desktop.Options;

namespace TrafficLessons.Desktop.Tests.App;

/// <summary>
/// The launcher runs the game in this process, where static values outlive a run, so these tests
/// must not run beside others that use the game.
/// </summary>
[Collection(GameCollection.Name)]
public class HeadlessRunTests
{
    private static (int Code, string Out, string Err) Launch(params string[] args)
    {
        using var stdout = new StringWriter();
        using var stderr = new StringWriter();
        int code = Launcher.Run(args, stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    /// <summary>
    /// The clone is independent of its JsonDocument, so the element can be returned alone.
    /// </summary>
    private static JsonElement ReadReport(string path) => JsonDocument.Parse(File.ReadAllText(path)).RootElement.Clone();

    /// <summary>
    /// Each event is a time in seconds, an action and an object name; lines with # are comments.
    /// The brake press is there to fail, so that the report has a missed event to list.
    /// </summary>
    private const string LessonScript = """
        # start the lesson, drive a little, and try the brake this lesson does not have
        0.5 click btcomecar
        1 press btandar
        2 press btfreiar
        2.5 release btandar
        """;

    [Fact]
    public void The_same_script_gives_the_same_report()
    {
        using var temp = new TempFolder();
        var script = temp.Write("lesson.txt", LessonScript);
        string Run(string name)
        {
            // Report and settings are named after the run, so the second run cannot pick up
            // settings saved by the first.
            var report = temp.File(name + ".json");
            var (code, _, err) = Launch("--headless", "--fixed-dt", "0.0166667", "--scene", "fase1", "--seconds", "3",
                "--script", script, "--settings", temp.File(name + "-settings.json"), "--report", report);
            // Passing the error text as the message shows why a run failed, where comparing the
            // codes would show only numbers.
            Assert.True(code == ExitCodes.Ok, err);
            return File.ReadAllText(report);
        }

        var first = Run("first");
        var second = Run("second");
        // Compares the whole text, so any value that differs between runs fails the test, not just
        // the ones checked below.
        Assert.Equal(first, second);

        var report = JsonDocument.Parse(first).RootElement;
        Assert.Equal("fase1", report.GetProperty("scene").GetString());
        // 3 s / 0.0166667 s is just under 180 steps, so the run ends on frame 180, at 3.000006 s,
        // which rounds to the 3.0 expected next.
        Assert.Equal(180, report.GetProperty("frames").GetInt64());
        Assert.Equal(3.0, report.GetProperty("time").GetDouble(), 3);
        Assert.Equal(JsonValueKind.Object, report.GetProperty("player").ValueKind);
        // The start button slid the start panel away, so its texts are gone.
        Assert.DoesNotContain(report.GetProperty("texts").EnumerateArray(), t => t.GetProperty("name").GetString() == "titulo");
        Assert.Equal(new[] { "2 press btfreiar" }, report.GetProperty("missed").EnumerateArray().Select(m => m.GetString()));
        // Held for 1.5 s from the start line, the car has moved forward along x.
        Assert.True(report.GetProperty("player").GetProperty("x").GetDouble() > -20 + 30);
    }

    [Fact]
    public void The_start_panel_stays_without_the_click()
    {
        using var temp = new TempFolder();
        var report = temp.File("r.json");
        var (code, _, err) = Launch("--headless", "--scene", "fase1", "--seconds", "3", "--settings", temp.File("s.json"), "--report", report);
        Assert.True(code == ExitCodes.Ok, err);
        // The counterpart of the scripted run: the same scene and length without the click still
        // shows "titulo", so its absence there is due to the click.
        Assert.Contains(ReadReport(report).GetProperty("texts").EnumerateArray(), t => t.GetProperty("name").GetString() == "titulo");
    }

    [Theory]
    [InlineData(null, 600)]          // no script, no limit: 10 s
    [InlineData("2 click btcomecar", 180)] // 1 s after the script's last event
    [InlineData("# nothing but a comment", 600)]
    public void Without_a_limit_a_headless_run_stops_by_itself(string? script, long expectedFrames)
    {
        using var temp = new TempFolder();
        var report = temp.File("r.json");
        var args = new List<string> { "--headless", "--scene", "fase2", "--settings", temp.File("s.json"), "--report", report };
        if (script is not null) args.AddRange(new[] { "--script", temp.Write("script.txt", script) });
        var (code, _, err) = Launch(args.ToArray());
        Assert.True(code == ExitCodes.Ok, err);
        // No step is given, so these counts also fix the default at 60 frames a second: 600 for 10
        // s, and 180 for the last event at 2 s plus 1 s.
        Assert.Equal(expectedFrames, ReadReport(report).GetProperty("frames").GetInt64());
    }

    /// <summary>
    /// Seconds become frames through the step: 0.5 s at 0.1 s gives 5, and at the default 60 a
    /// second gives 30, which is reached before the limit of 100.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames", "7" }, 7)]
    [InlineData(new[] { "--seconds", "0.5", "--fixed-dt", "0.1" }, 5)]
    [InlineData(new[] { "--frames", "100", "--seconds", "0.5" }, 30)] // whichever comes first
    [InlineData(new[] { "--frames", "4", "--seconds", "10" }, 4)]
    public void Frames_and_seconds_stop_the_run(string[] limit, long expectedFrames)
    {
        using var temp = new TempFolder();
        var report = temp.File("r.json");
        var (code, _, err) = Launch(new[] { "--headless", "--settings", temp.File("s.json"), "--report", report }.Concat(limit).ToArray());
        Assert.True(code == ExitCodes.Ok, err);
        Assert.Equal(expectedFrames, ReadReport(report).GetProperty("frames").GetInt64());
    }

    [Fact]
    public void The_report_folder_is_made_when_missing()
    {
        using var temp = new TempFolder();
        // Neither "a" nor "b" exists yet, so the run has to create two levels.
        var report = Path.Combine(temp.Path, "a", "b", "report.json");
        var (code, _, err) = Launch("--headless", "--frames", "2", "--settings", temp.File("s.json"), "--report", report);
        Assert.True(code == ExitCodes.Ok, err);
        // Without --scene the run starts in "inicio".
        Assert.Equal("inicio", ReadReport(report).GetProperty("scene").GetString());
    }

    [Fact]
    public void A_report_that_cannot_be_written_is_a_failure_with_the_reason()
    {
        using var temp = new TempFolder();
        // The report path is the temporary folder itself, which exists as a directory and so
        // cannot be written as a file.
        var (code, _, err) = Launch("--headless", "--frames", "2", "--settings", temp.File("s.json"), "--report", temp.Path);
        Assert.Equal(ExitCodes.Failure, code);
        Assert.Contains("cannot write the report", err);
    }

    [Fact]
    public void A_bad_command_line_prints_one_line_on_stderr_and_exits_2()
    {
        var (code, stdout, stderr) = Launch("--headless", "--frames", "many");
        Assert.Equal(ExitCodes.Usage, code);
        Assert.Equal("", stdout);
        // An exact match, so a second line or a stack trace would fail the test.
        Assert.Equal("TrafficLessons: --frames needs a whole number, not \"many\" (see --help)" + Environment.NewLine, stderr);
    }

    [Fact]
    public void Help_goes_to_stdout()
    {
        var (code, stdout, stderr) = Launch("--help");
        Assert.Equal(ExitCodes.Ok, code);
        Assert.Contains("--fixed-dt", stdout);
        Assert.Equal("", stderr);
    }
}
