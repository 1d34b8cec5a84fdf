using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Content.Scenes.Roads;
using TrafficLessons.Game.Lessons.Driving;
using TrafficLessons.Game.Content.Models;
using TrafficLessons.Game.Localisation;
using TrafficLessons.Game.Menu;
using TrafficLessons.Game.Shell.Services;

namespace TrafficLessons.Game.Content.Scenes.Lessons;

/// <summary>What an intersection lesson scene adds its own traffic and signs to.</summary>
internal sealed record IntersectionLesson(World World, GameObject Town, PlayerCarParts Car, controlecarro Controller, LessonScene Scene);

/// <summary>
/// The parts every intersection lesson shares: the town with its three crossing roads, the player's
/// car at the start with the lesson controller on it, the eight oncoming cars it sends, the lesson
/// scaffold (start panel, buttons, points, panels, sounds, camera) and the lesson texts.
/// </summary>
internal static class FaseIntersection
{
    /// <summary>
    /// The car drives at 40 units per second while the button is held: the road from the start to the
    /// goal takes 21 s without stopping, and the 25-unit stop zone of the first light takes over half
    /// a second to cross, so a car that drives through it on red is always seen there.
    /// </summary>
    public const float DriveSpeed = 40f;

    /// <summary>The language whose texts the scene is built with, before the lesson texts apply the chosen one.</summary>
    private const int BuiltInLanguage = 2;

    public static IntersectionLesson Build(World world, AdvertisingSettings ads, IReadOnlyList<Crossing> crossings,
        float driveSpeed = DriveSpeed)
    {
        var town = Town.Build(world, crossings);
        var car = PlayerCar.Build(world, RoadLayout.StartX, RoadLayout.PlayerLaneZ);
        car.Body.Add<carrocor>();
        var controller = car.Root.Add<controlecarro>();
        SetOncomingCars(controller);

        string name = world.ActiveScene.Name;
        LessonTextTable.TryGetRow(BuiltInLanguage, name, out var texts);
        var scene = LessonScaffold.Build(world, ads, car, controller, new LessonScaffoldOptions
        {
            Title = texts?.Title ?? name,
            Instruction = texts?.Instruction ?? "",
            WinText = texts?.WinText ?? "GOOD JOB!",
            LoseText = texts?.LoseText ?? "RESPECT THE TRAFFIC RULES",
            DriveSpeed = driveSpeed,
        });
        return new IntersectionLesson(world, town, car, controller, scene);
    }

    private static void SetOncomingCars(controlecarro controller)
    {
        var set = TrafficCars.OncomingSet();
        controller.carroia1 = set[0];
        controller.carroia2 = set[1];
        controller.carroia3 = set[2];
        controller.carroia4 = set[3];
        controller.carroia5 = set[4];
        controller.carroia6 = set[5];
        controller.carroia7 = set[6];
        controller.carroia8 = set[7];
    }

    /// <summary>A place for the scene's own signs, lights and markings.</summary>
    public static GameObject Group(this IntersectionLesson lesson, string name) => lesson.World.Object(name, Vector3.Zero, lesson.Town);
}
