using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Text;

/// <summary>
/// How glyphs are painted: the fill colour, an optional outline round each glyph (OutlineWidth
/// pixels beyond its edge) and an optional drop shadow (the filled and outlined shape again,
/// offset by ShadowOffsetX/Y pixels, y down). A transparent colour or a zero size turns a part off.
/// </summary>
public readonly record struct TextStyle(
    Color Fill,
    Color OutlineColour = default,
    float OutlineWidth = 0,
    Color ShadowColour = default,
    float ShadowOffsetX = 0,
    float ShadowOffsetY = 0)
{
    public static TextStyle Plain(Color fill) => new(fill);

    /// <summary>The cartoon look for panel titles: the fill with a dark outline and a soft shadow
    /// below it, sized for <paramref name="pixelSize"/>.</summary>
    public static TextStyle Cartoon(Color fill, float pixelSize)
    {
        float outline = MathF.Max(1f, MathF.Round(pixelSize * 0.08f));
        float shadow = MathF.Max(1f, MathF.Round(pixelSize * 0.06f));
        return new TextStyle(fill, Color.Hex(0x1B2A4A), outline, new Color(0, 0, 0, 0.45f), shadow * 0.5f, shadow);
    }

    public TextStyle WithOutline(Color colour, float width) => this with { OutlineColour = colour, OutlineWidth = width };

    public TextStyle WithShadow(Color colour, float offsetX, float offsetY) =>
        this with { ShadowColour = colour, ShadowOffsetX = offsetX, ShadowOffsetY = offsetY };

    internal bool HasOutline => OutlineWidth > 0 && OutlineColour.A > 0;
    internal bool HasShadow => ShadowColour.A > 0 && (ShadowOffsetX != 0 || ShadowOffsetY != 0);
}
