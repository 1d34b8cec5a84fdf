namespace TrafficLessons.Bench.Render;

/// <summary>
/// The frames of one lesson drive: each frame's time split into the world's step, the renderer's draw
/// and the swap (where the software rasteriser's threads finish the picture), with the meshes it drew,
/// the collections that ran in it and how often the process's threads were made to give up their core
/// during it. Reads off the median, the 99th percentile, the worst and the frame numbers of the slowest.
/// </summary>
internal sealed class FrameLog(int capacity)
{
    private readonly double[] _total = new double[capacity], _step = new double[capacity], _draw = new double[capacity], _swap = new double[capacity];
    private readonly int[] _meshes = new int[capacity], _collections = new int[capacity];
    private readonly long[] _switches = new long[capacity];
    private int _count;

    public void Add(int frame, double total, double step, double draw, double swap, int meshes, int collections, long switches)
    {
        _total[frame] = total;
        _step[frame] = step;
        _draw[frame] = draw;
        _swap[frame] = swap;
        _meshes[frame] = meshes;
        _collections[frame] = collections;
        _switches[frame] = switches;
        _count = Math.Max(_count, frame + 1);
    }

    public double Median => RenderFigure.Median(_total[.._count]);
    public double Worst => _total[.._count].Max();

    /// <summary>The time that 99 frames of 100 stay within (the 297th of 300).</summary>
    public double Percentile99
    {
        get
        {
            var sorted = _total[.._count];
            Array.Sort(sorted);
            return sorted[Math.Min(_count - 1, (int)Math.Ceiling(_count * 0.99) - 1)];
        }
    }

    /// <summary>Frame numbers of the slowest frames, slowest first ("212,31,87").</summary>
    public string WorstFrames(int count) => string.Join(",", Slowest(count));

    public int[] Slowest(int count) =>
        Enumerable.Range(0, _count).OrderByDescending(f => _total[f]).Take(count).ToArray();

    /// <summary>
    /// The slowest frames with their parts, beside the median frame's parts; then how often the threads
    /// were made to give up their core in the frames slower than <paramref name="slowShare"/> times the
    /// median against the others (another program taking the cores shows there, the game's own work does not).
    /// </summary>
    public void PrintSlowest(int count, double slowShare)
    {
        var byTime = Enumerable.Range(0, _count).OrderBy(f => _total[f]).ToArray();
        int middle = byTime[_count / 2];
        Console.WriteLine($"  median frame {middle}: {Line(middle)}");
        foreach (int f in Slowest(count)) Console.WriteLine($"  slow frame {f}: {Line(f)}");
        double median = Median;
        var slow = Enumerable.Range(0, _count).Where(f => _total[f] > slowShare * median).ToArray();
        var others = Enumerable.Range(0, _count).Except(slow).ToArray();
        if (slow.Length == 0 || others.Length == 0 || !Preemption.IsMeasured) return;
        Console.WriteLine($"  {slow.Length} frames over {slowShare} times the median: {slow.Average(f => _switches[f]):F1} times a thread lost its core in each, against {others.Average(f => _switches[f]):F1} in the other frames");
    }

    private string Line(int f) =>
        $"{_total[f]:F1} ms (step {_step[f]:F2}, draw {_draw[f]:F1}, swap {_swap[f]:F1}), {_meshes[f]} meshes{(_collections[f] > 0 ? $", {_collections[f]} collections" : "")}{(Preemption.IsMeasured ? $", cores lost {_switches[f]} times" : "")}";
}
