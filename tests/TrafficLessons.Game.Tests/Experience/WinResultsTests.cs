using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Results;
using TrafficLessons.Game.Tests.Menu;
using TrafficLessons.Game.Tests.Playthroughs;

namespace TrafficLessons.Game.Tests.Experience;

/// <summary>A won run shows its points out of the lesson's most as stars that fly in one by one; the best is kept.</summary>
[Collection(GameCollection.Name)]
public class WinResultsTests
{
    private const float CarHalfLength = 16f;

    /// <summary>The best kept before the run, and after a careful run of "fase1" that earns all three points.</summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 3)]
    [InlineData(3, 3)]
    [InlineData(5, 5)]
    public void A_careful_run_shows_its_stars_one_by_one_and_keeps_the_best(int bestBefore, int bestAfter)
    {
        var d = LessonDriver.Open("fase1", 1, LessonDriver.SixtyFrames, ("estrelasfase1", bestBefore));
        PlayCarefully(d);
        Assert.True(d.RunUntil(() => d.Won, 3));
        var stars = d.World.Find("ganhou")!.Get<WinStars>()!;
        Assert.Equal(3, stars.Places.Length);

        // the stars land one after another, not all at once, each with its sparkle
        Assert.True(d.RunUntil(() => stars.Landed == 1, 3));
        Assert.True(d.World.Find("somestrela")!.Get<TrafficLessons.Engine.AudioSource>()!.IsPlaying);
        Assert.Equal(WinStars.NotEarned, stars.Places[2].IconColor);
        Assert.True(d.RunUntil(() => stars.Landed == 3, 3));
        Assert.All(stars.Places, s => Assert.Equal(WinStars.Earned, s.IconColor));
        Assert.Equal("3 / 3", d.World.Find("placar")!.Get<TrafficLessons.Engine.UiText>()!.Text);
        Assert.True(d.World.Find("confete")!.Get<Confetti>()!.Falling > 0, "confetti falls over the win");
        Assert.Equal(bestAfter, d.Settings.GetInt("estrelasfase1"));
    }

    [Fact]
    public void A_lost_run_keeps_no_best()
    {
        var d = LessonDriver.Open("fase1");
        d.ClickStart();
        d.Hold();
        Assert.True(d.RunUntil(() => d.Lost, 40));
        Assert.Equal(0, d.Settings.GetInt("estrelasfase1"));
    }

    /// <summary>The menu tile of a completed lesson shows its best as lit stars; an open lesson shows no row.</summary>
    [Theory]
    [InlineData(2, 2, true, 2)]
    [InlineData(2, 0, true, 0)]
    [InlineData(2, 9, true, 3)]
    [InlineData(1, 3, false, 0)]
    public void The_menu_tile_shows_the_best_kept(int state, int best, bool rowShown, int lit)
    {
        var game = MenuGame.Open(("primeira", 1), ("fase1", state), ("estrelasfase1", best));
        game.Host.Run(2);
        var tile = game.Object("btfase1").Get<BestStars>()!;
        Assert.Equal(rowShown, tile.Row!.ActiveInHierarchy);
        Assert.Equal(lit, tile.Lit);
        Assert.Equal(3, tile.Stars.Length);
    }

    internal static void PlayCarefully(LessonDriver d)
    {
        d.ClickStart();
        foreach (var checkpoint in CarefulRoute.Of(d.World.ActiveScene.Name))
        {
            float line = RoadView.LineAt(d.World, checkpoint.Line);
            Assert.True(d.DriveUpTo(line, CarHalfLength));
            d.Wait(checkpoint.AtLeast);
            Assert.True(d.RunUntil(() => checkpoint.MayGo(d, line) || d.Over, 30));
        }
        d.Hold();
        Assert.True(d.RunUntil(() => d.Over, 30));
    }
}
