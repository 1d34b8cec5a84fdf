namespace TrafficLessons.Game.Content.Sounds;

/// <summary>
/// "buzina": a cheerful "beep-beep!", 0.5 s. Each beep sounds two notes together, a major third apart,
/// as a car horn does; the second beep is a step higher and a little longer.
/// </summary>
internal static class BuzinaSound
{
    public const string Name = "buzina";
    private const double Seconds = 0.5;

    private static readonly Tone Horn = new()
    {
        Wave = new Timbre(square: 0.75, hardness: 2.2, octave: 0.25),
        Attack = 0.008,
        Decay = 0.05,
        Sustain = 0.85,
        Release = 0.03,
    };

    public static float[] Make()
    {
        int rate = SoundKit.SampleRate;
        var samples = new float[(int)(Seconds * rate)];
        // at 60 beats per minute a beat is a second, so lengths below read as seconds
        var horn = new NoteSequencer(Horn, beatsPerMinute: 60, gateFraction: 1);
        horn.Phrase(0.0, "F4+A4:0.16");
        horn.Phrase(0.21, "G4+B4:0.25");
        horn.MixInto(samples, rate, wrapAround: false);
        Mastering.FadeEdges(samples, rate, 0.002, 0.01);
        Mastering.Normalise(samples, 0.7f);
        return samples;
    }
}
