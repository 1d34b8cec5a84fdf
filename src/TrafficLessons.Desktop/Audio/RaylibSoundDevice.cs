using Raylib_cs;
using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Audio;

/// <summary>raylib's audio device behind <see cref="ISoundDevice"/>.</summary>
public sealed unsafe class RaylibSoundDevice : ISoundDevice, IDisposable
{
    private readonly ErrorLog _log;
    private readonly List<Sound> _sounds = new() { default }; // handle 0 is "no sound"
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
        var sound = clip.Samples is { Length: > 0 } samples ? FromSamples(samples, clip.SampleRate)
            : clip.FilePath is string path ? Raylib.LoadSound(Resolve(path))
            : default;
        if (!Raylib.IsSoundValid(sound))
        {
            if (_reported.Add(clip.Name)) _log.Error($"sound: cannot load the clip \"{clip.Name}\"; it stays silent");
            return 0;
        }
        return Add(sound);
    }

    private static Sound FromSamples(float[] samples, int sampleRate)
    {
        if (sampleRate <= 0) return default;
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            pcm[i] = float.IsFinite(s) ? (short)(Math.Clamp(s, -1f, 1f) * short.MaxValue) : (short)0;
        }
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
        if (!Valid(sound)) return 0;
        var alias = Raylib.LoadSoundAlias(_sounds[sound]);
        return Raylib.IsSoundValid(alias) ? Add(alias) : 0;
    }

    public void Play(int voice)
    {
        if (Valid(voice)) Raylib.PlaySound(_sounds[voice]);
    }

    public void Stop(int voice)
    {
        if (Valid(voice)) Raylib.StopSound(_sounds[voice]);
    }

    public bool IsPlaying(int voice) => Valid(voice) && Raylib.IsSoundPlaying(_sounds[voice]);

    public void SetVolume(int voice, float volume)
    {
        if (Valid(voice)) Raylib.SetSoundVolume(_sounds[voice], volume);
    }

    public void UnloadAlias(int voice)
    {
        if (!Valid(voice)) return;
        Raylib.UnloadSoundAlias(_sounds[voice]);
        Free(voice);
    }

    public void Unload(int sound)
    {
        if (!Valid(sound)) return;
        Raylib.UnloadSound(_sounds[sound]);
        Free(sound);
    }

    private bool Valid(int handle) => handle > 0 && handle < _sounds.Count && Raylib.IsSoundValid(_sounds[handle]);

    private int Add(Sound sound)
    {
        if (_free.TryPop(out int handle))
        {
            _sounds[handle] = sound;
            return handle;
        }
        _sounds.Add(sound);
        return _sounds.Count - 1;
    }

    private void Free(int handle)
    {
        _sounds[handle] = default;
        _free.Push(handle);
    }

    public void Dispose() => Raylib.CloseAudioDevice();
}
