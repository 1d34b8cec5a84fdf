/*
 * Measures what finding objects by name costs in a steady frame. Print builds a ring of Mover
 * objects in a headless world, and FrameMeasure steps it while every Mover shifts itself and calls
 * Find for the next one in the ring.
 */
using System.Numerics;
using TrafficLessons.Engine;

/// <summary>200 moving objects, each looking another up by name every frame.</summary>
internal static class LookupFigure
{
    private const int Objects = 200;

    public static void Print()
    {
        var world = HeadlessWorld.Make(world =>
        {
            for (int i = 0; i < Objects; i++)
            {
                var o = world.CreateObject($"movel{i}");
                o.Transform.Position = new Vector3(i * 3, 9.6f, -70);
                // The modulo closes the ring: movel0 looks for movel1 and movel199 for movel0, so
                // each name has an object to match.
                o.Add<Mover>(m => m.partner = $"movel{(i + 1) % Objects}");
            }
        });
        // A zero round time gives a frame estimate of 0, so the minimum of 20,000 frames sets the
        // length of each round.
        var f = FrameMeasure.Run(new HeadlessHost(world, 1f / 60f), TimeSpan.FromSeconds(2), TimeSpan.Zero, 20_000);
        Console.WriteLine($"objects looking each other up: {Objects}, frames measured: {f.Rounds} × {f.FramesPerRound}");
        Console.WriteLine($"  time per frame: {f.MedianMicroseconds:F2} µs (median; fastest {f.FastestMicroseconds:F2}, slowest {f.SlowestMicroseconds:F2})");
        Console.WriteLine($"  bytes allocated per frame: {f.Bytes}");
    }

    /// <summary>Moves along x and looks its partner up by name, every frame.</summary>
    private sealed class Mover : Behaviour
    {
        public string partner = "";
        public float speed = 20f;
        public int found;

        public override void Update()
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X + speed * DeltaTime, p.Y, p.Z);
            if (Find(partner) is not null) found++;
        }
    }
}
