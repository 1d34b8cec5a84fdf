using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Pedestrian;

namespace TrafficLessons.Game.Content.Scenes.Lessons.Stage;

/// <summary>
/// The camera "camera" behind the player: it follows the car, or swings round the walker as the look
/// buttons pan its rig. Made after everything that moves the player in a frame, so that it follows the
/// player's new place.
/// </summary>
internal static class StageCamera
{
    public static GameObject Build(World world, LessonPlayer player)
    {
        var view = world.Object("camera", player.Root.Transform.Position + player.CameraOffset);
        view.Transform.LocalEulerAngles = new Vector3(player.CameraPitch, WorldLayout.PlayerHeading, 0);
        view.Add<Camera>();
        view.Add<camera>();
        if (player.Walker is { } walker)
        {
            view.Add<WalkerCamera>(f =>
            {
                f.target = walker.Root;
                f.rig = walker.CameraRig;
                f.distance = -player.CameraOffset.X;
                f.height = player.CameraOffset.Y;
                f.pitch = player.CameraPitch;
            });
            return view;
        }
        view.Add<CameraFollow>(f =>
        {
            f.target = player.Root;
            f.offset = player.CameraOffset;
        });
        return view;
    }
}
