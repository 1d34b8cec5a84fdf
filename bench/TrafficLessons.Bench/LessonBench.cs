using System.Diagnostics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

/// <summary>
/// Steady frames of a real lesson scene: the scene opens, the start button is clicked and the brake
/// held (so a speed lesson runs on without a loss), and after the first second each frame is timed
/// and its allocation read. Frames in which a spawner or a rule makes a copy are counted apart: a
/// copy takes one built with the scene or a removed one taken back, so these should allocate nothing
/// either. Every round opens the scene afresh and plays 30 s of it.
/// </summary>
internal static class LessonBench
{
    private const int FramesPerRound = 1800;
    private const int SettleFrames = 60;
    private const int Rounds = 5;

    public static void Run(string scene)
    {
        var world = TrafficLessonsGame.Create(new GameOptions
        {
            Settings = new MemorySettingsStore(new[] { new KeyValuePair<string, int>("lingua", 1) }),
            StartScene = scene,
            Seed = 1,
            Log = new ErrorLog { EchoToConsole = false },
        });
        var host = new HeadlessHost(world, 1f / 60f);

        var warming = Stopwatch.StartNew();
        while (warming.Elapsed < TimeSpan.FromSeconds(3)) Round(world, host, out _);

        var times = new double[Rounds];
        Figures total = default;
        for (int i = 0; i < Rounds; i++)
        {
            times[i] = Round(world, host, out var figures);
            total = total.Add(figures);
        }
        Array.Sort(times);
        Console.WriteLine($"scene: {scene}, frames measured: {Rounds} × {FramesPerRound - SettleFrames}");
        Console.WriteLine($"time per frame: {times[Rounds / 2]:F2} µs (median; fastest {times[0]:F2}, slowest {times[^1]:F2})");
        Console.WriteLine($"frames without a new object: {total.SteadyFrames}, bytes allocated in them: {total.SteadyBytes}");
        Console.WriteLine($"frames with new objects (spawner waves, copies): {total.CopyFrames}, " +
                          $"bytes: {total.CopyBytes} ({(total.CopyFrames == 0 ? 0 : total.CopyBytes / total.CopyFrames)} per such frame)");
    }

    private readonly record struct Figures(long SteadyFrames, long SteadyBytes, long CopyFrames, long CopyBytes)
    {
        public Figures Add(Figures o) => new(SteadyFrames + o.SteadyFrames, SteadyBytes + o.SteadyBytes, CopyFrames + o.CopyFrames, CopyBytes + o.CopyBytes);
    }

    /// <summary>One fresh play of the scene; returns the mean time per measured frame in µs.</summary>
    private static double Round(World world, HeadlessHost host, out Figures figures)
    {
        world.ReloadScene();
        host.Step();
        host.Run(30);
        host.ClickNow("btcomecar");
        host.RunUntil(() => world.Find("comeco") is null, 3);
        host.Step();
        host.Press("btfreiar");
        host.Run(SettleFrames);

        long steadyFrames = 0, steadyBytes = 0, copyFrames = 0, copyBytes = 0;
        var clock = new Stopwatch();
        int measured = FramesPerRound - SettleFrames;
        for (int i = 0; i < measured; i++)
        {
            int objectsBefore = world.Objects.Count;
            long before = GC.GetAllocatedBytesForCurrentThread();
            clock.Start();
            host.Step();
            clock.Stop();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (world.Objects.Count > objectsBefore) { copyFrames++; copyBytes += bytes; }
            else { steadyFrames++; steadyBytes += bytes; }
        }
        figures = new Figures(steadyFrames, steadyBytes, copyFrames, copyBytes);
        return clock.Elapsed.TotalMicroseconds / measured;
    }
}
