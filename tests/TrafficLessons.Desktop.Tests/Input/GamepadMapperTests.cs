/*
 * Feeds button states made by hand to a GamepadMapper and checks which controls they work, where
 * the focus goes and how a stick's tilt becomes a direction. Update takes all the buttons down at
 * that moment, so a press or a release is only the difference between two calls, and World.Step
 * then runs the frame. Lesson tests use a small fixture world whose buttons record their events,
 * while menu tests run the real game with its settings in memory.
 */
using System.Numerics;
using TrafficLessons.Desktop.Input;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Desktop.Tests.Input;

public class GamepadMapperTests
{
    private static readonly string[] LessonControls =
        ["btandar", "btfreiar", "btbuzina", "btcima", "btbaixo", "btolharcima", "btolharbaixo", "btpausa"];

    /// <summary>A lesson's screen: the named buttons side by side, each recording what reaches it.</summary>
    private static (World World, Dictionary<string, PointerRecorder> Buttons) Lesson(params string[] names)
    {
        // Filled by the scene's build callback, so the recorders a test reads are those of the
        // buttons in the world.
        var buttons = new Dictionary<string, PointerRecorder>();
        var world = FixtureWorld.Create(w =>
        {
            // Eight names stand at x from -800 to 600, 200 apart and 150 wide, so no button covers
            // another and blocks its press.
            for (int i = 0; i < names.Length; i++)
                buttons[names[i]] = w.RecordedButton(names[i], new Vector2(-800 + i * 200, -300), new Vector2(150, 150));
        });
        return (world, buttons);
    }

    /// <summary>Holds the pad's buttons for one frame of the world, then lets go for another.</summary>
    private static void Tap(GamepadMapper pad, World world, PadButtons button)
    {
        // The press needs a frame of its own before the release; without the empty update the
        // button would stay held and no release or click would follow.
        pad.Update(button);
        world.Step(1f / 60);
        pad.Update(PadButtons.None);
        world.Step(1f / 60);
    }

    /// <summary>
    /// Untouched buttons are left out, so comparing the whole text also proves that no other
    /// control got anything; no events at all give an empty text.
    /// </summary>
    private static string Seen(Dictionary<string, PointerRecorder> buttons) =>
        string.Join(" ", buttons.Where(b => b.Value.Events.Count > 0).Select(b => b.Key + ":" + string.Join('|', b.Value.Events)));

    /// <summary>
    /// All eight controls are present, so each row also shows which one the pad button picks. Up,
    /// Down and Start end in a click; the drive, brake, horn and look controls get only the press
    /// and the release.
    /// </summary>
    [Theory]
    [InlineData(PadButtons.South, "btandar:pressed|released")]
    [InlineData(PadButtons.RightTrigger, "btandar:pressed|released")]
    [InlineData(PadButtons.East, "btfreiar:pressed|released")]
    [InlineData(PadButtons.LeftTrigger, "btfreiar:pressed|released")]
    [InlineData(PadButtons.West, "btbuzina:pressed|released")]
    [InlineData(PadButtons.North, "btbuzina:pressed|released")]
    [InlineData(PadButtons.Up, "btcima:pressed|released|clicked")]
    [InlineData(PadButtons.Down, "btbaixo:pressed|released|clicked")]
    [InlineData(PadButtons.Left, "btolharcima:pressed|released")]
    [InlineData(PadButtons.Right, "btolharbaixo:pressed|released")]
    [InlineData(PadButtons.Start, "btpausa:pressed|released|clicked")]
    public void While_a_lesson_is_played_each_pad_button_works_its_control(PadButtons button, string expected)
    {
        var (world, buttons) = Lesson(LessonControls);
        var pad = new GamepadMapper(world);
        Tap(pad, world, button);
        Assert.Equal(expected, Seen(buttons));
    }

    /// <summary>
    /// Order counts as well as presence: with btcontinuar and btpausa both there, Start works
    /// btcontinuar alone. South reaches btdesviar here only because btandar is missing.
    /// </summary>
    [Theory]
    // a button whose first control is not in the lesson works the next one
    [InlineData("btdesviar,btpausa", PadButtons.South, "btdesviar:pressed|released|clicked")]
    [InlineData("btdesviar,btpausa", PadButtons.Left, "btdesviar:pressed|released|clicked")]
    [InlineData("btcima2,btbaixo2", PadButtons.Up, "btcima2:pressed|released|clicked")]
    [InlineData("btcima2,btbaixo2", PadButtons.Down, "btbaixo2:pressed|released|clicked")]
    [InlineData("btcontinuar,btpausa", PadButtons.Start, "btcontinuar:pressed|released|clicked")]
    [InlineData("btmenucomeco", PadButtons.Start, "btmenucomeco:pressed|released|clicked")]
    // nothing there to work
    [InlineData("btfreiar", PadButtons.South, "")]
    [InlineData("btandar", PadButtons.West, "")]
    public void A_pad_button_works_the_first_control_the_lesson_has(string names, PadButtons button, string expected)
    {
        var (world, buttons) = Lesson(names.Split(','));
        var pad = new GamepadMapper(world);
        Tap(pad, world, button);
        Assert.Equal(expected, Seen(buttons));
    }

    [Fact]
    public void Drive_is_held_while_south_is_down_and_the_horn_sounds_meanwhile()
    {
        var (world, buttons) = Lesson(LessonControls);
        var pad = new GamepadMapper(world);
        pad.Update(PadButtons.South);
        world.Step(1f / 60);
        pad.Update(PadButtons.South | PadButtons.West);
        world.Step(1f / 60);
        // A second button joining must not let go of the first.
        Assert.True(world.Find("btandar")!.Get<UiButton>()!.IsHeld);
        pad.Update(PadButtons.South);
        world.Step(1f / 60);
        // Letting go of West releases the horn alone; drive is still down from the first update.
        Assert.True(world.Find("btandar")!.Get<UiButton>()!.IsHeld);
        pad.Update(PadButtons.None);
        world.Step(1f / 60);
        // One press for drive over three updates shows that a held button is not pressed again
        // each frame.
        Assert.Equal("btandar:pressed|released btbuzina:pressed|released", Seen(buttons));
    }

    [Fact]
    public void A_covered_control_gets_nothing_and_the_pad_presses_the_card_over_it()
    {
        PointerRecorder? start = null;
        var drive = new PointerRecorder();
        var world = FixtureWorld.Create(w =>
        {
            drive = w.RecordedButton("btandar", new Vector2(0, 0), new Vector2(300, 300));
            // The card fills the canvas and its layer puts it above the drive button, which stays
            // in the scene but is out of reach.
            var card = w.Panel("comeco", null, Vector2.Zero, new Vector2(UiElement.CanvasWidth, UiElement.CanvasHeight), Color.Hex(0x000000, 0.4f), radius: 0);
            card.Get<UiImage>()!.Layer = 10;
            // A child of the card and clear of the drive button's area, so it is the card that
            // does the covering.
            start = w.RecordedButton("btcomecar", new Vector2(0, -300), new Vector2(400, 150), card);
        });
        var pad = new GamepadMapper(world);
        Tap(pad, world, PadButtons.South);
        Tap(pad, world, PadButtons.RightTrigger);
        Assert.Empty(drive.Events);
        // A single press, release and click: South pressed start, and the right trigger, which
        // works drive in an open lesson, added nothing.
        Assert.Equal(new[] { "pressed", "released", "clicked" }, start!.Events);
    }

    [Fact]
    public void The_focus_walks_the_menu_skipping_locked_and_covered_buttons_and_east_closes_a_panel()
    {
        var world = TrafficLessonsGame.Create(new GameOptions
        {
            Settings = new MemorySettingsStore(), StartScene = SceneNames.Menu, Log = new ErrorLog { EchoToConsole = false },
        });
        var pad = new GamepadMapper(world);
        world.Step(1f / 60);
        Assert.Null(pad.Focused);

        // the pad's first touch shows the focus, on the car lessons
        pad.Update(PadButtons.None);
        // This one push both shows the focus and moves it a step, from btcarros to btpedestres.
        Tap(pad, world, PadButtons.Right);
        Assert.Equal("btpedestres", pad.Focused?.Name);
        Tap(pad, world, PadButtons.Left);
        Assert.Equal("btcarros", pad.Focused?.Name);
        Assert.True(pad.Focused!.Get<UiButton>()!.Focused);
        // Exactly one button may be marked, which catches a mark left behind on btpedestres.
        Assert.Single(world.AllInterfaceElements.OfType<UiButton>(), b => b.Focused);

        // south opens the panel; once it is in, the focus is on its first lesson, and the rest are locked
        Tap(pad, world, PadButtons.South);
        // Forty idle frames, about two thirds of a second, give the panel time to come in.
        for (int i = 0; i < 40; i++) { pad.Update(PadButtons.None); world.Step(1f / 60); }
        Assert.Equal("btfase1", pad.Focused?.Name);
        Assert.False(world.Find("btcarros")!.Get<UiButton>()!.Focused);
        Tap(pad, world, PadButtons.Right);
        Assert.Equal("btcarrossair", pad.Focused?.Name);
        Tap(pad, world, PadButtons.Down);
        Assert.Equal("btfase1", pad.Focused?.Name); // the locked lessons under the close button are passed over

        // east goes back out, and the focus returns to the title screen
        Tap(pad, world, PadButtons.East);
        for (int i = 0; i < 40; i++) { pad.Update(PadButtons.None); world.Step(1f / 60); }
        Assert.Equal("btcarros", pad.Focused?.Name);
    }

    /// <summary>
    /// At 60 frames a second the holds last 60, 174 and 186 frames, either side of the 180 that
    /// make three seconds.
    /// </summary>
    [Theory]
    [InlineData(1.0, false)]
    [InlineData(2.9, false)]
    [InlineData(3.1, true)]
    public void The_parents_page_opens_from_the_pad_only_for_a_three_second_hold_on_the_corner_button(double seconds, bool opens)
    {
        var world = TrafficLessonsGame.Create(new GameOptions
        {
            Settings = new MemorySettingsStore(), StartScene = SceneNames.Menu, Log = new ErrorLog { EchoToConsole = false },
        });
        var pad = new GamepadMapper(world);
        world.Step(1f / 60);
        Tap(pad, world, PadButtons.Up);
        Assert.Equal("btpais", pad.Focused?.Name);
        int frames = (int)Math.Round(seconds * 60);
        for (int i = 0; i < frames; i++) { pad.Update(PadButtons.South); world.Step(1f / 60); }
        // The page is looked for only after letting go, so a short hold must not open it on
        // release either.
        pad.Update(PadButtons.None);
        world.Step(1f / 60);
        Assert.Equal(opens, world.Find("paginapais") is not null);
        if (!opens) return;
        // the focus moves onto the page, and east closes it
        pad.Update(PadButtons.None);
        Assert.Equal("btpaissair", pad.Focused?.Name);
        Tap(pad, world, PadButtons.East);
        Assert.Null(world.Find("paginapais"));
    }

    [Fact]
    public void While_a_lesson_is_played_no_button_shows_the_focus()
    {
        var (world, _) = Lesson(LessonControls);
        var pad = new GamepadMapper(world);
        // In a lesson Right works btolharbaixo instead of moving a focus.
        Tap(pad, world, PadButtons.Right);
        Assert.Null(pad.Focused);
        Assert.DoesNotContain(world.AllInterfaceElements.OfType<UiButton>(), b => b.Focused);
    }

    [Fact]
    public void A_steady_frame_of_the_pad_on_the_menu_allocates_nothing()
    {
        var world = TrafficLessonsGame.Create(new GameOptions
        {
            Settings = new MemorySettingsStore(), StartScene = SceneNames.Menu, Log = new ErrorLog { EchoToConsole = false },
        });
        var pad = new GamepadMapper(world);
        world.Step(1f / 60);
        // Shows the focus first, so the measured updates have one to keep.
        Tap(pad, world, PadButtons.Right);
        // Work done only on the first calls is over before the counting starts.
        for (int i = 0; i < 10; i++) { pad.Update(PadButtons.None); world.Step(1f / 60); }
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Only Update is measured; stepping the world would add its own allocations to the count.
        for (int i = 0; i < 60; i++) pad.Update(PadButtons.None);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("btpedestres", pad.Focused?.Name);
    }

    /// <summary>
    /// From rest 0.5 is too little and 0.7 is enough, but a held direction survives at 0.4 and ends
    /// at 0.3, so a stick near the limit does not flicker. From rest the larger axis wins, as 0.75
    /// down beats 0.7 right; a held Right stays at 0.5 even against 0.9 down.
    /// </summary>
    [Theory]
    // x right, y down, the direction held before, the direction now
    [InlineData(0.0f, 0.0f, PadButtons.None, PadButtons.None)]
    [InlineData(0.5f, 0.0f, PadButtons.None, PadButtons.None)]
    [InlineData(0.7f, 0.0f, PadButtons.None, PadButtons.Right)]
    [InlineData(-0.7f, 0.2f, PadButtons.None, PadButtons.Left)]
    [InlineData(0.1f, -0.9f, PadButtons.None, PadButtons.Up)]
    [InlineData(0.3f, 0.8f, PadButtons.None, PadButtons.Down)]
    [InlineData(0.7f, 0.75f, PadButtons.None, PadButtons.Down)]
    // let back a little, it stays; a long way, it stops; pushed the other way, it turns
    [InlineData(0.4f, 0.0f, PadButtons.Right, PadButtons.Right)]
    [InlineData(0.3f, 0.0f, PadButtons.Right, PadButtons.None)]
    [InlineData(0.5f, 0.9f, PadButtons.Right, PadButtons.Right)]
    [InlineData(-0.8f, 0.0f, PadButtons.Right, PadButtons.Left)]
    [InlineData(0.0f, -0.4f, PadButtons.Up, PadButtons.Up)]
    public void The_stick_gives_one_direction_once_pushed_well_over(float x, float y, PadButtons before, PadButtons expected) =>
        Assert.Equal(expected, GamepadReader.Stick(x, y, before));
}
