using TrafficLessons.Engine;

namespace TrafficLessons.Game.Content;

/// <summary>Every mesh, material and sound of the game, registered by name.</summary>
public static class GameAssets
{
    /// <summary>
    /// Starts making the synthesised sounds and the model kit on worker threads (pure data, no game
    /// state), so that a window run opens without waiting for them and no later frame makes one.
    /// </summary>
    public static Task MakeAhead() => Task.WhenAll(Sounds.SoundKit.MakeAhead(), Models.ModelKit.MakeAhead());

    public static void Register(AssetLibrary library)
    {
        VoiceClips.Register(library);
        Sounds.SoundKit.Register(library);
        Models.ModelKit.Register(library);
        MenuMaterials.Register(library);
    }
}
