using System.Diagnostics;
using TrafficLessons.Engine;

/// <summary>Time and bytes allocated per steady frame of a headless host.</summary>
internal readonly record struct FrameFigure(double MedianMicroseconds, double FastestMicroseconds, double SlowestMicroseconds,
    double BytesPerFrame, int RoundsThatAllocated, int Rounds, int FramesPerRound)
{
    public string Bytes => $"{BytesPerFrame:F2} (rounds that allocated: {RoundsThatAllocated} of {Rounds})";
}

internal static class FrameMeasure
{
    private const int Rounds = 5;

    /// <summary>
    /// Warms up by time (long enough for the runtime to finish recompiling the hot paths, even when
    /// pinned to one core) and for at least <paramref name="minWarmFrames"/> (so that a scene whose
    /// motion repeats has been through every state once and its buffers have grown to it), then runs
    /// five rounds sized to about <paramref name="round"/> each.
    /// </summary>
    public static FrameFigure Run(HeadlessHost host, TimeSpan warmUp, TimeSpan round, int minFramesPerRound = 3, int minWarmFrames = 2)
    {
        var warming = Stopwatch.StartNew();
        int warmFrames = 0;
        while (warming.Elapsed < warmUp || warmFrames < minWarmFrames)
        {
            host.Step();
            warmFrames++;
        }
        var calibration = Stopwatch.StartNew();
        host.Run(3);
        double estimate = calibration.Elapsed.TotalSeconds / 3;
        int frames = Math.Max(minFramesPerRound, (int)(round.TotalSeconds / estimate));

        var times = new double[Rounds];
        long allocated = 0;
        int roundsThatAllocated = 0;
        for (int r = 0; r < Rounds; r++)
        {
            // Timestamps rather than a stopwatch object, so the round itself allocates nothing.
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            host.Run(frames);
            var elapsed = Stopwatch.GetElapsedTime(start);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            allocated += bytes;
            if (bytes > 0) roundsThatAllocated++;
            times[r] = elapsed.TotalMicroseconds / frames;
        }
        Array.Sort(times);
        return new FrameFigure(times[Rounds / 2], times[0], times[^1], allocated / (double)(Rounds * frames), roundsThatAllocated, Rounds, frames);
    }

    public static string Format(double microseconds) =>
        microseconds >= 1_000_000 ? $"{microseconds / 1_000_000:F2} s"
        : microseconds >= 1_000 ? $"{microseconds / 1_000:F2} ms"
        : $"{microseconds:F2} µs";
}
