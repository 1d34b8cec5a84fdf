using System.Runtime.CompilerServices;

namespace TrafficLessons.Game.Content.Sounds;

/// <summary>A light shaker tick: bright noise with a very short fade. Every hit is the same.</summary>
public sealed class Shaker : IInstrument
{
    public double SoundingSeconds(double gate) => 0.1;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Render(Span<float> output, int sampleRate, double frequency, double gate)
    {
        var noise = new SeededNoise(0x5A4E);
        var bright = new StateVariableFilter(6000, 0.8, sampleRate);
        for (int i = 0; i < output.Length; i++)
        {
            double t = i / (double)sampleRate;
            output[i] = (float)(Envelope.Pluck(t, 0.002, 0.015) * bright.HighPass(noise.Next()));
        }
    }
}
