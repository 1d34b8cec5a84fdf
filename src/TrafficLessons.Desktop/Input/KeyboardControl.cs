using Raylib_cs;
using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Input;

/// <summary>
/// The keyboard as the game reads it. Outside a lesson being played (the menu, its panels, a lesson's
/// start, pause, win or lose panel, the house card, the parents' pages) the arrow keys walk the focus
/// over the buttons on screen and Enter or Space presses the focused one: held while the key is down,
/// clicked when it comes up, so a hold (the parents' corner button) works as a finger's does. While a
/// lesson is played, and for every other key, <see cref="KeyBindings"/> works the lesson's controls.
/// The focus is shown from the first use of a walking key on, and shared with the gamepad.
/// </summary>
public sealed class KeyboardControl
{
    private readonly World _world;
    private readonly MenuFocus _focus;
    private readonly WorldPointerTargets _targets;
    private readonly KeyboardMapper _bindings = new();
    /// <summary>The element each focus key pressed, so its release goes there.</summary>
    private readonly Dictionary<KeyboardKey, GameObject> _pressed = new();
    private int _sceneGeneration;

    public KeyboardControl(World world, MenuFocus focus)
    {
        _world = world;
        _focus = focus;
        _targets = new WorldPointerTargets(world);
        _sceneGeneration = world.SceneGeneration;
    }

    /// <summary>An arrow, Enter or Space has been pressed since the game started.</summary>
    public bool InUse { get; private set; }

    public GameObject? Focused => _focus.Current;

    /// <summary>Called once a frame before the keys: forgets what went with the last scene and keeps the focus on a button on screen.</summary>
    public void BeginFrame()
    {
        if (_world.SceneGeneration != _sceneGeneration)
        {
            _sceneGeneration = _world.SceneGeneration;
            _bindings.Forget();
            _pressed.Clear();
        }
        if (InUse) _focus.Refresh(show: true);
    }

    public void KeyDown(KeyboardKey key)
    {
        if (_pressed.ContainsKey(key) || _bindings.IsKeyHolding(key)) return;
        if (IsFocusKey(key))
        {
            InUse = true;
            _focus.Refresh(show: true);
            if (!_focus.Playing && Walk(key)) return;
        }
        _bindings.KeyDown(key, _targets, _world.TrafficSide);
    }

    public void KeyUp(KeyboardKey key)
    {
        if (_pressed.Remove(key, out var target))
        {
            if (IsHeld(target) || target.IsRemoved) return;
            _world.QueuePointer(PointerAction.Release, target);
            if (_world.IsReachable(target)) _world.QueuePointer(PointerAction.Click, target);
            return;
        }
        _bindings.KeyUp(key, _targets);
    }

    /// <summary>Moves the focus or presses the focused button; false when there is nothing for the key to do here.</summary>
    private bool Walk(KeyboardKey key)
    {
        var direction = KeyBindings.FocusDirection(key);
        if (direction != PadButtons.None)
        {
            _focus.Move(direction);
            return _focus.Current is not null;
        }
        if (_focus.Current is not GameObject focused || !_world.IsReachable(focused)) return false;
        bool alreadyHeld = IsHeld(focused);
        _pressed[key] = focused;
        if (!alreadyHeld) _world.QueuePointer(PointerAction.Press, focused);
        return true;
    }

    private static bool IsFocusKey(KeyboardKey key) =>
        KeyBindings.FocusDirection(key) != PadButtons.None || KeyBindings.PressesFocus(key);

    private bool IsHeld(GameObject target)
    {
        foreach (var (_, held) in _pressed)
            if (ReferenceEquals(held, target)) return true;
        return false;
    }
}
