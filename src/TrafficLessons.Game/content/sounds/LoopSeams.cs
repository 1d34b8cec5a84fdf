using System.Runtime.CompilerServices;

namespace TrafficLessons.Game.Content.Sounds;

/// <summary>Tools that make a looping sound join itself without a click.</summary>
public static class LoopSeams
{
    /// <summary>
    /// The phase (in cycles) at each sample of a loop of length samples, following frequencyAt(seconds)
    /// but scaled very slightly so the loop holds a whole number of cycles: the wave that ends the loop
    /// runs straight on into the wave that starts it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static double[] PhaseTrack(int length, int sampleRate, Func<double, double> frequencyAt)
    {
        var steps = new double[length];
        double cycles = 0;
        for (int i = 0; i < length; i++)
        {
            steps[i] = frequencyAt(i / (double)sampleRate) / sampleRate;
            cycles += steps[i];
        }
        double wholeCycles = Math.Max(1, Math.Round(cycles));
        double scale = cycles > 0 ? wholeCycles / cycles : 0;
        var phase = new double[length];
        for (int i = 1; i < length; i++) phase[i] = phase[i - 1] + steps[i - 1] * scale;
        return phase;
    }

    /// <summary>
    /// Filters a looping signal in place as if it had been playing forever: a first pass lets the
    /// filter settle into the state it has at the loop's end, and the second pass is the one kept.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void FilterAround(float[] signal, Func<double, double> filter)
    {
        foreach (float sample in signal) filter(sample);
        for (int i = 0; i < signal.Length; i++) signal[i] = (float)filter(signal[i]);
    }
}
