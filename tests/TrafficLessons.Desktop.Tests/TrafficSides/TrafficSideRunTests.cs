/*
 * Checks the side of traffic at two depths: first what the parser makes of the arguments, then
 * what a whole headless run does with them. The run writes its settings and its report into a
 * temporary folder, and the test reads both files back as JSON. The side shown and the side stored
 * are compared separately, because an override changes the first and not the second.
 */
using System.Text.Json;
using TrafficLessons.Desktop.App;
using TrafficLessons.Desktop.Options;
using TrafficLessons.Desktop.Tests.App;
using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Tests.TrafficSides;

/// <summary>
/// The side of traffic a run shows, from the command line: chosen from the language's region on a
/// fresh installation and stored, overridden for one run by --traffic-side without being stored, and
/// said in the report.
/// </summary>
[Collection(GameCollection.Name)]
public class TrafficSideRunTests
{
    private static LaunchParseResult Parse(params string[] args) => LaunchOptionsParser.Parse(args, GameFactory.SceneNames());

    [Theory]
    [InlineData("left", TrafficSide.Left)]
    [InlineData("right", TrafficSide.Right)]
    [InlineData("LEFT", TrafficSide.Left)]
    public void The_traffic_side_option_is_read(string value, TrafficSide side)
    {
        Assert.Equal(side, Parse("--traffic-side", value).Options!.TrafficSide);
        Assert.Equal(side, Parse($"--traffic-side={value}").Options!.TrafficSide);
        // Left out, the option is null and not Right, so a run can tell "not told" from "told
        // right": en-GB shows left in the first case and right in the second.
        Assert.Null(Parse("--scene", "menu").Options!.TrafficSide);
    }

    /// <summary>
    /// The first string of a row is the expected text and the rest gather into args, so the second
    /// row passes the option with no value after it.
    /// </summary>
    [Theory]
    [InlineData("--traffic-side needs left or right, not \"up\"", "--traffic-side", "up")]
    [InlineData("--traffic-side needs a value (left|right)", "--traffic-side")]
    [InlineData("--traffic-side is given more than once", "--traffic-side", "left", "--traffic-side", "right")]
    public void A_bad_traffic_side_is_one_clear_line_and_exit_code_2(string expected, params string[] args)
    {
        var parsed = Parse(args);
        Assert.Equal(ExitCodes.Usage, parsed.ExitCode);
        Assert.Contains(expected, parsed.Message);
    }

    [Fact]
    public void Help_lists_the_traffic_side_option() =>
        Assert.Contains("--traffic-side <left|right>", Parse("--help").Message);

    /// <summary>
    /// The stored number is 1 for left and 0 for right and follows the language alone: en-GB with
    /// "right" shows right but keeps 1, and pt-BR with "left" shows left but keeps 0.
    /// </summary>
    [Theory]
    // language, --traffic-side, the side the run shows, what the settings keep
    [InlineData("en-GB", null, "left", 1)]
    [InlineData("ja_JP", null, "left", 1)]
    [InlineData("en-US", null, "right", 0)]
    [InlineData("en-GB", "right", "right", 1)]
    [InlineData("pt-BR", "left", "left", 0)]
    public void A_fresh_run_takes_the_side_of_its_languages_region_unless_told_and_the_report_says_which(
        string language, string? side, string shown, int stored)
    {
        using var temp = new TempFolder();
        // No settings file is written beforehand, which is what makes the installation a fresh
        // one.
        var settings = temp.File("settings.json");
        var report = temp.File("report.json");
        var args = new List<string> { "--headless", "--scene", "fase1", "--frames", "3", "--language", language, "--settings", settings, "--report", report };
        if (side is not null) args.AddRange(["--traffic-side", side]);
        using var stdout = new StringWriter();
        using var stderr = new StringWriter();
        // The run's error output is the failure message, so a wrong exit code shows its reason.
        Assert.True(Launcher.Run(args.ToArray(), stdout, stderr) == ExitCodes.Ok, stderr.ToString());

        var json = JsonDocument.Parse(File.ReadAllText(report)).RootElement;
        Assert.Equal(shown, json.GetProperty("trafficSide").GetString());
        Assert.Equal(stored, json.GetProperty("settings").GetProperty("maoinglesa").GetInt32());
        Assert.Equal(stored, JsonDocument.Parse(File.ReadAllText(settings)).RootElement.GetProperty("maoinglesa").GetInt32());
    }
}
