using System.Runtime.CompilerServices;

namespace TrafficLessons.Game.Content.Sounds;

/// <summary>
/// "ponto": a bright "di-ding!" for a point earned, 0.35 s. A quick grace note, then a chime a fourth
/// higher that rings out; a faint off-key partial gives the chime its bell colour.
/// </summary>
internal static class PontoSound
{
    public const string Name = "ponto";
    private const double Seconds = 0.35;

    private static readonly double[] Chime = { 1.0, 0.28, 0.1 };

    public static float[] Make()
    {
        int rate = SoundKit.SampleRate;
        var samples = new float[(int)(Seconds * rate)];
        AddChime(samples, rate, at: 0.0, Pitch.Frequency("B5"), ring: 0.03, loudness: 0.6);
        AddChime(samples, rate, at: 0.065, Pitch.Frequency("E6"), ring: 0.09, loudness: 1.0);
        Mastering.FadeEdges(samples, rate, 0.001, 0.03);
        Mastering.Normalise(samples, 0.7f);
        return samples;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddChime(float[] into, int rate, double at, double frequency, double ring, double loudness)
    {
        int start = (int)(at * rate);
        for (int i = 0; start + i < into.Length; i++)
        {
            double t = i / (double)rate;
            double phase = frequency * t;
            double bell = Oscillator.Harmonics(phase, Chime) + 0.12 * Math.Exp(-t / 0.03) * Oscillator.Sine(2.76 * phase);
            into[start + i] += (float)(loudness * Envelope.Pluck(t, 0.002, ring) * bell);
        }
    }
}
