using System.Runtime.CompilerServices;

namespace TrafficLessons.Game.Content.Sounds;

/// <summary>
/// "batida": the soft bump of a contact, 0.4 s. A rubbery low thud that drops in pitch with a puff
/// of filtered noise on top: a toy bump, never a crash.
/// </summary>
internal static class BatidaSound
{
    public const string Name = "batida";
    private const double Seconds = 0.4;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Make()
    {
        int rate = SoundKit.SampleRate;
        var samples = new float[(int)(Seconds * rate)];
        var noise = new SeededNoise(0xB0B);
        double phase = 0, smooth = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double t = i / (double)rate;
            double pitch = 70 + 150 * Math.Exp(-t / 0.05);
            smooth += 0.08 * (noise.Next() - smooth);
            double thud = Oscillator.Sine(phase) * Envelope.Pluck(t, 0.002, 0.09);
            double puff = 0.6 * smooth * Envelope.Pluck(t, 0.001, 0.04);
            samples[i] = (float)(thud + puff);
            phase += pitch / rate;
        }
        Mastering.FadeEdges(samples, rate, 0.0005, 0.05);
        Mastering.Normalise(samples, 0.75f);
        return samples;
    }
}
