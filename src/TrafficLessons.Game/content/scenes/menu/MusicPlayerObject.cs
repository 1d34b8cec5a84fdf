using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Content.Scenes;

/// <summary>
/// The object that carries the background music: a looping "musica" source that starts by itself and
/// the <see cref="MusicPlayer"/> that keeps it across scenes. Every scene that may open the game holds
/// one; after the first, each new one removes itself.
/// </summary>
internal static class MusicPlayerObject
{
    public const string Name = "musica";
    public const string Clip = "musica";

    public static GameObject Build(World world)
    {
        var obj = world.Object(Name, Vector3.Zero).Inactive();
        obj.Sound(Clip, volume: MusicPlayer.PlayingVolume, loop: true, playOnActivate: true);
        obj.Add<MusicPlayer>();
        // Made inactive and switched on once complete, so the source starts as the object comes alive.
        obj.SetActive(true);
        return obj;
    }
}
