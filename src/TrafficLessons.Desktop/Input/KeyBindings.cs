using Raylib_cs;

namespace TrafficLessons.Desktop.Input;

/// <summary>What a key does to an on-screen element.</summary>
public enum KeyRole
{
    /// <summary>Held while the key is down: press on key down, release on key up, no click.</summary>
    Hold,
    /// <summary>A button: press on key down, release and click on key up.</summary>
    Click,
}

/// <summary>One element a key may work, and how.</summary>
public readonly record struct KeyTarget(string Element, KeyRole Role);

/// <summary>A key and the elements it works, first reachable one first.</summary>
public sealed record KeyBinding(KeyboardKey Key, IReadOnlyList<KeyTarget> Targets)
{
    public string Describe() => string.Join(" or ", Targets.Select(t => t.Role == KeyRole.Hold ? $"hold {t.Element}" : $"click {t.Element}"));
}

/// <summary>
/// The keyboard's equivalents of the on-screen buttons, in one place. A key works the first of its
/// elements that is on screen, pressable and not covered (so the arrows drive in one lesson and
/// choose the turn in another, and nothing under a full-screen card is reachable).
/// </summary>
public static class KeyBindings
{
    /// <summary>Switches between a window and the full screen.</summary>
    public const KeyboardKey FullScreen = KeyboardKey.F11;

    private static KeyTarget Hold(string element) => new(element, KeyRole.Hold);
    private static KeyTarget Click(string element) => new(element, KeyRole.Click);

    /// <summary>Start, next lesson, retry: the panel buttons that Enter reaches, in this order.</summary>
    private static readonly KeyTarget[] Confirm = { Click("btfecharanuncio"), Click("btcomecar"), Click("btproxfase"), Click("btreset") };

    /// <summary>Pause, or resume when paused: the keys P and Esc and a gamepad's start button.</summary>
    public static readonly KeyTarget[] PauseOrResume = { Click("btcontinuar"), Click("btpausa") };

    /// <summary>
    /// Esc: pause or resume, on a lesson's start card (where there is nothing to pause yet) back to the
    /// menu, and elsewhere out of a panel, as the pad's east button goes.
    /// </summary>
    private static readonly KeyTarget[] PauseResumeOrLeave = [Click("btcontinuar"), Click("btpausa"), Click(StartCardHome), .. GamepadBindings.Back];

    /// <summary>The start card's home button (the game's own name for it).</summary>
    private const string StartCardHome = Game.Content.Scenes.Lessons.LessonStage.StartCardHome;

    public static readonly IReadOnlyList<KeyBinding> All = new KeyBinding[]
    {
        new(KeyboardKey.Space, new[] { Hold("btandar"), Click("btdesviar") }),
        new(KeyboardKey.Up, new[] { Hold("btandar"), Click("btcima"), Click("btcima2") }),
        new(KeyboardKey.Down, new[] { Hold("btfreiar"), Click("btbaixo"), Click("btbaixo2") }),
        new(KeyboardKey.B, new[] { Hold("btfreiar") }),
        new(KeyboardKey.H, new[] { Hold("btbuzina") }),
        new(KeyboardKey.Left, new[] { Hold("btolharcima"), Click("btpassarela") }),
        new(KeyboardKey.Right, new[] { Hold("btolharbaixo") }),
        new(KeyboardKey.W, new[] { Click("btcima") }),
        new(KeyboardKey.S, new[] { Click("btbaixo") }),
        new(KeyboardKey.Q, new[] { Click("btcima2") }),
        new(KeyboardKey.A, new[] { Click("btbaixo2") }),
        new(KeyboardKey.D, new[] { Click("btdesviar") }),
        new(KeyboardKey.Enter, Confirm),
        new(KeyboardKey.KpEnter, Confirm),
        new(KeyboardKey.R, new[] { Click("btreset") }),
        new(KeyboardKey.M, new[] { Click("btmenu"), Click(StartCardHome) }),
        new(KeyboardKey.P, PauseOrResume),
        new(KeyboardKey.Escape, PauseResumeOrLeave),
    };

    /// <summary>Where an arrow key walks the focus outside a lesson being played; none for any other key.</summary>
    public static PadButtons FocusDirection(KeyboardKey key) => key switch
    {
        KeyboardKey.Up => PadButtons.Up,
        KeyboardKey.Down => PadButtons.Down,
        KeyboardKey.Left => PadButtons.Left,
        KeyboardKey.Right => PadButtons.Right,
        _ => PadButtons.None,
    };

    /// <summary>The keys that press the focused button outside a lesson being played.</summary>
    public static bool PressesFocus(KeyboardKey key) => key is KeyboardKey.Enter or KeyboardKey.KpEnter or KeyboardKey.Space;

    /// <summary>
    /// The key whose binding a key works on this side of traffic: Left and Right work the buttons on
    /// that side of the screen, and on the left side of traffic the look and footbridge buttons have
    /// changed sides (the world is shown mirrored), so the two arrows change bindings with them.
    /// </summary>
    public static KeyboardKey OnScreen(KeyboardKey key, Engine.TrafficSide side) =>
        side != Engine.TrafficSide.Left ? key : key switch
        {
            KeyboardKey.Left => KeyboardKey.Right,
            KeyboardKey.Right => KeyboardKey.Left,
            _ => key,
        };

    public static KeyBinding? For(KeyboardKey key)
    {
        foreach (var binding in All)
            if (binding.Key == key) return binding;
        return null;
    }
}
