using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons.Driving;

namespace TrafficLessons.Game.Tests.Playthroughs;

/// <summary>
/// The road-works lessons played as a child would, at 60 and at 30 frames per second, on both sides of
/// traffic: the careful
/// child presses the lane button as the car reaches each works sign, a little early or late as
/// children are; the careless one never presses, or presses at the wrong moment.
/// </summary>
[Collection(GameCollection.Name)]
public class RoadWorksPlaythroughTests
{
    private const string LaneButton = "btdesviar";
    private const float CarHalfLength = 16f;
    private const float Speed = 25f;

    private static readonly (string Scene, int Sites, int Points)[] Lessons = [("fase13", 3, 3), ("fase14", 7, 7)];
    private static readonly float[] FrameTimes = [1f / 60f, 1f / 30f];

    public static IEnumerable<object[]> CarefulRuns()
    {
        var cases = new TheoryData<string, float, double>();
        foreach (var (scene, _, _) in Lessons)
            foreach (var frameTime in FrameTimes)
                foreach (var reaction in new[] { -0.5, 0, 0.5 })
                    cases.Add(scene, frameTime, reaction);
        return TrafficSides.OnBoth(cases);
    }

    public static IEnumerable<object[]> NoChanges() => TrafficSides.OnBoth(new TheoryData<string, float>
    {
        { "fase13", 1f / 60f }, { "fase13", 1f / 30f }, { "fase14", 1f / 60f }, { "fase14", 1f / 30f },
    });

    /// <summary>Presses the lane button when the car's nose is <paramref name="reaction"/> seconds of driving past sign <paramref name="sign"/>.</summary>
    private static void ChangeAtSign(LessonDriver d, int sign, double reaction)
    {
        float at = SignX(d.World, sign) - CarHalfLength + (float)(reaction * Speed);
        Assert.True(d.RunUntil(() => d.X >= at || d.Over, 60), $"the car should reach sign {sign}");
        Assert.False(d.Over, $"the lesson ended before sign {sign} (x = {d.X})");
        Assert.True(d.Host.ClickNow(LaneButton), "the lane button should be there to press");
    }

    private static LessonDriver Start(string scene, float frameTime, TrafficSide side = TrafficSide.Right)
    {
        var d = LessonDriver.Open(scene, side);
        d.Host.FrameTime = frameTime;
        d.ClickStart();
        return d;
    }

    [Theory]
    [MemberData(nameof(CarefulRuns))]
    public void Changing_lane_at_every_sign_wins_with_a_point_for_every_site(string scene, float frameTime, double reaction, TrafficSide side)
    {
        var (_, sites, points) = Lessons.Single(l => l.Scene == scene);
        var d = Start(scene, frameTime, side);
        for (int k = 1; k <= sites; k++) ChangeAtSign(d, k, reaction);
        Assert.True(d.RunUntil(() => d.Over, 60));
        Assert.True(d.Won, $"a careful run should win (x = {d.X})");
        Assert.Equal(2, d.Settings.GetInt(scene));
        d.Wait(0.1);
        Assert.Equal(points.ToString(), d.PointsShown);
    }

    [Theory]
    [MemberData(nameof(NoChanges))]
    public void Never_changing_lane_loses_at_the_first_works(string scene, float frameTime, TrafficSide side)
    {
        var d = Start(scene, frameTime, side);
        Assert.True(d.RunUntil(() => d.Over, 60));
        Assert.True(d.RunUntil(() => d.Lost, 1.5));
        Assert.False(d.Won);
        Assert.InRange(d.X + CarHalfLength, SiteFrom(d.World, 1) - 1, SiteFrom(d.World, 1) + 8);
        Assert.Equal(0, d.Settings.GetInt(scene));
    }

    /// <summary>
    /// Changes at the signs before <paramref name="site"/>, then for that site: "late" when the car's
    /// nose is already at its works, "early" while the car is still beside the works before it, and
    /// "twice" a press at the sign taken back at once. Each loses at the works it runs into.
    /// </summary>
    [Theory]
    [InlineData("fase13", 1, "late")]
    [InlineData("fase13", 2, "early")]
    [InlineData("fase13", 3, "twice")]
    [InlineData("fase14", 2, "early")]
    [InlineData("fase14", 4, "late")]
    [InlineData("fase14", 6, "early")]
    [InlineData("fase14", 7, "twice")]
    public void Changing_lane_at_the_wrong_moment_loses_at_the_works(string scene, int site, string how)
    {
        foreach (var frameTime in FrameTimes)
        {
            var d = Start(scene, frameTime);
            for (int k = 1; k < site; k++) ChangeAtSign(d, k, 0);
            float hitsSite = site;
            switch (how)
            {
                case "late":
                    Assert.True(d.RunUntil(() => d.X + CarHalfLength >= SiteFrom(d.World, site) - 4, 60));
                    d.Host.ClickNow(LaneButton);
                    break;
                case "early":
                    float beside = (SiteFrom(d.World, site - 1) + SiteTo(d.World, site - 1)) / 2;
                    Assert.True(d.RunUntil(() => d.X >= beside, 60));
                    d.Host.ClickNow(LaneButton);
                    hitsSite = site - 1;
                    break;
                default:
                    ChangeAtSign(d, site, 0);
                    d.Wait(0.3);
                    d.Host.ClickNow(LaneButton);
                    break;
            }
            Assert.True(d.RunUntil(() => d.Over, 60));
            Assert.True(d.RunUntil(() => d.Lost, 1.5), $"{how} at site {site} should lose ({1 / frameTime:0} fps, x = {d.X})");
            int at = (int)hitsSite;
            Assert.InRange(d.X, SiteFrom(d.World, at) - CarHalfLength - 1, SiteTo(d.World, at) + CarHalfLength);
        }
    }

    [Fact]
    public void After_the_win_the_engine_falls_silent_and_stays_so_though_the_car_drives_on()
    {
        var d = Start("fase14", 1f / 60f);
        for (int k = 1; k <= 7; k++) ChangeAtSign(d, k, 0);
        Assert.True(d.RunUntil(() => d.Won, 60));
        var engine = d.World.FindIncludingInactive("somcarro")!.Get<AudioSource>()!;
        d.Wait(0.5);                                       // the win panel opens
        float x = d.X;
        for (int i = 0; i < 60; i++)
        {
            d.Host.Step();
            Assert.False(engine.IsPlaying, $"the engine plays again in frame {i}");
        }
        Assert.True(d.X > x + 20);
    }

    /// <summary>Where the game's careful run changes lane for site k: at its works sign.</summary>
    private static float SignX(World world, int k) => TrafficLessons.Game.Lessons.Demo.CarefulRuns.LaneChangesOf(world)[k - 1].NoseX;

    /// <summary>Where a site begins and ends: the outer faces of its first and last barriers.</summary>
    private static float SiteFrom(World world, int k) => Barrier(world, k, "barreira1") - 3.2f;
    private static float SiteTo(World world, int k) => Barrier(world, k, "barreira2") + 3.2f;

    private static float Barrier(World world, int k, string name) =>
        world.Find($"obra{k}")!.Transform.Children.First(c => c.GameObject.Name == name).Position.X;
}
