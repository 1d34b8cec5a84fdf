/*
 * Checks the shape builders, the convex hull, the polygon triangulation, the mesh builder and the
 * MeshGeometry checks against small solids whose volume or triangle count can be worked out by
 * hand. A table of named factories feeds two theories, one on the shape as built and one on its
 * mirror image. The signed volume is read from the Shape, while the edge checks need a Mesh, so
 * shapes go through MeshBuilder first. Some tests hand the geometry checks broken parts, which
 * shows that an empty result elsewhere means something.
 */
using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Models;

namespace TrafficLessons.Game.Tests.Models;

public class ShapesTests
{
    private static Mesh AsMesh(Shape shape) => new MeshBuilder().Add(shape, Color.White).Build("part");

    /// <summary>
    /// Hands the runner only the names; the test then builds its own shape from the table. An entry
    /// added to the table joins both theories with no other change.
    /// </summary>
    public static TheoryData<string> Primitives() => new(PrimitiveCases.Keys);

    /// <summary>
    /// The values are factories, so no two tests share a shape. In the last entry the final ring is
    /// one point repeated 12 times, which closes the loft in a tip.
    /// </summary>
    private static readonly Dictionary<string, Func<Shape>> PrimitiveCases = new()
    {
        ["box"] = () => Shapes.Box(2, 3, 4),
        ["bevel box"] = () => Shapes.BevelBox(4, 3, 6, 0.8f),
        ["rounded bar"] = () => Shapes.RoundedBar(3, 2, 9, 0.6f),
        ["taper"] = () => Shapes.Taper(0, 4, new Footprint(6, -10, 4), new Footprint(5, -9, 0), 0.5f),
        ["prism"] = () => Shapes.Prism(7, 2, 5),
        ["cone"] = () => Shapes.Frustum(9, 3, 0, 6),
        ["bevel cylinder"] = () => Shapes.BevelCylinder(12, 4.5f, 3, 0.5f),
        ["sphere"] = () => Shapes.Sphere(2, 3, 1.5f, 8, 5),
        ["dome"] = () => Shapes.Dome(1.5f, 0.8f, 1.5f),
        ["blob"] = () => Shapes.Blob(3),
        ["capsule"] = () => Shapes.Capsule(Vector3.Zero, new Vector3(1, -5, 0.5f), 1.2f),
        ["slanted bar"] = () => Shapes.Bar(new Vector3(0, 0, 0), new Vector3(3, 8, 1), 0.7f),
        ["extruded star"] = () => Shapes.Extrude(Polygon2D.Star(5, 2, 0.8f), 0.4f),
        ["extruded cross"] = () => Shapes.Extrude(Polygon2D.Cross(6, 2), 0.3f),
        ["loft with a tip"] = () => Shapes.Loft([Shapes.Section(0, 3, 0, 2, 0.5f), Shapes.Section(4, 2, 0, 1.5f, 0.5f), Enumerable.Repeat(new Vector3(0, 0.8f, 6), 12).ToArray()]),
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void PrimitiveIsClosedOutwardAndClean(string name)
    {
        var shape = PrimitiveCases[name]();
        // The sign comes from the winding of the triangles, so a shape with its faces turned
        // inwards gives a negative volume.
        Assert.True(shape.SignedVolume() > 0);
        var mesh = AsMesh(shape);
        Assert.Empty(MeshGeometry.UnmatchedEdges(mesh));
        Assert.Empty(MeshGeometry.DegenerateTriangles(mesh));
    }

    [Theory]
    [MemberData(nameof(Primitives))]
    public void MirroringKeepsTheFacesOutwards(string name)
    {
        // A scale of -1 along one axis reverses the turn of each triangle. Scaled has to turn the
        // winding back, or the volume below would be negative.
        var mirrored = PrimitiveCases[name]().Scaled(-1, 1, 1);
        Assert.True(mirrored.SignedVolume() > 0);
        Assert.Empty(MeshGeometry.UnmatchedEdges(AsMesh(mirrored)));
    }

    [Fact]
    public void BoxHasTheVolumeOfItsSize() => Assert.Equal(24f, Shapes.Box(2, 3, 4).SignedVolume(), 3);

    [Fact]
    public void BevelsTakeTheEdgesAndCornersOff()
    {
        // a 2 × 2 × 2 cube with bevel b loses 12 edge prisms (b²/2 × (2 - 2b)) and, at each corner,
        // all of the b × b × b corner cube but a sixth
        const float b = 0.4f;
        // With b = 0.4 the edges take 12 × 0.08 × 1.2 = 1.152 and the corners 8 × 0.0533 = 0.427,
        // which leaves about 6.421.
        var expected = 8 - 12 * (b * b / 2) * (2 - 2 * b) - 8 * (5 * b * b * b / 6);
        Assert.Equal(expected, Shapes.BevelBox(2, 2, 2, b).SignedVolume(), 3);
        // 6 faces and 12 edge bevels of two triangles each, and 8 corner triangles: 12 + 24 + 8 =
        // 44.
        Assert.Equal(44, Shapes.BevelBox(2, 2, 2, b).TriangleCount);
    }

    [Fact]
    public void HullDropsPointsInsideAndOnEdges()
    {
        // A 3 × 3 × 3 grid of 27 points, of which only the 8 corners shape the hull. Keeping an
        // edge midpoint or a face centre would give more than 12 triangles, though the volume
        // would still be 8.
        var points = new List<Vector3>();
        foreach (var x in new[] { -1f, 0f, 1f })
        foreach (var y in new[] { -1f, 0f, 1f })
        foreach (var z in new[] { -1f, 0f, 1f })
            points.Add(new Vector3(x, y, z));
        var cube = ConvexHull.Of(points);
        Assert.Equal(12, cube.TriangleCount);
        Assert.Equal(8f, cube.SignedVolume(), 4);
    }

    [Fact]
    public void HullOfFlatPointsIsRefused() =>
        Assert.Throws<ArgumentException>(() => ConvexHull.Of([new(0, 0, 0), new(1, 0, 0), new(0, 0, 1), new(1, 0, 1)]));

    [Fact]
    public void ConcaveOutlineIsTriangulatedWithoutSpill()
    {
        // an L: 3 × 3 with a 2 × 2 bite taken from one corner has area 5
        Vector2[] l = [new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 3), new(0, 3)];
        var triangles = Polygon2D.Triangulate(l);
        float area = 0;
        for (var t = 0; t < triangles.Length; t += 3)
        {
            var a = l[triangles[t]];
            var b = l[triangles[t + 1]];
            var c = l[triangles[t + 2]];
            // The cross product is twice the signed area, positive for a counterclockwise
            // triangle: (0,0), (3,0), (3,1) gives 3, an area of 1.5. Asking this of each triangle
            // keeps a flipped one from cancelling an overlap in the sum.
            var twice = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            Assert.True(twice > 0);
            area += twice / 2;
        }
        Assert.Equal(5f, area, 4);
        Assert.Equal(5f * 0.5f, Shapes.Extrude(l, 0.5f).SignedVolume(), 4);
    }

    [Fact]
    public void ClockwiseOutlineExtrudesTheSameWay()
    {
        // The same 2 × 2 square would have a negative area by its winding; the extrusion must
        // still come out as +4.
        Vector2[] clockwise = [new(0, 0), new(0, 2), new(2, 2), new(2, 0)];
        Assert.Equal(4f, Shapes.Extrude(clockwise, 1).SignedVolume(), 4);
    }

    [Fact]
    public void BuilderSharesCornersOfOneColourAndSplitsColours()
    {
        var b = new MeshBuilder();
        b.Add(Shapes.Box(1, 1, 1), Palette.Red);
        b.Add(Shapes.Box(1, 1, 1).At(1, 0, 0), Palette.Red);
        b.Add(Shapes.Box(1, 1, 1).At(2, 0, 0), Palette.Blue);
        var mesh = b.Build("boxes");
        Assert.Equal(36, mesh.TriangleCount);
        // The second red box reuses the four corners of the face it shares with the first and adds
        // 4. The blue box touches the second just as closely but has another colour, so it brings
        // all 8 of its own.
        Assert.Equal(8 + 4 + 8, mesh.Positions.Length);
    }

    [Fact]
    public void BuilderLeavesOutTrianglesWithoutArea()
    {
        var b = new MeshBuilder();
        // Three points on one line, so no area: only the second triangle is counted.
        b.Triangle(Vector3.Zero, Vector3.UnitX, 2 * Vector3.UnitX, Palette.Red);
        b.Triangle(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Palette.Red);
        Assert.Equal(1, b.TriangleCount);
    }

    [Fact]
    public void TurningFollowsHeadings()
    {
        // A quarter turn carries the box from z = 5 to x = 5, so a positive angle turns +z towards
        // +x.
        var nose = Shapes.Box(1, 1, 1).At(0, 0, 5).TurnedY(90);
        Assert.True(nose.Positions.All(p => p.X > 4 && MathF.Abs(p.Z) < 1));
    }

    [Fact]
    public void GeometryChecksCatchAnOpenOrInsideOutPart()
    {
        var box = Shapes.Box(2, 2, 2);
        // Leaving out the first three indices removes one triangle, and its neighbours' edges lose
        // their partners.
        var open = new Shape(box.Positions, box.Triangles[3..]);
        Assert.NotEmpty(MeshGeometry.UnmatchedEdges(AsMesh(open)));

        var reversed = (int[])box.Triangles.Clone();
        for (var t = 0; t < reversed.Length; t += 3) (reversed[t + 1], reversed[t + 2]) = (reversed[t + 2], reversed[t + 1]);
        // Reversed throughout, the second box is still closed, so the edge check finds nothing.
        // Only the volume of each separate piece shows it: a total would add 8 and -8 to zero.
        var insideOut = new MeshBuilder().Add(Shapes.Box(2, 2, 2).At(5, 0, 0), Palette.Red).Add(new Shape(box.Positions, reversed), Palette.Red).Build("mixed");
        Assert.Empty(MeshGeometry.UnmatchedEdges(insideOut));
        Assert.Contains(MeshGeometry.PieceVolumes(insideOut), v => v < 0);
    }

    /// <summary>A pane left open at its back: hidden when the back is in a wall, a hole when it sticks out.</summary>
    [Theory]
    [InlineData(0.15f, false)]   // back 0.1 inside the wall
    [InlineData(0.40f, true)]    // back 0.15 in front of the wall: one sees into the pane
    [InlineData(-3.0f, false)]   // wholly inside the wall
    public void AnOpenPartIsAHoleUnlessItsOpenEdgesAreBuried(float paneZ, bool hole)
    {
        // Removing the back takes 2 of the box's 12 triangles and leaves its rim open.
        var pane = Shapes.Box(4.8f, 5.6f, 0.5f).WithoutFacesLooking(-Vector3.UnitZ);
        Assert.Equal(10, pane.TriangleCount);
        var mesh = new MeshBuilder()
            .Add(Shapes.BevelBox(20, 20, 10, 1.2f).At(0, 0, -5), Palette.White)   // the wall's face at z = 0
            .Add(pane.At(0, 0, paneZ), Palette.Glass)
            .Build("wall");
        // The rim is unmatched in all three cases, so only the check for edges in sight can tell a
        // buried back from a hole.
        Assert.NotEmpty(MeshGeometry.UnmatchedEdges(mesh));
        Assert.Equal(hole, MeshGeometry.OpenEdgesInSight(mesh).Count > 0);
    }
}
