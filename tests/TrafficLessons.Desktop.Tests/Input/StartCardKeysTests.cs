using KeyboardKey = Raylib_cs.KeyboardKey;
using TrafficLessons.Desktop.Input;
using TrafficLessons.Desktop.Tests.App;
using TrafficLessons.Engine;
using Fixtures = TrafficLessons.Desktop.Tests.Rendering.Fixtures;

namespace TrafficLessons.Desktop.Tests.Input;

/// <summary>Esc on a lesson's start card, where there is nothing to pause yet, goes back to the menu; once the lesson runs it pauses.</summary>
[Collection(GameCollection.Name)]
public sealed class StartCardKeysTests
{
    private static void Tap(KeyboardKey key, World world)
    {
        var targets = new WorldPointerTargets(world);
        var keys = new KeyboardMapper();
        keys.KeyDown(key, targets);
        world.Step(1f / 60);
        keys.KeyUp(key, targets);
        world.Step(1f / 60);
        world.Step(1f / 60);
    }

    [Theory]
    [InlineData("fase1", KeyboardKey.Escape)]
    [InlineData("pedestre1", KeyboardKey.Escape)]
    [InlineData("fase13", KeyboardKey.M)]
    public void On_the_start_card_the_key_goes_back_to_the_menu(string scene, KeyboardKey key)
    {
        var world = Fixtures.Game(scene);
        for (int i = 0; i < 5; i++) world.Step(1f / 60);
        Tap(key, world);
        Assert.Equal("menu", world.ActiveScene.Name);
    }

    [Fact]
    public void Once_the_lesson_runs_esc_pauses_it_and_stays()
    {
        var world = Fixtures.Game("fase1");
        for (int i = 0; i < 5; i++) world.Step(1f / 60);
        Tap(KeyboardKey.Enter, world);
        // The start card slides away before the corner button can be reached.
        for (int i = 0; i < 90; i++) world.Step(1f / 60);
        Assert.Null(world.Find("comeco"));
        Tap(KeyboardKey.Escape, world);
        Assert.Equal("fase1", world.ActiveScene.Name);
        Assert.NotNull(world.Find("pausa"));
    }
}
