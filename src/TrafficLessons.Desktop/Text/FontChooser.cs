using HarfBuzzSharp;
using SkiaSharp;

namespace TrafficLessons.Desktop.Text;

/// <summary>
/// Picks the installed typeface that draws each character: one friendly bold sans for Latin,
/// Cyrillic and Greek, and for every other script a typeface found through the system's font
/// manager with the script's language (so Han reads Japanese in Japanese text and Chinese
/// elsewhere). Typefaces are looked up once and kept.
/// </summary>
public sealed class FontChooser : IDisposable
{
    /// <summary>Families tried first for the default typeface, in order.</summary>
    public static readonly IReadOnlyList<string> DefaultFamilies = ["Noto Sans", "DejaVu Sans", "Liberation Sans", "Arial"];

    private readonly SKFontManager _manager;
    private readonly BundledFonts _bundled;
    private readonly SKFontStyle _style;
    private readonly Dictionary<(Script Script, string? Language), SKTypeface?> _byScript = new();
    private readonly Dictionary<(int CodePoint, string? Language), SKTypeface?> _byCharacter = new();
    private readonly Dictionary<IntPtr, SKFont> _probes = new();

    /// <param name="bundled">Fonts tried before the system's; those shipped beside the game unless given.</param>
    public FontChooser(SKFontManager? manager = null, SKFontStyle? style = null, BundledFonts? bundled = null)
    {
        _manager = manager ?? SKFontManager.Default;
        _bundled = bundled ?? BundledFonts.Shipped;
        _style = style ?? SKFontStyle.Bold;
        DefaultTypeface = FindDefault();
    }

    /// <summary>The typeface for Latin, Cyrillic and Greek, and for anything that no other script claims.</summary>
    public SKTypeface DefaultTypeface { get; }

    /// <summary>False on a machine without fonts: then the default typeface is an empty stand-in that draws nothing.</summary>
    public bool HasLatinFont => Covers(DefaultTypeface, 'A');

    /// <summary>
    /// The typeface that draws <paramref name="codePoint"/> as part of a run of <paramref name="script"/>
    /// in <paramref name="language"/> (a BCP 47 tag or null), or null when no installed font has it.
    /// </summary>
    public SKTypeface? Choose(int codePoint, Script script, string? language)
    {
        var primary = PrimaryFor(script, language, codePoint);
        if (primary is not null && Covers(primary, codePoint)) return primary;
        if (Covers(DefaultTypeface, codePoint)) return DefaultTypeface;

        var key = (codePoint, language);
        if (!_byCharacter.TryGetValue(key, out var fallback))
        {
            fallback = Match(codePoint, language) ?? (language is null ? null : Match(codePoint, null));
            _byCharacter[key] = fallback;
        }
        return fallback;
    }

    /// <summary>Whether <paramref name="typeface"/> has a glyph for <paramref name="codePoint"/>.</summary>
    public bool Covers(SKTypeface typeface, int codePoint)
    {
        if (!_probes.TryGetValue(typeface.Handle, out var probe))
        {
            probe = new SKFont(typeface);
            _probes[typeface.Handle] = probe;
        }
        return probe.ContainsGlyph(codePoint);
    }

    /// <summary>
    /// The language to ask the font manager for, for a run of <paramref name="script"/>. Han takes
    /// Japanese when the text has kana, Korean when it has Hangul, otherwise Simplified Chinese.
    /// The Chinese tag is written the way fontconfig understands it ("zh-CN", not "zh-Hans").
    /// </summary>
    public static string? LanguageFor(Script script, bool textHasKana, bool textHasHangul)
    {
        if (script == Script.Hiragana || script == Script.Katakana) return "ja";
        if (script == Script.Han) return textHasKana ? "ja" : textHasHangul ? "ko" : "zh-CN";
        if (script == Script.Hangul) return "ko";
        if (script == Script.Devanagari) return "hi";
        if (script == Script.Arabic) return "ar";
        if (script == Script.Hebrew) return "he";
        if (script == Script.Thai) return "th";
        return null;
    }

    private SKTypeface? PrimaryFor(Script script, string? language, int firstCodePoint)
    {
        if (UnicodeInfo.IsNeutralScript(script) || script == Script.Latin || script == Script.Cyrillic || script == Script.Greek)
            return DefaultTypeface;

        var key = (script, language);
        if (_byScript.TryGetValue(key, out var typeface)) return typeface;

        foreach (var family in PreferredFamilies(script, language))
        {
            typeface = MatchFamily(family);
            if (typeface is not null && Covers(typeface, firstCodePoint)) break;
            typeface = null;
        }
        typeface ??= Match(firstCodePoint, language);
        _byScript[key] = typeface;
        return typeface;
    }

    /// <summary>Families that draw a script well, where several installed fonts could.</summary>
    private static IEnumerable<string> PreferredFamilies(Script script, string? language)
    {
        if (script == Script.Arabic) return ["Noto Sans Arabic", "Noto Naskh Arabic", "Noto Kufi Arabic"];
        if (script == Script.Devanagari) return ["Noto Sans Devanagari"];
        if (script == Script.Hangul) return ["Noto Sans CJK KR"];
        if (script == Script.Han || script == Script.Hiragana || script == Script.Katakana)
            return language switch
            {
                "ja" => ["Noto Sans CJK JP"],
                "ko" => ["Noto Sans CJK KR"],
                _ => ["Noto Sans CJK SC"],
            };
        return [];
    }

    private SKTypeface FindDefault()
    {
        foreach (var family in DefaultFamilies)
        {
            var typeface = MatchFamily(family);
            if (typeface is not null) return typeface;
        }
        return Match('A', null) ?? SKTypeface.Default;
    }

    /// <summary>The shipped or installed family of that exact name in our style, or null.</summary>
    private SKTypeface? MatchFamily(string family)
    {
        if (_bundled.Family(family, _style) is { } shipped) return shipped;
        var typeface = _manager.MatchFamily(family, _style);
        if (typeface is null) return null;
        if (!string.Equals(typeface.FamilyName, family, StringComparison.OrdinalIgnoreCase)) return null;
        return typeface;
    }

    private SKTypeface? Match(int codePoint, string? language)
    {
        string[] languages = language is null ? [] : [language];
        var typeface = _manager.MatchCharacter(null, _style, languages, codePoint);
        if (typeface is null) return null;
        return Covers(typeface, codePoint) ? typeface : null;
    }

    /// <summary>Frees the fonts made here. The typefaces themselves stay: Skia hands the same
    /// typeface object to every caller that asks for it, so disposing one would break the others.</summary>
    public void Dispose()
    {
        foreach (var probe in _probes.Values) probe.Dispose();
        _probes.Clear();
        _byScript.Clear();
        _byCharacter.Clear();
    }
}
