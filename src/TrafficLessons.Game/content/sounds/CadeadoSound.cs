using System.Runtime.CompilerServices;

namespace TrafficLessons.Game.Content.Sounds;

/// <summary>
/// "cadeado": a locked lesson's tile answers a tap with two dull metal clunks, 0.3 s: a low knock
/// with a short rattle of noise, twice, the second softer, like a shaken padlock.
/// </summary>
internal static class CadeadoSound
{
    public const string Name = "cadeado";
    private const double Seconds = 0.3;

    public static float[] Make()
    {
        int rate = SoundKit.SampleRate;
        var samples = new float[(int)(Seconds * rate)];
        var noise = new SeededNoise(0xCADE);
        AddClunk(samples, rate, 0.0, 1.0, noise);
        AddClunk(samples, rate, 0.12, 0.6, noise);
        Mastering.FadeEdges(samples, rate, 0.0005, 0.03);
        Mastering.Normalise(samples, 0.6f);
        return samples;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddClunk(float[] into, int rate, double at, double loudness, SeededNoise noise)
    {
        int start = (int)(at * rate);
        double phase = 0;
        for (int i = 0; start + i < into.Length; i++)
        {
            double t = i / (double)rate;
            double pitch = 190 + 260 * Math.Exp(-t / 0.01);
            double knock = Oscillator.Sine(phase) * Envelope.Pluck(t, 0.001, 0.035);
            double rattle = 0.35 * noise.Next() * Envelope.Pluck(t, 0.0005, 0.012) * Oscillator.Sine(1870 * t);
            into[start + i] += (float)(loudness * (knock + rattle));
            phase += pitch / rate;
        }
    }
}
