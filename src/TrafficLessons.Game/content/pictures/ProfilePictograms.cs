namespace TrafficLessons.Game.Content.Pictures;

/// <summary>
/// The children's pictures (an animal's face each, drawn in the child's colour) and the parents'
/// page's own: add a child, give a child back, the table of figures, a day's bar of play.
/// </summary>
public static partial class Pictograms
{
    private static readonly Ink FaceEye = Ink.Fixed(0x263238);
    private static readonly Ink Snout = Ink.Fixed(0xFFF3E0);

    private static void Eyes(Pictogram b, float y, float apart)
    {
        b.Circle(-apart, y, 0.05f, FaceEye);
        b.Circle(apart, y, 0.05f, FaceEye);
        b.Circle(-apart + 0.015f, y + 0.02f, 0.015f, Ink.Fixed(0xFFFFFF));
        b.Circle(apart + 0.015f, y + 0.02f, 0.015f, Ink.Fixed(0xFFFFFF));
    }

    /// <summary>A cat's face: pointed ears, whiskers.</summary>
    private static void ProfileCat(Pictogram b)
    {
        b.Triangle(-0.36f, 0.06f, -0.1f, 0.26f, -0.32f, 0.46f, Ink.Main);
        b.Triangle(0.36f, 0.06f, 0.1f, 0.26f, 0.32f, 0.46f, Ink.Main);
        b.Triangle(-0.3f, 0.16f, -0.16f, 0.26f, -0.29f, 0.37f, Ink.Light);
        b.Triangle(0.3f, 0.16f, 0.16f, 0.26f, 0.29f, 0.37f, Ink.Light);
        b.Ellipse(0, -0.02f, 0.38f, 0.32f, Ink.Main);
        Eyes(b, 0.04f, 0.15f);
        b.Triangle(-0.05f, -0.07f, 0.05f, -0.07f, 0, -0.13f, Ink.Fixed(0xF48FB1));
        foreach (float side in new[] { -1f, 1f })
        {
            b.Line(side * 0.1f, -0.12f, side * 0.42f, -0.06f, 0.02f, FaceEye);
            b.Line(side * 0.1f, -0.15f, side * 0.42f, -0.18f, 0.02f, FaceEye);
        }
    }

    /// <summary>A dog's face: long floppy ears, a big nose.</summary>
    private static void ProfileDog(Pictogram b)
    {
        b.Ellipse(0, 0, 0.33f, 0.34f, Ink.Main);
        b.Ellipse(-0.34f, 0.02f, 0.1f, 0.24f, Ink.Dark);
        b.Ellipse(0.34f, 0.02f, 0.1f, 0.24f, Ink.Dark);
        b.Ellipse(0, -0.15f, 0.18f, 0.14f, Snout);
        Eyes(b, 0.08f, 0.13f);
        b.Ellipse(0, -0.09f, 0.07f, 0.05f, FaceEye);
        b.Box(0, -0.22f, 0.08f, 0.06f, Ink.Fixed(0xE53935), 0.03f);
    }

    /// <summary>A rabbit's face: two tall ears, front teeth.</summary>
    private static void ProfileRabbit(Pictogram b)
    {
        b.Ellipse(-0.13f, 0.3f, 0.08f, 0.2f, Ink.Main);
        b.Ellipse(0.13f, 0.3f, 0.08f, 0.2f, Ink.Main);
        b.Ellipse(-0.13f, 0.3f, 0.035f, 0.14f, Ink.Light);
        b.Ellipse(0.13f, 0.3f, 0.035f, 0.14f, Ink.Light);
        b.Ellipse(0, -0.12f, 0.3f, 0.27f, Ink.Main);
        Eyes(b, -0.06f, 0.12f);
        b.Circle(0, -0.16f, 0.04f, Ink.Fixed(0xF48FB1));
        b.Box(-0.025f, -0.25f, 0.045f, 0.07f, Ink.Fixed(0xFFFFFF), 0.01f);
        b.Box(0.025f, -0.25f, 0.045f, 0.07f, Ink.Fixed(0xFFFFFF), 0.01f);
    }

    /// <summary>A bear's face: round ears, a light muzzle.</summary>
    private static void ProfileBear(Pictogram b)
    {
        b.Circle(-0.26f, 0.26f, 0.12f, Ink.Main);
        b.Circle(0.26f, 0.26f, 0.12f, Ink.Main);
        b.Circle(-0.26f, 0.26f, 0.06f, Ink.Light);
        b.Circle(0.26f, 0.26f, 0.06f, Ink.Light);
        b.Ellipse(0, -0.02f, 0.35f, 0.32f, Ink.Main);
        b.Ellipse(0, -0.14f, 0.15f, 0.12f, Snout);
        Eyes(b, 0.06f, 0.13f);
        b.Ellipse(0, -0.09f, 0.06f, 0.04f, FaceEye);
    }

    /// <summary>A child's head and shoulders with a plus: add a child.</summary>
    private static void ProfileAdd(Pictogram b)
    {
        b.Circle(-0.1f, 0.14f, 0.15f, Ink.Main);
        b.Ellipse(-0.1f, -0.3f, 0.27f, 0.2f, Ink.Main);
        b.Box(0.28f, 0.16f, 0.3f, 0.08f, Ink.Main, 0.03f);
        b.Box(0.28f, 0.16f, 0.08f, 0.3f, Ink.Main, 0.03f);
    }

    /// <summary>A child's head and shoulders with a minus: remove this child.</summary>
    private static void ProfileRemove(Pictogram b)
    {
        b.Circle(-0.1f, 0.14f, 0.15f, Ink.Main);
        b.Ellipse(-0.1f, -0.3f, 0.27f, 0.2f, Ink.Main);
        b.Box(0.28f, 0.16f, 0.3f, 0.08f, Ink.Main, 0.03f);
    }

    /// <summary>An arrow going round back to where it began: take back what was just done.</summary>
    private static void Undo(Pictogram b)
    {
        b.Arc(0.04f, -0.02f, 0.18f, 0.3f, -90, 150, Ink.Main);
        b.Head(-0.36f, 0.12f, -0.5f, -0.86f, 0.24f, 0.3f, Ink.Main);
    }

    /// <summary>A grid of rows and columns: the table of figures.</summary>
    private static void Table(Pictogram b)
    {
        b.Box(0, 0, 0.8f, 0.66f, Ink.Main, 0.06f);
        for (int row = 0; row < 3; row++)
            for (int column = 0; column < 3; column++)
                b.Box(-0.24f + column * 0.24f, 0.18f - row * 0.18f, 0.2f, 0.13f, Ink.Light, 0.02f);
    }

    /// <summary>Bars of three heights: time played per day.</summary>
    private static void DayBars(Pictogram b)
    {
        b.Box(-0.26f, -0.2f, 0.16f, 0.24f, Ink.Main, 0.03f);
        b.Box(0, -0.08f, 0.16f, 0.48f, Ink.Main, 0.03f);
        b.Box(0.26f, -0.14f, 0.16f, 0.36f, Ink.Main, 0.03f);
        b.Box(0, -0.35f, 0.8f, 0.05f, Ink.Dark);
    }
}
