namespace TrafficLessons.Engine;

/// <summary>
/// What each of the three volumes multiplies its sounds by, 0 (silent) to 1 (as made). A sound device
/// plays a source at its own volume times its category's gain.
/// </summary>
public readonly record struct SoundGains
{
    public static readonly SoundGains Full = new(1f, 1f, 1f);

    public SoundGains(float music, float voice, float effects)
    {
        Music = Valid(music);
        Voice = Valid(voice);
        Effects = Valid(effects);
    }

    public float Music { get; }
    public float Voice { get; }
    public float Effects { get; }

    public float Of(SoundCategory category) => category switch
    {
        SoundCategory.Music => Music,
        SoundCategory.Voice => Voice,
        _ => Effects,
    };

    /// <summary>The volume a device plays the source at.</summary>
    public float VolumeOf(AudioSource source) => source.Volume * Of(source.Category);

    private static float Valid(float gain) => float.IsFinite(gain) ? Math.Clamp(gain, 0f, 1f) : 1f;
}
