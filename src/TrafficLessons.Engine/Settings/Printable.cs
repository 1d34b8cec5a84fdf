using System.Globalization;
using System.Text;

namespace TrafficLessons.Engine;

/// <summary>
/// Outside text made safe to show in one line of a message: control characters and direction
/// overrides escaped (so a file name cannot break the line or reorder it), and long text shortened.
/// </summary>
public static class Printable
{
    public const int DefaultLength = 60;

    public static string Shorten(string text, int maximumLength = DefaultLength)
    {
        var shown = new StringBuilder(Math.Min(text.Length, maximumLength) + 8);
        for (int i = 0; i < text.Length; i++)
        {
            if (shown.Length >= maximumLength)
            {
                shown.Append('…');
                break;
            }
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                shown.Append(c).Append(text[++i]);
                continue;
            }
            if (c == '\\') shown.Append(@"\\");
            else if (c == '\n') shown.Append(@"\n");
            else if (c == '\r') shown.Append(@"\r");
            else if (c == '\t') shown.Append(@"\t");
            else if (char.IsControl(c) || char.IsSurrogate(c) || IsDirectionControl(c))
                shown.Append(@"\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            else shown.Append(c);
        }
        return shown.ToString();
    }

    private static bool IsDirectionControl(char c) => c is (>= '\u202a' and <= '\u202e') or (>= '\u2066' and <= '\u2069') or '\u200e' or '\u200f' or '\u061c';
}
