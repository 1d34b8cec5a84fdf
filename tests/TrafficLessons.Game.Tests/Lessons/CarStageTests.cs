/*
 * Plays whole car lessons without a display and checks what the player would meet on the way: the
 * start panel, the drive button, the score, the win panel and the step to the next lesson. The
 * scenes come from LessonGame.Open with the Fixtures.Scaffolded setup, and the host then runs
 * frames while the tests press buttons by object name and read the world back. Settings are handed
 * in as an in-memory store where a test depends on saved progress or language. One test measures
 * memory instead, and needs the lesson to be warmed up before it starts counting.
 */
using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Content.Scenes.Lessons;
using TrafficLessons.Game.Lessons.Driving;
using TrafficLessons.Game.Lessons.Panels;

namespace TrafficLessons.Game.Tests.Lessons;

[Collection(GameCollection.Name)]
public class CarStageTests
{
    [Fact]
    public void A_lesson_is_played_from_the_start_panel_to_the_next_lesson()
    {
        // The saved value for fase19 starts at 1 and fase20 has none, so the 2 and the 1 read back
        // after the win can only have been written by it.
        var game = LessonGame.Open("fase19", Fixtures.Scaffolded, new MemorySettingsStore(new[] { KeyValuePair.Create("fase19", 1) }));
        game.Host.Step();
        Assert.NotNull(game.World.Find("comeco"));
        Assert.True(game.Host.ClickNow("btcomecar"));
        // The start panel leaves over several frames and covers the drive button until it is gone,
        // so a press before this wait would not reach the button.
        Assert.True(game.Host.RunUntil(() => game.World.Find("comeco") is null, 2));

        game.Host.Press("btandar");
        Assert.True(game.Host.RunUntil(() => game.IsActive("ganhou"), 30));
        Assert.Equal("fase19", game.World.ActiveScene.Name);
        game.Host.Step();
        Assert.Equal("3", game.World.Find("pontostxt")!.Get<UiText>()!.Text);
        Assert.Equal(2, game.Settings.GetInt("fase19"));
        Assert.Equal(1, game.Settings.GetInt("fase20"));

        // The camera kept its place behind and above the car all the way.
        var camera = game.World.Find("camera")!;
        // The offset is fixed in world axes: 70 back along x, the way the car drives, and 36 up.
        Assert.Equal(game.Player.Transform.Position + new Vector3(-70f, 36f, 0f), camera.Transform.Position);

        game.Host.Release("btandar");
        game.Host.RunSeconds(1);
        Assert.True(game.Host.ClickNow("btproxfase"));
        Assert.Equal("fase20", game.World.ActiveScene.Name);
    }

    [Fact]
    public void The_scene_has_the_named_parts_the_lessons_and_their_drivers_use()
    {
        var game = LessonGame.Open("fase1", Fixtures.Scaffolded);
        game.Host.Step();
        foreach (var name in new[] { "comeco", "titulo", "descricao", "btcomecar", "btandar", "btbuzina", "pontostxt", "camera" })
            Assert.NotNull(game.World.Find(name));
        // Find passes over objects that are switched off. These do exist, as the panel test below
        // reaches ganhou and perdeu through Inactive, so null here means hidden.
        foreach (var name in new[] { "ganhou", "perdeu", "ganhoutxt", "perdeutxt", "btproxfase", "somcarro" })
            Assert.Null(game.World.Find(name));
        Assert.Equal(2, game.World.FindAll("btreset").Count);
        Assert.Equal(2, game.World.FindAll("btmenu").Count);

        var car = game.Player;
        Assert.Equal(new Vector3(0, PlayerCar.Height, -70), car.Transform.Position);
        Assert.Equal(PlayerCar.Heading, car.Transform.EulerAngles.Y, 3);
        Assert.NotNull(car.Get<Body>());
        Assert.NotNull(car.Get<BoxCollider>());
        Assert.Equal(4, car.Transform.Children.Count(c => c.GameObject.Get<spinroda>() is not null));
    }

    [Theory]
    [InlineData("ganhou")]
    [InlineData("perdeu")]
    public void An_open_panel_is_full_size_on_screen(string panel)
    {
        var game = LessonGame.Open("fase1", Fixtures.Scaffolded);
        game.Host.Step();
        game.Inactive(panel).SetActive(true);
        game.Host.RunSeconds(1);
        // The panel is 1200 by 760 at PanelFullScale. It counts as open from OpenScale on, so the
        // lower bound is that fraction of the full size and the upper bound the full size itself.
        var (_, size) = game.World.Find(panel + "fundo")!.Get<UiImage>()!.CanvasRect();
        Assert.InRange(size.X, 1200 * LessonPanel.OpenScale / LessonStage.PanelFullScale, 1200);
        Assert.InRange(size.Y, 760 * LessonPanel.OpenScale / LessonStage.PanelFullScale, 760);
    }

    [Fact]
    public void Before_the_start_the_panel_covers_the_buttons()
    {
        var game = LessonGame.Open("fase1", Fixtures.Scaffolded);
        game.Host.Step();
        // The centre is measured once and used for both lookups, so the two answers differ only by
        // what lies on top of that point.
        var drive = game.World.Find("btandar")!.Get<UiButton>()!.CanvasRect().Center;
        Assert.Equal("comeco", game.World.ElementAt(drive)!.Name);
        game.Host.ClickNow("btcomecar");
        game.Host.RunSeconds(1);
        Assert.Equal("btandar", game.World.ElementAt(drive)!.Name);
    }

    [Fact]
    public void Driving_through_a_lesson_allocates_nothing_in_a_steady_frame()
    {
        // Language 1 is the one in which the fase1 signs change their words, so that work falls
        // inside the measured run too.
        var game = LessonGame.Open("fase1", Fixtures.Scaffolded, new MemorySettingsStore(new[] { KeyValuePair.Create("lingua", 1) }));
        game.Host.Step();
        var controller = game.Controller;
        controller.carrov1 = new Template("carroiavertical", _ => { });
        // Traffic comes from templates that build nothing, so making a copy costs little.
        // Reflection picks up each public field whose name starts with carroia, however many there
        // are.
        foreach (var field in typeof(controlecarro).GetFields().Where(f => f.Name.StartsWith("carroia", StringComparison.Ordinal)))
            field.SetValue(controller, new Template(field.Name, _ => { }));
        game.StartLesson();
        game.Host.Press("btandar");
        // At 40 units a second this brings the car to about x 140, beyond the 126 by which the
        // first crossing has fired. Code that allocates on its first run has mostly done so before
        // counting begins.
        game.Host.RunSeconds(3.5);                      // past the first crossing's line: its traffic is out
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The second stretch ends near x 280, short of the next crossing, so no new traffic is
        // made while bytes are counted.
        game.Host.RunSeconds(3.5);                      // the stop-sign words, a scoring window, the panel's slide done
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The point shows the car really drove; a car standing still would pass the next check for
        // nothing. Both checks follow the second reading, so their own allocations are not
        // counted.
        Assert.Equal(1, controller.pontos);
        Assert.Equal(0, allocated);
    }
}

