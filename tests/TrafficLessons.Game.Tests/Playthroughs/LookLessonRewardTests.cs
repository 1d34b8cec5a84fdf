using TrafficLessons.Game.Lessons.Pedestrian;
using TrafficLessons.Game.Tests.Pedestrian;

namespace TrafficLessons.Game.Tests.Playthroughs;

/// <summary>
/// The look lessons go on behind the lose panel when a child steps onto a street without looking both
/// ways, so the child may still walk to the goal. The goal writes the lesson's keys as ever, but such
/// a run is a lost one: the lose panel stays what the child sees, with its retry button, and the run
/// earns no stars and counts no win. A child who looked at every street wins it all.
/// </summary>
[Collection(GameCollection.Name)]
public class LookLessonRewardTests
{
    private const float Goal = 845f;
    private const int BestBefore = 1;
    private static readonly float[] FrameTimes = [1f / 60f, 1f / 30f];

    /// <summary>Each look lesson, and the street (1 to 3) where the child did not look; 0: looked at every street.</summary>
    public static TheoryData<string, int, float> Walks()
    {
        var cases = new TheoryData<string, int, float>();
        foreach (var frame in FrameTimes)
            foreach (var scene in new[] { "pedestre3", "pedestre4" })
                for (int missed = 0; missed <= 3; missed++) cases.Add(scene, missed, frame);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Walks))]
    public void A_walk_that_skipped_a_look_ends_on_the_lose_panel_with_no_stars_and_no_win_counted(string scene, int missed, float frame)
    {
        int n = scene[^1] - '0';
        string key = "faseped" + n, next = "faseped" + (n + 1);
        var d = WalkDriver.Open(scene, frame);
        d.World.Settings.SetInt("estrelas" + key, BestBefore);
        d.Start();
        bool winPanelSeen = false;
        bool Watch(Func<bool> condition)
        {
            winPanelSeen |= d.Won;
            return condition();
        }
        // walks on behind the lose panel, as the lesson lets a child do; stops only if the walker is hit
        bool WalkOnUpTo(float x)
        {
            float step = d.Speed * d.Host.FrameTime;
            Assert.True(d.Host.Press(WalkDriver.WalkButton));
            bool arrived = d.Host.RunUntil(() => Watch(() => d.X + step >= x || personagemcontroler.acabou), 60);
            d.Host.Release(WalkDriver.WalkButton);
            d.Host.Step();
            return arrived && !personagemcontroler.acabou;
        }

        // careful at every kerb (waiting for the cars), but with no look at the missed street, nor after it
        var route = WalkRoute.Of(scene);
        for (int street = 1; street <= route.Count; street++)
        {
            var stop = route[street - 1];
            Assert.True(WalkOnUpTo(stop.StopX), $"the walker should reach {stop} (x = {d.X})");
            if (missed == 0 || street < missed) d.LookBothWays();
            Assert.True(d.Host.RunUntil(() => Watch(() => stop.MayGo(d)), 60), $"the way should clear at {stop}");
        }
        Assert.True(d.Host.Press(WalkDriver.WalkButton));
        Assert.True(d.Host.RunUntil(() => Watch(() => d.X > Goal || personagemcontroler.acabou), 60));
        Assert.True(d.X > Goal, $"the walker should reach the goal (x = {d.X})");
        // and on for a while behind the goal: the panels have time to open and the stars to fly
        d.Host.RunUntil(() => Watch(() => false), 3);

        // the rules' own writes come with the goal either way
        Assert.Equal(2, d.World.Settings.GetInt(key));
        Assert.Equal(1, d.World.Settings.GetInt(next));
        Assert.Equal(1, d.World.Settings.GetInt("tentativas" + key));
        if (missed == 0)
        {
            Assert.True(d.Won, "looking both ways at every street should win");
            Assert.False(d.Lost);
            Assert.Equal(3, d.World.Settings.GetInt("estrelas" + key));
            Assert.Equal(1, d.World.Settings.GetInt("vitorias" + key));
            return;
        }
        Assert.False(winPanelSeen, $"no look at street {missed}: the win panel should never open over the lose panel");
        Assert.True(d.Lost, $"no look at street {missed} should show the lose panel");
        Assert.Null(d.World.Find("estrelavoando1"));
        Assert.Equal(BestBefore, d.World.Settings.GetInt("estrelas" + key));
        Assert.Equal(0, d.World.Settings.GetInt("vitorias" + key));

        // the lose panel's retry is there to tap, and starts the lesson again
        Assert.True(d.Host.ClickNow("btreset"), "the lose panel's retry should be there to tap");
        d.Host.Step();
        Assert.False(d.Lost);
        Assert.True(d.X < route[0].StopX);
    }
}
