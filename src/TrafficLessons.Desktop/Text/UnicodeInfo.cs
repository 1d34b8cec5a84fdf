using HarfBuzzSharp;

namespace TrafficLessons.Desktop.Text;

/// <summary>The few Unicode properties the text layer needs, taken from HarfBuzz's own character
/// database so that script and category agree with what the shaper sees.</summary>
internal static class UnicodeInfo
{
    private static readonly UnicodeFunctions Functions = UnicodeFunctions.Default;

    public static Script ScriptOf(int codePoint) => Functions.GetScript(codePoint);

    public static UnicodeGeneralCategory CategoryOf(int codePoint) => Functions.GetGeneralCategory(codePoint);

    /// <summary>A script that belongs to no writing system of its own: spaces, punctuation, digits,
    /// combining marks and unassigned code points take the script of the text around them.</summary>
    public static bool IsNeutralScript(Script script) =>
        script == Script.Common || script == Script.Inherited || script == Script.Unknown || script == Script.Invalid;

    public static bool IsRightToLeft(Script script) =>
        !IsNeutralScript(script) && script.HorizontalDirection == Direction.RightToLeft;

    public static bool IsDigit(int codePoint) => CategoryOf(codePoint) == UnicodeGeneralCategory.DecimalNumber;

    /// <summary>Combining marks and joiners: they belong to the character before them.</summary>
    public static bool IsMark(int codePoint)
    {
        if (codePoint is 0x200C or 0x200D) return true; // zero-width non-joiner / joiner
        var category = CategoryOf(codePoint);
        return category is UnicodeGeneralCategory.NonSpacingMark
            or UnicodeGeneralCategory.SpacingMark
            or UnicodeGeneralCategory.EnclosingMark;
    }

    /// <summary>A space that a line may break after. No-break spaces are not.</summary>
    public static bool IsBreakingSpace(int codePoint) =>
        codePoint is ' ' or '\t' or 0x1680 or (>= 0x2000 and <= 0x2006) or (>= 0x2008 and <= 0x200A)
            or 0x205F or 0x3000;

    /// <summary>Characters that draw nothing on purpose; a font lacking them is not a missing glyph.</summary>
    public static bool IsInvisibleControl(int codePoint)
    {
        var category = CategoryOf(codePoint);
        return category is UnicodeGeneralCategory.Control or UnicodeGeneralCategory.Format
            or UnicodeGeneralCategory.LineSeparator or UnicodeGeneralCategory.ParagraphSeparator;
    }

    /// <summary>Han ideographs, kana and CJK punctuation: Chinese and Japanese lines may break
    /// between any two of them.</summary>
    public static bool IsCjkBreakable(int codePoint)
    {
        var script = ScriptOf(codePoint);
        if (script == Script.Han || script == Script.Hiragana || script == Script.Katakana) return true;
        return codePoint is (>= 0x3000 and <= 0x303F) or (>= 0x30A0 and <= 0x30FF) or (>= 0xFF00 and <= 0xFF60);
    }

    /// <summary>An English name for a script, for log lines.</summary>
    public static string NameOf(Script script)
    {
        if (IsNeutralScript(script)) return "unassigned, private-use or symbol";
        if (script == Script.Latin) return "Latin";
        if (script == Script.Cyrillic) return "Cyrillic";
        if (script == Script.Greek) return "Greek";
        if (script == Script.Arabic) return "Arabic";
        if (script == Script.Hebrew) return "Hebrew";
        if (script == Script.Devanagari) return "Devanagari";
        if (script == Script.Han) return "Han";
        if (script == Script.Hiragana) return "Hiragana";
        if (script == Script.Katakana) return "Katakana";
        if (script == Script.Hangul) return "Hangul";
        if (script == Script.Thai) return "Thai";
        return "script " + script;
    }
}
