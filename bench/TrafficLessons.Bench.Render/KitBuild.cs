using System.Diagnostics;
using TrafficLessons.Game.Content.Models;

namespace TrafficLessons.Bench.Render;

/// <summary>
/// The cost of making every mesh of the model kit from scratch, as the first scene of a process
/// does: time and bytes allocated, cold (first time in the process) and warm (made again).
/// </summary>
internal static class KitBuild
{
    public static void Run()
    {
        for (int round = 0; round < 3; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            int triangles = 0;
            foreach (var (name, make) in ModelKit.Meshes) triangles += make(name).TriangleCount;
            clock.Stop();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Console.WriteLine($"{(round == 0 ? "cold" : "warm")}: {ModelKit.Meshes.Count} meshes, {triangles} triangles in {clock.Elapsed.TotalMilliseconds:F1} ms, {bytes / 1e6:F1} MB allocated");
        }
    }
}
