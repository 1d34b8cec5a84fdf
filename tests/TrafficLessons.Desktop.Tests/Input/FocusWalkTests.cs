using TrafficLessons.Desktop.Tests.App;
using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;
using Fixtures = TrafficLessons.Desktop.Tests.Rendering.Fixtures;

namespace TrafficLessons.Desktop.Tests.Input;

/// <summary>The whole game walked without a pointer: the arrows or the pad's directions move the focus, Enter or the pad's south button presses.</summary>
[Collection(GameCollection.Name)]
public sealed class FocusWalkTests
{
    private static bool Active(World world, string name) => world.Find(name) is not null;

    [Theory]
    [InlineData("keyboard")]
    [InlineData("pad")]
    public void From_the_title_card_into_a_lesson_and_back_to_the_menu(string device)
    {
        var world = Fixtures.Game(SceneNames.Startup);
        var child = FocusChild.For(device, world);

        // The title card goes by itself; on the menu the first press lands on the car lessons.
        Assert.True(child.WaitUntil(() => world.ActiveScene.Name == SceneNames.Menu, 8), "the title card should give way to the menu");
        child.WaitUntil(() => false, 0.5);
        child.Tap(ChildMove.Press);
        Assert.True(child.WaitUntil(() => child.Focused?.Name == "btfase1", 3), $"the focus should land on the first lesson once the panel is in (on {child.Focused?.Name})");
        child.Tap(ChildMove.Press);

        Assert.True(child.WaitUntil(() => world.ActiveScene.Name == "fase1" && child.Focused?.Name == "btcomecar", 8), $"the lesson's start card should have the focus on start (on {child.Focused?.Name})");
        child.Tap(ChildMove.Press);
        Assert.True(child.WaitUntil(() => !Active(world, "comeco"), 4), "start should take the card away");

        // Paused, the focus is on resume; resumed, the arrows drive again.
        child.Tap(ChildMove.Pause);
        Assert.True(child.WaitUntil(() => child.Focused?.Name == "btcontinuar", 1), $"the pause card should have the focus on resume (on {child.Focused?.Name})");
        child.Tap(ChildMove.Press);
        Assert.True(child.WaitUntil(() => !Active(world, "pausa"), 1), "resume should take the pause card away");
        Assert.True(child.WaitUntil(() => child.Focused is null, 0.1), $"while the lesson is played no button has the focus (on {child.Focused?.Name})");

        // Driving on without stopping at the sign loses; the lose card's focus walks to home.
        float startX = world.FindWithTag("player")!.Transform.Position.X;
        for (int i = 0; i < 60 * 40 && !Active(world, "perdeu") && !Active(world, "ganhou"); i++) child.Frame(ChildMove.Drive);
        child.Frame(null);
        Assert.True(world.FindWithTag("player")!.Transform.Position.X > startX + 50, "holding the drive key should have driven the car");
        Assert.True(Active(world, "perdeu") || Active(world, "ganhou"), "the drive should end the lesson");
        Assert.True(child.WaitUntil(() => child.Focused?.Name is "btreset" or "btproxfase", 3), $"the end card should take the focus (on {child.Focused?.Name})");
        Assert.True(child.WalkTo("btmenu", ChildMove.Right) || child.WalkTo("btmenu", ChildMove.Left), $"the arrows should reach home (on {child.Focused?.Name})");
        child.Tap(ChildMove.Press);
        Assert.True(child.WaitUntil(() => world.ActiveScene.Name == SceneNames.Menu, 8), "home should lead back to the menu");
        // Leaving a lesson for the menu, the house card comes up; its close button has the focus.
        Assert.True(child.WaitUntil(() => child.Focused?.Name == "btfecharanuncio", 2), $"the house card should have the focus on its close button (on {child.Focused?.Name})");
        child.Tap(ChildMove.Press);
        Assert.True(child.WaitUntil(() => !Active(world, "anuncio"), 1), "the close button should take the house card away");
        Assert.True(child.WaitUntil(() => child.Focused?.Name == "btcarros", 2), $"back on the menu the focus is on the car lessons again (on {child.Focused?.Name})");
    }
}
