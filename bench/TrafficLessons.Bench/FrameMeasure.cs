using System.Diagnostics;
using TrafficLessons.Engine;

/// <summary>Time and bytes allocated per steady frame of a headless host.</summary>
internal readonly record struct FrameFigure(double MedianMicroseconds, double FastestMicroseconds, double SlowestMicroseconds,
    double BytesPerFrame, int Rounds, int FramesPerRound);

internal static class FrameMeasure
{
    private const int Rounds = 5;

    /// <summary>
    /// Warms up by time (long enough for the runtime to finish recompiling the hot paths, even when
    /// pinned to one core), then runs five rounds sized to about <paramref name="round"/> each.
    /// </summary>
    public static FrameFigure Run(HeadlessHost host, TimeSpan warmUp, TimeSpan round, int minFramesPerRound = 3)
    {
        var warming = Stopwatch.StartNew();
        int warmFrames = 0;
        while (warming.Elapsed < warmUp || warmFrames < 2)
        {
            host.Step();
            warmFrames++;
        }
        double estimate = warming.Elapsed.TotalSeconds / warmFrames;
        int frames = Math.Max(minFramesPerRound, (int)(round.TotalSeconds / estimate));

        var times = new double[Rounds];
        long allocated = 0;
        for (int r = 0; r < Rounds; r++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            host.Run(frames);
            clock.Stop();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            times[r] = clock.Elapsed.TotalMicroseconds / frames;
        }
        Array.Sort(times);
        return new FrameFigure(times[Rounds / 2], times[0], times[^1], allocated / (double)(Rounds * frames), Rounds, frames);
    }

    public static string Format(double microseconds) =>
        microseconds >= 1_000_000 ? $"{microseconds / 1_000_000:F2} s"
        : microseconds >= 1_000 ? $"{microseconds / 1_000:F2} ms"
        : $"{microseconds:F2} µs";
}
