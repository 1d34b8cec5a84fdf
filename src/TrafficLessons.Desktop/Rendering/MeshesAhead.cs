using System.Diagnostics;
using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// Uploads every mesh the world's asset library can make, a little each frame after the first one is
/// on screen, so that no later frame uploads one (a car seen for the first time, a lesson opening).
/// Meshes uploaded this way stay in video memory for the whole run.
/// </summary>
internal sealed class MeshesAhead
{
    /// <summary>Time each frame may spend on meshes ahead of need.</summary>
    private static readonly long BudgetTicks = Stopwatch.Frequency * 2 / 1000;

    private AssetLibrary? _library;
    private string[] _names = Array.Empty<string>();
    private int _next;

    /// <summary>True once every mesh of the current library is uploaded.</summary>
    public bool IsDone => _library is not null && _next >= _names.Length;

    public void Step(World world, GpuMeshCache meshes, long frame)
    {
        if (!ReferenceEquals(_library, world.Assets))
        {
            _library = world.Assets;
            _names = world.Assets.MeshNames.ToArray();
            _next = 0;
            return;
        }
        long start = Stopwatch.GetTimestamp();
        while (_next < _names.Length && Stopwatch.GetTimestamp() - start < BudgetTicks)
            if (world.Assets.Mesh(_names[_next++]) is { } mesh) meshes.Keep(mesh, frame);
    }

    /// <summary>Uploads everything left at once (benches that measure steady frames from the start).</summary>
    /// <param name="wholesToo">Also a mesh made in parts as one whole (for a bench's plain program, which draws it so).</param>
    public void Finish(World world, GpuMeshCache meshes, long frame, bool wholesToo = false)
    {
        if (!ReferenceEquals(_library, world.Assets)) Step(world, meshes, frame);
        while (_next < _names.Length)
            if (world.Assets.Mesh(_names[_next++]) is { } mesh) meshes.Keep(mesh, frame);
        if (!wholesToo) return;
        foreach (var name in _names)
            if (world.Assets.Mesh(name) is { Parts: not null } mesh) meshes.Get(mesh, frame).KeptForRun = true;
    }
}
