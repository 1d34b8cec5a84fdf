using System.Runtime.CompilerServices;

namespace TrafficLessons.Game.Content.Sounds;

/// <summary>
/// "freio": a tyre screech as the car brakes hard, 0.8 s. A squealing tone that sags in pitch and
/// jitters as the tyre grips and slips, over a band of hiss that follows it.
/// </summary>
internal static class FreioSound
{
    public const string Name = "freio";
    private const double Seconds = 0.8;

    private static readonly double[] Squeal = { 1.0, 0.22, 0.12 };

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Make()
    {
        int rate = SoundKit.SampleRate;
        var samples = new float[(int)(Seconds * rate)];
        var jitterNoise = new SeededNoise(0x66726569);
        var jitter = new StateVariableFilter(18, 0.7, rate);
        var hissNoise = new SeededNoise(0x6F);
        var hiss = new StateVariableFilter(2200, 2.5, rate);
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double t = i / (double)rate;
            double slip = jitter.LowPass(jitterNoise.Next()) * 18;
            double pitch = (1150 - 280 * t / Seconds) * (1 + 0.04 * slip);
            double squeal = Oscillator.Harmonics(phase, Squeal);
            phase += pitch / rate;

            hiss.Tune(pitch * 1.9, 2.5);
            double band = hiss.BandPass(hissNoise.Next());

            double grip = 0.8 + 0.2 * Oscillator.Sine(23 * t);
            double loudness = Envelope.Adsr(t, Seconds - 0.3, 0.03, 0.2, 0.7, 0.3);
            samples[i] = (float)(loudness * grip * (squeal + 0.9 * band));
        }
        Mastering.FadeEdges(samples, rate, 0.005, 0.01);
        Mastering.Normalise(samples, 0.7f);
        return samples;
    }
}
