/*
 * Per-channel arithmetic on float colours, where only the conversion to bytes clamps.
 */
using RColor = Raylib_cs.Color;
using GameColor = TrafficLessons.Engine.Color;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>The game's float colours as raylib's byte colours, and the few colour sums the renderer needs.</summary>
internal static class ColorConversion
{
    public static RColor ToRaylib(this GameColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static GameColor Times(this GameColor a, GameColor b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static GameColor WithAlpha(this GameColor c, float alpha) => new(c.R, c.G, c.B, alpha);

    /// <summary>
    /// t is not clamped: 0 gives a, 1 gives b, and values outside that range extrapolate.
    /// </summary>
    public static GameColor Mix(GameColor a, GameColor b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>
    /// Rounds, then clamps: 0.5 becomes 127.5 and then 128, while 1.2 becomes 306 and is held at
    /// 255.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
