namespace TrafficLessons.Game.Content.Pictures;

/// <summary>The pictures of the parents' choices page: the page itself, its sounds, its switches and the two sides of the road.</summary>
public static partial class Pictograms
{
    /// <summary>The page's own picture: three sliders, each with its knob at another place.</summary>
    private static void Choices(Pictogram b)
    {
        float[] knobs = [-0.18f, 0.2f, -0.02f];
        for (int i = 0; i < 3; i++)
        {
            float y = 0.3f - i * 0.3f;
            b.Line(-0.38f, y, 0.38f, y, 0.07f, Ink.Main);
            b.Circle(knobs[i], y, 0.11f, Ink.Main);
            b.Circle(knobs[i], y, 0.05f, Ink.Light);
        }
    }

    /// <summary>A face from the side, mouth open, with the waves of its voice in front of it.</summary>
    private static void Voice(Pictogram b)
    {
        b.Circle(-0.14f, 0.06f, 0.3f, Ink.Main);
        b.Triangle(0.1f, 0.02f, 0.2f, -0.06f, 0.1f, -0.12f, Ink.Main);
        b.Circle(-0.02f, 0.14f, 0.045f, Ink.Dark);
        b.Box(0.08f, -0.08f, 0.08f, 0.05f, Ink.Dark, 0.02f);
        b.Arc(0.16f, -0.06f, 0.15f, 0.2f, -40, 40, Ink.Main);
        b.Arc(0.16f, -0.06f, 0.26f, 0.31f, -40, 40, Ink.Main);
    }

    /// <summary>A finger tapping once: the hand, and a ring under its fingertip.</summary>
    private static void Tap(Pictogram b)
    {
        b.EllipseOutline(-0.1f, 0.28f, 0.2f, 0.12f, 0.05f, Ink.Main);
        b.Inset(Hand, 0.02f, -0.06f, 0.8f);
    }

    /// <summary>A snail, the slow one.</summary>
    private static void CalmPace(Pictogram b)
    {
        b.Box(0.02f, -0.24f, 0.8f, 0.12f, Ink.Main, 0.06f);
        b.Circle(0.02f, 0.02f, 0.26f, Ink.Main);
        b.Arc(0.02f, 0.02f, 0.1f, 0.15f, 0, 360, Ink.Light);
        b.Circle(0.02f, 0.02f, 0.04f, Ink.Light);
        b.Line(0.34f, -0.2f, 0.4f, 0.1f, 0.06f, Ink.Main);
        b.Line(0.34f, -0.2f, 0.28f, 0.08f, 0.05f, Ink.Main);
        b.Circle(0.4f, 0.12f, 0.045f, Ink.Main);
        b.Circle(0.28f, 0.1f, 0.04f, Ink.Main);
    }

    /// <summary>Less motion: a star whose motion lines trail behind it, and the two bars of "hold still" beside it.</summary>
    private static void LessMotion(Pictogram b)
    {
        b.Inset(Star, 0.0f, 0.1f, 0.56f);
        for (int i = 0; i < 3; i++)
            b.Line(-0.46f, 0.24f - i * 0.14f, -0.34f, 0.24f - i * 0.14f, 0.05f, Ink.Main);
        b.Box(0.22f, -0.3f, 0.1f, 0.3f, Ink.Dark, 0.03f);
        b.Box(0.4f, -0.3f, 0.1f, 0.3f, Ink.Dark, 0.03f);
    }

    /// <summary>Bigger writing: a large letter-like A beside a small one, with a growing arrow.</summary>
    private static void LargeText(Pictogram b)
    {
        Letter(b, -0.3f, -0.3f, 0.3f);
        Letter(b, 0.14f, -0.38f, 0.68f);
        b.Head(-0.16f, 0.34f, 1, 1, 0.12f, 0.14f, Ink.Main);
        b.Line(-0.38f, 0.12f, -0.22f, 0.28f, 0.05f, Ink.Main);
    }

    /// <summary>An A drawn with strokes: its foot's middle at (x, y), as high as <paramref name="size"/>.</summary>
    private static void Letter(Pictogram b, float x, float y, float size)
    {
        float half = size * 0.42f, stroke = MathF.Max(0.05f, size * 0.14f);
        b.Line(x - half, y, x, y + size, stroke, Ink.Main);
        b.Line(x, y + size, x + half, y, stroke, Ink.Main);
        b.Line(x - half * 0.5f, y + size * 0.38f, x + half * 0.5f, y + size * 0.38f, stroke * 0.85f, Ink.Main);
    }

    private static void Minus(Pictogram b) => b.Box(0, 0, 0.62f, 0.16f, Ink.Main, 0.06f);

    private static void Plus(Pictogram b)
    {
        b.Box(0, 0, 0.62f, 0.16f, Ink.Main, 0.06f);
        b.Box(0, 0, 0.16f, 0.62f, Ink.Main, 0.06f);
    }

    /// <summary>
    /// A road seen from above, going up the picture, with its dashed middle line and a car going up in
    /// the lane on its right (<paramref name="side"/> 1) or on its left (-1); an arrow in the other lane
    /// shows the traffic there coming down.
    /// </summary>
    private static void RoadSide(Pictogram b, float side)
    {
        b.Box(0, 0, 0.74f, 1f, Ink.Fixed(0x4A4F5A));
        b.Box(-0.4f, 0, 0.06f, 1f, Ink.Fixed(0xFFFFFF));
        b.Box(0.4f, 0, 0.06f, 1f, Ink.Fixed(0xFFFFFF));
        for (int i = 0; i < 4; i++) b.Box(0, -0.38f + i * 0.25f, 0.05f, 0.13f, Ink.Fixed(0xFFFFFF));
        float car = 0.19f * side;
        b.Box(car, -0.06f, 0.22f, 0.4f, Ink.Main, 0.07f);
        b.Box(car, 0.04f, 0.16f, 0.1f, Ink.Fixed(0xCFE8FF), 0.03f);
        b.Head(car, 0.3f, 0, 1, 0.12f, 0.18f, Ink.Fixed(0xFFFFFF));
        b.Head(-car, -0.3f, 0, -1, 0.12f, 0.18f, Ink.Fixed(0xB0B6C0));
        b.Line(-car, 0.26f, -car, -0.2f, 0.05f, Ink.Fixed(0xB0B6C0));
    }
}
