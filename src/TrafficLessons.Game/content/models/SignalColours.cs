using TrafficLessons.Engine;

namespace TrafficLessons.Game.Content.Models;

/// <summary>
/// The colours of the lights' lit lamps, for cars and for walkers. A lit lamp glows (it is drawn in
/// its own colour, not shaded), so these are the colours on the screen. They are chosen so that the
/// lamps tell their meaning also to a child who does not see red and green apart: the red is a deep
/// red and the green a bright blue-green with a paler glow, so far apart in brightness (at least
/// 3 : 1, also as red-green or blue-yellow colour blindness sees them) that "dim lamp" and "bright
/// lamp" read as clearly as their places on the pole; and a lit red, which such a child sees darker
/// still, stands out as much from the black head of the light round it.
/// </summary>
public static class SignalColours
{
    /// <summary>The lit red lamp, the glow round it and the red standing figure with its glow: one deep red.</summary>
    public static readonly Color Red = Color.Hex(0xC64B39);

    public static readonly Color Amber = Color.Hex(0xFFC400);
    public static readonly Color AmberGlow = Color.Hex(0xFFE48A);

    /// <summary>The lit green lamp and the green walking figure: a bright blue-green, like a green signal's light.</summary>
    public static readonly Color Green = Color.Hex(0x7DFFD2);
    /// <summary>Round a lit green lamp or figure: paler still.</summary>
    public static readonly Color GreenGlow = Color.Hex(0xB4FFE6);
}
