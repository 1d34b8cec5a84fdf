using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;
using TrafficLessons.Game.Tests.Menu;

namespace TrafficLessons.Game.Tests.Seeing;

/// <summary>
/// Every text of the interface reads at a contrast of at least 4.5 : 1 against what lies behind it
/// (the accessibility guidelines' relative luminance and contrast ratio for ordinary text): on the
/// opaque panels and buttons it is drawn on, with any see-through panel between blended over them; a
/// text drawn straight over the scene has the dark outline, and is measured against that.
/// Checked on every scene with its start card, its pause, its win and its lose card.
/// </summary>
[Collection(GameCollection.Name)]
public class TextContrastTests
{
    public const double Least = 4.5;
    /// <summary>The dark outline the window draws round an outlined text.</summary>
    private static readonly Color OutlineColour = Color.Hex(0x1B2A4A);

    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        foreach (var scene in SceneNames.All) data.Add(scene);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_text_stands_out_from_what_lies_behind_it(string scene)
    {
        var faults = new List<string>();
        foreach (var lingua in new[] { 1, 2 })
        {
            var game = MenuGame.Open(scene, ("primeira", 1), ("lingua", lingua), ("fase1", 2), ("fase2", 1));
            game.Host.Run(90);
            faults.AddRange(Check(game.World, "as it opens"));
            foreach (var (panel, shown) in new[] { ("pausa", "paused"), ("ganhou", "won"), ("perdeu", "lost") })
            {
                if (game.World.FindIncludingInactive(panel) is not { } found) continue;
                var start = game.World.Find("comeco");
                start?.SetActive(false);
                found.SetActive(true);
                game.Host.Run(40);
                faults.AddRange(Check(game.World, shown));
                found.SetActive(false);
            }
        }
        Assert.True(faults.Count == 0, $"{scene}:\n" + string.Join("\n", faults.Distinct()));
    }

    [Fact]
    public void Every_text_of_the_parents_page_stands_out()
    {
        var game = MenuGame.Open(("primeira", 1), ("fase1", 2), ("estrelasfase1", 2), ("tentativasfase1", 4), ("vitoriasfase1", 1), ("segundosfase1", 95));
        game.Host.Run(2);
        game.World.FindIncludingInactive("pais")!.Get<TrafficLessons.Game.Menu.ParentPage>()!.Open();
        game.Host.Run(30);
        var faults = Check(game.World, "the parents' page").ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The guidelines' table of known pairs, so the measure itself is right.</summary>
    [Theory]
    [InlineData(0x000000u, 0xFFFFFFu, 21.0)]
    [InlineData(0xFFFFFFu, 0xFFFFFFu, 1.0)]
    [InlineData(0x767676u, 0xFFFFFFu, 4.54)]
    [InlineData(0xFF0000u, 0xFFFFFFu, 4.0)]
    public void The_contrast_ratio_matches_the_guidelines(uint a, uint b, double ratio) =>
        Assert.Equal(ratio, Contrast.Ratio(Color.Hex(a), Color.Hex(b)), 2);

    private static IEnumerable<string> Check(World world, string when)
    {
        var items = world.AllInterfaceElements;
        foreach (var text in items.OfType<UiText>())
        {
            if (!text.GameObject.ActiveInHierarchy || string.IsNullOrWhiteSpace(text.Text) || text.Color.A < 0.01f) continue;
            var (centre, size) = text.CanvasRect();
            if (size.X <= 1 || size.Y <= 1) continue;
            long order = DrawOrder(text.GameObject);
            var under = items.OfType<UiImage>()
                .Where(i => i.GameObject.ActiveInHierarchy && i.Color.A > 0.01f && DrawOrder(i.GameObject) < order && Covers(i, centre))
                .OrderBy(i => DrawOrder(i.GameObject)).ToList();
            int opaque = under.FindLastIndex(i => i.Color.A >= 0.99f);
            string name = $"{when}: \"{text.GameObject.Name}\" ({Shorten(text.Text)})";
            // Over the scene, a see-through panel is measured over the darkest and the lightest the scene can show.
            var grounds = opaque < 0 ? new[] { Color.Black, Color.White } : new[] { under[opaque].Color };
            double ratio = double.MaxValue;
            var worst = grounds[0];
            foreach (var ground in grounds)
            {
                var behind = ground;
                for (int i = opaque + 1; i < under.Count; i++) behind = Contrast.Over(under[i].Color, behind);
                double r = Contrast.Ratio(text.Color, behind);
                if (r < ratio) (ratio, worst) = (r, behind);
            }
            if (text.Outline) ratio = Math.Max(ratio, Contrast.Ratio(text.Color, OutlineColour));
            string on = opaque < 0 ? "the scene" : $"\"{under[opaque].GameObject.Name}\"";
            if (ratio < Least) yield return $"{name} {Hex(text.Color)} on {on} {Hex(worst)}: {ratio:F2}";
        }
    }

    /// <summary>Drawing order: hierarchy (creation) order, a layer on an element or its nearest layered ancestor lifting its tree.</summary>
    private static long DrawOrder(GameObject obj)
    {
        int layer = 0;
        for (var t = obj.Transform; t is not null; t = t.Parent)
            if (t.GameObject.Get<UiElement>() is { Layer: not 0 } e) { layer = e.Layer; break; }
        return ((long)layer << 32) + obj.Id;
    }

    private static bool Covers(UiImage image, System.Numerics.Vector2 point)
    {
        var (c, s) = image.CanvasRect();
        return MathF.Abs(point.X - c.X) <= s.X / 2 && MathF.Abs(point.Y - c.Y) <= s.Y / 2;
    }

    private static string Hex(Color c) => $"#{(int)MathF.Round(c.R * 255):X2}{(int)MathF.Round(c.G * 255):X2}{(int)MathF.Round(c.B * 255):X2}";

    private static string Shorten(string text) => text.Length <= 24 ? text : text[..24] + "…";
}

/// <summary>The accessibility guidelines' relative luminance (sRGB) and contrast ratio.</summary>
public static class Contrast
{
    public static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    public static double Ratio(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>A see-through colour laid over an opaque one.</summary>
    public static Color Over(Color top, Color under) =>
        new(top.R * top.A + under.R * (1 - top.A), top.G * top.A + under.G * (1 - top.A), top.B * top.A + under.B * (1 - top.A));

    private static double Linear(float channel) => channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
