/*
 * Starts the real game as a child process on the test screen with a chosen --msaa value, then
 * compares the screenshot, the graphics part of the JSON report and the error output. Run does the
 * launch and returns these three, while Colours and SamePixels measure the pictures. The screen
 * comes from the VirtualScreen fixture, and without a display the tests are skipped.
 */
using System.Diagnostics;
using System.Text.Json;
using SkiaSharp;
using TrafficLessons.Desktop.Options;

namespace TrafficLessons.Desktop.Tests.App;

/// <summary>
/// Multisampling in a real window: forced on, the same frame is drawn with softened edges (colours
/// between a face's and its background's that the plain frame does not have); the report and the
/// log say which was used and why.
/// </summary>
public class MultisamplingWindowTests : IClassFixture<VirtualScreen>
{
    private readonly VirtualScreen _screen;

    public MultisamplingWindowTests(VirtualScreen screen) => _screen = screen;

    [SkippableFact]
    public void Forced_on_the_frame_has_smoothed_edges_and_the_report_and_log_say_so()
    {
        Skip.If(_screen.Display is null, _screen.Unavailable);
        using var temp = new TempFolder();
        // Scene, seed, step and frame count are the same in both runs, so only --msaa can account
        // for a difference between the pictures.
        var off = Run(temp, "off");
        var on = Run(temp, "on");

        Assert.Equal("off", off.Graphics.GetProperty("multisampling").GetString());
        Assert.Equal("4x", on.Graphics.GetProperty("multisampling").GetString());
        Assert.False(string.IsNullOrEmpty(on.Graphics.GetProperty("renderer").GetString()));
        Assert.Contains("multisampling 4x (asked for with --msaa on)", on.Err);
        Assert.Contains("multisampling off (turned off with --msaa off)", off.Err);

        using var plain = SKBitmap.Decode(off.Shot);
        using var smooth = SKBitmap.Decode(on.Shot);
        Assert.Equal((plain.Width, plain.Height), (smooth.Width, smooth.Height));
        int plainColours = Colours(plain), smoothColours = Colours(smooth);
        // The resolved picture is the same scene, not a blank or a copy: its edges add blended colours.
        Assert.True(smoothColours > plainColours * 1.1, $"{smoothColours} colours multisampled against {plainColours} without");
        // Blending touches only the pixels along edges, so more than 80 percent must stay exactly
        // equal; another scene or a shifted picture would fall below that.
        Assert.True(SamePixels(plain, smooth) > 0.8, "the multisampled frame is not the same picture");
    }

    [SkippableFact]
    public void Auto_decides_from_the_renderer_the_driver_names()
    {
        Skip.If(_screen.Display is null, _screen.Unavailable);
        using var temp = new TempFolder();
        var auto = Run(temp, "auto");
        // The expected answer follows from the renderer named in the same report, so the test
        // holds on a machine with a graphics card and on one that draws in software.
        var renderer = auto.Graphics.GetProperty("renderer").GetString();
        bool software = TrafficLessons.Desktop.Rendering.MultisamplingDecision.IsSoftware(renderer);
        Assert.Equal(software ? "off" : "4x", auto.Graphics.GetProperty("multisampling").GetString());
        Assert.Contains(software ? "(a software renderer)" : "(a hardware renderer)", auto.Err);
    }

    /// <summary>
    /// The msaa value also names the screenshot, report and settings files, so runs that share a
    /// folder do not overwrite or influence each other.
    /// </summary>
    private (string Shot, JsonElement Graphics, string Err) Run(TempFolder temp, string msaa)
    {
        var shot = temp.File($"{msaa}.png");
        var report = temp.File($"{msaa}.json");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "TrafficLessons.dll"), "--scene", "fase1", "--fixed-dt", "0.0166667",
                     "--frames", "20", "--seed", "3", "--msaa", msaa, "--screenshot", shot, "--report", report, "--settings", temp.File($"{msaa}-settings.json") })
            start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = _screen.Display;
        using var game = Process.Start(start)!;
        // Both streams are drained while the game runs. A child blocks once a redirected pipe is
        // full, and the wait below would then end in its time limit.
        var stderr = game.StandardError.ReadToEndAsync();
        game.StandardOutput.ReadToEndAsync();
        // A guard against a hung window, not a measure of speed.
        if (!game.WaitForExit(120_000))
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail("the game did not finish its frames");
        }
        game.WaitForExit();
        Assert.True(game.ExitCode == ExitCodes.Ok, stderr.Result);
        var json = JsonDocument.Parse(File.ReadAllText(report)).RootElement;
        // Clone detaches the element from its JsonDocument, so the caller can keep it without
        // holding the document.
        return (shot, json.GetProperty("graphics").Clone(), stderr.Result);
    }

    /// <summary>
    /// The mask drops the alpha byte, so pixels that differ only in opacity count as one colour.
    /// </summary>
    private static int Colours(SKBitmap bitmap) => bitmap.Pixels.Select(p => (uint)p & 0xFFFFFF).Distinct().Count();

    /// <summary>
    /// Gives the share of equal pixels from 0 to 1, alpha ignored. The pictures are walked by
    /// index, so they must have the same size, which the caller asserts first.
    /// </summary>
    private static double SamePixels(SKBitmap a, SKBitmap b)
    {
        var pa = a.Pixels;
        var pb = b.Pixels;
        int same = 0;
        for (int i = 0; i < pa.Length; i++)
            if (((uint)pa[i] & 0xFFFFFF) == ((uint)pb[i] & 0xFFFFFF)) same++;
        return same / (double)pa.Length;
    }
}
