namespace TrafficLessons.Game.Content.Sounds;

/// <summary>
/// "ganhou": a short win fanfare, 1.8 s. A rising C major arpeggio on a soft brass-like voice that
/// lands on a full C major chord over a low C, held and let ring.
/// </summary>
internal static class GanhouSound
{
    public const string Name = "ganhou";
    private const double Seconds = 1.8;

    private static readonly Tone Brass = new()
    {
        Wave = new Timbre(square: 0.6, hardness: 1.8, triangle: 0.4),
        Attack = 0.015,
        Decay = 0.12,
        Sustain = 0.7,
        Release = 0.35,
        VibratoDepth = 0.005,
        VibratoDelay = 0.3,
    };

    private static readonly Tone Bass = new()
    {
        Wave = new Timbre(triangle: 1),
        Attack = 0.01,
        Decay = 0.3,
        Sustain = 0.6,
        Release = 0.35,
    };

    public static float[] Make()
    {
        int rate = SoundKit.SampleRate;
        var samples = new float[(int)(Seconds * rate)];
        // at 60 beats per minute a beat is a second, so lengths below read as seconds
        var brass = new NoteSequencer(Brass, beatsPerMinute: 60, gateFraction: 0.85);
        double landing = brass.Phrase(0, "G4:0.12 C5:0.12 E5:0.12 G5:0.14", volume: 0.8);
        brass.Phrase(landing, "C5+E5+G5+C6:1.1", volume: 0.55);
        brass.MixInto(samples, rate, wrapAround: false);

        var bass = new NoteSequencer(Bass, beatsPerMinute: 60, gateFraction: 0.85);
        bass.Phrase(landing, "C3:1.1", volume: 0.9);
        bass.MixInto(samples, rate, wrapAround: false);

        Mastering.FadeEdges(samples, rate, 0.002, 0.05);
        Mastering.Normalise(samples, 0.75f);
        return samples;
    }
}
