using System.Numerics;
using TrafficLessons.Desktop.Rendering;
using TrafficLessons.Desktop.Tests.Rendering;
using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;
using RColor = Raylib_cs.Color;

namespace TrafficLessons.Desktop.Tests.TrafficSides;

/// <summary>
/// One lesson of each kind drawn in the window on both sides of traffic, at the same moment of the
/// same run: on the left side the picture of the world is the mirror image of the right side's, the
/// child's car or walker keeps to the other side of the road, and writing on a sign reads the same
/// on both sides (while an arrow on a sign turns round with the world).
/// </summary>
[Collection(RenderWindowCollection.Name)]
public sealed class MirroredPictureTests
{
    private const int W = RenderWindow.Width, H = RenderWindow.Height;
    /// <summary>Part of the window where no control of these lessons lies at these moments: the world alone.</summary>
    private static readonly (int X0, int Y0, int X1, int Y1) WorldOnly = (300, 130, 980, 470);

    private readonly RenderWindow _window;

    public MirroredPictureTests(RenderWindow window) => _window = window;

    /// <summary>A frame of the lesson on this side: start pressed, the drive or walk button held where there is one.</summary>
    private static (Screen Shot, World World) Play(SceneRenderer renderer, string scene, TrafficSide side, double seconds)
    {
        var world = TrafficLessonsGame.Create(new GameOptions
        {
            Settings = new MemorySettingsStore([KeyValuePair.Create("lingua", 2)]),
            StartScene = scene,
            Seed = 1,
            TrafficSide = side,
            Log = Fixtures.QuietLog(),
        });
        var host = new HeadlessHost(world, 1f / 60);
        host.RunSeconds(0.3);
        Assert.True(host.ClickNow("btcomecar"));
        host.RunSeconds(0.7);
        if (world.Find("btandar") is not null) Assert.True(host.Press("btandar"));
        host.RunSeconds(seconds - 1.0 - 2 / 60.0);
        return (Screen.Capture(world, renderer, 2), world);
    }

    private static bool Near(RColor a, RColor b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 40;

    /// <summary>Whether a pixel of one picture is within a pixel of the same colour in the other.</summary>
    private static bool Matches(Screen a, int x, int y, Screen b, int bx, int by)
    {
        for (int dy = -1; dy <= 1; dy++)
        for (int dx = -1; dx <= 1; dx++)
            if (Near(a.At(x, y), b.At(Math.Clamp(bx + dx, 0, W - 1), Math.Clamp(by + dy, 0, H - 1)))) return true;
        return false;
    }

    /// <summary>Share of the region's pixels of <paramref name="a"/> found in <paramref name="b"/>, mirrored or not.</summary>
    private static double Agreement(Screen a, Screen b, (int X0, int Y0, int X1, int Y1) region, bool mirrored)
    {
        int same = 0, all = 0;
        for (int y = region.Y0; y < region.Y1; y++)
        for (int x = region.X0; x < region.X1; x++)
        {
            all++;
            if (Matches(a, x, y, b, mirrored ? W - 1 - x : x, y)) same++;
        }
        return same / (double)all;
    }

    private static Vector2 OnScreen(World world, Vector3 point)
    {
        Assert.True(ScreenProjection.TryFind(world, W, H, out var projection));
        Assert.True(projection.TryToScreen(point, out var pixel), $"{point} is not in front of the camera");
        return pixel;
    }

    /// <summary>The middle across the screen of the pixels of the lower half that look like the road's <paramref name="mark"/>.</summary>
    private static float MiddleOf(Screen shot, Func<RColor, bool> mark, float exceptAroundX)
    {
        double sum = 0;
        int count = 0;
        for (int y = H / 2; y < H - 40; y++)
        for (int x = 260; x < W - 260; x++)
        {
            if (MathF.Abs(x - exceptAroundX) < 110 || !mark(shot.At(x, y))) continue;
            sum += x;
            count++;
        }
        Assert.True(count > 50, $"only {count} pixels of the road's mark are to be seen");
        return (float)(sum / count);
    }

    private static bool CentreLineYellow(RColor c) => c.R > 190 && c.G > 150 && c.B < 90;
    private static bool Asphalt(RColor c) => c.R is > 45 and < 110 && c.G is > 45 and < 110 && c.B is > 50 and < 120 && Math.Abs(c.R - c.B) < 30;

    public static TheoryData<string, double, string, int, string?> Lessons => new()
    {
        // scene, seconds, the road mark seen beside the child (the yellow centre line, or the road beside
        // the walk), the side of the child it is on where traffic keeps right (-1 left), a sign's writing (or arrow)
        { "fase1", 2.5, "centre line", -1, "STOP!" },
        { "fase17", 2.5, "centre line", -1, null },
        { "fase13", 2.5, "centre line", -1, null },
        { "fase16", 2.0, "centre line", -1, "arrow" },
        // a speed lesson: the number painted on the lane
        { "fase11", 2.5, "centre line", -1, "painted" },
        { "pedestre3", 2.5, "asphalt", 1, null },
    };

    [SkippableTheory]
    [MemberData(nameof(Lessons))]
    public void On_the_left_side_the_world_is_drawn_as_its_mirror_image_with_its_writing_readable(string scene, double seconds, string mark, int markSide, string? sign)
    {
        Skip.If(_window.Unavailable is not null, _window.Unavailable);
        var (right, left, player, writing, mirroredWriting, leftMark, rightMark, playerPixel) = _window.Run(() =>
        {
            Screen.Resize(W, H);
            using var renderer = new SceneRenderer(Fixtures.QuietLog());
            var (r, rightWorld) = Play(renderer, scene, TrafficSide.Right, seconds);
            var (l, leftWorld) = Play(renderer, scene, TrafficSide.Left, seconds);
            var p = OnScreen(leftWorld, leftWorld.FindWithTag("player")!.Transform.Position);
            Func<RColor, bool> isMark = mark == "centre line" ? CentreLineYellow : Asphalt;
            var rightP = OnScreen(rightWorld, rightWorld.FindWithTag("player")!.Transform.Position);
            (double, double) signAgreement = (double.NaN, double.NaN);
            if (sign is not null)
            {
                var at = sign switch
                {
                    "arrow" => SignFace(rightWorld),
                    "painted" => PaintedNumber(rightWorld),
                    _ => rightWorld.AllTexts3D.First(t => t.Text == sign && t.GameObject.ActiveInHierarchy).Transform.Position,
                };
                var onRight = OnScreen(rightWorld, at);
                var onLeft = OnScreen(leftWorld, at);
                Assert.Equal(W - onRight.X, onLeft.X, 1);
                signAgreement = (Crops(l, onLeft, r, onRight, mirrored: false), Crops(l, onLeft, r, onRight, mirrored: true));
            }
            return (r, l, p, signAgreement.Item1, signAgreement.Item2, MiddleOf(l, isMark, p.X), MiddleOf(r, isMark, rightP.X), rightP);
        });

        double mirroredShare = Agreement(left, right, WorldOnly, mirrored: true);
        double plainShare = Agreement(left, right, WorldOnly, mirrored: false);
        Assert.True(mirroredShare > 0.9, $"only {mirroredShare:P1} of the left side's world is the right side's mirrored");
        Assert.True(plainShare < mirroredShare - 0.1, $"the left side's world is as like the right side's unmirrored ({plainShare:P1}) as mirrored ({mirroredShare:P1})");
        // the road's mark is on one side of the child where traffic keeps right, on the other where it keeps left
        Assert.True(MathF.Sign(rightMark - playerPixel.X) == markSide, $"right side: the {mark} at {rightMark:F0}, the child at {playerPixel.X:F0}");
        Assert.True(MathF.Sign(leftMark - player.X) == -markSide, $"left side: the {mark} at {leftMark:F0}, the child at {player.X:F0}");
        if (sign == "arrow")
            Assert.True(mirroredWriting > writing, $"the arrow turns round with the world: mirrored {mirroredWriting:P0}, as drawn {writing:P0}");
        else if (sign is not null)
            Assert.True(writing > 0.9 && writing > mirroredWriting + 0.05, $"\"{sign}\" reads the same: as drawn {writing:P0}, mirrored {mirroredWriting:P0}");
    }

    /// <summary>The face of the first mandatory-direction sign ahead, in the world.</summary>
    private static Vector3 SignFace(World world)
    {
        var sign = world.AllMeshes.First(m => m.Mesh?.Name.StartsWith("placa_direcao") == true && m.GameObject.ActiveInHierarchy);
        return Vector3.Transform(new Vector3(-1.5f, 19f, 0), sign.Transform.WorldMatrix);
    }

    /// <summary>The middle of the nearest number painted on the lane ahead of the car.</summary>
    private static Vector3 PaintedNumber(World world)
    {
        float x = world.FindWithTag("player")!.Transform.Position.X;
        return world.AllMeshes.Where(m => m.Mesh?.Name == "faixa_20" && m.GameObject.ActiveInHierarchy)
            .Select(m => Vector3.Transform(m.Mesh!.Bounds.Center, m.Transform.WorldMatrix))
            .Where(p => p.X > x + 60).OrderBy(p => p.X).First();
    }

    /// <summary>How alike the small squares of the two pictures round the sign are, the right side's read mirrored or not.</summary>
    private static double Crops(Screen left, Vector2 onLeft, Screen right, Vector2 onRight, bool mirrored)
    {
        const int half = 7;
        int same = 0, all = 0;
        for (int dy = -half; dy <= half; dy++)
        for (int dx = -half; dx <= half; dx++)
        {
            int lx = (int)onLeft.X + dx, ly = (int)onLeft.Y + dy;
            int rx = (int)onRight.X + (mirrored ? -dx : dx), ry = (int)onRight.Y + dy;
            all++;
            if (Near(left.At(lx, ly), right.At(rx, ry))) same++;
        }
        return same / (double)all;
    }
}
