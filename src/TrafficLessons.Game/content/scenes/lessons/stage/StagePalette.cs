using TrafficLessons.Engine;

namespace TrafficLessons.Game.Content.Scenes.Lessons.Stage;

/// <summary>The colours the lesson's interface is painted in, so that every card and button reads as one set.</summary>
internal static class StagePalette
{
    public static readonly Color Cream = Color.Hex(0xFFF4D6);
    public static readonly Color Ink = Color.Hex(0x38404C);
    public static readonly Color Green = Color.Hex(0x4CAF50);
    public static readonly Color Orange = Color.Hex(0xFF8A3D);
    public static readonly Color Blue = Color.Hex(0x3DB5FF);
    public static readonly Color Yellow = Color.Hex(0xFFC107);
    public static readonly Color Red = Color.Hex(0xE53935);
    public static readonly Color Purple = Color.Hex(0x8E6CEF);
    /// <summary>
    /// The colours of texts on the cream cards, dark enough to read at 4.5 : 1 or more against the
    /// cream (and white on <see cref="TitleInk"/>): the bright colours above are for faces and pictures.
    /// </summary>
    public static readonly Color TitleInk = Color.Hex(0xC2410C);
    public static readonly Color WinInk = Color.Hex(0x2E7D32);
    public static readonly Color LoseInk = Color.Hex(0xC62828);
    /// <summary>The main colour of the lose pictures (the cars and walkers in them).</summary>
    public static readonly Color CausePicture = Color.Hex(0x3D7FD8);
}
