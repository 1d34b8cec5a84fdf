using HarfBuzzSharp;
using SkiaSharp;

namespace TrafficLessons.Desktop.Text;

/// <summary>Splits a paragraph into runs of one typeface, one script and one direction.</summary>
internal static class TextItemizer
{
    /// <summary>
    /// The runs of text[start..end) in logical order. <paramref name="levels"/> holds the resolved
    /// bidirectional level of each UTF-16 unit. Characters no installed font has are kept in the run
    /// of their neighbours (they shape to the missing glyph, which is left out when drawing).
    /// </summary>
    public static List<FontRun> Itemize(string text, int start, int end, byte[] levels, FontChooser fonts, TextFacts facts)
    {
        var runs = new List<FontRun>();
        if (start >= end) return runs;

        var scripts = ResolveScripts(text, start, end);

        int runStart = start;
        SKTypeface? runTypeface = null;
        Script runScript = default;
        string? runLanguage = null;
        int runLevel = -1;

        for (int i = start; i < end;)
        {
            int cp = CodePoints.At(text, i, out int length);
            var script = scripts[i - start];
            var language = FontChooser.LanguageFor(script, facts.HasKana, facts.HasHangul);
            int level = levels[i];

            SKTypeface? typeface;
            if (runTypeface is not null && StaysInRun(cp, runTypeface, fonts))
                typeface = runTypeface;
            else
                typeface = fonts.Choose(cp, script, language) ?? runTypeface ?? fonts.DefaultTypeface;

            bool sameRun = runTypeface is not null && ReferenceEquals(typeface, runTypeface)
                && script == runScript && level == runLevel;
            if (!sameRun)
            {
                if (runTypeface is not null)
                    runs.Add(new FontRun(runStart, i - runStart, runTypeface, runScript, runLanguage, runLevel));
                runStart = i;
                runTypeface = typeface;
                runScript = script;
                runLanguage = language;
                runLevel = level;
            }
            i += length;
        }
        runs.Add(new FontRun(runStart, end - runStart, runTypeface!, runScript, runLanguage, runLevel));
        return runs;
    }

    /// <summary>A mark stays with the letter it sits on when the letter's font has it; joiners,
    /// variation selectors and other invisible controls always do, as the shaper needs them there.</summary>
    private static bool StaysInRun(int codePoint, SKTypeface runTypeface, FontChooser fonts) =>
        UnicodeInfo.IsInvisibleControl(codePoint)
        || codePoint is (>= 0xFE00 and <= 0xFE0F) or (>= 0xE0100 and <= 0xE01EF)
        || (UnicodeInfo.IsMark(codePoint) && fonts.Covers(runTypeface, codePoint));

    /// <summary>The script of each UTF-16 unit; spaces, punctuation, digits and marks take the script
    /// before them (or, at the start, the first one after them).</summary>
    private static Script[] ResolveScripts(string text, int start, int end)
    {
        var scripts = new Script[end - start];
        Script current = Script.Common;
        bool seenReal = false;
        for (int i = start; i < end;)
        {
            int cp = CodePoints.At(text, i, out int length);
            var script = UnicodeInfo.ScriptOf(cp);
            if (!UnicodeInfo.IsNeutralScript(script))
            {
                if (!seenReal)
                {
                    for (int k = 0; k < i - start; k++) scripts[k] = script;
                    seenReal = true;
                }
                current = script;
            }
            for (int k = 0; k < length; k++) scripts[i - start + k] = current;
            i += length;
        }
        return scripts;
    }
}
