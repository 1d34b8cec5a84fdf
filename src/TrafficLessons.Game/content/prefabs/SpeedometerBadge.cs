using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Content.Prefabs;

/// <summary>
/// The speed display of the speed lessons: a round dial badge with the speedometer picture behind a
/// big number, so a child sees "40" while driving and "20" while braking.
/// </summary>
public static class SpeedometerBadge
{
    public const string TextName = "velocidadetxt";
    public const float Diameter = 190f;

    private static readonly Color Rim = Color.Hex(0xFFFFFF, 0.85f);
    private static readonly Color Dial = Color.Hex(0x23395B);
    private static readonly Color Needle = Color.Hex(0x8FD3FF, 0.55f);
    private static readonly Color Number = Color.Hex(0xFFFFFF);

    /// <summary>The badge at <paramref name="position"/> on the canvas; returns the text the brake writes the speed into.</summary>
    public static UiText Build(World world, GameObject canvas, Vector2 position, string startText = "40")
    {
        var rim = world.Panel("velocimetro", canvas, position, new Vector2(Diameter, Diameter), Rim, radius: Diameter / 2);
        rim.Get<UiImage>()!.RaycastTarget = false;
        float inner = Diameter - 16f;
        var dial = world.Panel("velocimetro_mostrador", rim, Vector2.Zero, new Vector2(inner, inner), Dial, radius: inner / 2);
        dial.Get<UiImage>()!.RaycastTarget = false;
        world.Picture("velocimetro_figura", dial, new Vector2(0, 18), new Vector2(inner, inner), "speed", Needle);
        return world.Label(TextName, dial, new Vector2(0, -34), new Vector2(inner, 90), startText, 76, Number, outline: true);
    }
}
