using TrafficLessons.Engine;

namespace TrafficLessons.Game.Content;

/// <summary>Every mesh, material and sound of the game, registered by name.</summary>
public static class GameAssets
{
    public static void Register(AssetLibrary library)
    {
        VoiceClips.Register(library);
        Sounds.SoundKit.Register(library);
        MenuMaterials.Register(library);
    }
}
