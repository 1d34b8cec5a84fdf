/*
 * Carries the five inputs of a TextRasterizer.Render call as one value, compared field by field,
 * with both operators going through the typed Equals. An input added here must also join Equals,
 * or requests differing only in it would count as the same key.
 */
using TrafficLessons.Engine;
namespace TrafficLessons.Desktop.Text;

/// <summary>Everything that decides how a text is rendered; the key of <see cref="TextCache"/>.
/// A struct holding the string reference, so looking one up allocates nothing.</summary>
public readonly struct TextRequest : IEquatable<TextRequest>
{
    public TextRequest(string text, float pixelSize, in TextStyle style, float maxWidth, TextAlignment alignment)
    {
        Text = text;
        PixelSize = pixelSize;
        Style = style;
        MaxWidth = maxWidth;
        Alignment = alignment;
    }

    public string Text { get; }
    public float PixelSize { get; }
    public TextStyle Style { get; }
    public float MaxWidth { get; }
    public TextAlignment Alignment { get; }

    /// <summary>
    /// The text comes last, so its characters are compared only once the rest matches. Unlike ==,
    /// float.Equals treats NaN as equal to NaN, so such a key still equals itself.
    /// </summary>
    public bool Equals(TextRequest other) =>
        PixelSize.Equals(other.PixelSize)
        && MaxWidth.Equals(other.MaxWidth)
        && Alignment == other.Alignment
        && Style.Equals(other.Style)
        && string.Equals(Text, other.Text, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is TextRequest other && Equals(other);

    public override int GetHashCode() =>
        HashCode.Combine(string.GetHashCode(Text, StringComparison.Ordinal), PixelSize, MaxWidth, Alignment, Style);

    public static bool operator ==(TextRequest left, TextRequest right) => left.Equals(right);
    public static bool operator !=(TextRequest left, TextRequest right) => !left.Equals(right);
}
