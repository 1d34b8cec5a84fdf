using System.Runtime.CompilerServices;

namespace TrafficLessons.Game.Content.Sounds;

/// <summary>
/// "passos": footsteps, a 0.9 s loop of two soft steps. Each step is a heel and then a toe: a muffled
/// knock of filtered noise over a low thump. The second foot lands a little differently from the first.
/// </summary>
internal static class PassosSound
{
    public const string Name = "passos";
    private const double LoopSeconds = 0.9;

    public static float[] Make()
    {
        int rate = SoundKit.SampleRate;
        var samples = new float[(int)(LoopSeconds * rate)];
        AddStep(samples, rate, at: 0.03, seed: 0x7061, muffle: 700, loudness: 1.0);
        AddStep(samples, rate, at: 0.48, seed: 0x7373, muffle: 620, loudness: 0.9);
        Mastering.RemoveOffset(samples);
        Mastering.Normalise(samples, 0.75f);
        return samples;
    }

    private static void AddStep(float[] into, int rate, double at, uint seed, double muffle, double loudness)
    {
        AddKnock(into, rate, at, seed, muffle, loudness, thump: 85);
        AddKnock(into, rate, at + 0.065, seed + 1, muffle * 1.4, loudness * 0.55, thump: 110);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddKnock(float[] into, int rate, double at, uint seed, double muffle, double loudness, double thump)
    {
        var noise = new SeededNoise(seed);
        var filter = new StateVariableFilter(muffle, 0.9, rate);
        int start = (int)(at * rate);
        int length = (int)(0.2 * rate);
        double phase = 0;
        for (int i = 0; i < length && start + i < into.Length; i++)
        {
            double t = i / (double)rate;
            double scuff = Envelope.Pluck(t, 0.004, 0.022) * filter.LowPass(noise.Next());
            double body = Envelope.Pluck(t, 0.003, 0.035) * Oscillator.Sine(phase);
            phase += thump * (1 - 0.3 * t / 0.2) / rate;
            into[start + i] += (float)(loudness * (2.2 * scuff + 0.5 * body));
        }
    }
}
