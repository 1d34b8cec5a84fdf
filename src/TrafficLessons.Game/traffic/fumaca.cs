using TrafficLessons.Engine;

namespace TrafficLessons.Game.Traffic;

/// <summary>
/// Colours a smoke puff: while the puff is higher than 14.5 above its parent, its colour fades from
/// <see cref="startColor"/> to <see cref="endColor"/> by a fixed step each frame, and starts again once
/// the end colour has been shown. At 14.5 or below it stays at the first step of the fade.
/// </summary>
public sealed class fumaca : Behaviour
{
    public const float StepPerFrame = 0.018f;
    public const float FadesAboveHeight = 14.5f;
    /// <summary>Two colours count as equal when their components differ by less than this, all taken together.</summary>
    private const float SameColourSquared = 1e-10f;

    public Color startColor;
    public Color endColor;
    /// <summary>Fade position: 0 is the start colour, 1 and above the end colour.</summary>
    public float t;
    /// <summary>The material's colour as it was at the beginning of this frame.</summary>
    public Color cor;

    private Material? _material;

    /// <summary>The puff takes a material of its own (with the scene), so that its fade leaves other puffs alone.</summary>
    public override void Created()
    {
        var holder = GameObject.Get<MeshHolder>();
        if (holder is null) return;
        _material = holder.Material?.Copy() ?? new Material("fumaca", Color.White);
        holder.Material = _material;
    }

    public override void Update()
    {
        if (_material is null) return;
        cor = _material.Color;
        t += StepPerFrame;
        _material.Color = Lerp(startColor, endColor, Math.Clamp(t, 0f, 1f));
        if (Same(cor, endColor)) t = 0f;
        if (Transform.LocalPosition.Y <= FadesAboveHeight) t = 0f;
    }

    public static Color Lerp(Color from, Color to, float c) => new(
        from.R + (to.R - from.R) * c,
        from.G + (to.G - from.G) * c,
        from.B + (to.B - from.B) * c,
        from.A + (to.A - from.A) * c);

    private static bool Same(Color a, Color b)
    {
        float dr = a.R - b.R, dg = a.G - b.G, db = a.B - b.B, da = a.A - b.A;
        return dr * dr + dg * dg + db * db + da * da < SameColourSquared;
    }
}
