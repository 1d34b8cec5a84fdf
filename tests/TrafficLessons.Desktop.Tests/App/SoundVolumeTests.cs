/*
 * Checks the path from a stored volume to the call the sound device receives. Open builds a world
 * with one playing source for each kind of sound, and Frame steps it and lets the AudioMirror pass
 * on the gains read from the settings. The RecordingSoundDevice keeps its calls as text, which
 * VolumeCalls takes out and Heard reduces to the last volume of each clip. Open must come before
 * Frame, since it creates the world. One test uses the real menu in place of the small world.
 */
using System.Numerics;
using TrafficLessons.Desktop.Audio;
using TrafficLessons.Desktop.Tests.Input;
using TrafficLessons.Engine;
using TrafficLessons.Game;
using TrafficLessons.Game.Content;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Desktop.Tests.App;

/// <summary>
/// The three volumes the parents choose, as the sound device hears them: each source plays at its
/// own volume times the gain of its kind (music, voice, effects), read from the settings in every
/// frame, so a change is heard in the next one; a volume of 0 sends silence before the sound starts.
/// </summary>
public class SoundVolumeTests
{
    /// <summary>
    /// The samples are plain zeros; the clips matter by name, which is how Heard tells the device's
    /// voices apart.
    /// </summary>
    private static readonly AudioClip Tune = AudioClip.FromSamples("tune", new float[1000], 1000);
    private static readonly AudioClip Words = AudioClip.FromSamples("words", new float[1000], 1000);
    private static readonly AudioClip Horn = AudioClip.FromSamples("horn", new float[1000], 1000);

    /// <summary>
    /// The mirror remembers what it has sent from frame to frame. xUnit makes a new instance of the
    /// class for each test case, so no case inherits another's calls.
    /// </summary>
    private readonly RecordingSoundDevice _device = new();
    private readonly AudioMirror _mirror;
    /// <summary>
    /// Null until Open has run, which each test using Frame calls first.
    /// </summary>
    private World _world = null!;

    public SoundVolumeTests() => _mirror = new AudioMirror(_device);

    private void Open()
    {
        _world = FixtureWorld.Create(w =>
        {
            // The music source alone has a volume of its own below 1, so a result of 0.25 at a
            // stored 50 shows that both factors were multiplied.
            w.Object("musica", Vector3.Zero).Add<AudioSource>(s => { s.Clip = Tune; s.Loop = true; s.Volume = 0.5f; s.Category = SoundCategory.Music; });
            w.Object("instrucao", Vector3.Zero).Add<AudioSource>(s => { s.Clip = Words; s.Category = SoundCategory.Voice; });
            // The horn names no category, and the tests expect it to follow the effects volume.
            w.Object("buzina", Vector3.Zero).Add<AudioSource>(s => s.Clip = Horn);
        });
        // The device hears nothing yet: the sounds reach it when Frame updates the mirror.
        foreach (var source in _world.AllAudioSources) source.Play();
    }

    private void Frame()
    {
        _world.Step(0.02f);
        // The gains are read afresh here, so a setting changed between two frames counts from the
        // next one.
        _mirror.Update(_world, ChosenSoundGains.Read(_world.Settings));
    }

    /// <summary>
    /// Takes the volume calls and empties the whole record, so each use covers only the frames
    /// since the last. Whoever needs the other calls must copy them beforehand.
    /// </summary>
    private List<string> VolumeCalls()
    {
        var calls = _device.Calls.Where(c => c.StartsWith("volume ")).ToList();
        _device.Calls.Clear();
        return calls;
    }

    /// <summary>The volume each voice of the device was last given, by clip.</summary>
    private Dictionary<string, string> Heard(List<string> calls) =>
        calls.Select(c => c.Split(' ')).GroupBy(p => p[1].Split('#')[0]).ToDictionary(g => g.Key, g => g.Last()[2]);

    public static TheoryData<string, int, string, string> Volumes => new()
    {
        // key, stored value, the clip it turns, the device's volume for it (the music's source is at 0.5)
        { SettingsKeys.MusicVolume, 50, "tune", "0.25" },
        { SettingsKeys.MusicVolume, 0, "tune", "0" },
        { SettingsKeys.VoiceVolume, 30, "words", "0.3" },
        { SettingsKeys.VoiceVolume, 0, "words", "0" },
        { SettingsKeys.EffectsVolume, 70, "horn", "0.7" },
        { SettingsKeys.EffectsVolume, 0, "horn", "0" },
    };

    [Theory]
    [MemberData(nameof(Volumes))]
    public void Each_volume_turns_its_own_sounds_and_no_others(string key, int stored, string clip, string heard)
    {
        Open();
        _world.Settings.SetInt(key, stored);
        Frame();
        // Copied before VolumeCalls clears the record, because the order of volume and start calls
        // is checked below.
        var calls = _device.Calls.ToList();
        var volumes = Heard(VolumeCalls());

        // What the sources play at with nothing stored. One entry is replaced by the expected
        // value, so the comparison also fails if a setting turns a sound of another kind.
        var full = new Dictionary<string, string> { ["tune"] = "0.5", ["words"] = "1", ["horn"] = "1" };
        full[clip] = heard;
        Assert.Equal(full, volumes);
        // the volume is set before the sound starts, so a silent one is never heard at all
        string voice = calls.First(c => c.StartsWith("volume " + clip)).Split(' ')[1];
        // The start call ends with the same voice name. If the sound were never started, FindIndex
        // would give -1 and the check would fail.
        Assert.True(calls.IndexOf($"volume {voice} {heard}") < calls.FindIndex(c => c.EndsWith(" " + voice) && (c.StartsWith("play") || c.StartsWith("loop"))));
    }

    [Fact]
    public void A_change_is_heard_in_the_next_frame_and_only_a_change_is_sent()
    {
        Open();
        Frame();
        // Throws away the starting volumes of the first frame, so that the unchanged second frame
        // must leave an empty list.
        VolumeCalls();
        Frame();
        Assert.Empty(VolumeCalls());

        _world.Settings.SetInt(SettingsKeys.VoiceVolume, 40);
        Frame();
        Assert.Equal(new[] { "volume words#4 0.4" }, VolumeCalls());

        _world.Settings.SetInt(SettingsKeys.EffectsVolume, 0);
        // Music goes from nothing stored, which is already full, to 100. The gain stays 1, so only
        // the horn's call may appear.
        _world.Settings.SetInt(SettingsKeys.MusicVolume, 100);
        Frame();
        Assert.Equal(new[] { "volume horn#6 0" }, VolumeCalls());

        // Removing the key brings back the full volume; it does not keep the last gain of 0.
        _world.Settings.Remove(SettingsKeys.EffectsVolume);
        Frame();
        Assert.Equal(new[] { "volume horn#6 1" }, VolumeCalls());
    }

    public static TheoryData<int?, float> StoredVolumes => new()
    {
        { null, 1f },            // never chosen: full
        { 100, 1f },
        { 50, 0.5f },
        { 0, 0f },
        { -5, 0f },              // a hand-edited file: the nearest sensible volume
        { 1000, 1f },
        { int.MinValue, 0f },
        { int.MaxValue, 1f },
    };

    [Theory]
    [MemberData(nameof(StoredVolumes))]
    public void A_stored_volume_is_read_as_0_to_100_and_full_where_none_is_stored(int? stored, float gain)
    {
        foreach (var key in new[] { SettingsKeys.MusicVolume, SettingsKeys.VoiceVolume, SettingsKeys.EffectsVolume })
        {
            // Each key gets a newly built world on the same mirror. VolumeCalls at the end of a
            // round empties the record for the next one.
            Open();
            if (stored is int value) _world.Settings.SetInt(key, value);
            Frame();
            var read = ChosenSoundGains.Read(_world.Settings);
            var category = key == SettingsKeys.MusicVolume ? SoundCategory.Music : key == SettingsKeys.VoiceVolume ? SoundCategory.Voice : SoundCategory.Effects;
            Assert.Equal(gain, read.Of(category));
            var source = _world.AllAudioSources.Single(s => s.Category == category);
            // The expected text is the source's own volume times the gain: for music at a stored
            // 50, 0.5 * 0.5 gives "0.25".
            Assert.Equal($"{source.Volume * gain:0.##}", Heard(VolumeCalls())[source.Clip!.Name]);
        }
    }

    /// <summary>The menu's music switch mutes on top of the music volume; the volume scales the music the switch lets through.</summary>
    [Theory]
    [InlineData(0, null, 0.3f)]
    [InlineData(0, 50, 0.15f)]
    [InlineData(0, 0, 0f)]
    [InlineData(1, null, 0f)]
    [InlineData(1, 50, 0f)]
    public void The_music_switch_still_mutes_on_top_of_the_music_volume(int muted, int? volume, float heard)
    {
        // The unmuted case without a stored volume shows the tune's own level, 0.3; a stored 50
        // halves it to 0.15. With the switch at 1 the result is 0 whatever is stored.
        var settings = new MemorySettingsStore([KeyValuePair.Create(SettingsKeys.MusicMuted, muted)]);
        if (volume is int v) settings.SetInt(SettingsKeys.MusicVolume, v);
        var world = TrafficLessonsGame.Create(new GameOptions { Settings = settings, StartScene = "menu", Seed = 1, Log = new ErrorLog { EchoToConsole = false } });
        // Several frames may send several volumes, and Heard keeps the last one, so the settled
        // level is compared.
        for (int i = 0; i < 3; i++)
        {
            world.Step(1f / 60f);
            _mirror.Update(world, ChosenSoundGains.Read(world.Settings));
        }
        var music = world.AllAudioSources.Single(s => s.Clip?.Name == "musica");
        Assert.Equal(SoundCategory.Music, music.Category);
        Assert.Equal($"{heard:0.##}", Heard(VolumeCalls())["musica"]);
    }

    [Fact]
    public void A_steady_frame_with_the_volumes_read_from_the_settings_allocates_nothing()
    {
        Open();
        _world.Settings.SetInt(SettingsKeys.MusicVolume, 20);
        _world.Settings.SetInt(SettingsKeys.VoiceVolume, 0);
        // Two frames first, so that starting the sounds and sending their volumes is over before
        // the measuring begins.
        Frame();
        Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Only reading the gains and updating the mirror is measured; the world is not stepped, so
        // its own allocations do not count.
        for (int i = 0; i < 100; i++) _mirror.Update(_world, ChosenSoundGains.Read(_world.Settings));
        // The counter belongs to this thread, so tests running on other threads cannot disturb it.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
