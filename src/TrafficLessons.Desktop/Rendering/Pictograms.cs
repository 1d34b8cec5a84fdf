/*
 * Looks a picture up by name in the game's shape data and replays its shapes, in list order,
 * through a brush built for that one call from centre, side and colour. Each shape first has its
 * ink resolved to a colour, then goes to the brush method for its kind. The only state kept
 * between calls is the set of names already reported as missing.
 */
using System.Numerics;
using TrafficLessons.Game.Content.Pictures;
using GamePictures = TrafficLessons.Game.Content.Pictures.Pictograms;
using RColor = Raylib_cs.Color;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// Draws the game's little pictures, found by name. The pictures themselves are shape data of the
/// game (<see cref="GamePictures"/>); this only turns each shape into the brush's drawing.
/// </summary>
internal sealed class Pictograms
{
    private readonly Engine.ErrorLog _log;
    /// <summary>
    /// Compared ordinally, so names that differ only in case are reported separately.
    /// </summary>
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    public Pictograms(Engine.ErrorLog log) => _log = log;

    public static IReadOnlyCollection<string> Names => GamePictures.Names;

    public static bool Knows(string name) => GamePictures.Knows(name);

    /// <summary>Draws the named picture in a square of <paramref name="side"/> pixels; an unknown name draws nothing and is logged once.</summary>
    public void Draw(string name, Vector2 center, float side, Engine.Color color)
    {
        var picture = GamePictures.Find(name);
        if (picture is null)
        {
            // Add returns false for a name already in the set, so a picture missing on every frame
            // gives one log line.
            if (_reported.Add(name)) _log.Error($"no picture named \"{name}\"");
            return;
        }
        // Checked after the lookup, so an unknown name is logged even when nothing would show. An
        // alpha of 1/255 (about 0.0039) is already skipped.
        if (side < 1 || color.A <= 0.004f) return;
        var brush = new PictogramBrush(center, side, color);
        var shapes = picture.Shapes;
        for (int i = 0; i < shapes.Count; i++) Draw(brush, shapes[i]);
    }

    /// <summary>
    /// What A to H mean depends on the kind, so the shape data and these argument orders must
    /// change together. A kind without a case draws nothing.
    /// </summary>
    private static void Draw(in PictogramBrush b, in PictogramShape s)
    {
        var c = InkOf(b, s.Ink);
        switch (s.Kind)
        {
            case ShapeKind.Circle: b.Circle(s.A, s.B, s.C, c); break;
            case ShapeKind.Ellipse: b.Ellipse(s.A, s.B, s.C, s.D, c); break;
            case ShapeKind.Box: b.Box(s.A, s.B, s.C, s.D, c, s.E); break;
            case ShapeKind.Triangle: b.Triangle(s.A, s.B, s.C, s.D, s.E, s.F, c); break;
            case ShapeKind.Quad: b.Quad(s.A, s.B, s.C, s.D, s.E, s.F, s.G, s.H, c); break;
            case ShapeKind.Line: b.Line(s.A, s.B, s.C, s.D, s.E, c); break;
            case ShapeKind.Arc: b.Arc(s.A, s.B, s.C, s.D, s.E, s.F, c); break;
            // C is stored as a float and the cast drops any fraction: 5.9 becomes 5.
            case ShapeKind.Polygon: b.Polygon(s.A, s.B, (int)s.C, s.D, s.E, c); break;
            case ShapeKind.EllipseOutline: b.EllipseOutline(s.A, s.B, s.C, s.D, s.E, c); break;
            case ShapeKind.Head: b.Head(s.A, s.B, s.C, s.D, s.E, s.F, c); break;
        }
    }

    /// <summary>
    /// The two conditional inks depend on whether the brush counts as light: if so, DarkWhenLight
    /// gives Dark and MainWhenLight gives Main; if not, they give Main and white. Unlisted kinds
    /// fall back to Main.
    /// </summary>
    private static RColor InkOf(in PictogramBrush b, Ink ink) => ink.Kind switch
    {
        InkKind.Dark => b.Dark,
        InkKind.Light => b.Light,
        InkKind.Fixed => b.Fixed(ink.Rgb),
        InkKind.DarkWhenLight => b.IsLight ? b.Dark : b.Main,
        InkKind.MainWhenLight => b.IsLight ? b.Main : b.Fixed(0xFFFFFF),
        _ => b.Main,
    };
}
