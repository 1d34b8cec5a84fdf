using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Audio;

/// <summary>
/// The few things the game's sound needs from a sound device. Sounds are numbered handles; 0 is
/// "no sound" (a clip that could not be loaded), which every call accepts and ignores.
/// </summary>
public interface ISoundDevice
{
    /// <summary>Loads a clip's samples or file; 0 when it cannot be loaded.</summary>
    int Load(AudioClip clip);
    /// <summary>A second voice of a loaded sound that shares its samples, so both can play at once.</summary>
    int Alias(int sound);
    /// <summary>Plays from the start; a looping voice runs on by itself, without a break between turns, where the device can.</summary>
    void Play(int voice, bool loop);
    void Stop(int voice);
    bool IsPlaying(int voice);
    void SetVolume(int voice, float volume);
    /// <summary>Once a frame: keeps the looping voices supplied.</summary>
    void TopUp();
    void UnloadAlias(int voice);
    void Unload(int sound);
}
