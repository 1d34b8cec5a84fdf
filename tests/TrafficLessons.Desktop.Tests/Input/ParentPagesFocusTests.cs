using TrafficLessons.Desktop.Tests.App;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Scenes;
using TrafficLessons.Game.Shell;
using Fixtures = TrafficLessons.Desktop.Tests.Rendering.Fixtures;

namespace TrafficLessons.Desktop.Tests.Input;

/// <summary>The parents' corner button, their page and its choices page, without a pointer.</summary>
[Collection(GameCollection.Name)]
public sealed class ParentPagesFocusTests
{
    private static (World World, FocusChild Child) Menu(string device)
    {
        var world = Fixtures.Game(SceneNames.Menu);
        var child = FocusChild.For(device, world);
        child.Frame(null);
        return (world, child);
    }

    [Theory]
    [InlineData("keyboard", 2.0, false)]
    [InlineData("keyboard", 2.9, false)]
    [InlineData("keyboard", 3.1, true)]
    [InlineData("keyboard-space", 2.0, false)]
    [InlineData("keyboard-space", 3.1, true)]
    [InlineData("pad", 2.0, false)]
    [InlineData("pad", 3.1, true)]
    public void The_corner_button_held_three_seconds_by_a_key_or_pad_button_opens_the_parents_page(string device, double seconds, bool opens)
    {
        var (world, child) = Menu(device);
        child.Tap(ChildMove.Up);
        Assert.Equal("btpais", child.Focused?.Name);
        child.Hold(ChildMove.Press, seconds);
        Assert.Equal(opens, world.Find("paginapais") is not null);
        if (!opens)
        {
            // a second short hold does not add to the first
            child.Hold(ChildMove.Press, seconds);
            Assert.Null(world.Find("paginapais"));
            return;
        }
        child.Frame(null);
        Assert.Equal("btpaissair", child.Focused?.Name);
    }

    [Theory]
    [InlineData("keyboard")]
    [InlineData("pad")]
    public void Every_button_of_the_choices_page_can_be_reached_by_the_focus_and_pressed(string device)
    {
        var (world, child) = Menu(device);
        child.Tap(ChildMove.Up);
        child.Hold(ChildMove.Press, 3.1);
        Assert.True(child.WalkTo(ParentChoicesScene.OpenButton, ChildMove.Left), $"the choices button should be reachable on the parents' page (on {child.Focused?.Name})");
        child.Tap(ChildMove.Press);
        Assert.True(child.WaitUntil(() => child.Focused?.Name == ParentChoicesScene.CloseButton, 0.5), $"the page opens with the focus on its close button (on {child.Focused?.Name})");

        var reached = FocusChild.Explore(() => { Reopen(world, child); return child; }, ParentChoicesScene.PageName);
        Assert.Equal(child.PressableUnder(ParentChoicesScene.PageName), reached.Keys.OrderBy(n => n, StringComparer.Ordinal).ToList());
        // close, six volume steps, four switches, two sides
        Assert.Equal(13, reached.Count);

        // And Enter or south presses the one under the focus: two steps down from full music.
        Reopen(world, child);
        foreach (var step in reached["btmenosmusica"]) child.Tap(step);
        child.Tap(ChildMove.Press);
        child.Tap(ChildMove.Press);
        Assert.Equal(80, world.Settings.GetInt(SettingsKeys.MusicVolume));
        // Back (Esc or east) closes the choices, then the parents' page.
        child.Tap(ChildMove.Back);
        Assert.Null(world.Find(ParentChoicesScene.PageName));
        Assert.NotNull(world.Find("paginapais"));
        child.Tap(ChildMove.Back);
        Assert.Null(world.Find("paginapais"));
    }

    /// <summary>Back out of the choices page and in again: the focus starts from its close button.</summary>
    private static void Reopen(World world, FocusChild child)
    {
        child.Tap(ChildMove.Back);
        Assert.Null(world.Find(ParentChoicesScene.PageName));
        Assert.True(child.WalkTo(ParentChoicesScene.OpenButton, ChildMove.Left), $"back on the parents' page the choices button is reachable (on {child.Focused?.Name})");
        child.Tap(ChildMove.Press);
        Assert.True(child.WaitUntil(() => child.Focused?.Name == ParentChoicesScene.CloseButton, 0.2), $"the page opens again with the focus on its close button (on {child.Focused?.Name})");
    }
}
