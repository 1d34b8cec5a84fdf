using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Input;

/// <summary>
/// Turns the gamepad's buttons into pointer events, as <see cref="GamepadBindings"/> says, landing
/// where a finger would: an element that is hidden, locked or covered gets nothing. A button
/// remembers the element it pressed, so its release goes there even if the screen changed since;
/// a button's element is clicked on release only if it can still be reached. The focus is shown from
/// the first use of the pad on.
/// </summary>
public sealed class GamepadMapper
{
    private readonly World _world;
    private readonly MenuFocus _focus;
    private readonly GameObject?[] _pressed = new GameObject?[PadButtonSet.Each.Length];
    private readonly bool[] _clicks = new bool[PadButtonSet.Each.Length];
    private PadButtons _down;
    private int _sceneGeneration;

    public GamepadMapper(World world) : this(world, new MenuFocus(world)) { }

    /// <summary>A pad that walks <paramref name="focus"/>, shared with the keyboard's arrows.</summary>
    public GamepadMapper(World world, MenuFocus focus)
    {
        _world = world;
        _focus = focus;
        _sceneGeneration = world.SceneGeneration;
    }

    /// <summary>A pad button has been pressed since the game started.</summary>
    public bool InUse { get; private set; }

    public GameObject? Focused => _focus.Current;

    /// <summary>Takes the buttons held in this frame; those that changed since the last frame press or release.</summary>
    public void Update(PadButtons down)
    {
        if (_world.SceneGeneration != _sceneGeneration)
        {
            // The pressed elements went with their scene: nothing to release.
            _sceneGeneration = _world.SceneGeneration;
            Array.Clear(_pressed);
        }
        var released = _down & ~down;
        var pressed = down & ~_down;
        _down = down;
        if (pressed != PadButtons.None) InUse = true;
        if (!InUse) return;

        var each = PadButtonSet.Each;
        for (int i = 0; i < each.Length; i++)
            if ((released & each[i]) != 0) Up(i);
        _focus.Refresh(show: true);
        for (int i = 0; i < each.Length; i++)
            if ((pressed & each[i]) != 0) Down(i, each[i]);
    }

    private void Down(int index, PadButtons button)
    {
        if (button == PadButtons.Start)
        {
            PressFirst(index, GamepadBindings.PauseOrResume);
            return;
        }
        if (_focus.Playing)
        {
            PressFirst(index, GamepadBindings.Play(button, _world.TrafficSide));
            return;
        }
        if ((button & PadButtonSet.Directions) != 0) _focus.Move(button);
        else if (button == PadButtons.South && _focus.Current is GameObject focused && _world.IsReachable(focused)) Press(index, focused, click: true);
        else if (button == PadButtons.East) PressFirst(index, GamepadBindings.Back);
    }

    private void PressFirst(int index, IReadOnlyList<KeyTarget> targets)
    {
        for (int i = 0; i < targets.Count; i++)
        {
            var target = _world.Find(targets[i].Element);
            if (target is null || !_world.IsReachable(target)) continue;
            Press(index, target, targets[i].Role == KeyRole.Click);
            return;
        }
    }

    private void Press(int index, GameObject target, bool click)
    {
        bool alreadyHeld = IsHeld(target);
        _pressed[index] = target;
        _clicks[index] = click;
        if (!alreadyHeld) _world.QueuePointer(PointerAction.Press, target);
    }

    private void Up(int index)
    {
        var target = _pressed[index];
        if (target is null) return;
        _pressed[index] = null;
        if (IsHeld(target) || target.IsRemoved) return;
        _world.QueuePointer(PointerAction.Release, target);
        if (_clicks[index] && _world.IsReachable(target)) _world.QueuePointer(PointerAction.Click, target);
    }

    private bool IsHeld(GameObject target)
    {
        foreach (var held in _pressed)
            if (ReferenceEquals(held, target)) return true;
        return false;
    }
}
