namespace TrafficLessons.Game.Content.Sounds;

/// <summary>
/// "perdeu": a gentle "aww" when a lesson is lost, 1.2 s. Three notes stepping down by semitones on a
/// mellow voice; the last one sags a further semitone with a soft wobble, like a sympathetic sigh.
/// </summary>
internal static class PerdeuSound
{
    public const string Name = "perdeu";
    private const double Seconds = 1.2;

    private static Tone Voice(double glideSemitones) => new()
    {
        Wave = new Timbre(triangle: 0.75, square: 0.25, hardness: 1.5),
        Attack = 0.04,
        Decay = 0.12,
        Sustain = 0.75,
        Release = 0.2,
        VibratoDepth = glideSemitones == 0 ? 0 : 0.012,
        VibratoRate = 5,
        VibratoDelay = 0.1,
        GlideSemitones = glideSemitones,
    };

    public static float[] Make()
    {
        int rate = SoundKit.SampleRate;
        var samples = new float[(int)(Seconds * rate)];
        // at 60 beats per minute a beat is a second, so lengths below read as seconds
        var steps = new NoteSequencer(Voice(0), beatsPerMinute: 60, gateFraction: 0.85);
        double sigh = steps.Phrase(0, "G4:0.26 F#4:0.26", volume: 0.9);
        steps.MixInto(samples, rate, wrapAround: false);

        var last = new NoteSequencer(Voice(-1), beatsPerMinute: 60, gateFraction: 1);
        last.Phrase(sigh, "F4:0.46", volume: 1.0);
        last.MixInto(samples, rate, wrapAround: false);

        Mastering.FadeEdges(samples, rate, 0.002, 0.05);
        Mastering.Normalise(samples, 0.7f);
        return samples;
    }
}
