using Raylib_cs;

namespace TrafficLessons.Desktop.Input;

/// <summary>
/// Reads the connected gamepads into <see cref="PadButtons"/>: every pad counts (a child may pick up
/// any of them), the d-pad and the left stick give the same directions, a trigger counts when pulled
/// well down. The stick has to be pushed well over to count and let back a good way to stop counting,
/// so a stick resting near the middle does not flicker.
/// </summary>
public sealed class GamepadReader
{
    public const int MostPads = 4;
    public const float StickOn = 0.6f, StickOff = 0.35f;
    /// <summary>Analogue triggers read -1 at rest and 1 fully pulled: this is three quarters of the way.</summary>
    public const float TriggerOn = 0.5f;

    private PadButtons _stick;

    public PadButtons Read()
    {
        var down = PadButtons.None;
        float x = 0, y = 0;
        for (int pad = 0; pad < MostPads; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad)) continue;
            down |= Buttons(pad);
            float px = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), py = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY);
            if (MathF.Abs(px) > MathF.Abs(x)) x = px;
            if (MathF.Abs(py) > MathF.Abs(y)) y = py;
            if (Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftTrigger) > TriggerOn) down |= PadButtons.LeftTrigger;
            if (Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightTrigger) > TriggerOn) down |= PadButtons.RightTrigger;
        }
        _stick = Stick(x, y, _stick);
        return down | _stick;
    }

    private static PadButtons Buttons(int pad)
    {
        var down = PadButtons.None;
        if (Raylib.IsGamepadButtonDown(pad, GamepadButton.RightFaceDown)) down |= PadButtons.South;
        if (Raylib.IsGamepadButtonDown(pad, GamepadButton.RightFaceRight)) down |= PadButtons.East;
        if (Raylib.IsGamepadButtonDown(pad, GamepadButton.RightFaceLeft)) down |= PadButtons.West;
        if (Raylib.IsGamepadButtonDown(pad, GamepadButton.RightFaceUp)) down |= PadButtons.North;
        if (Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceUp)) down |= PadButtons.Up;
        if (Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceDown)) down |= PadButtons.Down;
        if (Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceLeft)) down |= PadButtons.Left;
        if (Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceRight)) down |= PadButtons.Right;
        if (Raylib.IsGamepadButtonDown(pad, GamepadButton.MiddleRight)) down |= PadButtons.Start;
        if (Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftTrigger2)) down |= PadButtons.LeftTrigger;
        if (Raylib.IsGamepadButtonDown(pad, GamepadButton.RightTrigger2)) down |= PadButtons.RightTrigger;
        return down;
    }

    /// <summary>
    /// The stick's direction from its position (x right, y down, each -1 to 1) and the direction it
    /// gave last frame: one direction at most, along the axis pushed further.
    /// </summary>
    public static PadButtons Stick(float x, float y, PadButtons before)
    {
        float ax = MathF.Abs(x), ay = MathF.Abs(y);
        var held = before & PadButtonSet.Directions;
        // Still pushed that way past the point of letting go: keep it.
        if (held == PadButtons.Right && x > StickOff || held == PadButtons.Left && -x > StickOff
            || held == PadButtons.Down && y > StickOff || held == PadButtons.Up && -y > StickOff)
            return held;
        if (MathF.Max(ax, ay) < StickOn) return PadButtons.None;
        if (ax >= ay) return x > 0 ? PadButtons.Right : PadButtons.Left;
        return y > 0 ? PadButtons.Down : PadButtons.Up;
    }
}
