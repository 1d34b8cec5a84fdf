using System.Globalization;

namespace TrafficLessons.Desktop.Text;

/// <summary>Writes one log line for each script (or set of symbols) that no installed font can
/// draw, the first time it turns up; later texts with the same gap stay quiet.</summary>
internal sealed class MissingGlyphReporter
{
    private readonly Action<string>? _log;
    private readonly HashSet<string> _reported = new();

    public MissingGlyphReporter(Action<string>? log) => _log = log;

    public void Report(string text, IReadOnlyList<int> missingCodePoints)
    {
        foreach (int cp in missingCodePoints)
        {
            string name = UnicodeInfo.NameOf(UnicodeInfo.ScriptOf(cp));
            if (!_reported.Add(name)) continue;
            _log?.Invoke(string.Create(CultureInfo.InvariantCulture,
                $"text: no installed font has {name} characters (U+{cp:X4} in \"{Shorten(text)}\"); they are left out; install {PackageFor(cp)} to show them"));
        }
    }

    /// <summary>The Debian or Ubuntu package with fonts for that character's script.</summary>
    private static string PackageFor(int codePoint)
    {
        var script = UnicodeInfo.ScriptOf(codePoint);
        bool eastAsian = script == HarfBuzzSharp.Script.Han || script == HarfBuzzSharp.Script.Hiragana
            || script == HarfBuzzSharp.Script.Katakana || script == HarfBuzzSharp.Script.Hangul;
        return eastAsian ? "fonts-noto-cjk" : "fonts-noto-core";
    }

    private static string Shorten(string text) => text.Length <= 60 ? text : text[..57] + "...";
}
