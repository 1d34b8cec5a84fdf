using System.Runtime.CompilerServices;

namespace TrafficLessons.Game.Content.Sounds;

/// <summary>
/// "sirene": an ambulance's two-tone siren, a 1.5 s loop: a high tone for half the loop, a low tone
/// for the other half, each change a quick smooth slide. The pitch pattern repeats exactly and the
/// loop holds a whole number of cycles, so it repeats without a seam.
/// </summary>
internal static class SireneSound
{
    public const string Name = "sirene";
    private const double LoopSeconds = 1.5;
    private const double High = 960;
    private const double Low = 770;
    private const double Slide = 0.03;

    private static readonly double[] Timbre = { 1.0, 0.12, 0.28, 0.04, 0.09 };

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Make()
    {
        int rate = SoundKit.SampleRate;
        int length = (int)(LoopSeconds * rate);
        double[] phase = LoopSeams.PhaseTrack(length, rate, PitchAt);
        var samples = new float[length];
        for (int i = 0; i < length; i++) samples[i] = (float)Oscillator.Harmonics(phase[i], Timbre);
        Mastering.RemoveOffset(samples);
        Mastering.Normalise(samples, 0.7f);
        return samples;
    }

    /// <summary>High from the loop's start, low from its middle; the slides straddle both changes.</summary>
    private static double PitchAt(double t)
    {
        double half = LoopSeconds / 2;
        double high = Envelope.SmoothStep(-Slide / 2, Slide / 2, t)
                      - Envelope.SmoothStep(half - Slide / 2, half + Slide / 2, t)
                      + Envelope.SmoothStep(LoopSeconds - Slide / 2, LoopSeconds + Slide / 2, t);
        return Low + (High - Low) * high;
    }
}
