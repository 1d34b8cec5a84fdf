using System.Runtime.CompilerServices;

namespace TrafficLessons.Game.Content.Sounds;

/// <summary>
/// "estrela": a sparkle for a star landing on the win panel, 0.45 s. A quick rising run of three
/// bell notes; each star of a run plays it once.
/// </summary>
internal static class EstrelaSound
{
    public const string Name = "estrela";
    private const double Seconds = 0.45;

    private static readonly double[] Bell = { 1.0, 0.35, 0.12 };

    public static float[] Make()
    {
        int rate = SoundKit.SampleRate;
        var samples = new float[(int)(Seconds * rate)];
        AddBell(samples, rate, 0.0, Pitch.Frequency("E6"), 0.6);
        AddBell(samples, rate, 0.05, Pitch.Frequency("G#6"), 0.7);
        AddBell(samples, rate, 0.1, Pitch.Frequency("B6"), 1.0);
        Mastering.FadeEdges(samples, rate, 0.001, 0.04);
        Mastering.Normalise(samples, 0.65f);
        return samples;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddBell(float[] into, int rate, double at, double frequency, double loudness)
    {
        int start = (int)(at * rate);
        for (int i = 0; start + i < into.Length; i++)
        {
            double t = i / (double)rate;
            double phase = frequency * t;
            into[start + i] += (float)(loudness * Envelope.Pluck(t, 0.002, 0.08) * Oscillator.Harmonics(phase, Bell));
        }
    }
}
