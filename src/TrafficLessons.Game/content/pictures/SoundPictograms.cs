namespace TrafficLessons.Game.Content.Pictures;

/// <summary>The pictures that show a sound to a child who cannot hear it: the siren, the horn's rings and the win's burst.</summary>
public static partial class Pictograms
{
    /// <summary>A flashing light: a red dome on a dark base, with yellow rays round it, on a white disc so it reads over any scene.</summary>
    private static void Siren(Pictogram b)
    {
        b.Circle(0, 0, 0.5f, Ink.Fixed(0xFFFFFF));
        for (int i = 0; i < 7; i++)
        {
            float a = MathF.PI * (0.05f + i * 0.15f);
            float c = MathF.Cos(a), s = MathF.Sin(a);
            b.Line(c * 0.3f, -0.06f + s * 0.3f, c * 0.44f, -0.06f + s * 0.44f, 0.06f, Ink.Fixed(0xE08A00));
        }
        b.Box(0, -0.28f, 0.58f, 0.12f, Ink.Fixed(0x38404C), 0.03f);
        b.Box(0, -0.14f, 0.4f, 0.18f, Ink.Fixed(0xD32F2F));
        b.Circle(0, -0.05f, 0.2f, Ink.Fixed(0xD32F2F));
        b.Ellipse(-0.07f, 0.0f, 0.05f, 0.08f, Ink.Fixed(0xFFCDD2));
    }

    /// <summary>Three rings of sound spreading to the right, as from a horn.</summary>
    private static void SoundRings(Pictogram b)
    {
        b.Circle(-0.38f, 0, 0.08f, Ink.Main);
        for (int i = 0; i < 3; i++)
        {
            float inner = 0.14f + i * 0.14f;
            b.Arc(-0.38f, 0, inner, inner + 0.07f, -50, 50, Ink.Main);
        }
    }

    /// <summary>A burst of twelve rays round an empty middle, behind the win card's stars.</summary>
    private static void Burst(Pictogram b)
    {
        for (int i = 0; i < 12; i++)
        {
            float a = MathF.PI * i / 6f;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            b.Triangle(c * 0.2f - s * 0.05f, s * 0.2f + c * 0.05f, c * 0.2f + s * 0.05f, s * 0.2f - c * 0.05f, c * 0.5f, s * 0.5f, Ink.Main);
        }
    }
}
