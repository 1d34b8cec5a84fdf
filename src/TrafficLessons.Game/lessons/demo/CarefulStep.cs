using TrafficLessons.Engine;

namespace TrafficLessons.Game.Lessons.Demo;

/// <summary>One thing a careful child does on the way through a lesson.</summary>
public abstract record CarefulStep;

/// <summary>
/// Stops with the car's nose just short of the named line (letting go of the drive button, or
/// braking in a car that drives itself), stays at least <see cref="AtLeast"/> seconds (a stop sign
/// means stop), then goes once what the child sees lets them: <see cref="MayGo"/> of the world and
/// the line's place.
/// </summary>
public sealed record StopAtLine(string Line, Func<World, float, bool> MayGo, float AtLeast = 0) : CarefulStep
{
    public override string ToString() => Line;
}

/// <summary>Holds the brake from before the nose reaches <see cref="NoseBefore"/> until the tail has passed <see cref="TailAfter"/>.</summary>
public sealed record BrakeThrough(string What, float NoseBefore, float TailAfter) : CarefulStep
{
    /// <summary>How early before the stretch a careful child presses, and how long after it they let go.</summary>
    public const float PressAhead = 10f;
    public const float ReleaseBehind = 5f;

    public override string ToString() => What;
}

/// <summary>Taps the button once the car's nose has reached <see cref="NoseX"/>.</summary>
public sealed record TapAt(string Button, float NoseX) : CarefulStep;

/// <summary>Taps the button once it shows, after looking for <see cref="Look"/> seconds.</summary>
public sealed record TapWhenShown(string Button, float Look = 0.5f) : CarefulStep;

/// <summary>
/// A walk's stop: walks up to just short of <see cref="StopX"/>, looks both ways there when
/// <see cref="Look"/> says so (holding each look button <see cref="LookSeconds"/>), then waits until
/// <see cref="MayGo"/> of the world, the walker's x and speed lets the child go; where
/// <see cref="Tap"/> names a button, taps it there (half a second after stopping) before going on.
/// </summary>
public sealed record WalkStop(string Name, float StopX, bool Look, Func<World, float, float, bool> MayGo, string? Tap = null) : CarefulStep
{
    public const float LookSeconds = 1.7f;
    public const float TapAfter = 0.5f;

    public override string ToString() => Name;
}
