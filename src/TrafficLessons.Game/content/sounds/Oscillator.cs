using System.Runtime.CompilerServices;

namespace TrafficLessons.Game.Content.Sounds;

/// <summary>
/// Waveforms as functions of phase, counted in cycles (1.0 = one full period), each in [-1, 1].
/// Phases in cycles make loops easy: a whole number of cycles always ends where it began.
/// </summary>
public static class Oscillator
{
    // A table read with straight-line interpolation is within a millionth of Math.Sin and several
    // times faster, which matters when a clip runs hundreds of thousands of notes' samples.
    private const int TableSize = 4096;
    private static readonly double[] SineTable = BuildSineTable();

    public static double Sine(double phase)
    {
        double position = (phase - Math.Floor(phase)) * TableSize;
        int index = (int)position;
        double between = position - index;
        return SineTable[index] + (SineTable[index + 1] - SineTable[index]) * between;
    }

    /// <summary>A triangle that starts at zero and rises, like the sine.</summary>
    public static double Triangle(double phase)
    {
        double p = phase + 0.25;
        p -= Math.Floor(p);
        return p < 0.5 ? 4 * p - 1 : 3 - 4 * p;
    }

    /// <summary>
    /// A square with rounded corners: a sine pushed through a soft saturation. Hardness near 1 is
    /// almost a sine, 3 is the squarest; the rounding keeps the high harmonics (the harsh part) quiet.
    /// </summary>
    public static double SoftSquare(double phase, double hardness) =>
        Saturate(hardness * Sine(phase)) / Saturate(hardness);

    /// <summary>
    /// A rounded limiter shaped like tanh (its Padé form): x(27 + x²) / (27 + 9x²), which reaches 1 with
    /// a flat slope at x = 3 and stays there.
    /// </summary>
    public static double Saturate(double x)
    {
        if (x >= 3) return 1;
        if (x <= -3) return -1;
        double squared = x * x;
        return x * (27 + squared) / (27 + 9 * squared);
    }

    /// <summary>A sum of whole harmonics; amplitudes[0] is the fundamental.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static double Harmonics(double phase, ReadOnlySpan<double> amplitudes)
    {
        double sum = 0;
        for (int k = 0; k < amplitudes.Length; k++)
            if (amplitudes[k] != 0) sum += amplitudes[k] * Sine((k + 1) * phase);
        return sum;
    }

    private static double[] BuildSineTable()
    {
        var table = new double[TableSize + 1];
        for (int i = 0; i <= TableSize; i++) table[i] = Math.Sin(2 * Math.PI * i / TableSize);
        return table;
    }
}
