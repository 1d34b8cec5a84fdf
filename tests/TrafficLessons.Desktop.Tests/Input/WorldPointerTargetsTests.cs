/*
 * Checks WorldPointerTargets, which lets KeyboardMapper work buttons in a real world by their
 * names. The tests send keys through the mapper and step the world so that recorders and held
 * flags can show the result, or ask IsReachable directly while buttons are disabled, hidden or
 * covered. The mapper and the targets must share the same world for the whole test.
 */
using System.Numerics;
using KeyboardKey = Raylib_cs.KeyboardKey;
using TrafficLessons.Desktop.Input;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content;

namespace TrafficLessons.Desktop.Tests.Input;

public class WorldPointerTargetsTests
{
    /// <summary>
    /// Lesson() fills these in while it builds the world, so a test must call it before reading
    /// either one.
    /// </summary>
    private PointerRecorder _drive = null!, _start = null!;

    private World Lesson() => FixtureWorld.Create(w =>
    {
        _drive = w.RecordedButton("btandar", new Vector2(-700, -350), new Vector2(200, 200));
        // This panel reaches from x = -650 to 650. The drive button's centre at -700 lies outside
        // it, so btandar can be reached while the panel is open, and btcomecar sits on the panel
        // as its child.
        var panel = w.Panel("comeco", null, Vector2.Zero, new Vector2(1300, 800), Color.White);
        _start = w.RecordedButton("btcomecar", new Vector2(0, -270), new Vector2(420, 150), panel);
    });

    [Fact]
    public void Holding_space_holds_the_drive_button_through_the_frame_loop()
    {
        var world = Lesson();
        var targets = new WorldPointerTargets(world);
        var keys = new KeyboardMapper();
        keys.KeyDown(KeyboardKey.Space, targets);
        world.Step(1f / 60f);
        Assert.Equal(new[] { "pressed" }, _drive.Events);
        Assert.True(_drive.GameObject.Get<UiElement>()!.IsHeld);
        world.Step(1f / 60f);
        keys.KeyUp(KeyboardKey.Space, targets);
        world.Step(1f / 60f);
        // There is no click here, although a mouse tap on a button of this name does click it: the
        // mapper treats btandar as a hold button and calls only press and release.
        Assert.Equal(new[] { "pressed", "released" }, _drive.Events);
    }

    [Fact]
    public void Enter_clicks_the_start_button()
    {
        var world = Lesson();
        var targets = new WorldPointerTargets(world);
        var keys = new KeyboardMapper();
        keys.KeyDown(KeyboardKey.Enter, targets);
        world.Step(1f / 60f);
        keys.KeyUp(KeyboardKey.Enter, targets);
        world.Step(1f / 60f);
        Assert.Equal(new[] { "pressed", "released", "clicked" }, _start.Events);
    }

    [Fact]
    public void Only_buttons_a_pointer_could_reach_are_reachable()
    {
        var world = Lesson();
        var targets = new WorldPointerTargets(world);
        Assert.True(targets.IsReachable("btandar"));
        Assert.True(targets.IsReachable("btcomecar"));
        // No object of this name exists in the world, and asking must give false, not an
        // exception.
        Assert.False(targets.IsReachable("btproxfase"));

        // Each obstacle below is undone before the next one is tried, so a false answer has a
        // single cause.
        _start.GameObject.Get<UiButton>()!.Interactable = false;
        Assert.False(targets.IsReachable("btcomecar"));
        _start.GameObject.Get<UiButton>()!.Interactable = true;

        // The button itself stays active; hiding its parent panel is enough to put it out of
        // reach.
        world.Find("comeco")!.SetActive(false);
        Assert.False(targets.IsReachable("btcomecar"));
        // The panel is inactive by now, so it has to be fetched with the search that includes
        // inactive objects.
        world.FindIncludingInactive("comeco")!.SetActive(true);

        var card = world.Panel("anuncio", null, Vector2.Zero, new Vector2(1920, 1080), Color.Black);
        // The card fills the canvas above everything else, so both buttons are blocked at once
        // though neither has changed.
        card.Get<UiImage>()!.Layer = 100;
        Assert.False(targets.IsReachable("btandar"));
        Assert.False(targets.IsReachable("btcomecar"));
    }

    [Fact]
    public void A_hold_button_hidden_while_its_key_is_down_is_let_go()
    {
        var world = Lesson();
        var targets = new WorldPointerTargets(world);
        var keys = new KeyboardMapper();
        keys.KeyDown(KeyboardKey.Up, targets);
        world.Step(1f / 60f);
        _drive.GameObject.SetActive(false);
        keys.KeyUp(KeyboardKey.Up, targets);
        world.Step(1f / 60f);
        // Behaviours of an inactive object get no hooks, but the button no longer looks held.
        Assert.False(_drive.GameObject.Get<UiElement>()!.IsHeld);
        // Showing the button again must not bring the old hold back, or the car would drive with
        // no key down.
        _drive.GameObject.SetActive(true);
        world.Step(1f / 60f);
        Assert.False(_drive.GameObject.Get<UiElement>()!.IsHeld);
    }
}
