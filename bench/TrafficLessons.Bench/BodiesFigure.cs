using System.Numerics;
using TrafficLessons.Engine;

/// <summary>
/// Bodies swaying and turning on a square field at a constant density, among half as many fixed
/// cones: neighbours touch and part again, so contacts begin every frame. The motion repeats every
/// two seconds, and the warm-up runs through it twice before measuring.
/// </summary>
internal static class BodiesFigure
{
    private const float Spacing = 12f;
    private const float Period = 2f;
    private const float FrameTime = 1f / 60f;

    public static void Print(int bodies)
    {
        var world = HeadlessWorld.Make(world => Build(world, bodies));
        var host = new HeadlessHost(world, FrameTime);
        var f = FrameMeasure.Run(host, TimeSpan.FromSeconds(6), TimeSpan.FromSeconds(1), minWarmFrames: (int)(2 * Period / FrameTime));
        long frames = host.Frames;
        long contacts = 0;
        foreach (var o in world.Objects)
            if (o.Get<Swayer>() is { } s) contacts += s.contacts;
        Console.WriteLine($"bodies: {bodies,6} (+{bodies / 2} cones)  time per frame: {FrameMeasure.Format(f.MedianMicroseconds),10}" +
            $"  per body: {f.MedianMicroseconds / bodies * 1000:F0} ns  bytes per frame: {f.Bytes}" +
            $"  contacts begun per frame: {contacts / (double)frames:F1}  ({f.Rounds} × {f.FramesPerRound} frames)");
    }

    private static void Build(World world, int bodies)
    {
        int side = (int)Math.Ceiling(Math.Sqrt(bodies));
        for (int i = 0; i < bodies; i++)
        {
            var car = world.CreateObject($"carro{i}");
            car.Transform.Position = new Vector3(i % side * Spacing, 9.6f, i / side * Spacing);
            car.Add<BoxCollider>(c => c.Size = new Vector3(4, 4, 8));
            car.Add<Body>(b => b.Constraints = BodyConstraints.FreezeRotationX | BodyConstraints.FreezeRotationZ);
            car.Add<Swayer>(s =>
            {
                s.home = car.Transform.Position;
                s.phase = i * 0.7f;
                s.rate = MathF.Tau / Period * (1 + i % 3);
            });
        }
        for (int i = 0; i < bodies / 2; i++)
        {
            var cone = world.CreateObject($"cone{i}");
            int cell = i * 2;
            cone.Transform.Position = new Vector3(cell % side * Spacing + Spacing / 2, 9.6f, cell / side * Spacing + Spacing / 2);
            cone.Add<BoxCollider>(c => c.Size = new Vector3(1, 2, 1));
        }
    }

    /// <summary>Sways and turns about y around its home, counting the contacts it begins.</summary>
    private sealed class Swayer : Behaviour
    {
        public Vector3 home;
        public float phase;
        public float rate;
        public long contacts;

        public override void Update()
        {
            phase += rate * DeltaTime;
            Transform.Position = home + new Vector3(6 * MathF.Sin(phase), 0, 3 * MathF.Sin(2 * phase));
            Transform.EulerAngles = new Vector3(0, 40 * MathF.Cos(phase), 0);
        }

        public override void OnContact(GameObject other) => contacts++;
    }
}
