/*
 * Checks that a very short click on the real window still starts a lesson. A headless copy of the
 * lesson, run inside the test, first tells where the start button lies, and CanvasMapping turns
 * that into window coordinates. The game then runs as its own process, xdotool clicks at that
 * point, and the report written at exit shows whether the start panel has gone. It needs both a
 * display and xdotool, and is skipped without either.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using TrafficLessons.Desktop.App;
using TrafficLessons.Desktop.Options;
using TrafficLessons.Desktop.Rendering;
using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Tests.App;

/// <summary>A click whose press and release reach the window together, as a quick touchpad tap or xdotool sends them.</summary>
[Collection(GameCollection.Name)]
public class WindowTapTests : IClassFixture<VirtualScreen>
{
    private readonly VirtualScreen _screen;

    public WindowTapTests(VirtualScreen screen) => _screen = screen;

    [SkippableFact]
    public void A_press_and_release_in_the_same_frame_click_the_start_button()
    {
        Skip.If(_screen.Display is null, _screen.Unavailable);
        var xdotool = new[] { "/usr/bin/xdotool", "/usr/local/bin/xdotool" }.FirstOrDefault(File.Exists);
        Skip.If(xdotool is null, "sending a click to the window needs xdotool (apt-get install xdotool)");
        using var temp = new TempFolder();

        // Where the start button is in the window, from the lesson itself and the window's mapping.
        var options = new LaunchOptions { Scene = "fase1", Headless = true, SettingsPath = temp.File("probe.json") };
        // The probe has its own settings file, so it leaves nothing behind for the game started
        // below.
        var probe = GameFactory.Create(options, new ErrorLog { EchoToConsole = false });
        new HeadlessHost(probe).Run(3);
        var button = probe.Find("btcomecar")!.Get<UiElement>()!;
        // Holds only while the window has its starting size, which is why the game below gets no
        // --window-size.
        var at = CanvasMapping.For(WindowRun.StartWidth, WindowRun.StartHeight).ToScreen(button.CanvasRect().Center);

        var report = temp.File("report.json");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // The click has to arrive within these 240 frames; after them the game ends by itself and
        // writes the report.
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "TrafficLessons.dll"), "--scene", "fase1", "--frames", "240",
                     "--settings", temp.File("s.json"), "--report", report })
            start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = _screen.Display;
        using var game = Process.Start(start)!;
        // Both outputs are drained so that a full pipe cannot stall the game; only the error text
        // is kept, for the failure message.
        var stderr = game.StandardError.ReadToEndAsync();
        game.StandardOutput.ReadToEndAsync();
        try
        {
            // One chained command: the search waits for the window, %1 stands for the first one
            // found, and the coordinates count from that window's corner. "click 1" sends the left
            // button's press and release directly after each other.
            var click = new ProcessStartInfo(xdotool!, new[]
            {
                "search", "--sync", "--all", "--onlyvisible", "--pid", game.Id.ToString(CultureInfo.InvariantCulture), "--name", "Traffic Lessons",
                "mousemove", "--window", "%1", ((int)at.X).ToString(CultureInfo.InvariantCulture), ((int)at.Y).ToString(CultureInfo.InvariantCulture),
                "click", "1",
            }) { RedirectStandardError = true };
            click.Environment["DISPLAY"] = _screen.Display;
            using var clicker = Process.Start(click)!;
            var said = clicker.StandardError.ReadToEndAsync();
            Assert.True(clicker.WaitForExit(120_000), "the game's window never showed");
            Assert.True(clicker.ExitCode == 0, said.Result);
            // A guard against a hung window, not a measure of speed.
            Assert.True(game.WaitForExit(120_000), "the game did not finish its frames");
        }
        finally
        {
            // Reached with the game still running only when a check above failed or threw; it must
            // not stay on the shared display.
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }
        game.WaitForExit();
        Assert.True(game.ExitCode == ExitCodes.Ok, stderr.Result);
        var texts = JsonDocument.Parse(File.ReadAllText(report)).RootElement.GetProperty("texts").EnumerateArray()
            .Select(t => t.GetProperty("name").GetString()).ToArray();
        // The start button slid the start panel away, and its title with it.
        Assert.DoesNotContain("titulo", texts);
    }
}
