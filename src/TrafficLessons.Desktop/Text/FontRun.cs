using HarfBuzzSharp;
using SkiaSharp;

namespace TrafficLessons.Desktop.Text;

/// <summary>A stretch of text [Start, Start + Length) drawn with one typeface, in one script and at
/// one bidirectional level: the unit that is shaped in one go.</summary>
internal readonly record struct FontRun(int Start, int Length, SKTypeface Typeface, Script Script, string? Language, int Level)
{
    public int End => Start + Length;
    public bool IsRightToLeft => (Level & 1) == 1;
}
