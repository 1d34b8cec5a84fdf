using TrafficLessons.Engine;

namespace TrafficLessons.Game.Lessons;

/// <summary>
/// The lesson camera's own behaviour: it adds nothing. Where the camera stands is scene data; the
/// following of the player is done by <see cref="CameraFollow"/>.
/// </summary>
public sealed class camera : Behaviour
{
}
