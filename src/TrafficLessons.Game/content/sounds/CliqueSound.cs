/*
 * Synthesises a one-shot clip sample by sample, then fades its edges and scales its peak to 0.6.
 */
using System.Runtime.CompilerServices;

namespace TrafficLessons.Game.Content.Sounds;

/// <summary>"clique": a soft pop for buttons, 0.08 s. A short sine that drops quickly in pitch.</summary>
internal static class CliqueSound
{
    public const string Name = "clique";
    private const double Seconds = 0.08;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Make()
    {
        int rate = SoundKit.SampleRate;
        var samples = new float[(int)(Seconds * rate)];
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double t = i / (double)rate;
            // Starts at 1620 Hz, is near 925 Hz after 8 ms and settles towards 520.
            double pitch = 520 + 1100 * Math.Exp(-t / 0.008);
            double pop = Oscillator.Sine(phase) + 0.2 * Oscillator.Sine(2 * phase);
            samples[i] = (float)(Envelope.Pluck(t, 0.0015, 0.014) * pop);
            // Summing cycles per sample keeps the wave continuous while the pitch moves.
            phase += pitch / rate;
        }
        // Fading comes first so the peak is measured on the faded samples.
        Mastering.FadeEdges(samples, rate, 0.0005, 0.01);
        Mastering.Normalise(samples, 0.6f);
        return samples;
    }
}
