using TrafficLessons.Engine;

namespace TrafficLessons.Game.Menu;

/// <summary>The page's colours that its behaviour sets.</summary>
public static class ParentPageLook
{
    public static readonly Color ShownTab = Color.Hex(0xFFD54F);
    public static readonly Color OtherTab = Color.Hex(0xFFFFFF);
}
