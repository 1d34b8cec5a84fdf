/*
 * Hangs a ContactBump on the player's root and gives it the lesson, its controller, the camera's
 * follower and a crash sound parented to the player.
 */
using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Losing;

namespace TrafficLessons.Game.Content.Scenes.Lessons.Stage;

/// <summary>The bump and its sound "sombatida" when the player touches something the lesson loses on.</summary>
internal static class PlayerBump
{
    public static void Build(World world, LessonDefinition lesson, LessonPlayer player, LessonController controller, GameObject camera)
    {
        var sound = world.Object("sombatida", Vector3.Zero, player.Root).Sound("batida");
        player.Root.Add<ContactBump>(b =>
        {
            b.controlador = controller;
            b.fase = lesson;
            b.camera = camera.Get<CameraFollow>();
            b.sombatida = sound;
            // The car's body is taken first, the walker's otherwise; with neither the field stays
            // null.
            b.corpo = player.Car?.Body ?? player.Walker?.Body;
        });
    }
}
