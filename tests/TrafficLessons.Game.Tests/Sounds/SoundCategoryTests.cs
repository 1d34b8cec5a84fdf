using TrafficLessons.Engine;
using TrafficLessons.Game.Content;
using TrafficLessons.Game.Tests.Playthroughs;

namespace TrafficLessons.Game.Tests.Sounds;

/// <summary>
/// Every sound of a scene follows the right one of the three volumes: the spoken prompts the voice
/// volume (the start card's, the one heard again after a loss, the walking lessons' own), the
/// background music the music volume, and everything else (engine, horn, siren, clicks) the effects.
/// </summary>
[Collection(GameCollection.Name)]
public class SoundCategoryTests
{
    private static readonly HashSet<string> VoiceKeys = VoiceClips.AllKeys.ToHashSet(StringComparer.Ordinal);

    private static SoundCategory Expected(AudioClip clip) =>
        VoiceKeys.Contains(clip.Name) ? SoundCategory.Voice
        : clip.Name == "musica" ? SoundCategory.Music
        : SoundCategory.Effects;

    /// <summary>A scene played until its prompt was spoken and the lesson lost (so the lose panel's prompt, where it has one, has its clip too).</summary>
    [Theory]
    [InlineData("fase3", 1, true)]
    [InlineData("fase19", 1, true)]
    [InlineData("pedestre1", 1, true)]
    [InlineData("pedestre7", 2, false)] // speaks its own texts, and nothing again after a loss
    public void Every_source_follows_the_volume_of_its_kind_of_sound(string scene, int lingua, bool promptAgain)
    {
        var d = LessonDriver.Open(scene, lingua);
        d.ClickStart();
        d.Hold();
        Assert.True(d.RunUntil(() => d.Lost, 60), $"holding on through {scene} should lose");
        d.Wait(3);

        var sources = d.World.AllAudioSources.Where(s => s.Clip is not null).ToList();
        Assert.Contains(sources, s => s.Category == SoundCategory.Voice && s.GameObject.Name.StartsWith("instrucao") && s.GameObject.Name != "instrucaoperdeu");
        if (promptAgain) Assert.Contains(sources, s => s.Category == SoundCategory.Voice && s.GameObject.Name == "instrucaoperdeu");
        foreach (var source in sources)
            Assert.True(Expected(source.Clip!) == source.Category, $"\"{source.GameObject.Name}\" playing \"{source.Clip!.Name}\" follows the {source.Category} volume");
    }

    [Fact]
    public void The_menus_music_follows_the_music_volume_and_nothing_else_does()
    {
        var d = LessonDriver.Open("menu");
        d.Host.Run(3);
        var sources = d.World.AllAudioSources.Where(s => s.Clip is not null).ToList();
        Assert.Single(sources, s => s.Category == SoundCategory.Music);
        foreach (var source in sources)
            Assert.True(Expected(source.Clip!) == source.Category, $"\"{source.GameObject.Name}\" playing \"{source.Clip!.Name}\" follows the {source.Category} volume");
    }
}
