/*
 * Runs KeyboardControl against a live world, one 1/60-second step at a time, and checks the focus
 * it moves over the menu. Key events go in first and world.Step comes last, so the world acts on
 * them in the same frame. Keyboard and gamepad are given the same MenuFocus, which is why a move
 * made on one shows on the other. Names of the focused element and the recorded pointer events
 * serve as the evidence.
 */
using TrafficLessons.Desktop.Input;
using TrafficLessons.Desktop.Tests.App;
using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;
using Fixtures = TrafficLessons.Desktop.Tests.Rendering.Fixtures;
using KeyboardKey = Raylib_cs.KeyboardKey;

namespace TrafficLessons.Desktop.Tests.Input;

[Collection(GameCollection.Name)]
public sealed class KeyboardControlTests
{
    [Fact]
    public void A_steady_frame_of_the_keyboards_focus_on_the_menu_allocates_nothing()
    {
        var world = Fixtures.Game(SceneNames.Menu);
        var keys = new KeyboardControl(world, new MenuFocus(world));
        world.Step(1f / 60);
        keys.KeyDown(KeyboardKey.Right);
        world.Step(1f / 60);
        keys.KeyUp(KeyboardKey.Right);
        // Ten frames let the focus settle and get one-time allocations out of the way before
        // counting starts.
        for (int i = 0; i < 10; i++) { keys.BeginFrame(); world.Step(1f / 60); }
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Only BeginFrame is measured; world.Step stays out of the loop so that its own
        // allocations cannot count.
        for (int i = 0; i < 60; i++) keys.BeginFrame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Proves the focus really sat on a button during the count, not that nothing was focused.
        Assert.Equal("btpedestres", keys.Focused?.Name);
    }

    [Fact]
    public void The_pad_and_the_arrows_walk_one_focus_and_a_key_lets_go_of_the_button_it_pressed()
    {
        var world = Fixtures.Game(SceneNames.Menu);
        var focus = new MenuFocus(world);
        var keys = new KeyboardControl(world, focus);
        var pad = new GamepadMapper(world, focus);
        // Reports an empty pad every frame, so a pad button pressed just before a Frame counts as
        // let go in it.
        void Frame() { keys.BeginFrame(); pad.Update(PadButtons.None); world.Step(1f / 60); }
        Frame();

        keys.KeyDown(KeyboardKey.Right);
        Frame();
        keys.KeyUp(KeyboardKey.Right);
        Assert.Equal("btpedestres", pad.Focused?.Name);
        pad.Update(PadButtons.Down);
        world.Step(1f / 60);
        Frame();
        Assert.Equal(keys.Focused, pad.Focused);
        Assert.Equal("btmutar", keys.Focused?.Name);
        Assert.Single(world.AllInterfaceElements.OfType<UiButton>(), b => b.Focused);

        // Enter held on a button while the pad walks on: its release and click still go to that button.
        var pressed = keys.Focused!;
        keys.KeyDown(KeyboardKey.Enter);
        Frame();
        Assert.True(pressed.Get<UiButton>()!.IsHeld || pressed.Get<UiImage>()!.IsHeld);
        pad.Update(PadButtons.Left);
        world.Step(1f / 60);
        Frame();
        Assert.Equal("btlinguas", keys.Focused?.Name);
        keys.KeyUp(KeyboardKey.Enter);
        Frame();
        Assert.False(pressed.Get<UiButton>()!.IsHeld || pressed.Get<UiImage>()!.IsHeld);
        // the music switch was clicked, not the language button now under the focus
        Assert.Equal(1, world.Settings.GetInt(SettingsKeys.MusicMuted));
    }

    [Fact]
    public void A_key_pressed_and_let_go_between_two_frames_presses_in_one_and_clicks_in_the_next()
    {
        PointerRecorder? start = null;
        var world = FixtureWorld.Create(w => start = w.RecordedButton("btcomecar", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(300, 150)));
        var keys = new KeyboardControl(world, new MenuFocus(world));
        var taps = new QuickKeyTaps();
        void Frame(params KeyboardKey[] tapped)
        {
            // Last frame's taps are let go before new ones are added; the other way round, a tap
            // could end before the world had stepped with it down.
            keys.BeginFrame();
            taps.ReleaseLastFrames(keys);
            foreach (var key in tapped) taps.Tapped(key, keys);
            world.Step(1f / 60);
        }
        // Two taps of Enter within one frame still give a single press.
        Frame(KeyboardKey.Enter, KeyboardKey.Enter);
        Assert.Equal(new[] { "pressed" }, start!.Events);
        Frame();
        Assert.Equal(new[] { "pressed", "released", "clicked" }, start.Events);
        Frame();
        Assert.Equal(new[] { "pressed", "released", "clicked" }, start.Events);
    }
}
