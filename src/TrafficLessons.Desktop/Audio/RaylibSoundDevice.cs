using Raylib_cs;
using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Audio;

/// <summary>raylib's audio device behind <see cref="ISoundDevice"/>.</summary>
public sealed unsafe class RaylibSoundDevice : ISoundDevice, IDisposable
{
    private readonly ErrorLog _log;
    /// <summary>A loaded sound or a voice of one; a looping voice of a clip made of samples also has a stream.</summary>
    private sealed class Slot
    {
        public Sound Sound;
        public short[]? Samples; // the clip's samples, kept for looping voices (clips from files loop by restarting)
        public int SampleRate;
        public Slot? Parent;
        public LoopStream? Loop;
        public bool LoopFailed;
        public float Volume = 1;
    }

    private readonly List<Slot?> _sounds = new() { null }; // handle 0 is "no sound"
    private readonly List<LoopStream> _loops = new();
    private readonly Stack<int> _free = new();
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    private RaylibSoundDevice(ErrorLog log) => _log = log;

    /// <summary>Opens the default sound device; null (after one log line) when there is none, and the game runs silently.</summary>
    public static RaylibSoundDevice? TryOpen(ErrorLog log)
    {
        // The sound libraries explain a missing device at length; the game says it in one line.
        SoundLibraryQuiet.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady()) return new RaylibSoundDevice(log);
        log.Error("sound: no audio device could be opened; the game runs silently");
        return null;
    }

    public int Load(AudioClip clip)
    {
        short[]? pcm = clip.Samples is { Length: > 0 } samples && clip.SampleRate > 0 ? ToPcm(samples) : null;
        var sound = pcm is not null ? FromPcm(pcm, clip.SampleRate)
            : clip.FilePath is string path ? Raylib.LoadSound(Resolve(path))
            : default;
        if (!Raylib.IsSoundValid(sound))
        {
            if (_reported.Add(clip.Name)) _log.Error($"sound: cannot load the clip \"{clip.Name}\"; it stays silent");
            return 0;
        }
        return Add(new Slot { Sound = sound, Samples = pcm, SampleRate = clip.SampleRate });
    }

    private static short[] ToPcm(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            pcm[i] = float.IsFinite(s) ? (short)(Math.Clamp(s, -1f, 1f) * short.MaxValue) : (short)0;
        }
        return pcm;
    }

    private static Sound FromPcm(short[] pcm, int sampleRate)
    {
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length, // frames; the clip is mono
                SampleRate = (uint)sampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave); // copies the samples
        }
    }

    /// <summary>A relative clip path is looked for beside the program when it is not under the working folder.</summary>
    private static string Resolve(string path)
    {
        if (Path.IsPathRooted(path) || File.Exists(path)) return path;
        return Path.Combine(AppContext.BaseDirectory, path);
    }

    public int Alias(int sound)
    {
        if (Get(sound) is not { } loaded) return 0;
        var alias = Raylib.LoadSoundAlias(loaded.Sound);
        return Raylib.IsSoundValid(alias) ? Add(new Slot { Sound = alias, Parent = loaded }) : 0;
    }

    public void Play(int voice, bool loop)
    {
        if (Get(voice) is not { } slot) return;
        if (loop && LoopOf(slot) is { } stream)
        {
            Raylib.StopSound(slot.Sound);
            stream.PlayFromStart();
            return;
        }
        slot.Loop?.Stop();
        Raylib.PlaySound(slot.Sound);
    }

    /// <summary>The voice's stream, made the first time it loops; null for a clip that loops by restarting.</summary>
    private LoopStream? LoopOf(Slot slot)
    {
        if (slot.Loop is not null || slot.LoopFailed) return slot.Loop;
        var source = slot.Parent ?? slot;
        slot.Loop = source.Samples is { } samples ? LoopStream.TryCreate(samples, source.SampleRate) : null;
        slot.LoopFailed = slot.Loop is null;
        if (slot.Loop is null) return null;
        slot.Loop.SetVolume(slot.Volume);
        _loops.Add(slot.Loop);
        return slot.Loop;
    }

    public void Stop(int voice)
    {
        if (Get(voice) is not { } slot) return;
        Raylib.StopSound(slot.Sound);
        slot.Loop?.Stop();
    }

    public bool IsPlaying(int voice) =>
        Get(voice) is { } slot && (Raylib.IsSoundPlaying(slot.Sound) || slot.Loop is { IsPlaying: true });

    public void SetVolume(int voice, float volume)
    {
        if (Get(voice) is not { } slot) return;
        slot.Volume = volume;
        Raylib.SetSoundVolume(slot.Sound, volume);
        slot.Loop?.SetVolume(volume);
    }

    public void TopUp()
    {
        for (int i = 0; i < _loops.Count; i++)
            if (_loops[i].IsPlaying) _loops[i].TopUp();
    }

    public void UnloadAlias(int voice)
    {
        if (Get(voice) is not { } slot) return;
        if (slot.Loop is not null)
        {
            _loops.Remove(slot.Loop);
            slot.Loop.Dispose();
        }
        Raylib.UnloadSoundAlias(slot.Sound);
        Free(voice);
    }

    public void Unload(int sound)
    {
        if (Get(sound) is not { } slot) return;
        Raylib.UnloadSound(slot.Sound);
        Free(sound);
    }

    private Slot? Get(int handle) =>
        handle > 0 && handle < _sounds.Count && _sounds[handle] is { } slot && Raylib.IsSoundValid(slot.Sound) ? slot : null;

    private int Add(Slot slot)
    {
        if (_free.TryPop(out int handle))
        {
            _sounds[handle] = slot;
            return handle;
        }
        _sounds.Add(slot);
        return _sounds.Count - 1;
    }

    private void Free(int handle)
    {
        _sounds[handle] = null;
        _free.Push(handle);
    }

    public void Dispose() => Raylib.CloseAudioDevice();
}
