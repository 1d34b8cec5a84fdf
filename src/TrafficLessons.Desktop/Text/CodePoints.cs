namespace TrafficLessons.Desktop.Text;

/// <summary>Walking a UTF-16 string by code point.</summary>
internal static class CodePoints
{
    /// <summary>The code point starting at <paramref name="index"/> and how many UTF-16 units it takes.
    /// A lone surrogate reads as U+FFFD.</summary>
    public static int At(string text, int index, out int length)
    {
        char c = text[index];
        if (char.IsHighSurrogate(c) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]))
        {
            length = 2;
            return char.ConvertToUtf32(c, text[index + 1]);
        }
        length = 1;
        return char.IsSurrogate(c) ? 0xFFFD : c;
    }

    /// <summary>The code point that ends just before <paramref name="index"/>.</summary>
    public static int Before(string text, int index)
    {
        char c = text[index - 1];
        if (char.IsLowSurrogate(c) && index >= 2 && char.IsHighSurrogate(text[index - 2]))
            return char.ConvertToUtf32(text[index - 2], c);
        return char.IsSurrogate(c) ? 0xFFFD : c;
    }
}
