/*
 * Runs the game without a window through Launcher.Run, with a settings file, a tap script and a
 * report path in a temporary folder. What the tap did is then read from the JSON report, so the
 * test touches no game object directly.
 */
using System.Text.Json;
using TrafficLessons.Desktop.App;
using TrafficLessons.Desktop.Options;

namespace TrafficLessons.Desktop.Tests.App;

/// <summary>A script's tap on a locked lesson's tile, through the program's own options, is answered as a finger's is.</summary>
[Collection(GameCollection.Name)]
public class LockedTileScriptRunTests
{
    [Fact]
    public void A_scripted_tap_on_a_locked_tile_is_heard_and_not_reported_as_missed()
    {
        using var temp = new TempFolder();
        // The settings name fase1 and faseped1 but no fase3, whose tile the script taps at second
        // 3.
        var settings = temp.Write("settings.json", """{"primeira":1,"primeiraped":1,"fase1":1,"faseped1":1,"lingua":2}""");
        var report = temp.File("report.json");
        const string script = "1 click btcarros\n3 click btfase3\n";
        using var stdout = new StringWriter();
        using var stderr = new StringWriter();
        // The run ends 0.2 seconds after that tap, about 12 steps, so its sound can still be in
        // the report's playing list.
        int code = Launcher.Run(["--headless", "--fixed-dt", "0.0166667", "--scene", "menu", "--seconds", "3.2",
            "--script", temp.Write("tap.txt", script), "--settings", settings, "--report", report], stdout, stderr);
        Assert.True(code == ExitCodes.Ok, stderr.ToString());

        var root = JsonDocument.Parse(File.ReadAllText(report)).RootElement;
        var missed = root.GetProperty("missed").EnumerateArray().Select(m => m.GetString()).ToArray();
        var playing = root.GetProperty("playing").EnumerateArray().Select(m => m.GetString()).ToArray();
        Assert.Empty(missed);
        Assert.Contains("cadeado", playing);
        Assert.Equal("menu", root.GetProperty("scene").GetString());
    }
}
