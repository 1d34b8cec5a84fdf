using System.Numerics;

namespace TrafficLessons.Desktop.Input;

/// <summary>A pointer that is down: the mouse button or one finger, at a point of the window.</summary>
public readonly record struct PointerSample(int Id, Vector2 Screen);
