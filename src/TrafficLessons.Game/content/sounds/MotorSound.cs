using System.Runtime.CompilerServices;

namespace TrafficLessons.Game.Content.Sounds;

/// <summary>
/// "motor": a small car idling, a one-second loop. A low putter (harmonics of a slow firing rate
/// whose speed wobbles a little) over a soft breath of filtered noise that pulses with the firing.
/// Every wobble repeats a whole number of times per second, so the loop has no seam.
/// </summary>
internal static class MotorSound
{
    public const string Name = "motor";
    private const double LoopSeconds = 1.0;
    private const double FiringRate = 27;

    // fundamental first; the even harmonics carry the rumble on small speakers
    private static readonly double[] Putter = { 0.45, 1.0, 0.42, 0.62, 0.22, 0.34, 0.12, 0.2, 0.08, 0.12, 0.04, 0.06 };

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Make()
    {
        int rate = SoundKit.SampleRate;
        int length = (int)(LoopSeconds * rate);
        double[] phase = LoopSeams.PhaseTrack(length, rate,
            t => FiringRate * (1 + 0.018 * Oscillator.Sine(2 * t) + 0.008 * Oscillator.Sine(5 * t + 0.3)));

        var breath = new float[length];
        var noise = new SeededNoise(0x6D6F746F);
        for (int i = 0; i < length; i++) breath[i] = (float)noise.Next();
        var muffle = new StateVariableFilter(380, 0.7, rate);
        LoopSeams.FilterAround(breath, muffle.LowPass);

        var samples = new float[length];
        for (int i = 0; i < length; i++)
        {
            double t = i / (double)rate;
            double firingPulse = 0.5 + 0.5 * Oscillator.Sine(2 * phase[i]);
            double tone = Oscillator.Harmonics(phase[i], Putter);
            double sway = 1 + 0.07 * Oscillator.Sine(3 * t);
            samples[i] = (float)(sway * (tone + 1.6 * firingPulse * breath[i]));
        }
        Mastering.RemoveOffset(samples);
        Mastering.Normalise(samples, 0.8f);
        return samples;
    }
}
