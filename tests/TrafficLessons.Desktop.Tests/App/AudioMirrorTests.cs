/*
 * Checks the sequence of sound-device calls that AudioMirror makes as it follows the audio sources
 * of a world. A test opens a small world with three sources, starts or stops them, and runs
 * frames; each frame steps the world and then updates the mirror. The recording device writes the
 * calls down as readable text, which the test takes and compares. Open must come before the first
 * frame, since it creates the world and its sources.
 */
using System.Numerics;
using TrafficLessons.Desktop.Audio;
using TrafficLessons.Desktop.Tests.Input;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content;

namespace TrafficLessons.Desktop.Tests.App;

/// <summary>A sound device that keeps a log of what it was told, and lets a test end a sound early.</summary>
internal sealed class RecordingSoundDevice : ISoundDevice
{
    /// <summary>
    /// Sounds and voices draw their ids from this one counter, so the ids in the expected names
    /// depend on load order: horn loads as 1 and its voice is horn#2, then engine loads as 3 and
    /// its voice is engine#4. The first id is 1, which leaves 0 free to mean a failed load.
    /// </summary>
    private int _next;
    /// <summary>
    /// Entries stay after an unload, so that the unload calls can still look up the name they log.
    /// </summary>
    private readonly Dictionary<int, string> _names = new();
    private readonly HashSet<int> _playing = new();
    /// <summary>
    /// Holds clips and voices alike, so a count of 0 means that both kinds have been released.
    /// </summary>
    private readonly HashSet<int> _loaded = new();

    public List<string> Calls { get; } = new();
    public HashSet<string> Unloadable { get; } = new();
    public int Loaded => _loaded.Count;

    public int Load(AudioClip clip)
    {
        Calls.Add("load " + clip.Name);
        if (Unloadable.Contains(clip.Name)) return 0;
        _names[++_next] = clip.Name;
        _loaded.Add(_next);
        return _next;
    }

    public int Alias(int sound)
    {
        _names[++_next] = _names[sound] + "#" + _next;
        _loaded.Add(_next);
        Calls.Add("alias " + _names[_next]);
        return _next;
    }

    public void Play(int voice, bool loop) { _playing.Add(voice); Calls.Add((loop ? "loop " : "play ") + _names[voice]); }
    public void Stop(int voice) { _playing.Remove(voice); Calls.Add("stop " + _names[voice]); }
    public bool IsPlaying(int voice) => _playing.Contains(voice);
    public void SetVolume(int voice, float volume) => Calls.Add($"volume {_names[voice]} {volume:0.##}");
    public void UnloadAlias(int voice) { _loaded.Remove(voice); Calls.Add("unload alias " + _names[voice]); }
    /// <summary>
    /// Sets a flag instead of logging, because it is expected in steady frames whose call list must
    /// be empty.
    /// </summary>
    public void TopUp() => ToppedUp = true;
    public bool ToppedUp { get; set; }
    public void Unload(int sound) { _loaded.Remove(sound); Calls.Add("unload " + _names[sound]); }

    /// <summary>The device's sound reaches its end.</summary>
    public void Finish(string voice) => _playing.Remove(_names.Single(n => n.Value == voice).Key);
}

public class AudioMirrorTests
{
    private static readonly AudioClip Horn = AudioClip.FromSamples("horn", new float[600], 1000);     // 0.6 s
    private static readonly AudioClip Engine = AudioClip.FromSamples("engine", new float[1000], 1000); // 1 s
    private static readonly AudioClip Broken = AudioClip.FromFile("broken", "missing.ogg", 2f);

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so ids start again from 1 in every
    /// test.
    /// </summary>
    private readonly RecordingSoundDevice _device = new();
    private readonly AudioMirror _mirror;
    private World _world = null!;
    private AudioSource _horn = null!, _horn2 = null!, _engine = null!;

    public AudioMirrorTests() => _mirror = new AudioMirror(_device);

    private void Open()
    {
        _world = FixtureWorld.Create(w =>
        {
            _horn = w.Object("buzina", Vector3.Zero).Add<AudioSource>(s => s.Clip = Horn);
            _horn2 = w.Object("buzina2", Vector3.Zero).Add<AudioSource>(s => s.Clip = Horn);
            _engine = w.Object("motor", Vector3.Zero).Add<AudioSource>(s => { s.Clip = Engine; s.Loop = true; s.Volume = 0.5f; });
        });
    }

    private void Frame(float dt = 0.1f)
    {
        // The world steps first, so the mirror sees the sources as they stand after this frame's
        // time has passed.
        _world.Step(dt);
        _mirror.Update(_world, SoundGains.Full);
    }

    private List<string> TakeCalls()
    {
        // The copy is needed: clearing would otherwise empty the returned list too.
        var calls = _device.Calls.ToList();
        _device.Calls.Clear();
        return calls;
    }

    [Fact]
    public void A_start_plays_the_clip_once_with_its_volume_and_a_restart_plays_it_again()
    {
        Open();
        Frame();
        Assert.Empty(TakeCalls());
        _horn.Play();
        Frame();
        Assert.Equal(new[] { "load horn", "alias horn#2", "volume horn#2 1", "play horn#2" }, TakeCalls());
        Frame();
        Assert.Empty(TakeCalls());
        _horn.Play(); // again, before it ended
        Frame();
        Assert.Equal(new[] { "play horn#2" }, TakeCalls());
    }

    [Fact]
    public void A_stop_stops_the_sound_and_the_end_of_the_clip_too()
    {
        Open();
        _horn.Play();
        Frame();
        TakeCalls();
        _horn.Stop();
        Frame();
        Assert.Equal(new[] { "stop horn#2" }, TakeCalls());
        _horn.Play();
        Frame();
        Assert.Equal(new[] { "play horn#2" }, TakeCalls());
        // With the frame above this makes eight steps of 0.1 s, past the clip's 0.6 s, and still
        // only one stop may be logged.
        for (int i = 0; i < 7; i++) Frame(); // the 0.6 s clip ends in the world
        Assert.False(_horn.IsPlaying);
        Assert.Equal(new[] { "stop horn#2" }, TakeCalls());
    }

    [Fact]
    public void Two_sources_of_one_clip_play_on_their_own_voices()
    {
        Open();
        _horn.Play();
        _horn2.Play();
        Frame();
        var calls = TakeCalls();
        Assert.Single(calls, c => c == "load horn");
        Assert.Equal(2, calls.Count(c => c.StartsWith("alias horn")));
        Assert.Equal(2, calls.Count(c => c.StartsWith("play horn#")));
        _horn2.Stop();
        Frame();
        // The clip was loaded once as 1, so the two voices are 2 and 3.
        Assert.Equal(new[] { "stop horn#3" }, TakeCalls());
    }

    [Fact]
    public void A_looping_clip_is_played_as_a_loop_and_fed_every_frame_and_if_it_ends_on_the_device_it_starts_again()
    {
        Open();
        _engine.Play();
        _horn.Play();
        Frame();
        var calls = TakeCalls();
        // The engine was started first yet gets the later id: voices are numbered here in the
        // order the sources were created, not started.
        Assert.Contains("loop engine#4", calls);
        Assert.Contains("play horn#2", calls);
        _device.ToppedUp = false;
        Frame();
        Assert.True(_device.ToppedUp);
        _device.Finish("engine#4");
        // Only 0.2 s have passed, so the horn has not ended in the world either; still, only the
        // loop may be started again.
        _device.Finish("horn#2");
        Frame();
        Assert.Equal(new[] { "loop engine#4" }, TakeCalls());
        Frame();
        Assert.Empty(TakeCalls());
    }

    [Fact]
    public void The_volume_follows_the_source_only_when_it_changes()
    {
        Open();
        _engine.Play();
        Frame();
        Assert.Contains("volume engine#2 0.5", TakeCalls());
        Frame();
        _engine.Volume = 0.25f;
        Frame();
        Frame();
        Assert.Equal(new[] { "volume engine#2 0.25" }, TakeCalls());
    }

    [Fact]
    public void A_new_clip_on_a_source_gets_a_new_voice()
    {
        Open();
        _horn.Play();
        Frame();
        TakeCalls();
        _horn.Clip = Engine;
        _horn.Play();
        Frame();
        // The old voice is released before the new clip loads, but the horn clip itself stays
        // loaded.
        Assert.Equal(new[] { "stop horn#2", "unload alias horn#2", "load engine", "alias engine#4", "volume engine#4 1", "play engine#4" }, TakeCalls());
    }

    [Fact]
    public void Removed_sources_fall_silent_and_a_new_scene_frees_the_clips_nobody_plays()
    {
        Open();
        _horn.Play();
        _engine.Play();
        Frame();
        TakeCalls();
        _world.Remove(_horn.GameObject);
        Frame();
        Assert.Equal(new[] { "stop horn#2", "unload alias horn#2" }, TakeCalls());
        // Removing a source frees its voice only; both clips stay until the scene changes.
        Assert.Equal(2, _mirror.LoadedClipCount);

        _world.LoadScene("empty");
        Frame();
        var calls = TakeCalls();
        Assert.Contains("stop engine#4", calls);
        Assert.Contains("unload alias engine#4", calls);
        Assert.Contains("unload horn", calls);
        Assert.Contains("unload engine", calls);
        Assert.Equal(0, _mirror.VoiceCount);
        Assert.Equal(0, _mirror.LoadedClipCount);
        Assert.Equal(0, _device.Loaded);
    }

    [Fact]
    public void A_clip_that_cannot_be_loaded_stays_silent_and_is_tried_once()
    {
        Open();
        _device.Unloadable.Add("broken");
        _horn.Clip = Broken;
        _horn.Play();
        // Five frames cover 0.5 s of a 2 s clip, so the source is still playing and each frame
        // would be a chance to retry.
        for (int i = 0; i < 5; i++) Frame();
        Assert.Equal(new[] { "load broken" }, TakeCalls());
    }

    [Fact]
    public void Closing_releases_everything()
    {
        Open();
        _horn.Play();
        _engine.Play();
        Frame();
        _mirror.Dispose();
        Assert.Equal(0, _device.Loaded);
        Assert.Equal(0, _mirror.VoiceCount);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        Open();
        _engine.Play();
        _horn.Play();
        _horn2.Play();
        // These frames load the clips and create the voices, which may allocate, before measuring
        // starts.
        Frame();
        Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The world is not stepped, so the sources keep playing and only the mirror is measured. A
        // logged device call would build a string and fail the test too.
        for (int i = 0; i < 100; i++) _mirror.Update(_world, SoundGains.Full);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
