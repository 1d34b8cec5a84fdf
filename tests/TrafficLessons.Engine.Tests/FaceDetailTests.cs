using System.Numerics;

namespace TrafficLessons.Engine.Tests;

/// <summary>
/// Detail on a block's face (windows standing out up to 1 m from a wall) is hidden only where every
/// line of sight to it runs through the block. The wall: the front face of a 30 × 40 × 30 block
/// standing on the ground, its flat part 13.8 to each side and 18.8 up and down from its middle.
/// </summary>
public class FaceDetailTests
{
    private static readonly FaceDetail Windows = new(
        DetailBox(new Vector3(-13, 3, 14.8f), new Vector3(13, 37, 16f)),
        faceCenter: new Vector3(0, 20, 15), outward: Vector3.UnitZ, along: Vector3.UnitX, halfSize: new Vector2(13.8f, 18.8f));

    public static TheoryData<string, Vector3, bool> Eyes => new()
    {
        { "in front", new Vector3(0, 2, 100), true },
        { "straight behind", new Vector3(0, 10, -100), false },
        { "behind, off to the side", new Vector3(30, 5, -30), false },
        { "just behind the wall's plane, far to the side: past the corner", new Vector3(200, 5, 14), true },
        { "on the wall's plane", new Vector3(80, 5, 15), true },
        { "high above and just behind: over the roof's edge", new Vector3(0, 300, -20), true },
        { "low behind, the roof's edge hiding the top windows", new Vector3(0, 30, -50), false },
    };

    [Theory]
    [MemberData(nameof(Eyes))]
    public void DetailIsHiddenOnlyBehindTheBlock(string where, Vector3 eye, bool seen) =>
        Assert.True(Windows.MayBeSeenFrom(eye) == seen, $"{where}: expected {(seen ? "seen" : "hidden")}");

    [Fact]
    public void TheFaceIsLaidOutSquare()
    {
        var tilted = new FaceDetail(DetailBox(Vector3.Zero, Vector3.One), Vector3.Zero, new Vector3(0, 0, 2), new Vector3(1, 0, 1), Vector2.One);
        Assert.Equal(Vector3.UnitX, tilted.Along);
        Assert.Equal(Vector3.UnitY, tilted.Up);
    }

    /// <summary>A mesh whose box runs from <paramref name="min"/> to <paramref name="max"/>.</summary>
    private static Mesh DetailBox(Vector3 min, Vector3 max) =>
        new("detail", new[] { min, max, new Vector3(min.X, max.Y, max.Z) }, new[] { Color.White, Color.White, Color.White }, new[] { 0, 1, 2 });
}
