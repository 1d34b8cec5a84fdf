namespace TrafficLessons.Game.Content.Pictures;

/// <summary>
/// Which colour a shape of a pictogram takes. <see cref="Main"/> is the colour the interface asks
/// for; <see cref="Dark"/> and <see cref="Light"/> are accents the renderer derives from it; a fixed
/// colour (a stop sign's red) keeps only the asked colour's transparency.
/// </summary>
public enum InkKind
{
    Main,
    Dark,
    Light,
    Fixed,
    /// <summary>The dark accent when the asked colour is light (white on a button), the asked colour otherwise.</summary>
    DarkWhenLight,
    /// <summary>The asked colour when it is light, white otherwise.</summary>
    MainWhenLight,
}

public readonly record struct Ink(InkKind Kind, uint Rgb = 0)
{
    public static readonly Ink Main = new(InkKind.Main);
    public static readonly Ink Dark = new(InkKind.Dark);
    public static readonly Ink Light = new(InkKind.Light);
    public static readonly Ink DarkWhenLight = new(InkKind.DarkWhenLight);
    public static readonly Ink MainWhenLight = new(InkKind.MainWhenLight);

    public static Ink Fixed(uint rgb) => new(InkKind.Fixed, rgb);
}

public enum ShapeKind
{
    /// <summary>A: x, B: y, C: radius.</summary>
    Circle,
    /// <summary>A: x, B: y, C: radius across, D: radius up.</summary>
    Ellipse,
    /// <summary>A box centred at (A, B), C wide, D high, with corners of radius E (0: square).</summary>
    Box,
    /// <summary>Corners (A, B), (C, D), (E, F).</summary>
    Triangle,
    /// <summary>Corners (A, B), (C, D), (E, F), (G, H), drawn as two triangles.</summary>
    Quad,
    /// <summary>A thick stroke with round ends from (A, B) to (C, D), E thick.</summary>
    Line,
    /// <summary>Part of a ring round (A, B) between radii C and D, from E to F degrees counter-clockwise from +x.</summary>
    Arc,
    /// <summary>A regular polygon round (A, B) of C sides, radius D, turned by E degrees.</summary>
    Polygon,
    /// <summary>The outline of an ellipse round (A, B) of radii C and D, E thick.</summary>
    EllipseOutline,
    /// <summary>An arrow head whose tip is at (A, B), pointing along (C, D), E long and F wide.</summary>
    Head,
}

/// <summary>One shape of a pictogram, in the unit box from -0.5 to 0.5 across and up (y up).</summary>
public readonly record struct PictogramShape(ShapeKind Kind, Ink Ink, float A, float B, float C, float D,
    float E = 0, float F = 0, float G = 0, float H = 0);

/// <summary>A little picture of the interface: shapes drawn in order, each over the ones before.</summary>
public sealed class Pictogram
{
    private readonly List<PictogramShape> _shapes = new();

    public Pictogram(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<PictogramShape> Shapes => _shapes;

    public void Circle(float x, float y, float radius, Ink ink) => Add(new(ShapeKind.Circle, ink, x, y, radius, 0));

    public void Ellipse(float x, float y, float radiusX, float radiusY, Ink ink) => Add(new(ShapeKind.Ellipse, ink, x, y, radiusX, radiusY));

    public void Box(float x, float y, float width, float height, Ink ink, float radius = 0) =>
        Add(new(ShapeKind.Box, ink, x, y, width, height, radius));

    public void Triangle(float x1, float y1, float x2, float y2, float x3, float y3, Ink ink) =>
        Add(new(ShapeKind.Triangle, ink, x1, y1, x2, y2, x3, y3));

    public void Quad(float x1, float y1, float x2, float y2, float x3, float y3, float x4, float y4, Ink ink) =>
        Add(new(ShapeKind.Quad, ink, x1, y1, x2, y2, x3, y3, x4, y4));

    public void Line(float x1, float y1, float x2, float y2, float thickness, Ink ink) =>
        Add(new(ShapeKind.Line, ink, x1, y1, x2, y2, thickness));

    public void Arc(float x, float y, float inner, float outer, float fromDegrees, float toDegrees, Ink ink) =>
        Add(new(ShapeKind.Arc, ink, x, y, inner, outer, fromDegrees, toDegrees));

    public void Polygon(float x, float y, int sides, float radius, float rotationDegrees, Ink ink) =>
        Add(new(ShapeKind.Polygon, ink, x, y, sides, radius, rotationDegrees));

    public void EllipseOutline(float x, float y, float radiusX, float radiusY, float thickness, Ink ink) =>
        Add(new(ShapeKind.EllipseOutline, ink, x, y, radiusX, radiusY, thickness));

    public void Head(float x, float y, float dx, float dy, float length, float width, Ink ink) =>
        Add(new(ShapeKind.Head, ink, x, y, dx, dy, length, width));

    private void Add(PictogramShape shape) => _shapes.Add(shape);
}
