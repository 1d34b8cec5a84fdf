using System.Globalization;

namespace TrafficLessons.Engine;

/// <summary>One timed pointer event of an input script.</summary>
public readonly record struct ScriptEvent(double Seconds, PointerAction Action, string Element, int Line);

/// <summary>
/// Timed input, one event a line: "&lt;seconds&gt; press|release|click &lt;object name&gt;"; '#' starts a
/// comment. Seconds are real program time since the start.
/// </summary>
public sealed class InputScript
{
    private readonly ScriptEvent[] _events;
    private int _next;

    private InputScript(ScriptEvent[] events) => _events = events;

    public IReadOnlyList<ScriptEvent> Events => _events;
    public List<string> Missed { get; } = new();

    /// <summary>Parses a script; a malformed line throws <see cref="FormatException"/> naming the line.</summary>
    public static InputScript Parse(string text)
    {
        var events = new List<ScriptEvent>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            line = line.Trim();
            if (line.Length == 0) continue;
            var parts = line.Split((char[]?)null, 3, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 3)
                throw new FormatException($"line {i + 1}: expected \"<seconds> press|release|click <object name>\", got \"{line}\"");
            if (!double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !double.IsFinite(seconds) || seconds < 0)
                throw new FormatException($"line {i + 1}: \"{parts[0]}\" is not a number of seconds");
            PointerAction action = parts[1].ToLowerInvariant() switch
            {
                "press" => PointerAction.Press,
                "release" => PointerAction.Release,
                "click" => PointerAction.Click,
                _ => throw new FormatException($"line {i + 1}: \"{parts[1]}\" is not press, release or click"),
            };
            events.Add(new ScriptEvent(seconds, action, parts[2].Trim(), i + 1));
        }
        return new InputScript(events.OrderBy(e => e.Seconds).ToArray());
    }

    /// <summary>
    /// Queues every event that is due, landing at its element's centre as a finger would; one whose
    /// element is missing, inactive, not interactable or covered there is recorded as missed. Where
    /// the element cannot take the press but a part of it on top there can (the cover that makes a
    /// locked lesson's tile answer a tap), the part takes it, as it would take a finger's.
    /// </summary>
    public void Feed(World world)
    {
        double now = world.Time.UnscaledTime;
        while (_next < _events.Length && _events[_next].Seconds <= now + 1e-9)
        {
            var e = _events[_next++];
            bool found = e.Action switch
            {
                PointerAction.Click => QueueClick(world, e.Element),
                PointerAction.Press => QueuePress(world, e.Element),
                _ => QueueRelease(world, e.Element),
            };
            if (!found) Missed.Add($"{e.Seconds.ToString(CultureInfo.InvariantCulture)} {e.Action.ToString().ToLowerInvariant()} {e.Element}");
        }
    }

    /// <summary>Parts that took a scripted press in their element's place, by the element's name, so the release lifts the same finger.</summary>
    private readonly Dictionary<string, GameObject> _pressedParts = new(StringComparer.Ordinal);

    private bool QueuePress(World world, string element)
    {
        if (world.QueuePointer(PointerAction.Press, element)) return true;
        if (PartTakingThePress(world, element) is not { } part) return false;
        world.QueuePointer(PointerAction.Press, part);
        _pressedParts[element] = part;
        return true;
    }

    private bool QueueRelease(World world, string element)
    {
        if (!_pressedParts.Remove(element, out var part)) return world.QueuePointer(PointerAction.Release, element);
        world.QueuePointer(PointerAction.Release, part);
        return true;
    }

    private static bool QueueClick(World world, string element)
    {
        if (world.QueuePointer(PointerAction.Press, element))
        {
            world.QueuePointer(PointerAction.Release, element);
            world.QueuePointer(PointerAction.Click, element);
            return true;
        }
        if (PartTakingThePress(world, element) is not { } part) return false;
        world.QueuePointer(PointerAction.Press, part);
        world.QueuePointer(PointerAction.Release, part);
        world.QueuePointer(PointerAction.Click, part);
        return true;
    }

    /// <summary>
    /// What a finger at the element's centre lands on when that is a part of the element (not the
    /// element itself, not something covering it) and takes presses; null otherwise.
    /// </summary>
    private static GameObject? PartTakingThePress(World world, string element)
    {
        var target = world.Find(element);
        if (target?.Get<UiElement>() is not { } ui) return null;
        var hit = world.ElementAt(ui.PlacedRect().Center);
        if (hit is null || ReferenceEquals(hit, target) || hit.Get<UiButton>() is { Interactable: false }) return null;
        for (var o = hit.Parent; o is not null; o = o.Parent)
            if (ReferenceEquals(o, target)) return hit;
        return null;
    }

    public bool Done => _next >= _events.Length;
}
