namespace TrafficLessons.Game.Content.Pictures;

/// <summary>The topic pictures of the walking lessons after the footbridge.</summary>
public static partial class Pictograms
{
    /// <summary>"pedestre6": a car coming out between two parked cars, and a child waiting on the kerb.</summary>
    private static void ParkedCars(Pictogram b)
    {
        foreach (float x in new[] { -0.3f, 0.3f })
        {
            b.Box(x, 0.02f, 0.34f, 0.5f, Ink.Main, 0.08f);
            b.Box(x, 0.1f, 0.24f, 0.14f, Ink.Light, 0.03f);
        }
        // the car that comes out between them
        b.Box(0, 0.3f, 0.2f, 0.3f, Ink.Fixed(0xFF8A3D), 0.06f);
        b.Head(0, 0.02f, 0, -1, 0.14f, 0.18f, Ink.Fixed(0xFF8A3D));
        // the child on the kerb
        b.Circle(0, -0.3f, 0.06f, Ink.Main);
        b.Line(0, -0.36f, 0, -0.48f, 0.07f, Ink.Main);
    }

    /// <summary>"pedestre7": a car that has stopped before a zebra.</summary>
    private static void CarStops(Pictogram b)
    {
        b.Box(0, -0.26f, 0.96f, 0.36f, Ink.DarkWhenLight, 0.06f);
        for (int i = 0; i < 5; i++) b.Box(-0.36f + i * 0.18f, -0.26f, 0.1f, 0.28f, Ink.MainWhenLight, 0.02f);
        b.Box(0, 0.2f, 0.56f, 0.26f, Ink.Main, 0.09f);
        b.Box(0, 0.34f, 0.34f, 0.12f, Ink.Main, 0.05f);
        foreach (float x in new[] { -0.2f, 0.2f }) b.Circle(x, 0.08f, 0.07f, Ink.Dark);
        b.Box(0, 0.0f, 0.7f, 0.04f, Ink.Fixed(0xE53935));
    }

    /// <summary>"pedestre8": the school, with its roof, door and flag.</summary>
    private static void School(Pictogram b)
    {
        b.Box(0, -0.14f, 0.8f, 0.5f, Ink.Main, 0.04f);
        b.Triangle(-0.48f, 0.11f, 0.48f, 0.11f, 0, 0.34f, Ink.Main);
        b.Box(0, -0.27f, 0.16f, 0.24f, Ink.Light, 0.03f);
        foreach (float x in new[] { -0.25f, 0.25f }) b.Box(x, -0.06f, 0.14f, 0.12f, Ink.Light, 0.02f);
        b.Line(0, 0.34f, 0, 0.5f, 0.03f, Ink.Main);
        b.Quad(0, 0.5f, 0.16f, 0.45f, 0, 0.4f, 0, 0.4f, Ink.Fixed(0xE53935));
    }
}
