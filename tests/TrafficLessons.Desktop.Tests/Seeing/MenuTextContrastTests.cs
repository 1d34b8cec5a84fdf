using Raylib_cs;
using TrafficLessons.Desktop.Rendering;
using TrafficLessons.Desktop.Tests.Rendering;
using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;
using static TrafficLessons.Desktop.Tests.Seeing.ColourVision;
using RColor = Raylib_cs.Color;

namespace TrafficLessons.Desktop.Tests.Seeing;

/// <summary>
/// In screenshots of the menu, with each of its panels open, every text reads at 4.5 : 1 or more
/// against what is drawn round it: its letters (the pixels of its own colour) against the pixels at
/// the edge of its block, or, for a text with the dark outline, against that outline.
/// </summary>
[Collection(RenderWindowCollection.Name)]
public sealed class MenuTextContrastTests
{
    private const double Least = 4.5;
    /// <summary>How near, per channel, a pixel must be to a colour to count as drawn in it.</summary>
    private const int Near = 24;
    private static readonly RColor Outline = new(0x1B, 0x2A, 0x4A, 255);

    private readonly RenderWindow _window;

    public MenuTextContrastTests(RenderWindow window) => _window = window;

    [SkippableTheory]
    [InlineData(null)]
    [InlineData("btcarros")]
    [InlineData("btpedestres")]
    [InlineData("btlinguas")]
    public void Every_drawn_text_of_the_menu_stands_out(string? panel)
    {
        Skip.If(_window.Unavailable is not null, _window.Unavailable);
        var (faults, measured) = _window.Run(() =>
        {
            Screen.Resize(RenderWindow.Width, RenderWindow.Height);
            using var renderer = new SceneRenderer(Fixtures.QuietLog());
            var world = TrafficLessonsGame.Create(new GameOptions
            {
                Settings = new MemorySettingsStore([KeyValuePair.Create("primeira", 1), KeyValuePair.Create("fase1", 2), KeyValuePair.Create("estrelasfase1", 2)]),
                StartScene = SceneNames.Menu,
                Log = Fixtures.QuietLog(),
                Seed = 1,
            });
            Screen.Capture(world, renderer, 30);
            if (panel is not null) Assert.True(world.QueuePointer(PointerAction.Click, panel), $"{panel} can be clicked");
            var screen = Screen.Capture(world, renderer, 90);
            var found = new List<string>();
            int count = 0;
            foreach (var (text, block) in renderer.TextBlocks)
            {
                if (string.IsNullOrWhiteSpace(text.Text)) continue;
                var fill = text.Color.ToRaylib();
                var (ink, edge, outline) = Pixels(screen, block, fill);
                if (ink.Count < 10) continue;
                count++;
                var letters = Median(ink);
                double ratio = text.Outline && outline.Count >= 10 ? Ratio(letters, Median(outline), Vision.Typical) : Ratio(letters, Median(edge), Vision.Typical);
                if (ratio < Least) found.Add($"\"{text.GameObject.Name}\" ({text.Text}) {letters} against {(text.Outline ? "its outline" : Median(edge).ToString())}: {ratio:F2}");
            }
            return (found, count);
        });
        Assert.True(measured > 0, $"some texts were drawn and measured ({panel})");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Inside the block: the pixels of the text's own colour, the pixels along its edge that are not, and those of the outline's colour.</summary>
    private static (List<RColor> Ink, List<RColor> Edge, List<RColor> Outline) Pixels(Screen screen, Rectangle block, RColor fill)
    {
        var (ink, edge, outline) = (new List<RColor>(), new List<RColor>(), new List<RColor>());
        int x0 = Math.Max(0, (int)block.X), y0 = Math.Max(0, (int)block.Y);
        int x1 = Math.Min(screen.Width - 1, (int)(block.X + block.Width)), y1 = Math.Min(screen.Height - 1, (int)(block.Y + block.Height));
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var c = screen.At(x, y);
                if (Close(c, fill)) ink.Add(c);
                else if (Close(c, Outline)) outline.Add(c);
                else if (x == x0 || x == x1 || y == y0 || y == y1) edge.Add(c);
            }
        return (ink, edge, outline);
    }

    private static bool Close(RColor a, RColor b) => Math.Abs(a.R - b.R) <= Near && Math.Abs(a.G - b.G) <= Near && Math.Abs(a.B - b.B) <= Near;

    private static RColor Median(List<RColor> pixels) => pixels.OrderBy(c => Luminance(c, Vision.Typical)).ElementAt(pixels.Count / 2);
}
