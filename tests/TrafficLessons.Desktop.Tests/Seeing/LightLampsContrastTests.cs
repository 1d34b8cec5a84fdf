using System.Numerics;
using Raylib_cs;
using TrafficLessons.Desktop.Rendering;
using TrafficLessons.Desktop.Tests.Rendering;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Models;
using static TrafficLessons.Desktop.Tests.Seeing.ColourVision;
using RColor = Raylib_cs.Color;

namespace TrafficLessons.Desktop.Tests.Seeing;

/// <summary>
/// In a screenshot of a light lesson, taken where the child waits at the first light, the lamps tell
/// their meaning without colour: each lamp, lit, stands out from itself unlit (its lens and the glow
/// round it, in the same place) by a contrast ratio of at least 3 : 1, also as a child with red-green
/// (protanopia, deuteranopia) or blue-yellow (tritanopia) colour blindness sees it (see
/// <see cref="ColourVision"/>); the lamps keep their places, red on top.
/// </summary>
[Collection(RenderWindowCollection.Name)]
public sealed class LightLampsContrastTests
{
    private const double Least = 3.0;
    /// <summary>Where the car waits for light 1: its middle short of the stop zone (145 to 170).</summary>
    private const float WaitingX = 140f;
    /// <summary>The glow round a lit lamp reaches this far from its middle (the lamp's own dome 1.75).</summary>
    private const float LampRadius = 2.7f;
    private static readonly string[] LampNames = ["vermelho", "amarelo", "verde"];

    private readonly RenderWindow _window;

    public LightLampsContrastTests(RenderWindow window) => _window = window;

    [SkippableFact]
    public void Each_lamp_lit_stands_out_from_itself_unlit_in_every_colour_vision()
    {
        Skip.If(_window.Unavailable is not null, _window.Unavailable);
        var phases = _window.Run(() =>
        {
            Screen.Resize(RenderWindow.Width, RenderWindow.Height);
            using var renderer = new SceneRenderer(Fixtures.QuietLog());
            var world = Fixtures.Game("fase5");
            world.Step(1f / 60);
            world.Find("comeco")!.SetActive(false);
            var player = world.FindWithTag("player")!;
            var at = player.Transform.Position;
            player.Transform.Position = new Vector3(WaitingX, at.Y, at.Z);
            var light = world.Find("semaforo1")!;
            // in each phase, the pixels of each of the three lamps
            return LampNames.ToDictionary(lit => lit, lit => Capture(world, renderer, light, lit));
        });

        var faults = new List<string>();
        foreach (var vision in All)
            foreach (var lamp in LampNames)
            {
                double lit = Brightness(phases[lamp][lamp], vision);
                foreach (var other in LampNames.Where(o => o != lamp))
                {
                    double unlit = Brightness(phases[other][lamp], vision);
                    double ratio = Ratio(lit, unlit);
                    if (ratio < Least) faults.Add($"{vision}: {lamp} lit {lit:F3} against unlit (while {other} is lit) {unlit:F3}: {ratio:F2}");
                }
            }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>How bright a lamp looks: the luminance that a fifth of its pixels reach, so its bright dome and glow count, not the sky's edge.</summary>
    private static double Brightness(List<RColor> pixels, Vision vision)
    {
        var sorted = pixels.Select(p => Luminance(p, vision)).OrderByDescending(l => l).ToList();
        return sorted[sorted.Count / 5];
    }

    /// <summary>Runs the lesson until the lamp is lit, then reads the pixels of each of the three lamps in the drawn frame.</summary>
    private static Dictionary<string, List<RColor>> Capture(World world, SceneRenderer renderer, GameObject light, string lit)
    {
        var lamp = light.Child(lit)!;
        for (int i = 0; i < 60 * 20 && !lamp.ActiveSelf; i++) world.Step(1f / 60);
        Assert.True(lamp.ActiveSelf, $"{lit} lights within a cycle");
        var screen = Screen.Capture(world, renderer, 2);
        var camera = SceneView.Find(world).RaylibCamera;
        var found = new Dictionary<string, List<RColor>>();
        for (int k = 0; k < LampNames.Length; k++)
        {
            var middle = light.Transform.Position + Vector3.Transform(TrafficLightModels.LampPositions[k], light.Transform.Rotation);
            var p = Raylib.GetWorldToScreen(Handedness.ToRaylib(middle), camera);
            var edge = Raylib.GetWorldToScreen(Handedness.ToRaylib(middle + new Vector3(0, LampRadius, 0)), camera);
            float radius = Vector2.Distance(p, edge);
            Assert.True(radius >= 3, $"the lamp is {radius:F1} pixels across its radius: too small to read");
            var pixels = new List<RColor>();
            for (int y = (int)(p.Y - radius); y <= (int)(p.Y + radius); y++)
                for (int x = (int)(p.X - radius); x <= (int)(p.X + radius); x++)
                    if (Vector2.Distance(new Vector2(x, y), p) <= radius && x >= 0 && y >= 0 && x < screen.Width && y < screen.Height)
                        pixels.Add(screen.At(x, y));
            found[LampNames[k]] = pixels;
        }
        return found;
    }
}
