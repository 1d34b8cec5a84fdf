using KeyboardKey = Raylib_cs.KeyboardKey;
using TrafficLessons.Desktop.Input;
using TrafficLessons.Desktop.Tests.App;
using TrafficLessons.Engine;
using TrafficLessons.Game;
using TrafficLessons.Game.Lessons.Driving;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Desktop.Tests.Input;

/// <summary>
/// With tap to move chosen, a key or a gamepad button that holds the drive or brake button toggles it
/// instead: one press and release starts it, the next stops it. Without the choice they hold, as ever.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class TapToMoveKeysTests
{
    private const float Frame = 1f / 60;

    private static World Lesson(string scene, bool taps)
    {
        var world = TrafficLessonsGame.Create(new GameOptions
        {
            Settings = new MemorySettingsStore([KeyValuePair.Create(SettingsKeys.TapToMove, taps ? 1 : 0)]),
            StartScene = scene,
            Log = new ErrorLog { EchoToConsole = false },
            Seed = 1,
        });
        world.Step(Frame);
        world.QueuePointer(PointerAction.Click, "btcomecar");
        // the start card slides away before the buttons under it can be reached
        for (int i = 0; i < 90; i++) world.Step(Frame);
        Assert.Null(world.Find("comeco"));
        return world;
    }

    /// <summary>A key, or a pad button, pressed and let go a few frames later.</summary>
    private static void Tap(World world, Action down, Action up)
    {
        down();
        for (int i = 0; i < 3; i++) world.Step(Frame);
        up();
        for (int i = 0; i < 3; i++) world.Step(Frame);
    }

    private static void Key(World world, KeyboardKey key)
    {
        var targets = new WorldPointerTargets(world);
        var keys = new KeyboardMapper();
        Tap(world, () => keys.KeyDown(key, targets), () => keys.KeyUp(key, targets));
    }

    private static void Pad(World world, GamepadMapper pad, PadButtons button) =>
        Tap(world, () => pad.Update(button), () => pad.Update(PadButtons.None));

    public static TheoryData<string, string, bool> Cases()
    {
        var cases = new TheoryData<string, string, bool>();
        foreach (var how in new[] { "Space", "Up", "pad South", "pad RightTrigger" })
            foreach (bool taps in new[] { false, true })
                cases.Add("drive", how, taps);
        foreach (var how in new[] { "B", "Down", "pad East" })
            foreach (bool taps in new[] { false, true })
                cases.Add("brake", how, taps);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_press_toggles_the_button_with_tap_to_move_and_holds_it_without(string what, string how, bool taps)
    {
        var world = Lesson(what == "drive" ? "fase1" : "fase10", taps);
        Func<bool> on = what == "drive" ? () => carro.pertou : () => freiar.pertou;
        var pad = new GamepadMapper(world);
        void Press()
        {
            if (how.StartsWith("pad ")) Pad(world, pad, Enum.Parse<PadButtons>(how[4..]));
            else Key(world, Enum.Parse<KeyboardKey>(how));
        }

        Press();
        Assert.Equal(taps, on());
        if (!taps) return;
        for (int i = 0; i < 30; i++) world.Step(Frame);
        Assert.True(on(), "it stays on until the next press");
        Press();
        Assert.False(on(), "the next press stops it");
    }
}
