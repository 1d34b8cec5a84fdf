using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Shell;
using TrafficLessons.Game.Tests.Experience;
using TrafficLessons.Game.Tests.Playthroughs;
using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Tests.Seeing;

/// <summary>
/// A child who cannot hear sees the sounds: the siren as a picture at the screen's edge on the side it
/// comes from, from its first sound until the ambulance itself is in view; rings by the horn while it
/// sounds; a burst round the win card while the win sounds.
/// </summary>
[Collection(GameCollection.Name)]
public class SoundPictureTests
{
    private const float CarHalfLength = 16f;

    public static TheoryData<string, string, float, TrafficSide> Sirens()
    {
        var cases = new TheoryData<string, string, float, TrafficSide>();
        foreach (var frame in new[] { 1f / 60, 1f / 20 })
            foreach (var side in new[] { TrafficSide.Right, TrafficSide.Left })
            {
                cases.Add("fase19", "linhaparada1", frame, side);
                cases.Add("fase20", "linhaparada2", frame, side);
            }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Sirens))]
    public void The_siren_shows_at_its_side_from_its_first_sound_until_the_ambulance_is_in_view(string scene, string line, float frame, TrafficSide side)
    {
        var d = LessonDriver.Open(scene, frameTime: frame);
        d.World.TrafficSide = side;
        d.ClickStart();
        foreach (var checkpoint in CarefulRoute.Of(scene).TakeWhile(c => c.Line != line))
        {
            float at = RoadView.LineAt(d.World, checkpoint.Line);
            Assert.True(d.DriveUpTo(at, CarHalfLength));
            Assert.True(d.RunUntil(() => checkpoint.MayGo(d, at) || d.Over, 30));
        }
        Assert.True(d.DriveUpTo(RoadView.LineAt(d.World, line), CarHalfLength));
        var ahead = d.World.Find("sireneaolonge")!.Get<AudioSource>()!;
        var picture = d.World.FindIncludingInactive("sirenevisivel")!;
        // a quiet moment first: no siren, no picture
        Assert.True(d.RunUntil(() => !ahead.IsPlaying && d.World.Find(RoadView.Ambulance) is null, 20));
        Assert.False(picture.ActiveSelf, "nothing is shown while nothing sounds");

        Assert.True(d.RunUntil(() => ahead.IsPlaying, 20), "the siren sounds down the road");
        // On the right the ambulance comes from the right of the screen; the left side's picture is mirrored.
        float expectedSide = side == TrafficSide.Right ? 1 : -1;
        bool ambulanceSeen = false;
        for (int i = 0; !ambulanceSeen; i++)
        {
            Assert.True(i < 12 / frame, "the ambulance comes into view");
            var ambulance = d.World.Find(RoadView.Ambulance);
            ambulanceSeen = ambulance is not null && InView(d.World, ambulance.Transform.Position);
            if (ambulanceSeen) break;
            Assert.True(picture.ActiveSelf, $"at {d.Time:F2} s the siren sounds ({(ambulance is null ? "down the road" : "from the ambulance")}) and its picture should show");
            Assert.Equal(expectedSide, MathF.Sign(picture.Transform.Position.X));
            Assert.True(MathF.Abs(picture.Transform.Position.X) > UiElement.CanvasWidth / 2 - 200, "at the screen's edge");
            d.Host.Step();
        }
        // once the ambulance is in view the picture goes, and does not come back while it passes
        d.Host.Step();
        Assert.True(d.Host.RunUntil(() =>
        {
            Assert.False(picture.ActiveSelf, $"at {d.Time:F2} s the ambulance is in sight: its picture should be gone");
            return d.World.Find(RoadView.Ambulance) is null || d.Over;
        }, 15));
    }

    /// <summary>The picture pulses at most twice a second, and with less motion it stands still.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_siren_picture_pulses_gently_or_not_at_all(bool lessMotion)
    {
        var d = LessonDriver.Open("fase20", 1, LessonDriver.SixtyFrames, (SettingsKeys.ReducedMotion, lessMotion ? 1 : 0));
        d.ClickStart();
        var picture = d.World.FindIncludingInactive("sirenevisivel")!;
        Assert.True(d.RunUntil(() => picture.ActiveSelf, 30));
        var sizes = new List<float>();
        Assert.True(d.RunUntil(() =>
        {
            sizes.Add(picture.Transform.LocalScale.X);
            return !picture.ActiveSelf;
        }, 20));
        float seconds = sizes.Count * LessonDriver.SixtyFrames;
        Assert.True(seconds > 1.5f, $"the picture showed for only {seconds:F2} s");
        if (lessMotion)
        {
            Assert.All(sizes, s => Assert.Equal(1f, s));
            return;
        }
        Assert.True(sizes.Max() - sizes.Min() > 0.1f, "the picture pulses");
        int peaks = Enumerable.Range(1, sizes.Count - 2).Count(i => sizes[i] > sizes[i - 1] && sizes[i] >= sizes[i + 1]);
        Assert.InRange(peaks / seconds, 0.5f, 2f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Rings_show_by_the_horn_while_it_sounds(bool lessMotion)
    {
        var d = LessonDriver.Open("fase1", 1, LessonDriver.SixtyFrames, (SettingsKeys.ReducedMotion, lessMotion ? 1 : 0));
        d.ClickStart();
        d.Wait(0.5);
        var rings = d.World.FindIncludingInactive("anelbuzina")!;
        var horn = d.World.Find("sombuzina")!.Get<AudioSource>()!;
        Assert.False(rings.ActiveSelf);
        Assert.True(d.Host.Press("btbuzina"));
        d.Host.Step();
        d.Host.Release("btbuzina");
        Assert.True(horn.IsPlaying);
        Assert.True(rings.ActiveSelf, "the rings show as the horn sounds");
        Assert.Equal(lessMotion, rings.Transform.LocalScale.X == 1f);
        Assert.True(d.RunUntil(() => !horn.IsPlaying, 5));
        d.Host.Step();
        Assert.False(rings.ActiveSelf, "the rings go with the sound");
    }

    [Fact]
    public void A_burst_shows_round_the_win_card_while_the_win_sounds()
    {
        var d = LessonDriver.Open("fase1");
        var burst = d.World.FindIncludingInactive("explosaoganhou")!;
        WinResultsTests.PlayCarefully(d);
        var fanfare = d.World.FindIncludingInactive("ganhou")!.Get<AudioSource>()!;
        Assert.False(burst.ActiveInHierarchy);
        Assert.True(d.RunUntil(() => fanfare.IsPlaying, 3), "the win sounds");
        d.Host.Step();
        Assert.True(burst.ActiveInHierarchy, "the burst shows with the win's sound");
        // round the card, at the card's size within the panel: larger than the card, smaller than the screen's height twice over
        var card = d.World.Find("ganhoufundo")!.Get<UiImage>()!.CanvasRect().Size;
        Assert.True(d.RunUntil(() => burst.Get<UiImage>()!.CanvasRect().Size.X > card.X, 1), "the burst reaches out beyond the card");
        Assert.InRange(burst.Get<UiImage>()!.CanvasRect().Size.Y, card.Y, 2 * UiElement.CanvasHeight);
        Assert.True(d.RunUntil(() => !fanfare.IsPlaying, 10));
        d.Host.Step();
        Assert.False(burst.ActiveInHierarchy, "and goes with it");
    }

    /// <summary>The point's centre is within the lesson camera's view, as a 16:9 window shows it (the world is left-handed).</summary>
    private static bool InView(World world, Vector3 point)
    {
        var view = world.Find("camera")!;
        var forward = Vector3.Transform(Vector3.UnitZ, view.Transform.Rotation);
        var up = Vector3.Transform(Vector3.UnitY, view.Transform.Rotation);
        var right = Vector3.Cross(up, forward);
        var d = point - view.Transform.Position;
        float ahead = Vector3.Dot(d, forward);
        float tanUp = MathF.Tan(view.Get<Camera>()!.FieldOfView / 2 * MathF.PI / 180);
        return ahead > 0 && MathF.Abs(Vector3.Dot(d, up)) <= ahead * tanUp && MathF.Abs(Vector3.Dot(d, right)) <= ahead * tanUp * 16 / 9;
    }
}
