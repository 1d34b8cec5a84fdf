using System.Numerics;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// The game's little pictures, drawn with plain shapes and found by name. Add a picture by adding a
/// name and a drawing to <see cref="Drawings"/>; each draws in the unit box of its brush.
/// </summary>
internal sealed class Pictograms
{
    private static readonly Dictionary<string, Action<PictogramBrush>> Drawings = new(StringComparer.Ordinal)
    {
        ["car"] = Car,
        ["walker"] = Walker,
        ["traffic-light"] = TrafficLight,
        ["padlock"] = Padlock,
        ["horn"] = Horn,
        ["play"] = Play,
        ["close"] = Close,
        ["music"] = b => Music(b, crossed: false),
        ["music-off"] = b => Music(b, crossed: true),
        ["arrow-up"] = b => Arrow(b, 0, 1),
        ["arrow-down"] = b => Arrow(b, 0, -1),
        ["arrow-left"] = b => Arrow(b, -1, 0),
        ["arrow-right"] = b => Arrow(b, 1, 0),
        ["brake"] = Brake,
        ["eye-left"] = b => Eye(b, -1),
        ["eye-right"] = b => Eye(b, 1),
        ["globe"] = Globe,
        ["palette"] = Palette,
        ["star"] = Star,
        ["home"] = Home,
        ["retry"] = Retry,
        ["next"] = Next,
        ["stop-sign"] = StopSign,
        ["crosswalk"] = Crosswalk,
        ["bump"] = Bump,
        ["speed"] = Speed,
        ["cone"] = Cone,
        ["roundabout"] = Roundabout,
        ["ambulance"] = Ambulance,
        ["bridge"] = Bridge,
    };

    private readonly Engine.ErrorLog _log;
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    public Pictograms(Engine.ErrorLog log) => _log = log;

    public static IReadOnlyCollection<string> Names => Drawings.Keys;

    public static bool Knows(string name) => Drawings.ContainsKey(name);

    /// <summary>Draws the named picture in a square of <paramref name="side"/> pixels; an unknown name draws nothing and is logged once.</summary>
    public void Draw(string name, Vector2 center, float side, Engine.Color color)
    {
        if (!Drawings.TryGetValue(name, out var draw))
        {
            if (_reported.Add(name)) _log.Error($"no picture named \"{name}\"");
            return;
        }
        if (side < 1 || color.A <= 0.004f) return;
        draw(new PictogramBrush(center, side, color));
    }

    private static void Car(PictogramBrush b)
    {
        b.Box(-0.04f, 0.13f, 0.52f, 0.28f, b.Main, 0.11f);
        b.Box(0, -0.04f, 0.96f, 0.28f, b.Main, 0.11f);
        b.Box(-0.16f, 0.14f, 0.18f, 0.14f, b.Light, 0.04f);
        b.Box(0.08f, 0.14f, 0.18f, 0.14f, b.Light, 0.04f);
        b.Circle(0.44f, -0.02f, 0.04f, b.Fixed(0xFFE066));
        foreach (float x in stackalloc[] { -0.27f, 0.27f })
        {
            b.Circle(x, -0.2f, 0.13f, b.Dark);
            b.Circle(x, -0.2f, 0.055f, b.Light);
        }
    }

    private static void Walker(PictogramBrush b)
    {
        b.Circle(0.02f, 0.36f, 0.1f, b.Main);
        b.Line(0, 0.2f, -0.02f, -0.06f, 0.14f, b.Main);
        b.Line(0, 0.16f, -0.2f, -0.02f, 0.08f, b.Main);
        b.Line(0, 0.16f, 0.19f, 0.04f, 0.08f, b.Main);
        b.Line(-0.02f, -0.06f, -0.17f, -0.42f, 0.09f, b.Main);
        b.Line(-0.02f, -0.06f, 0.15f, -0.42f, 0.09f, b.Main);
    }

    private static void TrafficLight(PictogramBrush b)
    {
        b.Box(0, -0.46f, 0.1f, 0.1f, b.Main);
        b.Box(0, 0.02f, 0.42f, 0.92f, b.Main, 0.12f);
        b.Circle(0, 0.3f, 0.11f, b.Fixed(0xFF4D4D));
        b.Circle(0, 0.02f, 0.11f, b.Fixed(0xFFD23F));
        b.Circle(0, -0.26f, 0.11f, b.Fixed(0x4CD964));
    }

    private static void Padlock(PictogramBrush b)
    {
        b.Arc(0, 0.08f, 0.13f, 0.21f, 0, 180, b.Main);
        b.Box(-0.17f, 0.02f, 0.08f, 0.14f, b.Main);
        b.Box(0.17f, 0.02f, 0.08f, 0.14f, b.Main);
        b.Box(0, -0.18f, 0.6f, 0.44f, b.Main, 0.08f);
        b.Circle(0, -0.13f, 0.06f, b.Dark);
        b.Box(0, -0.22f, 0.05f, 0.14f, b.Dark);
    }

    private static void Horn(PictogramBrush b)
    {
        b.Box(-0.3f, 0, 0.16f, 0.14f, b.Main, 0.03f);
        b.Quad(-0.24f, 0.07f, -0.24f, -0.07f, 0.14f, -0.28f, 0.14f, 0.28f, b.Main);
        b.Box(0.15f, 0, 0.07f, 0.62f, b.Main, 0.03f);
        b.Arc(0.2f, 0, 0.17f, 0.23f, -40, 40, b.Main);
        b.Arc(0.2f, 0, 0.27f, 0.33f, -35, 35, b.Main);
    }

    private static void Play(PictogramBrush b) => b.Triangle(-0.22f, 0.32f, -0.22f, -0.32f, 0.34f, 0, b.Main);

    private static void Close(PictogramBrush b)
    {
        b.Line(-0.27f, -0.27f, 0.27f, 0.27f, 0.14f, b.Main);
        b.Line(-0.27f, 0.27f, 0.27f, -0.27f, 0.14f, b.Main);
    }

    private static void Music(PictogramBrush b, bool crossed)
    {
        b.Ellipse(-0.2f, -0.24f, 0.11f, 0.085f, b.Main);
        b.Ellipse(0.2f, -0.16f, 0.11f, 0.085f, b.Main);
        b.Box(-0.125f, 0.04f, 0.05f, 0.56f, b.Main);
        b.Box(0.275f, 0.12f, 0.05f, 0.56f, b.Main);
        b.Quad(-0.15f, 0.32f, -0.15f, 0.2f, 0.3f, 0.28f, 0.3f, 0.4f, b.Main);
        if (!crossed) return;
        b.Line(-0.38f, 0.38f, 0.38f, -0.38f, 0.17f, b.Dark);
        b.Line(-0.38f, 0.38f, 0.38f, -0.38f, 0.09f, b.Fixed(0xFF4D4D));
    }

    private static void Arrow(PictogramBrush b, float dx, float dy)
    {
        // The shaft runs from the tail to the base of the head; the head's tip is at 0.4 along the direction.
        b.Line(-dx * 0.32f, -dy * 0.32f, dx * 0.05f, dy * 0.05f, 0.18f, b.Main);
        b.Head(dx * 0.42f, dy * 0.42f, dx, dy, 0.38f, 0.66f, b.Main);
    }

    private static void Brake(PictogramBrush b)
    {
        b.Arc(0, 0, 0.27f, 0.35f, 0, 360, b.Main);
        b.Arc(0, 0, 0.41f, 0.47f, 125, 235, b.Main);
        b.Arc(0, 0, 0.41f, 0.47f, -55, 55, b.Main);
        b.Box(0, 0.05f, 0.09f, 0.24f, b.Main, 0.03f);
        b.Circle(0, -0.14f, 0.05f, b.Main);
    }

    private static void Eye(PictogramBrush b, float side)
    {
        b.Ellipse(0, 0, 0.44f, 0.26f, b.Main);
        b.Circle(side * 0.15f, 0, 0.16f, b.Dark);
        b.Circle(side * 0.15f, 0, 0.07f, b.Fixed(0x111318));
        b.Circle(side * 0.15f + 0.05f, 0.06f, 0.035f, b.Fixed(0xFFFFFF));
        b.Head(side * 0.5f, -0.36f, side, 0, 0.12f, 0.14f, b.Main);
        b.Line(0, -0.36f, side * 0.4f, -0.36f, 0.06f, b.Main);
    }

    private static void Globe(PictogramBrush b)
    {
        b.Arc(0, 0, 0.36f, 0.43f, 0, 360, b.Main);
        b.EllipseOutline(0, 0, 0.17f, 0.4f, 0.06f, b.Main);
        b.Box(0, 0, 0.8f, 0.06f, b.Main);
        b.Box(0, 0, 0.06f, 0.8f, b.Main);
        b.Box(0, 0.2f, 0.64f, 0.05f, b.Main);
        b.Box(0, -0.2f, 0.64f, 0.05f, b.Main);
    }

    private static void Palette(PictogramBrush b)
    {
        b.Ellipse(0, 0, 0.46f, 0.38f, b.Main);
        b.Circle(0.2f, -0.16f, 0.09f, b.Dark);
        b.Circle(-0.24f, 0.06f, 0.08f, b.Fixed(0xFF4D4D));
        b.Circle(-0.08f, 0.22f, 0.08f, b.Fixed(0xFFD23F));
        b.Circle(0.14f, 0.2f, 0.08f, b.Fixed(0x4CD964));
        b.Circle(-0.16f, -0.17f, 0.08f, b.Fixed(0x3DA5FF));
    }

    private static void Star(PictogramBrush b)
    {
        float px = 0, py = 0;
        for (int i = 0; i <= 10; i++)
        {
            float a = MathF.PI / 2 + i * MathF.PI / 5;
            float r = i % 2 == 0 ? 0.48f : 0.2f;
            float x = MathF.Cos(a) * r, y = MathF.Sin(a) * r - 0.03f;
            if (i > 0) b.Triangle(0, -0.03f, px, py, x, y, b.Main);
            px = x; py = y;
        }
    }

    private static void Home(PictogramBrush b)
    {
        b.Box(0.22f, 0.26f, 0.09f, 0.18f, b.Main);
        b.Triangle(-0.46f, 0.04f, 0.46f, 0.04f, 0, 0.44f, b.Main);
        b.Box(0, -0.2f, 0.62f, 0.48f, b.Main);
        b.Box(0, -0.28f, 0.16f, 0.28f, b.Dark, 0.03f);
    }

    private static void Retry(PictogramBrush b)
    {
        b.Arc(0, 0, 0.22f, 0.34f, 70, 350, b.Main);
        // The arc ends at 70°; the head points on, clockwise.
        float a = 70 * MathF.PI / 180;
        float cx = MathF.Cos(a) * 0.28f, cy = MathF.Sin(a) * 0.28f;
        b.Head(cx + MathF.Sin(a) * 0.2f, cy - MathF.Cos(a) * 0.2f, MathF.Sin(a), -MathF.Cos(a), 0.24f, 0.36f, b.Main);
    }

    private static void Next(PictogramBrush b)
    {
        b.Triangle(-0.34f, 0.3f, -0.34f, -0.3f, 0.14f, 0, b.Main);
        b.Box(0.25f, 0, 0.12f, 0.6f, b.Main, 0.03f);
    }

    private static void StopSign(PictogramBrush b)
    {
        b.Polygon(0, 0, 8, 0.48f, 22.5f, b.Fixed(0xFFFFFF));
        b.Polygon(0, 0, 8, 0.42f, 22.5f, b.Fixed(0xE53935));
        b.Box(0, 0, 0.5f, 0.14f, b.Fixed(0xFFFFFF), 0.03f);
    }

    private static void Crosswalk(PictogramBrush b)
    {
        // Light stripes on a dark road, whichever of the two the pictogram's colour is.
        b.Box(0, 0, 0.96f, 0.66f, b.IsLight ? b.Dark : b.Main, 0.08f);
        var stripes = b.IsLight ? b.Main : b.Fixed(0xFFFFFF);
        for (int i = 0; i < 4; i++) b.Box(-0.3f + i * 0.2f, 0, 0.11f, 0.52f, stripes, 0.02f);
    }

    private static void Bump(PictogramBrush b)
    {
        const int Steps = 12;
        float px = -0.32f, py = -0.18f;
        for (int i = 1; i <= Steps; i++)
        {
            float a = MathF.PI - i * MathF.PI / Steps;
            float x = MathF.Cos(a) * 0.32f, y = -0.18f + MathF.Sin(a) * 0.24f;
            b.Triangle(0, -0.18f, px, py, x, y, b.Main);
            px = x; py = y;
        }
        b.Box(0, -0.23f, 0.96f, 0.1f, b.Main, 0.03f);
        b.Box(-0.14f, -0.06f, 0.08f, 0.08f, b.Dark);
        b.Box(0.14f, -0.06f, 0.08f, 0.08f, b.Dark);
    }

    private static void Speed(PictogramBrush b)
    {
        b.Arc(0, -0.06f, 0.34f, 0.44f, -30, 210, b.Main);
        for (int i = 0; i <= 4; i++)
        {
            float a = (-30 + i * 60) * MathF.PI / 180;
            b.Line(MathF.Cos(a) * 0.22f, -0.06f + MathF.Sin(a) * 0.22f, MathF.Cos(a) * 0.28f, -0.06f + MathF.Sin(a) * 0.28f, 0.05f, b.Main);
        }
        b.Line(0, -0.06f, 0.2f, 0.16f, 0.07f, b.Fixed(0xFF4D4D));
        b.Circle(0, -0.06f, 0.07f, b.Main);
    }

    private static void Cone(PictogramBrush b)
    {
        var orange = b.Fixed(0xFF7A1A);
        var white = b.Fixed(0xFFFFFF);
        b.Quad(-0.06f, 0.42f, -0.27f, -0.3f, 0.27f, -0.3f, 0.06f, 0.42f, orange);
        b.Quad(-0.12f, 0.2f, -0.16f, 0.06f, 0.16f, 0.06f, 0.12f, 0.2f, white);
        b.Quad(-0.19f, -0.05f, -0.23f, -0.18f, 0.23f, -0.18f, 0.19f, -0.05f, white);
        b.Box(0, -0.35f, 0.76f, 0.1f, b.Fixed(0xE0600A), 0.03f);
    }

    private static void Roundabout(PictogramBrush b)
    {
        for (int i = 0; i < 3; i++)
        {
            float start = 90 + i * 120;
            b.Arc(0, 0, 0.22f, 0.33f, start + 12, start + 88, b.Main);
            float a = (start + 88) * MathF.PI / 180;
            float cx = MathF.Cos(a) * 0.275f, cy = MathF.Sin(a) * 0.275f;
            // Counter-clockwise round the island, as traffic on the right goes.
            b.Head(cx - MathF.Sin(a) * 0.16f, cy + MathF.Cos(a) * 0.16f, -MathF.Sin(a), MathF.Cos(a), 0.18f, 0.3f, b.Main);
        }
        b.Circle(0, 0, 0.1f, b.Main);
    }

    private static void Ambulance(PictogramBrush b)
    {
        var red = b.Fixed(0xE53935);
        b.Box(-0.1f, 0.02f, 0.7f, 0.5f, b.Main, 0.06f);
        b.Box(0.3f, -0.06f, 0.3f, 0.34f, b.Main, 0.08f);
        b.Box(0.33f, 0.02f, 0.14f, 0.12f, b.Light, 0.03f);
        b.Box(-0.1f, 0.02f, 0.26f, 0.08f, red);
        b.Box(-0.1f, 0.02f, 0.08f, 0.26f, red);
        b.Box(-0.22f, 0.31f, 0.14f, 0.08f, red, 0.03f);
        b.Box(0.0f, 0.31f, 0.14f, 0.08f, b.Fixed(0x3DA5FF), 0.03f);
        foreach (float x in stackalloc[] { -0.26f, 0.26f })
        {
            b.Circle(x, -0.24f, 0.12f, b.Dark);
            b.Circle(x, -0.24f, 0.05f, b.Light);
        }
    }

    private static void Bridge(PictogramBrush b)
    {
        b.Box(0, 0.06f, 0.98f, 0.1f, b.Main, 0.02f);
        b.Box(0, 0.22f, 0.9f, 0.04f, b.Main);
        for (int i = 0; i < 5; i++) b.Box(-0.4f + i * 0.2f, 0.16f, 0.04f, 0.14f, b.Main);
        b.Arc(0, -0.34f, 0.3f, 0.38f, 0, 180, b.Main);
        b.Box(-0.42f, -0.17f, 0.1f, 0.36f, b.Main);
        b.Box(0.42f, -0.17f, 0.1f, 0.36f, b.Main);
        b.Box(0, -0.4f, 0.98f, 0.06f, b.Fixed(0x3DA5FF), 0.03f);
    }
}
