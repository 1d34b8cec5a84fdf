/*
 * Measures the cost of moving chain roots and then reading all the world matrices below them.
 * Build makes the chains and hands their transforms to a TreeReader, whose Update does the work
 * that FrameMeasure times. Print creates the reader itself, outside Build, so that it can still
 * reach the sum after the run.
 */
using System.Numerics;
using TrafficLessons.Engine;

/// <summary>
/// Transform trees: every frame each tree's root moves and turns, and every node's world matrix is
/// read, as the renderer reads it for every mesh. The trees are chains of a given depth.
/// </summary>
internal static class TreesFigure
{
    public static void Print(int nodes, int depth)
    {
        var reader = new TreeReader();
        var world = HeadlessWorld.Make(world => Build(world, nodes, depth, reader));
        var host = new HeadlessHost(world, 1f / 60f);
        var f = FrameMeasure.Run(host, TimeSpan.FromSeconds(6), TimeSpan.FromSeconds(1));
        Console.WriteLine($"nodes: {nodes,6} in chains {depth,6} deep  time per frame: {FrameMeasure.Format(f.MedianMicroseconds),10}" +
            $"  per node: {f.MedianMicroseconds / nodes * 1000:F0} ns  bytes per frame: {f.Bytes}  ({f.Rounds} × {f.FramesPerRound} frames)");
        // Uses the sum after the measurement, so the matrix reads that feed it have a visible
        // result and are not dead work.
        GC.KeepAlive(reader.sink);
    }

    private static void Build(World world, int nodes, int depth, TreeReader reader)
    {
        var all = new List<Transform>(nodes);
        var roots = new List<Transform>();
        GameObject? parent = null;
        for (int i = 0; i < nodes; i++)
        {
            // Starts a new chain every depth nodes: 200 nodes at depth 50 give roots at 0, 50, 100
            // and 150, while a depth equal to the node count gives one chain.
            if (i % depth == 0) parent = null;
            var node = world.CreateObject($"no{i}", parent);
            // The integer division numbers the chains, so roots stand 5 apart: node 50 at depth 50
            // gets x = 5.
            node.Transform.LocalPosition = parent is null ? new Vector3(i / depth * 5, 0, 0) : new Vector3(0, 1, 0.1f);
            node.Transform.LocalEulerAngles = new Vector3(0, 0.5f, 0.25f);
            node.Transform.LocalScale = new Vector3(1.0001f);
            if (parent is null) roots.Add(node.Transform);
            all.Add(node.Transform);
            parent = node;
        }
        // The reader sits on an object of its own, which is in neither array and so is not
        // measured as a node.
        var host = world.CreateObject("leitor");
        reader.nodes = all.ToArray();
        reader.roots = roots.ToArray();
        host.AddComponent(reader);
    }

    /// <summary>Moves and turns the roots, then reads every node's world matrix.</summary>
    private sealed class TreeReader : Behaviour
    {
        public Transform[] nodes = Array.Empty<Transform>();
        public Transform[] roots = Array.Empty<Transform>();
        public float sink;
        private float _time;

        public override void Update()
        {
            _time += DeltaTime;
            foreach (var root in roots)
            {
                var p = root.LocalPosition;
                // Only the height changes; x and z are kept so the chains stay apart.
                root.LocalPosition = new Vector3(p.X, MathF.Sin(_time), p.Z);
                root.LocalEulerAngles = new Vector3(0, _time * 10, 0);
            }
            float sum = 0;
            foreach (var node in nodes) sum += node.WorldMatrix.M42;
            sink = sum;
        }
    }
}
