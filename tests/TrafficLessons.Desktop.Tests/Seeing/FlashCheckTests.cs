using System.Numerics;
using Raylib_cs;
using TrafficLessons.Desktop.Rendering;
using TrafficLessons.Desktop.Tests.Rendering;
using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;
using static TrafficLessons.Desktop.Tests.Seeing.ColourVision;

namespace TrafficLessons.Desktop.Tests.Seeing;

/// <summary>
/// Nothing on the screen flashes more than three times in any one second (the web accessibility
/// guidelines' general flash threshold): the frames of the emergency lesson "fase20" as the siren
/// sounds and the ambulance with its light bar crosses in front of the waiting car, and of a win with
/// its stars, burst and confetti, are drawn in the window; each of a grid of screen regions has its
/// mean relative luminance followed, and a flash is a pair of opposing changes of at least a tenth
/// of full luminance with the darker state below 0.8.
/// </summary>
[Collection(RenderWindowCollection.Name)]
public sealed class FlashCheckTests
{
    private const int Width = 640, Height = 360;
    private const int Columns = 8, Rows = 6;
    /// <summary>Every fourth pixel across and down: enough to follow a region's mean.</summary>
    private const int Sampling = 4;
    private const float FrameTime = 1f / 30;
    private const double Change = 0.1, DarkerBelow = 0.8;
    private const int MostFlashesPerSecond = 3;

    private readonly RenderWindow _window;

    public FlashCheckTests(RenderWindow window) => _window = window;

    public static TheoryData<string, bool> Runs() => new()
    {
        { "ambulance passing", false },
        { "ambulance passing", true },
        { "win", false },
    };

    [SkippableTheory]
    [MemberData(nameof(Runs))]
    public void No_region_flashes_more_than_three_times_a_second(string run, bool lessMotion)
    {
        Skip.If(_window.Unavailable is not null, _window.Unavailable);
        var (faults, ambulanceSeen) = _window.Run(() =>
        {
            Screen.Resize(Width, Height);
            try
            {
                using var renderer = new SceneRenderer(Fixtures.QuietLog());
                var settings = new MemorySettingsStore([KeyValuePair.Create("menosmovimento", lessMotion ? 1 : 0)]);
                var world = TrafficLessonsGame.Create(new GameOptions { Settings = settings, StartScene = run == "win" ? "fase1" : "fase20", Log = Fixtures.QuietLog(), Seed = 1 });
                world.Step(FrameTime);
                world.Find("comeco")!.SetActive(false);
                bool seen = false;
                double seconds;
                if (run == "win")
                {
                    world.FindIncludingInactive("ganhou")!.SetActive(true);
                    seconds = 5;
                }
                else
                {
                    // the car waits short of light 2; the siren is heard from 4 s, the ambulance passes from 6 s
                    var player = world.FindWithTag("player")!;
                    var at = player.Transform.Position;
                    player.Transform.Position = new Vector3(370, at.Y, at.Z);
                    for (double t = 0; t < 3; t += FrameTime) world.Step(FrameTime);
                    seconds = 9;
                }
                var series = new List<double[]>();
                for (double t = 0; t < seconds; t += FrameTime)
                {
                    world.Step(FrameTime);
                    Raylib.BeginDrawing();
                    renderer.Draw(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                    Rlgl.DrawRenderBatchActive();
                    series.Add(RegionLuminance());
                    Raylib.EndDrawing();
                    seen |= world.Find("ambulancia(Clone)") is not null;
                }
                return (Flashes(series), seen);
            }
            finally
            {
                Screen.Resize(RenderWindow.Width, RenderWindow.Height);
            }
        });
        if (run != "win") Assert.True(ambulanceSeen, "the ambulance came by while the frames were watched");
        Assert.True(faults.Count == 0, $"{run}:\n" + string.Join("\n", faults));
    }

    /// <summary>The mean relative luminance of each region of the frame drawn so far.</summary>
    private static double[] RegionLuminance()
    {
        var image = Raylib.LoadImageFromScreen();
        var sums = new double[Columns * Rows];
        var counts = new int[Columns * Rows];
        for (int y = 0; y < image.Height; y += Sampling)
            for (int x = 0; x < image.Width; x += Sampling)
            {
                int cell = Math.Min(Rows - 1, y * Rows / image.Height) * Columns + Math.Min(Columns - 1, x * Columns / image.Width);
                sums[cell] += Luminance(Raylib.GetImageColor(image, x, y), Vision.Typical);
                counts[cell]++;
            }
        Raylib.UnloadImage(image);
        for (int i = 0; i < sums.Length; i++) sums[i] /= Math.Max(1, counts[i]);
        return sums;
    }

    /// <summary>For each region, every second of frames holding more than the threshold's flashes.</summary>
    private static List<string> Flashes(List<double[]> series)
    {
        var faults = new List<string>();
        int perSecond = (int)MathF.Round(1 / FrameTime);
        for (int cell = 0; cell < Columns * Rows; cell++)
        {
            // the frames at which the region's luminance turned: a change of the threshold's size from the last extreme, the other way
            var turns = new List<int>();
            double extreme = series[0][cell];
            int direction = 0;
            for (int f = 1; f < series.Count; f++)
            {
                double l = series[f][cell];
                double step = l - extreme;
                int now = Math.Sign(step);
                if (direction != 0 && now == direction) { extreme = l; continue; }
                if (Math.Abs(step) >= Change && Math.Min(l, extreme) < DarkerBelow)
                {
                    turns.Add(f);
                    direction = now;
                    extreme = l;
                }
            }
            // a flash is two opposing changes: more than three flashes is seven or more changes within one second
            for (int i = 0; i + 2 * MostFlashesPerSecond < turns.Count; i++)
                if (turns[i + 2 * MostFlashesPerSecond] - turns[i] < perSecond)
                {
                    faults.Add($"region {cell % Columns}, {cell / Columns}: {2 * MostFlashesPerSecond + 1} changes between {turns[i] * FrameTime:F2} s and {turns[i + 2 * MostFlashesPerSecond] * FrameTime:F2} s");
                    break;
                }
        }
        return faults;
    }
}
