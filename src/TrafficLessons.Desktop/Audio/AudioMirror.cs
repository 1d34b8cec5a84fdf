using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Audio;

/// <summary>
/// Makes the sound device follow the world's audio sources, frame by frame. The world decides what
/// plays (so a machine without sound runs the same game); this only mirrors it: a new start plays
/// the clip from the beginning, a stop stops it, the volume follows (the source's own times the gain of
/// its category: music, voice or effects, so a parent's volume change is heard in the next frame), and a looping clip runs on
/// without a break (or, on a device that cannot, starts again once it ended). Every source has its own voice, so two sources with one clip do not cut each other.
/// A steady frame allocates nothing.
/// </summary>
public sealed class AudioMirror : IDisposable
{
    private sealed class Voice
    {
        public AudioClip? Clip;
        public int Handle;
        public int PlayCount;
        public float Volume = -1;
        public bool Playing;
        public int SeenInFrame;
    }

    private sealed class LoadedClip
    {
        public int Handle;
        public int Voices;
    }

    private readonly ISoundDevice _device;
    private readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, LoadedClip> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioClip> _unused = new();
    private int _frame;
    private int? _sceneGeneration;

    public AudioMirror(ISoundDevice device) => _device = device;

    /// <summary>Voices in use (for checks).</summary>
    public int VoiceCount => _voices.Count;
    /// <summary>Clips held loaded (for checks).</summary>
    public int LoadedClipCount => _clips.Count;

    /// <summary>Mirrors every source, each at its volume times its category's gain.</summary>
    public void Update(World world, SoundGains gains)
    {
        _frame++;
        var sources = world.AllAudioSources;
        for (int i = 0; i < sources.Count; i++) Mirror(sources[i], gains);

        // Sources that left the world (their object was removed, or the scene changed) fall silent.
        foreach (var (source, voice) in _voices)
        {
            if (voice.SeenInFrame == _frame) continue;
            Release(voice);
            _voices.Remove(source);
        }
        // A new scene frees the clips nobody plays any more (and tries a clip that failed to load again).
        if (world.SceneGeneration != _sceneGeneration)
        {
            if (_sceneGeneration is not null) UnloadUnusedClips();
            _sceneGeneration = world.SceneGeneration;
        }
        _device.TopUp();
    }

    private void Mirror(AudioSource source, in SoundGains gains)
    {
        if (!_voices.TryGetValue(source, out var voice))
        {
            // Nothing to mirror until it plays.
            if (!source.IsPlaying || !source.IsAttached || source.GameObject.IsRemoved) return;
            voice = new Voice { PlayCount = source.PlayCount - 1 };
            _voices.Add(source, voice);
        }
        voice.SeenInFrame = _frame;

        if (!ReferenceEquals(voice.Clip, source.Clip))
        {
            Release(voice);
            voice.Clip = source.Clip;
            voice.PlayCount = source.PlayCount - 1;
        }

        if (!source.IsPlaying)
        {
            if (voice.Playing) _device.Stop(voice.Handle);
            voice.Playing = false;
            voice.PlayCount = source.PlayCount;
            return;
        }

        if (voice.Handle == 0 && voice.Clip is not null) voice.Handle = VoiceFor(voice.Clip);
        if (voice.Handle == 0) return;
        float volume = gains.VolumeOf(source);
        if (voice.Volume != volume)
        {
            voice.Volume = volume;
            _device.SetVolume(voice.Handle, volume);
        }
        if (voice.PlayCount != source.PlayCount)
        {
            voice.PlayCount = source.PlayCount;
            voice.Playing = true;
            _device.Play(voice.Handle, source.Loop);
        }
        else if (source.Loop && !_device.IsPlaying(voice.Handle))
        {
            // A device that cannot loop a clip by itself restarts it once it has ended.
            _device.Play(voice.Handle, loop: true);
        }
    }

    private int VoiceFor(AudioClip clip)
    {
        if (!_clips.TryGetValue(clip, out var loaded))
        {
            loaded = new LoadedClip { Handle = _device.Load(clip) };
            _clips.Add(clip, loaded);
        }
        if (loaded.Handle == 0) return 0;
        int alias = _device.Alias(loaded.Handle);
        if (alias != 0) loaded.Voices++;
        return alias;
    }

    private void Release(Voice voice)
    {
        if (voice.Handle == 0) return;
        _device.Stop(voice.Handle);
        _device.UnloadAlias(voice.Handle);
        if (voice.Clip is not null && _clips.TryGetValue(voice.Clip, out var loaded)) loaded.Voices--;
        voice.Handle = 0;
        voice.Playing = false;
        voice.Volume = -1;
    }

    private void UnloadUnusedClips()
    {
        _unused.Clear();
        foreach (var (clip, loaded) in _clips)
            if (loaded.Voices <= 0) _unused.Add(clip);
        foreach (var clip in _unused)
        {
            if (_clips.Remove(clip, out var loaded) && loaded.Handle != 0) _device.Unload(loaded.Handle);
        }
    }

    /// <summary>Stops and releases every sound.</summary>
    public void Dispose()
    {
        foreach (var (_, voice) in _voices) Release(voice);
        _voices.Clear();
        foreach (var (_, loaded) in _clips)
            if (loaded.Handle != 0) _device.Unload(loaded.Handle);
        _clips.Clear();
    }
}
