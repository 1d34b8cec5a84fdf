namespace TrafficLessons.Engine;

public enum PointerAction { Press, Release, Click }

/// <summary>A pointer event on an on-screen element, applied in the input step of the next frame.</summary>
public readonly record struct PointerEvent(PointerAction Action, GameObject Target);
