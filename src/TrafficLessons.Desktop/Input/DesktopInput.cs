using System.Numerics;
using Raylib_cs;
using TrafficLessons.Desktop.Rendering;
using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Input;

/// <summary>Reads the window's keyboard, gamepads, mouse and touch screen each frame and queues the pointer events on the world.</summary>
public sealed class DesktopInput
{
    private readonly World _world;
    private readonly WorldPointerTargets _targets;
    private readonly KeyboardControl _keys;
    private readonly QuickKeyTaps _taps = new();
    private readonly GamepadReader _pad = new();
    private readonly GamepadMapper _padButtons;
    private readonly PointerTracker _pointers = new();
    private readonly PointerSample[] _samples = new PointerSample[PointerTracker.Capacity];
    private readonly MouseFrames _mouse = new();
    private readonly Vector2?[] _mouseSteps = new Vector2?[2];

    public DesktopInput(World world)
    {
        _world = world;
        _targets = new WorldPointerTargets(world);
        // One focus for the arrows and the pad: either walks it from where the other left it.
        var focus = new MenuFocus(world);
        _keys = new KeyboardControl(world, focus);
        _padButtons = new GamepadMapper(world, focus);
    }

    public void Poll()
    {
        _keys.BeginFrame();
        _taps.ReleaseLastFrames(_keys);
        ReadQuickTaps();
        var bindings = KeyBindings.All;
        for (int i = 0; i < bindings.Count; i++)
        {
            var key = bindings[i].Key;
            if (Raylib.IsKeyPressed(key)) _keys.KeyDown(key);
            if (Raylib.IsKeyReleased(key)) _keys.KeyUp(key);
        }
        if (Raylib.IsGamepadAvailable(0) && Raylib.IsGamepadButtonPressed(0, GamepadButton.MiddleRight)) PauseOrResume();
        // A borderless window over the whole monitor, so the monitor keeps its own resolution.
        if (Raylib.IsKeyPressed(KeyBindings.FullScreen)) Raylib.ToggleBorderlessWindowed();
        _padButtons.Update(_pad.Read());

        ReadPointers();
    }

    /// <summary>Bound keys in raylib's queue of presses that are neither down nor newly pressed now: pressed and let go since the last frame.</summary>
    private void ReadQuickTaps()
    {
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var key = (KeyboardKey)code;
            if (KeyBindings.For(key) is null || Raylib.IsKeyDown(key) || Raylib.IsKeyPressed(key)) continue;
            _taps.Tapped(key, _keys);
        }
    }

    /// <summary>The gamepad's start button clicks the first of pause and resume that is on screen.</summary>
    private void PauseOrResume()
    {
        foreach (var target in KeyBindings.PauseOrResume)
        {
            if (!_targets.IsReachable(target.Element)) continue;
            _targets.Press(target.Element);
            _targets.Release(target.Element);
            _targets.Click(target.Element);
            return;
        }
    }

    private void ReadPointers()
    {
        var mapping = CanvasMapping.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var transitions = MouseButtonLog.Take();
        // Fingers when the screen reports any (raylib also reports the first finger as the mouse), otherwise the mouse's button.
        int touches = Math.Min(Raylib.GetTouchPointCount(), _samples.Length);
        for (int i = 0; i < touches; i++) _samples[i] = new PointerSample(Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i));
        if (touches > 0)
        {
            _pointers.Update(_samples.AsSpan(0, touches), mapping, _world);
            return;
        }
        Vector2? down = Raylib.IsMouseButtonDown(MouseButton.Left) ? Raylib.GetMousePosition() : null;
        int steps = _mouse.Plan(_pointers.IsDown(PointerTracker.MouseId), down, transitions, _mouseSteps);
        for (int i = 0; i < steps; i++)
        {
            int count = 0;
            if (_mouseSteps[i] is Vector2 at) _samples[count++] = new PointerSample(PointerTracker.MouseId, at);
            _pointers.Update(_samples.AsSpan(0, count), mapping, _world);
        }
    }
}
