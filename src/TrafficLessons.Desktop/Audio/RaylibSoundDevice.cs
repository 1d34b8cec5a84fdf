using Raylib_cs;
using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Audio;

/// <summary>raylib's audio device behind <see cref="ISoundDevice"/>.</summary>
public sealed unsafe class RaylibSoundDevice : ISoundDevice, IDisposable
{
    private readonly ErrorLog _log;
    /// <summary>
    /// A loaded sound or a voice of one; a looping voice of a clip made of samples also has a stream.
    /// A clip made of samples gets raylib's sound (a copy in the device's format, several times the
    /// clip's size) only when a voice first plays it once through: a clip only ever looped (the
    /// music) plays from its own samples through the stream and never needs that copy.
    /// </summary>
    private sealed class Slot
    {
        public Sound Sound;
        public bool HasSound;
        public short[]? Samples; // the clip's samples, kept for looping voices (clips from files loop by restarting)
        public int SampleRate;
        public Slot? Parent;
        public bool SoundFailed;
        public LoopStream? Loop;
        public bool LoopFailed;
        public float Volume = 1;
        public string Name = "";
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
        if (clip.Samples is { Length: > 0 } samples && clip.SampleRate > 0)
            return Add(new Slot { Samples = ToPcm(samples), SampleRate = clip.SampleRate, Name = clip.Name });
        var sound = clip.FilePath is string path ? Raylib.LoadSound(Resolve(path)) : default;
        if (!Raylib.IsSoundValid(sound))
        {
            ReportUnloadable(clip.Name);
            return 0;
        }
        return Add(new Slot { Sound = sound, HasSound = true, Name = clip.Name });
    }

    private void ReportUnloadable(string name)
    {
        if (_reported.Add(name)) _log.Error($"sound: cannot load the clip \"{name}\"; it stays silent");
    }

    /// <summary>
    /// Gives the voice raylib's sound, made from its clip's samples the first time any voice of the
    /// clip needs it; false (after one log line) when the device cannot make it.
    /// </summary>
    private bool HasSound(Slot slot)
    {
        if (slot.HasSound) return true;
        var source = slot.Parent ?? slot;
        if (!source.HasSound && !source.SoundFailed && source.Samples is { } pcm)
        {
            source.Sound = FromPcm(pcm, source.SampleRate);
            source.HasSound = Raylib.IsSoundValid(source.Sound);
            source.SoundFailed = !source.HasSound;
            if (source.SoundFailed) ReportUnloadable(source.Name);
            else Raylib.SetSoundVolume(source.Sound, source.Volume);
        }
        if (slot == source || !source.HasSound) return source.HasSound;
        slot.Sound = Raylib.LoadSoundAlias(source.Sound);
        slot.HasSound = Raylib.IsSoundValid(slot.Sound);
        if (slot.HasSound) Raylib.SetSoundVolume(slot.Sound, slot.Volume);
        return slot.HasSound;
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

    /// <summary>Whether the clip behind this sound or voice holds raylib's copy of it in the device's format.</summary>
    internal bool HoldsDeviceCopy(int handle) => Get(handle) is { } slot && (slot.Parent ?? slot).HasSound;

    public int Alias(int sound)
    {
        if (Get(sound) is not { } loaded) return 0;
        if (!loaded.HasSound) return Add(new Slot { Parent = loaded, Name = loaded.Name }); // its sound is made when it first plays once through
        var alias = Raylib.LoadSoundAlias(loaded.Sound);
        return Raylib.IsSoundValid(alias) ? Add(new Slot { Sound = alias, HasSound = true, Parent = loaded, Name = loaded.Name }) : 0;
    }

    public void Play(int voice, bool loop)
    {
        if (Get(voice) is not { } slot) return;
        if (loop && LoopOf(slot) is { } stream)
        {
            if (slot.HasSound) Raylib.StopSound(slot.Sound);
            stream.PlayFromStart();
            return;
        }
        slot.Loop?.Stop();
        if (HasSound(slot)) Raylib.PlaySound(slot.Sound);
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
        if (slot.HasSound) Raylib.StopSound(slot.Sound);
        slot.Loop?.Stop();
    }

    public bool IsPlaying(int voice) =>
        Get(voice) is { } slot && ((slot.HasSound && Raylib.IsSoundPlaying(slot.Sound)) || slot.Loop is { IsPlaying: true });

    public void SetVolume(int voice, float volume)
    {
        if (Get(voice) is not { } slot) return;
        slot.Volume = volume;
        if (slot.HasSound) Raylib.SetSoundVolume(slot.Sound, volume);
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
        if (slot.HasSound) Raylib.UnloadSoundAlias(slot.Sound);
        Free(voice);
    }

    public void Unload(int sound)
    {
        if (Get(sound) is not { } slot) return;
        if (slot.HasSound) Raylib.UnloadSound(slot.Sound);
        Free(sound);
    }

    private Slot? Get(int handle) =>
        handle > 0 && handle < _sounds.Count && _sounds[handle] is { } slot ? slot : null;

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
