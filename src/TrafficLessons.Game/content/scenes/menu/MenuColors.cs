using TrafficLessons.Engine;

namespace TrafficLessons.Game.Content.Scenes;

/// <summary>The menu's bright colours.</summary>
internal static class MenuColors
{
    public static readonly Color Sky = Color.Hex(0x8FD8FF);
    public static readonly Color Sun = Color.Hex(0xFFE066);
    public static readonly Color Cloud = Color.Hex(0xFFFFFF, 0.92f);
    public static readonly Color Grass = Color.Hex(0x6CCB5F);
    public static readonly Color Road = Color.Hex(0x4A4F5A);
    public static readonly Color RoadMark = Color.Hex(0xFFFFFF);
    public static readonly Color Title = Color.Hex(0xFFD23F);

    public static readonly Color CarLessons = Color.Hex(0xFF7A3D);
    public static readonly Color PedestrianLessons = Color.Hex(0x3DA5FF);
    public static readonly Color ColourChoice = Color.Hex(0xFF5FA2);
    public static readonly Color LanguageChoice = Color.Hex(0x2EC4B6);
    /// <summary>The two kinds' colours darkened for texts on the cream cards, so they read at 4.5 : 1 and more.</summary>
    public static readonly Color CarLessonsText = Color.Hex(0xA8360A);
    public static readonly Color PedestrianLessonsText = Color.Hex(0x0D47A1);

    public static readonly Color PanelCard = Color.Hex(0xFFF6DE);
    public static readonly Color Close = Color.Hex(0xE53935);
    public static readonly Color ChoiceButton = Color.Hex(0xFFFFFF);
    public static readonly Color ChoiceText = Color.Hex(0x263238);
    public static readonly Color Badge = Color.Hex(0xFFFFFF);
    public static readonly Color Padlock = Color.Hex(0x455A64);
    public static readonly Color ChosenStar = Color.Hex(0xFFB300);
    public static readonly Color Loading = Color.Hex(0x1E88E5);
    /// <summary>Behind a completed tile's stars: dark enough for yellow to stand out on the tile's pure green.</summary>
    public static readonly Color StarShelf = Color.Hex(0x1B2A41, 0.82f);
    public static readonly Color StarOutline = Color.Hex(0x0D1520);

    /// <summary>The four paints of the player's car, in the order of the colour buttons.</summary>
    public static readonly Color[] CarPaints =
    {
        Color.Hex(0xE8262B), // red, "carrocorrida"
        Color.Hex(0xFFC21A), // yellow, "carrocorrida3"
        Color.Hex(0x1F6FE5), // blue, "carrocorrida2"
        Color.Hex(0x2DB84C), // green, "carrocorrida5"
    };
}
