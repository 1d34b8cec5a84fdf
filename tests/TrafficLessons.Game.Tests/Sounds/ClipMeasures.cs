namespace TrafficLessons.Game.Tests.Sounds;

/// <summary>Measurements the sound tests share.</summary>
internal static class ClipMeasures
{
    public static float Peak(float[] samples) => samples.Max(Math.Abs);

    public static double Mean(float[] samples) => samples.Average(s => (double)s);

    public static double Rms(float[] samples) => Math.Sqrt(samples.Average(s => (double)s * s));

    /// <summary>
    /// Whether a loop joins smoothly. Across the join (last sample, then first) both the step and the
    /// bend (second difference) must be no bigger than they are almost everywhere inside the sound:
    /// a seam stands out against that, even in a noisy sound.
    /// </summary>
    public static bool JoinsSmoothly(float[] samples, out string measures)
    {
        int n = samples.Length;
        var steps = new double[n - 1];
        for (int i = 1; i < n; i++) steps[i - 1] = Math.Abs(samples[i] - samples[i - 1]);
        var bends = new double[n - 2];
        for (int i = 1; i < n - 1; i++) bends[i - 1] = Math.Abs(samples[i + 1] - 2 * samples[i] + samples[i - 1]);

        double joinStep = Math.Abs(samples[0] - samples[n - 1]);
        double joinBend = Math.Max(
            Math.Abs(samples[0] - 2 * samples[n - 1] + samples[n - 2]),
            Math.Abs(samples[1] - 2 * samples[0] + samples[n - 1]));
        double usualStep = Math.Max(Percentile(steps, 0.999), 0.002);
        double usualBend = Math.Max(Percentile(bends, 0.999), 0.002);
        measures = $"join step {joinStep:F4} (usual up to {usualStep:F4}), join bend {joinBend:F4} (usual up to {usualBend:F4})";
        return joinStep <= usualStep && joinBend <= usualBend;
    }

    /// <summary>The main pitch in a window, from how often the wave crosses zero.</summary>
    public static double PitchAround(float[] samples, int sampleRate, double fromSeconds, double toSeconds)
    {
        int from = (int)(fromSeconds * sampleRate);
        int to = (int)(toSeconds * sampleRate);
        int crossings = 0;
        for (int i = from + 1; i < to; i++)
            if ((samples[i - 1] < 0) != (samples[i] < 0)) crossings++;
        return crossings / 2.0 / (toSeconds - fromSeconds);
    }

    private static double Percentile(double[] values, double fraction)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[(int)((sorted.Length - 1) * fraction)];
    }
}
