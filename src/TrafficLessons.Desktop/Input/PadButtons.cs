namespace TrafficLessons.Desktop.Input;

/// <summary>
/// The parts of a gamepad the game reads, by where they sit: the four face buttons on the right
/// (south is A on most pads, cross on others), the directions of the d-pad and of the left stick
/// together, start, and the two lower triggers.
/// </summary>
[Flags]
public enum PadButtons
{
    None = 0,
    South = 1 << 0,
    East = 1 << 1,
    West = 1 << 2,
    North = 1 << 3,
    Up = 1 << 4,
    Down = 1 << 5,
    Left = 1 << 6,
    Right = 1 << 7,
    Start = 1 << 8,
    LeftTrigger = 1 << 9,
    RightTrigger = 1 << 10,
}

public static class PadButtonSet
{
    /// <summary>Every single button, in the order their changes are applied within a frame.</summary>
    public static readonly PadButtons[] Each =
    [
        PadButtons.South, PadButtons.East, PadButtons.West, PadButtons.North,
        PadButtons.Up, PadButtons.Down, PadButtons.Left, PadButtons.Right,
        PadButtons.Start, PadButtons.LeftTrigger, PadButtons.RightTrigger,
    ];

    public const PadButtons Directions = PadButtons.Up | PadButtons.Down | PadButtons.Left | PadButtons.Right;
}
