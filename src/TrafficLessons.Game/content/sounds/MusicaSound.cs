namespace TrafficLessons.Game.Content.Sounds;

/// <summary>
/// "musica": the background music, a cheerful eight-bar tune in C major at 104 beats per minute
/// (about 18.5 s), made to loop. A soft square-and-triangle melody over an "oom-pah" of bass notes
/// and plucked chords, with a gentle kick and shaker. Notes that ring past the last bar come back in
/// at the first, so the loop point cannot be heard.
/// </summary>
internal static class MusicaSound
{
    public const string Name = "musica";
    private const double Tempo = 104;
    private const int Bars = 8;
    private const int BeatsPerBar = 4;

    private static readonly string[] Melody =
    {
        "C5:1 E5:.5 G5:.5 A5:1 G5:1",
        "F5:1 A5:.5 F5:.5 E5:1 D5:1",
        "D5:.5 E5:.5 F5:.5 D5:.5 G5:1 B4:1",
        "C5:1 E5:1 C5:2",
        "A4:.5 C5:.5 E5:.5 A5:.5 G5:1 E5:1",
        "F5:1 E5:.5 D5:.5 C5:1 A4:1",
        "B4:.5 C5:.5 D5:.5 E5:.5 F5:1 D5:1",
        "G5:1 F5:.5 E5:.5 D5:2",
    };

    // per bar: the bass root, the bass fifth, and the chord the plucks play
    private static readonly (string Root, string Fifth, string Chord)[] Harmony =
    {
        ("C3", "G2", "C4+E4+G4"),
        ("F2", "C3", "A3+C4+F4"),
        ("G2", "D3", "B3+D4+G4"),
        ("C3", "G2", "C4+E4+G4"),
        ("A2", "E3", "A3+C4+E4"),
        ("F2", "C3", "A3+C4+F4"),
        ("G2", "D3", "B3+D4+G4"),
        ("G2", "B2", "B3+D4+F4"),
    };

    private static readonly Tone Lead = new()
    {
        Wave = new Timbre(square: 0.6, hardness: 1.6, triangle: 0.4),
        Attack = 0.012,
        Decay = 0.15,
        Sustain = 0.55,
        Release = 0.09,
        VibratoDepth = 0.004,
        VibratoDelay = 0.2,
    };

    private static readonly Tone Bass = new()
    {
        Wave = new Timbre(triangle: 1, octave: 0.15),
        Attack = 0.006,
        Decay = 0.25,
        Sustain = 0.5,
        Release = 0.07,
    };

    private static readonly Tone Pluck = new()
    {
        Wave = new Timbre(triangle: 1),
        Attack = 0.004,
        Decay = 0.18,
        Sustain = 0.15,
        Release = 0.1,
    };

    public static float[] Make()
    {
        int rate = SoundKit.SampleRate;
        double seconds = Bars * BeatsPerBar * 60 / Tempo;
        var samples = new float[(int)Math.Round(seconds * rate)];

        var lead = new NoteSequencer(Lead, Tempo, gateFraction: 0.85);
        var bass = new NoteSequencer(Bass, Tempo, gateFraction: 0.8);
        var plucks = new NoteSequencer(Pluck, Tempo, gateFraction: 0.5);
        var kick = new NoteSequencer(new SoftKick(), Tempo);
        var shaker = new NoteSequencer(new Shaker(), Tempo);

        for (int bar = 0; bar < Bars; bar++)
        {
            double start = bar * BeatsPerBar;
            lead.Phrase(start, Melody[bar], volume: 1.0);
            var (root, fifth, chord) = Harmony[bar];
            bass.Phrase(start, $"{root}:1 r:1 {fifth}:1 r:1", volume: 1.25);
            plucks.Phrase(start, $"r:1 {chord}:1 r:1 {chord}:1", volume: 0.3);
            kick.Phrase(start, "x:1 r:1 x:1 r:1", volume: 0.7);
            shaker.Phrase(start, "r:.5 x:.5 r:.5 x:.5 r:.5 x:.5 r:.5 x:.5", volume: 0.12);
        }

        foreach (var part in new[] { lead, bass, plucks, kick, shaker })
            part.MixInto(samples, rate, wrapAround: true);

        Mastering.RemoveOffset(samples);
        Mastering.Normalise(samples, 0.8f);
        return samples;
    }
}
