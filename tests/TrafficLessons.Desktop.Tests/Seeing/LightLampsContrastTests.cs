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
/// round it, in the same place) by a contrast ratio of at least 3 : 1, and the lit red lamp from the
/// lit green one by as much, also as a child with red-green (protanopia, deuteranopia) or blue-yellow
/// (tritanopia) colour blindness sees it (see <see cref="ColourVision"/>); the lamps keep their
/// places, red on top. Both the cars' light of a driving lesson and the walkers' light of a walking
/// lesson are checked.
/// </summary>
[Collection(RenderWindowCollection.Name)]
public sealed class LightLampsContrastTests
{
    private const double Least = 3.0;

    /// <summary>A lamp of the light: its object (a child of the light), its middle on the light and how far its lit part and glow reach from there.</summary>
    public sealed record Lamp(string Name, Vector3 Middle, float Radius);

    /// <summary>A lesson's light as the child waiting at it sees it: the player's middle along x where it waits, and the light's lamps.</summary>
    public sealed record LightView(string Scene, string Light, float WaitingX, Lamp[] Lamps)
    {
        public override string ToString() => Scene;
    }

    /// <summary>The glow round a lit car lamp reaches 2.7 from its middle (the lamp's own dome 1.75).</summary>
    private const float CarLampRadius = 2.7f;
    /// <summary>A walker's window is 5.6 square with a glow frame 0.55 wide round it when lit: the circle to the frame's sides holds the figure and most of its glow.</summary>
    private const float WalkerWindowRadius = 3.35f;

    public static readonly TheoryData<LightView> Lights = new()
    {
        // the car waits for light 1 with its middle short of the stop zone (145 to 170)
        new LightView("fase5", "semaforo1", 140f,
        [
            new Lamp("vermelho", TrafficLightModels.LampPositions[0], CarLampRadius),
            new Lamp("amarelo", TrafficLightModels.LampPositions[1], CarLampRadius),
            new Lamp("verde", TrafficLightModels.LampPositions[2], CarLampRadius),
        ]),
        // the walker waits at the kerb of the first street, short of the stretch where stepping on is checked (155)
        new LightView("pedestre1", "semaforo1", 145f,
        [
            new Lamp("vermelho", PedestrianModels.RedFigurePosition, WalkerWindowRadius),
            new Lamp("verde", TrafficLightModels.GreenWalkerPosition, WalkerWindowRadius),
        ]),
    };

    private readonly RenderWindow _window;

    public LightLampsContrastTests(RenderWindow window) => _window = window;

    [SkippableTheory]
    [MemberData(nameof(Lights))]
    public void Each_lamp_lit_stands_out_from_itself_unlit_and_red_from_green_in_every_colour_vision(LightView view)
    {
        Skip.If(_window.Unavailable is not null, _window.Unavailable);
        // in the phase when each lamp is lit, the pixels of every lamp
        var phases = _window.Run(() =>
        {
            Screen.Resize(RenderWindow.Width, RenderWindow.Height);
            using var renderer = new SceneRenderer(Fixtures.QuietLog());
            var world = Fixtures.Game(view.Scene);
            world.Step(1f / 60);
            world.Find("comeco")!.SetActive(false);
            var player = world.FindWithTag("player")!;
            var at = player.Transform.Position;
            player.Transform.Position = new Vector3(view.WaitingX, at.Y, at.Z);
            var light = world.Find(view.Light)!;
            return view.Lamps.ToDictionary(lit => lit.Name, lit => Capture(world, renderer, light, view.Lamps, lit.Name));
        });

        var faults = new List<string>();
        var red = view.Lamps[0].Name;
        var green = view.Lamps[^1].Name;
        foreach (var vision in All)
        {
            foreach (var lamp in view.Lamps.Select(l => l.Name))
            {
                double lit = Brightness(phases[lamp][lamp], vision);
                foreach (var other in view.Lamps.Select(l => l.Name).Where(o => o != lamp))
                {
                    double unlit = Brightness(phases[other][lamp], vision);
                    double ratio = Ratio(lit, unlit);
                    if (ratio < Least) faults.Add($"{vision}: {lamp} lit {lit:F3} against unlit (while {other} is lit) {unlit:F3}: {ratio:F2}");
                }
            }
            double redLit = Brightness(phases[red][red], vision), greenLit = Brightness(phases[green][green], vision);
            double apart = Ratio(redLit, greenLit);
            if (apart < Least) faults.Add($"{vision}: {red} lit {redLit:F3} against {green} lit {greenLit:F3}: {apart:F2}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>How bright a lamp looks: the luminance that a fifth of its pixels reach, so its bright dome and glow count, not the sky's edge.</summary>
    private static double Brightness(List<RColor> pixels, Vision vision)
    {
        var sorted = pixels.Select(p => Luminance(p, vision)).OrderByDescending(l => l).ToList();
        return sorted[sorted.Count / 5];
    }

    /// <summary>Runs the lesson until the lamp is lit, then reads the pixels of each of the lamps in the drawn frame.</summary>
    private static Dictionary<string, List<RColor>> Capture(World world, SceneRenderer renderer, GameObject light, Lamp[] lamps, string lit)
    {
        var lamp = light.Child(lit)!;
        // the walkers' light goes round in 56 s
        for (int i = 0; i < 60 * 60 && !lamp.ActiveSelf; i++) world.Step(1f / 60);
        Assert.True(lamp.ActiveSelf, $"{lit} lights within a cycle");
        var screen = Screen.Capture(world, renderer, 2);
        var camera = SceneView.Find(world).RaylibCamera;
        var found = new Dictionary<string, List<RColor>>();
        foreach (var each in lamps)
        {
            var middle = light.Transform.Position + Vector3.Transform(each.Middle, light.Transform.Rotation);
            var p = Raylib.GetWorldToScreen(Handedness.ToRaylib(middle), camera);
            var edge = Raylib.GetWorldToScreen(Handedness.ToRaylib(middle + new Vector3(0, each.Radius, 0)), camera);
            float radius = Vector2.Distance(p, edge);
            Assert.True(radius >= 3, $"the {each.Name} lamp is {radius:F1} pixels across its radius: too small to read");
            Assert.True(p.X - radius >= 0 && p.Y - radius >= 0 && p.X + radius < screen.Width && p.Y + radius < screen.Height,
                $"the {each.Name} lamp at {p} is not wholly on the screen");
            var pixels = new List<RColor>();
            for (int y = (int)(p.Y - radius); y <= (int)(p.Y + radius); y++)
                for (int x = (int)(p.X - radius); x <= (int)(p.X + radius); x++)
                    if (Vector2.Distance(new Vector2(x, y), p) <= radius)
                        pixels.Add(screen.At(x, y));
            found[each.Name] = pixels;
        }
        return found;
    }
}
