using System.Runtime.CompilerServices;

namespace TrafficLessons.Game.Content.Sounds;

/// <summary>A gentle bass drum: a sine that drops quickly in pitch and fades out.</summary>
public sealed class SoftKick : IInstrument
{
    public double SoundingSeconds(double gate) => 0.45;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Render(Span<float> output, int sampleRate, double frequency, double gate)
    {
        double phase = 0;
        for (int i = 0; i < output.Length; i++)
        {
            double t = i / (double)sampleRate;
            double pitch = 48 + 70 * Math.Exp(-t / 0.03);
            output[i] = (float)(Envelope.Pluck(t, 0.003, 0.07) * Oscillator.Sine(phase));
            phase += pitch / sampleRate;
        }
    }
}
