/*
 * Scans a text once for kana and Hangul, so language choice for each run can rest on the whole
 * text rather than on that run alone.
 */
namespace TrafficLessons.Desktop.Text;

/// <summary>What the whole text says about the language of its Han characters.</summary>
internal readonly record struct TextFacts(bool HasKana, bool HasHangul)
{
    public static TextFacts Of(string text)
    {
        bool kana = false, hangul = false;
        foreach (char c in text)
        {
            // Halfwidth katakana count as kana; Han characters set neither flag, so a text of Han
            // alone gives (false, false).
            if (c is (>= '\u3040' and <= '\u30FF') or (>= '\u31F0' and <= '\u31FF') or (>= '\uFF66' and <= '\uFF9F')) kana = true;
            else if (c is (>= '\uAC00' and <= '\uD7AF') or (>= '\u1100' and <= '\u11FF') or (>= '\u3130' and <= '\u318F')) hangul = true;
        }
        return new TextFacts(kana, hangul);
    }
}
