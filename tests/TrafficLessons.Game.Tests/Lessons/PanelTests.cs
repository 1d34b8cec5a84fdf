/*
 * Checks when the win and lose panels of fase19 make their sound, using the scaffolded car and
 * lesson stage. A panel becomes active first and grows under its animator; its sound starts only
 * when its scale reaches the open size, and it must not start again. The first two tests reach a
 * panel by winning or crashing, and the last sets the scale by hand to find the exact threshold.
 */
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Scenes.Lessons;
using TrafficLessons.Game.Lessons.Panels;

namespace TrafficLessons.Game.Tests.Lessons;

[Collection(GameCollection.Name)]
public class PanelTests
{
    [Fact]
    public void The_win_panel_grows_then_plays_its_fanfare_once_and_silences_the_engine()
    {
        var game = LessonGame.Open("fase19", Fixtures.Scaffolded);
        game.StartLesson();
        // MoveTo runs no frame itself. The button is then held and not released, so a silent
        // engine later is the panel's doing.
        game.MoveTo(830);
        game.Host.Press("btandar");
        Assert.True(game.Host.RunUntil(() => game.IsActive("ganhou"), 2));
        var panel = game.World.Find("ganhou")!;
        var fanfare = panel.Get<AudioSource>()!;
        var engine = game.World.Find("somcarro")!.Get<AudioSource>()!;
        Assert.True(engine.IsPlaying);           // still held: the engine runs on until the panel is open
        Assert.False(fanfare.IsPlaying);

        Assert.True(game.Host.RunUntil(() => fanfare.IsPlaying, 1));
        Assert.True(panel.Transform.LocalScale.X >= LessonPanel.OpenScale);
        Assert.False(panel.Get<Animator>()!.Enabled);
        Assert.False(engine.IsPlaying);

        game.Host.RunSeconds(3);
        Assert.Equal(1, fanfare.PlayCount);
        Assert.False(engine.IsPlaying);
        Assert.True(panel.Get<ganhou>()!.somperdeub);
        Assert.InRange(panel.Transform.LocalScale.X, LessonPanel.OpenScale, LessonStage.PanelFullScale);
    }

    [Fact]
    public void The_lose_panel_plays_its_sound_once()
    {
        var game = LessonGame.Open("fase19", Fixtures.Scaffolded);
        game.At(300);
        Fixtures.PutObstacleOnCar(game);
        // Five seconds cover the delay before the panel, its growth, and time for a wrong second
        // play to show.
        game.Host.RunSeconds(5);
        var sound = game.World.Find("perdeu")!.Get<AudioSource>()!;
        Assert.Equal(1, sound.PlayCount);
        Assert.Null(game.World.Find("ganhou"));
    }

    [Fact]
    public void A_panel_below_full_size_waits()
    {
        var game = LessonGame.Open("fase19", Fixtures.Scaffolded);
        game.Host.Step();
        var panel = game.Inactive("perdeu");
        // A running animator would overwrite the scale set below.
        panel.Get<Animator>()!.Enabled = false;          // hold the panel just short of open
        panel.Transform.LocalScale = new System.Numerics.Vector3(7.69f, 7.69f, 1);
        panel.SetActive(true);
        game.Host.Run(30);
        Assert.Equal(0, panel.Get<AudioSource>()!.PlayCount);
        // Only 0.01 of scale separates this from the 30 silent frames, and one frame at 7.7 is
        // enough.
        panel.Transform.LocalScale = new System.Numerics.Vector3(7.7f, 7.7f, 1);
        game.Host.Step();
        Assert.Equal(1, panel.Get<AudioSource>()!.PlayCount);
    }
}
