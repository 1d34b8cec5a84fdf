using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Lessons.Driving;

namespace TrafficLessons.Game.Content.Scenes.Lessons;

/// <summary>A car lesson on the town's road: the stage, the town to add signs to, and the car's controller.</summary>
public sealed record DrivingLesson(World World, GameObject Town, controlecarro Controller, LessonStageParts Stage)
{
    public PlayerCarParts Car => Stage.Player.Car!;

    /// <summary>A place for the scene's own signs, lights and markings.</summary>
    public GameObject Group(string name) => World.Object(name, Vector3.Zero, Town);
}
