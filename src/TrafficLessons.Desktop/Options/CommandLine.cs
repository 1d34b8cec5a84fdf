using System.Text;

namespace TrafficLessons.Desktop.Options;

/// <summary>
/// The options the program knows and the reading of a command line into their values, before any
/// value is checked: <c>--name value</c>, <c>--name=value</c> or <c>--name:value</c>, a switch
/// alone (or followed by true or false), the help asked for anywhere. Small and plain on purpose:
/// it runs before the window opens, so it is part of every start.
/// </summary>
internal static class CommandLine
{
    /// <summary>One option: its name, the name of its value in the help (null for a switch), its help text.</summary>
    public sealed record Option(string Name, string? ValueName, string Description)
    {
        public bool IsSwitch => ValueName is null;
    }

    public static readonly Option Scene = new("--scene", "NAME", "Start in this scene (e.g. menu, fase3, pedestre1) in place of the title card.");
    public static readonly Option Settings = new("--settings", "PATH", "Keep the settings in this file in place of the user's data folder.");
    public static readonly Option Language = new("--language", "CODE", "Pretend the device's language is this one (e.g. pt-BR, de).");
    public static readonly Option Seed = new("--seed", "N", "Fix the random source (headless runs use 1 unless given).");
    public static readonly Option Headless = new("--headless", null, "Run without a window, as fast as possible.");
    public static readonly Option FixedDt = new("--fixed-dt", "SECONDS", "Use this frame time for every frame (headless default: 1/60).");
    public static readonly Option Frames = new("--frames", "N", "Stop after this many frames.");
    public static readonly Option Seconds = new("--seconds", "S", "Stop after this many seconds of game time.");
    public static readonly Option Script = new("--script", "FILE", "Timed input, one event a line: <seconds> press|release|click <object name>; # starts a comment.");
    public static readonly Option Report = new("--report", "FILE", "At exit, write a JSON report of the run to this file.");
    public static readonly Option Screenshot = new("--screenshot", "FILE", "Write the last frame drawn to this PNG file.");
    public static readonly Option WindowSize = new("--window-size", "WxH", "Open the window at this size in pixels (default 1280x720).");
    public static readonly Option TrafficSide = new("--traffic-side", "left|right", "Show traffic keeping to this side for this run, in place of the stored choice (not stored).");

    // Which child plays.
    public static readonly Option Profile = new("--profile", "N", "Play as child N (1-4) this run, without the title card's choice; a child not there yet is added.");

    // Multisampling: decided from the renderer unless forced.
    public static readonly Option Msaa = new("--msaa", "on|off|auto", "Smooth the edges with 4x multisampling: auto (the default) on a graphics card, off on a software renderer.");

    public static readonly Option[] All = { Scene, Settings, Language, Seed, Headless, FixedDt, Frames, Seconds, Script, Report, Screenshot, WindowSize,
        Profile, TrafficSide, Msaa };
    private static readonly string[] HelpNames = { "--help", "-h", "-?", "/h", "/?" };

    /// <summary>What a command line gave: the value of each option given, whether help was asked for, its first fault.</summary>
    public sealed class Given
    {
        private readonly Dictionary<Option, string> _values = new();

        public bool HelpAsked { get; internal set; }
        /// <summary>The first thing wrong with the command line as a list of options, or null.</summary>
        public string? Fault { get; internal set; }

        /// <summary>The value given (a switch's is "true" or "false"); null when the option is not given.</summary>
        public string? this[Option option] => _values.GetValueOrDefault(option);

        internal bool Add(Option option, string value) => _values.TryAdd(option, value);
    }

    public static Given Read(IReadOnlyList<string> args)
    {
        var given = new Given();
        for (int i = 0; i < args.Count; i++)
        {
            var token = args[i];
            if (IsHelp(token))
            {
                given.HelpAsked = true;
                continue;
            }
            var (name, attached) = Split(token);
            var option = Find(name);
            if (option is null)
            {
                given.Fault ??= token.StartsWith('-')
                    ? $"unknown option \"{Engine.Printable.Shorten(token)}\""
                    : $"unexpected argument \"{Engine.Printable.Shorten(token)}\" (options start with --)";
                continue;
            }
            string? value = attached;
            if (option.IsSwitch)
            {
                if (value is null && i + 1 < args.Count && IsTrueOrFalse(args[i + 1])) value = args[++i];
                value ??= "true";
                if (!IsTrueOrFalse(value))
                {
                    given.Fault ??= $"{option.Name} takes no value but true or false, not \"{Engine.Printable.Shorten(value)}\"";
                    continue;
                }
                value = value.ToLowerInvariant();
            }
            else if (value is null)
            {
                // A value may start with a minus (--seed -7), but another option is not a value.
                if (i + 1 < args.Count && !IsHelp(args[i + 1]) && Find(Split(args[i + 1]).Name) is null) value = args[++i];
                else
                {
                    given.Fault ??= $"{option.Name} needs a value ({option.ValueName})";
                    continue;
                }
            }
            if (!given.Add(option, value)) given.Fault ??= $"{option.Name} is given more than once";
        }
        return given;
    }

    public static string Help(string programName, string description)
    {
        var text = new StringBuilder();
        text.Append(description).Append("\n\nUsage: ").Append(programName).Append(" [options]\n\nOptions:\n");
        var rows = new List<(string Left, string Right)>();
        foreach (var option in All) rows.Add((option.IsSwitch ? option.Name : $"{option.Name} <{option.ValueName}>", option.Description));
        rows.Add(("-h, --help", "Show this help and stop."));
        int width = rows.Max(r => r.Left.Length) + 2;
        foreach (var (left, right) in rows) text.Append("  ").Append(left.PadRight(width)).Append(right).Append('\n');
        return text.ToString();
    }

    private static bool IsHelp(string token) => Array.IndexOf(HelpNames, token) >= 0;

    private static bool IsTrueOrFalse(string text) =>
        text.Equals("true", StringComparison.OrdinalIgnoreCase) || text.Equals("false", StringComparison.OrdinalIgnoreCase);

    /// <summary>"--name=value" or "--name:value" into the name and the value; other tokens whole, with no value.</summary>
    private static (string Name, string? Value) Split(string token)
    {
        if (!token.StartsWith("--", StringComparison.Ordinal)) return (token, null);
        int at = token.IndexOfAny(new[] { '=', ':' }, 2);
        return at < 0 ? (token, null) : (token[..at], token[(at + 1)..]);
    }

    private static Option? Find(string name)
    {
        foreach (var option in All)
            if (option.Name == name) return option;
        return null;
    }
}
