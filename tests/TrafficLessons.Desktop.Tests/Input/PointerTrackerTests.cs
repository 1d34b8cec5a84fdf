/*
 * Checks how PointerTracker turns the mouse and finger positions of each frame into presses,
 * releases and clicks on world buttons. A nested Lesson sets up a world with a drive and a horn
 * button, the canvas mapping for a window size and one tracker that lives through the whole test.
 * Tests call Lesson.Frame with the pointers that are down, where leaving one out means it has
 * lifted, and then read the recorders, the held flags or the tracker itself. Positions are given
 * in canvas units and converted to screen pixels first.
 */
using System.Numerics;
using TrafficLessons.Desktop.Input;
using TrafficLessons.Desktop.Rendering;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content;

namespace TrafficLessons.Desktop.Tests.Input;

public class PointerTrackerTests
{
    /// <summary>
    /// Button centres on a canvas whose middle is (0, 0). With 200 by 200 buttons, drive covers x
    /// from -800 to -600 and horn from 600 to 800, so the middle of the canvas touches neither.
    /// </summary>
    private static readonly Vector2 DrivePosition = new(-700, -350), HornPosition = new(700, -350);
    private static readonly Vector2 ButtonSize = new(200, 200);

    private sealed class Lesson
    {
        public Lesson(int width = 1280, int height = 720)
        {
            World = FixtureWorld.Create(w =>
            {
                Drive = w.RecordedButton("btandar", DrivePosition, ButtonSize);
                Horn = w.RecordedButton("btbuzina", HornPosition, ButtonSize);
            });
            // Window size affects only this mapping; the buttons keep the same canvas positions at
            // each size.
            Mapping = CanvasMapping.For(width, height);
        }

        public World World { get; }
        public PointerRecorder Drive { get; private set; } = null!;
        public PointerRecorder Horn { get; private set; } = null!;
        public CanvasMapping Mapping { get; }
        public PointerTracker Pointers { get; } = new();

        public Vector2 Screen(Vector2 canvas) => Mapping.ToScreen(canvas);

        /// <summary>One frame with these pointers down.</summary>
        public void Frame(params PointerSample[] down)
        {
            // Pointers are applied before the world steps, so behaviours run in the same frame
            // that the pointer went down or lifted. The list must name each pointer that is still
            // down, even one that has not moved.
            Pointers.Update(down, Mapping, World);
            World.Step(1f / 60f);
        }
    }

    /// <summary>
    /// The mouse is just another pointer with a reserved id, so it takes the same path through the
    /// tracker as a finger.
    /// </summary>
    private static PointerSample Mouse(Vector2 screen) => new(PointerTracker.MouseId, screen);
    private static PointerSample Finger(int id, Vector2 screen) => new(id, screen);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 800)]   // bands above and below the canvas
    [InlineData(2560, 1080)] // bands left and right
    public void A_tap_presses_releases_and_clicks_the_button_under_it(int width, int height)
    {
        var lesson = new Lesson(width, height);
        // Half the button is 100 units, so an offset of 90 lands 10 units inside both edges. An
        // error in the scale or in the bands would push the point off the button.
        var at = lesson.Screen(DrivePosition + new Vector2(90, -90)); // near a corner, still inside
        lesson.Frame(Mouse(at));
        Assert.Equal(new[] { "pressed" }, lesson.Drive.Events);
        Assert.True(lesson.Drive.GameObject.Get<UiElement>()!.IsHeld);
        // Holding still for another frame must add no event; the final list would show a second
        // press.
        lesson.Frame(Mouse(at));
        lesson.Frame();
        Assert.Equal(new[] { "pressed", "released", "clicked" }, lesson.Drive.Events);
        Assert.False(lesson.Drive.GameObject.Get<UiElement>()!.IsHeld);
        Assert.Empty(lesson.Horn.Events);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 800)]
    public void Just_outside_a_button_presses_nothing(int width, int height)
    {
        var lesson = new Lesson(width, height);
        // An offset of 110 is 10 units past the right edge, the counterpart of the 90 that hits in
        // the test above.
        lesson.Frame(Mouse(lesson.Screen(DrivePosition + new Vector2(110, 0))));
        lesson.Frame();
        Assert.Empty(lesson.Drive.Events);
    }

    [Fact]
    public void Sliding_off_the_button_releases_it_without_a_click()
    {
        var lesson = new Lesson();
        lesson.Frame(Mouse(lesson.Screen(DrivePosition)));
        // The pointer is still down but away from the button, so its press ends without a click
        // even though the lift comes later.
        lesson.Frame(Mouse(lesson.Screen(Vector2.Zero)));
        lesson.Frame();
        Assert.Equal(new[] { "pressed", "released" }, lesson.Drive.Events);
    }

    /// <summary>
    /// A pointer's target is settled when it goes down. This one starts on empty canvas, so neither
    /// arriving on the button nor lifting there counts.
    /// </summary>
    [Fact]
    public void Sliding_onto_a_button_does_not_press_or_click_it()
    {
        var lesson = new Lesson();
        lesson.Frame(Mouse(lesson.Screen(Vector2.Zero)));
        lesson.Frame(Mouse(lesson.Screen(DrivePosition)));
        lesson.Frame();
        Assert.Empty(lesson.Drive.Events);
    }

    [Fact]
    public void One_finger_holds_drive_while_another_sounds_the_horn()
    {
        var lesson = new Lesson();
        // The ids 3 and 8 show that fingers need not be numbered from zero or without gaps.
        var drive = Finger(3, lesson.Screen(DrivePosition));
        var horn = Finger(8, lesson.Screen(HornPosition));
        lesson.Frame(drive);
        lesson.Frame(drive, horn);
        lesson.Frame(drive);
        Assert.Equal(new[] { "pressed" }, lesson.Drive.Events);
        Assert.True(lesson.Drive.GameObject.Get<UiElement>()!.IsHeld);
        // The horn's tap is complete while drive has only its press, so one finger lifting leaves
        // the other's target alone.
        Assert.Equal(new[] { "pressed", "released", "clicked" }, lesson.Horn.Events);
        lesson.Frame();
        Assert.Equal(new[] { "pressed", "released", "clicked" }, lesson.Drive.Events);
    }

    [Fact]
    public void Two_fingers_on_one_button_release_it_when_the_last_lifts()
    {
        var lesson = new Lesson();
        var a = Finger(0, lesson.Screen(DrivePosition));
        var b = Finger(1, lesson.Screen(DrivePosition + new Vector2(20, 20)));
        lesson.Frame(a);
        lesson.Frame(a, b);
        lesson.Frame(b);
        // Each finger records its own press, unlike two keys sharing an element in KeyboardMapper,
        // but the first lift must add neither a release nor a click while the second finger
        // remains.
        Assert.Equal(new[] { "pressed", "pressed" }, lesson.Drive.Events);
        lesson.Frame();
        Assert.Equal(new[] { "pressed", "pressed", "released", "clicked" }, lesson.Drive.Events);
    }

    [Fact]
    public void A_button_that_cannot_be_pressed_swallows_the_pointer()
    {
        var lesson = new Lesson();
        lesson.Drive.GameObject.Get<UiButton>()!.Interactable = false;
        lesson.Frame(Mouse(lesson.Screen(DrivePosition)));
        lesson.Frame();
        Assert.Empty(lesson.Drive.Events);
        Assert.Equal(0, lesson.Pointers.Count);
    }

    /// <summary>
    /// The card is no button, yet it covers the canvas on a higher layer, so the hit test must stop
    /// at it and not fall through to drive below.
    /// </summary>
    [Fact]
    public void A_card_over_the_buttons_takes_the_pointer()
    {
        var lesson = new Lesson();
        var card = lesson.World.Panel("anuncio", null, Vector2.Zero, new Vector2(1920, 1080), Color.Black);
        card.Get<UiImage>()!.Layer = 100;
        lesson.Frame(Mouse(lesson.Screen(DrivePosition)));
        // Read while the mouse is still down, since this asks for the object that this pointer is
        // pressing now.
        Assert.Same(card, lesson.Pointers.PressedBy(PointerTracker.MouseId));
        lesson.Frame();
        Assert.Empty(lesson.Drive.Events);
    }

    [Fact]
    public void A_button_hidden_while_held_is_let_go()
    {
        var lesson = new Lesson();
        lesson.Frame(Mouse(lesson.Screen(DrivePosition)));
        // Hiding the button in mid-hold means its behaviours hear no release, so Events keeps just
        // the press, but the held flag must still be cleared.
        lesson.Drive.GameObject.SetActive(false);
        lesson.Frame(Mouse(lesson.Screen(DrivePosition)));
        lesson.Frame();
        Assert.Equal(new[] { "pressed" }, lesson.Drive.Events);
        Assert.False(lesson.Drive.GameObject.Get<UiElement>()!.IsHeld);
    }

    [Fact]
    public void A_pointer_held_across_a_scene_change_lifts_without_trouble()
    {
        var lesson = new Lesson();
        lesson.Frame(Mouse(lesson.Screen(DrivePosition)));
        lesson.World.LoadScene("empty");
        // The mouse is reported down in the new scene while its press belongs to an object of the
        // old one. Neither this frame nor the lift after it may fail or send that old button
        // another event.
        lesson.Frame(Mouse(lesson.Screen(DrivePosition)));
        Assert.Equal("empty", lesson.World.ActiveScene.Name);
        lesson.Frame();
        Assert.Equal(new[] { "pressed" }, lesson.Drive.Events);
        Assert.Equal(0, lesson.Pointers.Count);
    }

    [Fact]
    public void More_fingers_than_it_follows_are_ignored()
    {
        var lesson = new Lesson();
        // Four fingers more than Capacity go down in one frame. The extra ones are left out
        // without an error, and the lift must then bring the count back to 0.
        var fingers = Enumerable.Range(0, PointerTracker.Capacity + 4).Select(i => Finger(i, lesson.Screen(Vector2.Zero))).ToArray();
        lesson.Frame(fingers);
        Assert.Equal(PointerTracker.Capacity, lesson.Pointers.Count);
        lesson.Frame();
        Assert.Equal(0, lesson.Pointers.Count);
    }
}
