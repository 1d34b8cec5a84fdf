using System.Runtime.CompilerServices;

namespace TrafficLessons.Game.Content.Sounds;

/// <summary>
/// A pitched instrument: one waveform under an ADSR envelope, with an optional vibrato that fades in
/// after a delay and an optional glide (the pitch bends smoothly over the gate).
/// </summary>
public sealed class Tone : IInstrument
{
    public required Timbre Wave { get; init; }
    public double Attack { get; init; } = 0.01;
    public double Decay { get; init; } = 0.1;
    public double Sustain { get; init; } = 0.7;
    public double Release { get; init; } = 0.08;
    /// <summary>Vibrato depth as a fraction of the frequency (0.01 is about a sixth of a semitone).</summary>
    public double VibratoDepth { get; init; }
    public double VibratoRate { get; init; } = 5.5;
    public double VibratoDelay { get; init; } = 0.15;
    /// <summary>Semitones the pitch has moved by the end of the gate (negative bends down).</summary>
    public double GlideSemitones { get; init; }

    public double SoundingSeconds(double gate) => gate + Release;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Render(Span<float> output, int sampleRate, double frequency, double gate)
    {
        var wave = Wave;
        double step = frequency / sampleRate;
        double phase = 0;
        for (int i = 0; i < output.Length; i++)
        {
            double t = i / (double)sampleRate;
            double pitch = 1;
            if (GlideSemitones != 0) pitch *= Math.Pow(2, GlideSemitones * Envelope.SmoothStep(0, gate, t) / 12);
            if (VibratoDepth != 0 && t > VibratoDelay)
                pitch *= 1 + VibratoDepth * Envelope.SmoothStep(VibratoDelay, VibratoDelay + 0.2, t) * Oscillator.Sine(VibratoRate * t);
            double loudness = Envelope.Adsr(t, gate, Attack, Decay, Sustain, Release);
            output[i] = (float)(loudness * wave.Sample(phase));
            phase += step * pitch;
            if (phase >= 1) phase -= 1;
        }
    }
}
