/*
 * Compares the pairs that the broad phase proposes with those of a plain double loop over random
 * boxes. The broad phase may propose pairs that don't overlap, so its candidates are first
 * filtered with the exact box test, and what remains must match the double loop in content and
 * order. Further tests cover faces that barely meet and a box whose position is not a number. A
 * pair travels as one long with the first box's index in the upper half and the second's in the
 * lower.
 */
using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Engine.Tests;

/// <summary>
/// Contacts found through the broad phase must be exactly those a test of every pair finds, in the same
/// order: boxes of many shapes, turns and sizes, seeded.
/// </summary>
public class BroadPhaseTests
{
    /// <summary>
    /// RandomBox casts 0, 1 or 2 to a Shape for Mixed, so Cubes, Planks and Slabs have to stay the
    /// first three.
    /// </summary>
    public enum Shape { Cubes, Planks, Slabs, Mixed, RoadsAndCars }
    public enum Turn { None, Heading, Any, NearlyParallel }

    /// <summary>
    /// The sizes run from 0.05 to 400, so a method tuned to one scale of box would show up. The
    /// last value is the seed, which makes a failing row repeatable.
    /// </summary>
    public static TheoryData<Shape, Turn, float, int> Boxes => new()
    {
        { Shape.Cubes, Turn.None, 2f, 1 },
        { Shape.Cubes, Turn.Any, 2f, 2 },
        { Shape.Planks, Turn.Heading, 5f, 3 },
        { Shape.Planks, Turn.Any, 0.5f, 4 },
        { Shape.Slabs, Turn.NearlyParallel, 3f, 5 },
        { Shape.Mixed, Turn.Any, 20f, 6 },
        { Shape.Mixed, Turn.NearlyParallel, 0.05f, 7 },
        { Shape.Mixed, Turn.Heading, 400f, 8 },
        { Shape.RoadsAndCars, Turn.Heading, 2f, 9 },
        { Shape.RoadsAndCars, Turn.Any, 1f, 10 },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void The_broad_phase_finds_every_overlapping_pair_that_every_pair_finds(Shape shape, Turn turn, float size, int seed)
    {
        var random = new Random(seed);
        const int count = 300;
        // The boxes fill a field about ten sizes across, so some touch, some cross and most are apart.
        float field = size * 10;
        var boxes = new OrientedBox[count];
        var moving = new bool[count];
        for (int i = 0; i < count; i++)
        {
            boxes[i] = RandomBox(random, shape, turn, size, field);
            // Two boxes in three move on average, which gives pairs of two movers as well as pairs
            // of a mover and a fixed box.
            moving[i] = random.Next(3) > 0;
        }

        var broad = new BroadPhase();
        for (int i = 0; i < count; i++) broad.Add(i, boxes[i], moving[i]);
        var found = new List<(int, int)>();
        foreach (long pair in broad.FindPairs())
        {
            // The pair (2, 5) is stored as 2 * 2^32 + 5. The shift brings back the 2, and the cast
            // to uint keeps only the lower 32 bits, the 5.
            int a = (int)(pair >> 32), b = (int)(uint)pair;
            if (boxes[a].Overlaps(boxes[b])) found.Add((a, b));
        }

        var expected = new List<(int, int)>();
        for (int a = 0; a < count; a++)
        {
            if (!moving[a]) continue;
            for (int b = 0; b < count; b++)
            {
                // Two movers are listed once, lower index first, while a mover comes before a
                // fixed box whatever their indices: movers 2 and 7 give (2, 7), mover 7 and fixed
                // box 2 give (7, 2). Two fixed boxes give no pair, since the outer loop skips
                // fixed ones.
                if (b == a || (moving[b] && b < a)) continue;
                if (boxes[a].Overlaps(boxes[b])) expected.Add((a, b));
            }
        }
        // Guards against a field so sparse that two empty lists would agree.
        Assert.NotEmpty(expected);
        // Lists are compared item by item, so a pair found twice or out of order fails as well.
        Assert.Equal(expected, found);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 5e-6f, 0f)]      // inside the overlap test's tolerance
    [InlineData(0f, 5e-6f, 90f)]
    [InlineData(1100f, 0f, 0f)]      // far along the road, where rounding is coarsest
    [InlineData(1100f, 0f, 90f)]
    [InlineData(-80f, 0f, 180f)]
    public void Boxes_that_just_touch_are_found(float x, float gap, float heading)
    {
        // Two 4-unit boxes face to face along x, apart by the gap; heading turns both about y.
        var turn = Matrix4x4.CreateRotationY(heading * MathF.PI / 180);
        // The rows of the matrix are the turned unit axes, because System.Numerics multiplies row
        // vectors from the left.
        var axisX = new Vector3(turn.M11, turn.M12, turn.M13);
        var axisY = new Vector3(turn.M21, turn.M22, turn.M23);
        var axisZ = new Vector3(turn.M31, turn.M32, turn.M33);
        var first = new OrientedBox(new Vector3(x, 9.6f, -37), axisX, axisY, axisZ, new Vector3(2));
        // Each box reaches 2 units from its centre, so centres 4 apart make the faces meet
        // exactly. The gap comes on top.
        var second = new OrientedBox(new Vector3(x + 4 + gap, 9.6f, -37), axisX, axisY, axisZ, new Vector3(2));
        Assert.True(first.Overlaps(second));

        var broad = new BroadPhase();
        broad.Add(0, first, moving: true);
        broad.Add(1, second, moving: false);
        // The long 1 is box 0 in the upper half and box 1 in the lower: the mover first, then the
        // fixed box.
        Assert.Equal(new[] { 1L }, broad.FindPairs().ToArray());
    }

    [Fact]
    public void A_box_that_is_not_finite_is_a_candidate_against_every_moving_box()
    {
        var broad = new BroadPhase();
        // Comparisons with NaN are false, so a search that sorts or compares bounds could drop
        // this box without a trace.
        var lost = new OrientedBox(new Vector3(float.NaN, 0, 0), Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, Vector3.One);
        broad.Add(0, lost, moving: false);
        for (int i = 1; i <= 5; i++)
            broad.Add(i, new OrientedBox(new Vector3(i * 100, 0, 0), Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, Vector3.One), moving: true);
        var pairs = broad.FindPairs().ToArray();
        // The fixed box has index 0 but still goes in the lower half, after the mover. Contains
        // leaves room for other candidates.
        for (int i = 1; i <= 5; i++) Assert.Contains(((long)i << 32) | 0, pairs);
    }

    /// <summary>
    /// Draws from the shared random source in a fixed order. One draw more or less here changes
    /// each later box of the same seed.
    /// </summary>
    private static OrientedBox RandomBox(Random random, Shape shape, Turn turn, float size, float field)
    {
        var kind = shape == Shape.Mixed ? (Shape)random.Next(3) : shape;
        // About one box in ten becomes a road and the rest are cubes, so a few very long boxes lie
        // among many small ones.
        if (kind == Shape.RoadsAndCars) kind = random.Next(10) == 0 ? Shape.RoadsAndCars : Shape.Cubes;
        var half = kind switch
        {
            Shape.RoadsAndCars => new Vector3(Next(random, 20f, 60f), 0.1f, Next(random, 2f, 8f)), // a road far longer than the cars
            Shape.Cubes => new Vector3(Next(random, 0.3f, 1f)),
            Shape.Planks => new Vector3(Next(random, 1f, 3f), Next(random, 0.05f, 0.2f), Next(random, 0.05f, 0.2f)),
            _ => new Vector3(Next(random, 1f, 2f), Next(random, 0.02f, 0.1f), Next(random, 1f, 2f)),
        } * size;
        // NearlyParallel turns by at most 0.00002 radians, so edges of two boxes are almost
        // parallel and their cross products almost vanish, where an overlap test is most sensitive
        // to rounding. The 1 in the axis keeps its length above zero for Normalize.
        var rotation = turn switch
        {
            Turn.None => Quaternion.Identity,
            Turn.Heading => Quaternion.CreateFromAxisAngle(Vector3.UnitY, Next(random, 0, MathF.Tau)),
            Turn.NearlyParallel => Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(Next(random, -1, 1), 1, Next(random, -1, 1))), Next(random, -2e-5f, 2e-5f)),
            _ => Quaternion.Normalize(new Quaternion(Next(random, -1, 1), Next(random, -1, 1), Next(random, -1, 1), Next(random, -1, 1))),
        };
        // The offset moves the field away from the origin, where floats are coarser, which matters
        // most for the smallest boxes.
        var centre = new Vector3(Next(random, 0, field), Next(random, 0, field / 4), Next(random, 0, field)) + new Vector3(300, 9.6f, -70);
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        return new OrientedBox(centre, new Vector3(m.M11, m.M12, m.M13), new Vector3(m.M21, m.M22, m.M23), new Vector3(m.M31, m.M32, m.M33), half);
    }

    private static float Next(Random random, float low, float high) => low + (float)random.NextDouble() * (high - low);
}
