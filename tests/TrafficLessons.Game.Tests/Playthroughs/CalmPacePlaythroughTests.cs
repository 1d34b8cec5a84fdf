using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Records;
using TrafficLessons.Game.Shell;
using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Tests.Playthroughs;

/// <summary>
/// The calmer pace on the real scenes: a lesson runs at three quarters of its speed, so on the clock
/// of the room its lights take 4/3 as long and a careful run takes 4/3 as long, and that run wins with
/// the same points and stars. The menu keeps the normal pace; pausing and resuming keep the calm one.
/// </summary>
[Collection(GameCollection.Name)]
public class CalmPacePlaythroughTests
{
    private const float Frame = LessonDriver.SixtyFrames;

    private static LessonDriver Open(string scene, bool calm, float frame = Frame, bool taps = false) =>
        LessonDriver.Open(scene, frameTime: frame, stored: [(SettingsKeys.CalmPace, calm ? 1 : 0), (SettingsKeys.TapToMove, taps ? 1 : 0)]);

    /// <summary>Real seconds between two moments the flag turns on.</summary>
    private static double Period(LessonDriver d, Func<bool> flag, double within)
    {
        double TurnsOn()
        {
            Assert.True(d.RunUntil(() => !flag(), within), "the light should leave red");
            Assert.True(d.RunUntil(flag, within), "the light should turn red again");
            return d.World.Time.UnscaledTime;
        }
        double first = TurnsOn();
        return TurnsOn() - first;
    }

    /// <summary>The car lessons' light has an 18 s cycle; the walkers' street clock is moved by each of its lamps, so its cycle is what the normal pace shows.</summary>
    public static TheoryData<string, string, double?> Lights => new()
    {
        { "fase5", "the light of the car lessons", semaforo.CycleLength },
        { "pedestre1", "the walkers' light", null },
    };

    [Theory]
    [MemberData(nameof(Lights))]
    public void A_lights_cycle_takes_four_thirds_as_long(string scene, string what, double? cycle)
    {
        Func<bool> red = scene.StartsWith("fase") ? () => semaforo.vermelhob : () => semaforoped.vermelhob;
        var normal = Open(scene, calm: false);
        double normalPeriod = Period(normal, red, 120);
        var calm = Open(scene, calm: true);
        double calmPeriod = Period(calm, red, 160);

        if (cycle is double known) Assert.Equal(known, normalPeriod, 2 * Frame);
        Assert.True(Math.Abs(calmPeriod - normalPeriod * 4 / 3) <= 2 * Frame,
            $"{what} should take {normalPeriod * 4 / 3} s at the calm pace, took {calmPeriod} s (normal {normalPeriod} s)");
    }

    /// <summary>A careful run of lessons of several kinds, with holds and (for a child who taps) with taps.</summary>
    public static TheoryData<string, bool> CarefulRuns => new()
    {
        { "fase1", false }, { "fase5", false }, { "fase10", false }, { "fase13", false }, { "fase17", false },
        { "fase19", false }, { "pedestre3", false }, { "pedestre5", false },
        { "fase5", true }, { "pedestre3", true },
    };

    [Theory]
    [MemberData(nameof(CarefulRuns))]
    public void A_careful_run_timed_four_thirds_as_long_wins_with_the_same_points_and_stars(string scene, bool taps)
    {
        (double Real, double Game, string Points, int Stars, int Done) Run(bool calm)
        {
            var d = Open(scene, calm, taps: taps);
            d.ClickStart();
            double real = d.World.Time.UnscaledTime, game = d.Time;
            new CarefulRunPlayer(d, taps).Play();
            Assert.True(d.Won, $"the careful run of {scene} should win {(calm ? "at the calm pace" : "at the normal pace")} (x = {d.X})");
            double realTaken = d.World.Time.UnscaledTime - real, gameTaken = d.Time - game;
            string points = d.PointsShown;
            d.Host.Run(3);
            var lesson = LessonCatalogue.Find(scene)!;
            return (realTaken, gameTaken, points, d.Settings.GetInt(LessonRecords.BestStarsKey(lesson)), d.Settings.GetInt(lesson.Key));
        }

        var normal = Run(calm: false);
        var calm = Run(calm: true);

        Assert.True(Math.Abs(calm.Real - normal.Real * 4 / 3) <= 0.01 * normal.Real,
            $"the calm run should take about {normal.Real * 4 / 3:0.0} s on the clock, took {calm.Real:0.0} s (normal {normal.Real:0.0} s)");
        Assert.True(Math.Abs(calm.Game - normal.Game) <= 0.01 * normal.Game, $"in game time the runs should match ({normal.Game:0.0} s and {calm.Game:0.0} s)");
        Assert.Equal(normal.Points, calm.Points);
        Assert.Equal(normal.Stars, calm.Stars);
        Assert.True(calm.Stars > 0, "a careful run earns stars");
        Assert.Equal(2, calm.Done);
    }

    [Fact]
    public void The_menu_runs_at_the_normal_pace_and_pause_and_resume_keep_the_calm_one()
    {
        var d = Open("fase1", calm: true);
        d.Host.Step();
        Assert.Equal(Frame * CalmPace.Calm, d.World.Time.DeltaTime, 6);

        d.ClickStart();
        Assert.True(d.Host.ClickNow("btpausa"));
        Assert.Equal(0f, d.World.Time.DeltaTime);
        Assert.True(d.Host.ClickNow("btcontinuar"));
        d.Host.Step();
        Assert.Equal(Frame * CalmPace.Calm, d.World.Time.DeltaTime, 6);

        Assert.True(d.Host.ClickNow("btpausa"));
        Assert.True(d.Host.ClickNow("btmenu"));
        Assert.True(d.RunUntil(() => d.World.ActiveScene.Name == "menu", 5), "the menu should open");
        d.Host.Step();
        Assert.Equal(Frame, d.World.Time.DeltaTime, 6);
    }
}
