using TrafficLessons.Game.Tests.Menu;
using TrafficLessons.Game.Tests.Playthroughs;

namespace TrafficLessons.Game.Tests.Lessons;

/// <summary>The figures a lesson keeps for the parents' page, after whole runs played as a child plays them.</summary>
[Collection(GameCollection.Name)]
public class LessonRecordTests
{
    private const float CarHalfLength = 16f;

    /// <summary>Drives a lesson's careful route to its end, stopping at each line until the way is clear.</summary>
    internal static void PlayCarefully(LessonDriver d, string scene)
    {
        foreach (var checkpoint in CarefulRoute.Of(scene))
        {
            float line = RoadView.LineAt(d.World, checkpoint.Line);
            Assert.True(d.DriveUpTo(line, CarHalfLength));
            d.Wait(checkpoint.AtLeast);
            Assert.True(d.RunUntil(() => checkpoint.MayGo(d, line) || d.Over, 30));
        }
        d.Hold();
        Assert.True(d.RunUntil(() => d.Over, 30));
        d.Release();
    }

    [Fact]
    public void A_long_try_has_its_seconds_written_on_the_way_so_closing_the_window_loses_little()
    {
        var d = LessonDriver.Open("fase1");
        d.ClickStart();
        d.Wait(29);
        Assert.Equal(0, d.Settings.GetInt("segundosfase1"));
        d.Wait(2.5);
        Assert.False(d.Over);
        // After 31.5 seconds of play 30 are stored, and after 29 none were: the total is written
        // in blocks, not each second.
        Assert.Equal(30, d.Settings.GetInt("segundosfase1"));
        Assert.Equal(1, d.Settings.GetInt("tentativasfase1"));
    }

    [Fact]
    public void A_won_run_then_a_lost_one_count_two_tries_one_win_and_the_seconds_played()
    {
        var d = LessonDriver.Open("fase1");
        d.Host.RunSeconds(2); // reading the start panel is not playing
        Assert.Equal(0, d.Settings.GetInt("tentativasfase1"));

        d.ClickStart();
        Assert.Equal(1, d.Settings.GetInt("tentativasfase1"));
        double started = d.Time;
        PlayCarefully(d, "fase1");
        Assert.True(d.Won);
        double won = d.Time - started;
        d.Host.RunSeconds(3); // looking at the win panel is not playing either
        Assert.Equal((1, 1), (d.Settings.GetInt("tentativasfase1"), d.Settings.GetInt("vitoriasfase1")));
        int afterWin = d.Settings.GetInt("segundosfase1");
        Assert.InRange(afterWin, won - 1, won + 1);

        Assert.True(d.Host.ClickNow("btreset"));
        d.ClickStart();
        started = d.Time;
        d.Hold();
        Assert.True(d.RunUntil(() => d.Lost, 45));
        double lost = d.Time - started;
        d.Host.RunSeconds(2);
        Assert.Equal((2, 1), (d.Settings.GetInt("tentativasfase1"), d.Settings.GetInt("vitoriasfase1")));
        Assert.InRange(d.Settings.GetInt("segundosfase1") - afterWin, lost - 1, lost + 1);
        // nothing is counted for the lesson that follows
        Assert.Equal(0, d.Settings.GetInt("tentativasfase2"));

        // and the parents' page shows the same
        Assert.True(d.Host.ClickNow("btmenu"));
        d.Host.Step();
        Assert.True(d.Host.Press("btpais"));
        d.Host.RunSeconds(3.1);
        d.Host.Release("btpais");
        d.Host.Step();
        // the table of figures is one tap away from the picture of progress
        Assert.True(d.Host.ClickNow("btpaistabela"));
        var row = d.World.Find("linhafase1")!;
        string Shown(string column) => row.Child(column)!.Get<TrafficLessons.Engine.UiText>()!.Text;
        Assert.Equal(("2", "1"), (Shown("tentativas"), Shown("vitorias")));
        Assert.Equal(TrafficLessons.Game.Lessons.Records.LessonRecord.Duration(d.Settings.GetInt("segundosfase1")), Shown("tempo"));
    }
}
