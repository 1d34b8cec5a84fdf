/*
 * Checks that MouseFrames.Plan keeps quick presses and releases that fall between two frames, and
 * that the game's behaviours see them. Each scripted frame goes through the whole path: Plan turns
 * the button's state and transition counts into steps, PointerTracker applies each step to the
 * world, and then the world runs one frame. A PointerRecorder gathers the button's events, while
 * HoldWatcher notes whether the button was held during that frame's update.
 */
using System.Numerics;
using TrafficLessons.Desktop.Input;
using TrafficLessons.Desktop.Rendering;
using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Tests.Input;

/// <summary>Notes, in each frame's update, whether the button on its object is held.</summary>
internal sealed class HoldWatcher : Behaviour
{
    public List<bool> HeldInFrame { get; } = new();
    public override void Update() => HeldInFrame.Add(GameObject.Get<UiElement>()!.IsHeld);
}

public class MouseFramesTests
{
    /// <summary>
    /// The button's centre in canvas units, which the mapping turns into screen pixels before the
    /// tracker sees it.
    /// </summary>
    private static readonly Vector2 ButtonAt = new(300, -200);

    /// <summary>
    /// Each frame: the button's state when the frame reads it ("down"/"up") and how many presses and
    /// releases arrived since the frame before; then the button's hooks and clicks once that frame ran,
    /// and whether its behaviours saw it held in that frame.
    /// </summary>
    [Theory]
    [InlineData("tap between two frames", "up 1 1|up 0 0", "pressed|pressed released clicked", "held|free")]
    [InlineData("two such taps in a row", "up 1 1|up 1 1|up 0 0",
        "pressed|pressed released clicked pressed|pressed released clicked pressed released clicked", "held|held|free")]
    [InlineData("let go and pressed again between frames", "down 1 0|down 1 1|up 0 1",
        "pressed|pressed released clicked pressed|pressed released clicked pressed released clicked", "held|held|free")]
    [InlineData("a tap and then a hold", "up 1 1|down 1 0|down 0 0|up 0 1",
        "pressed|pressed released clicked pressed|pressed released clicked pressed|pressed released clicked pressed released clicked", "held|held|held|free")]
    [InlineData("an ordinary hold", "down 1 0|down 0 0|up 0 1", "pressed|pressed|pressed released clicked", "held|held|free")]
    [InlineData("nothing at all", "up 0 0|up 0 0", "|", "free|free")]
    public void Presses_and_releases_between_frames_are_never_lost(string what, string frames, string expectedEvents, string expectedHeld)
    {
        PointerRecorder recorder = null!;
        HoldWatcher watcher = null!;
        var world = FixtureWorld.Create(w =>
        {
            recorder = w.RecordedButton("btandar", ButtonAt, new Vector2(200, 200));
            watcher = recorder.GameObject.Add<HoldWatcher>();
        });
        world.Step(1f / 60f);
        // The step above ran HoldWatcher once already; clearing the list leaves one entry for each
        // scripted frame.
        watcher.HeldInFrame.Clear();
        var mapping = CanvasMapping.For(1280, 720);
        var screen = mapping.ToScreen(ButtonAt);
        var tracker = new PointerTracker();
        var mouse = new MouseFrames();
        // Plan writes its steps here and returns how many to use. A button let go and pressed
        // again within one frame needs both places: null for lifted, then the position.
        var steps = new Vector2?[2];
        var sample = new PointerSample[1];

        var events = new List<string>();
        foreach (var frame in frames.Split('|'))
        {
            var parts = frame.Split(' ');
            Vector2? down = parts[0] == "down" ? screen : null;
            var since = new ButtonTransitions(int.Parse(parts[1]), int.Parse(parts[2]), screen);
            // The first argument is what the tracker last applied, which can differ from the real
            // button. In the first row, frame one presses and keeps its release back, so frame two
            // reads "up 0 0" and still plans the release because the tracker is down.
            int count = mouse.Plan(tracker.IsDown(PointerTracker.MouseId), down, since, steps);
            for (int i = 0; i < count; i++)
            {
                int n = 0;
                // A null step leaves n at 0, so the tracker receives an empty span and takes the
                // mouse as lifted.
                if (steps[i] is Vector2 at) sample[n++] = new PointerSample(PointerTracker.MouseId, at);
                tracker.Update(sample.AsSpan(0, n), mapping, world);
            }
            // The world steps once however many pointer steps came before, so a whole tap must
            // stay held across this call for the behaviours to notice it.
            world.Step(1f / 60f);
            // The recorder's list is not cleared between frames, so each entry repeats the earlier
            // events and the expected strings grow from frame to frame.
            events.Add(string.Join(' ', recorder.Events));
        }

        Assert.True(string.Join('|', events) == expectedEvents, $"{what}: {string.Join('|', events)}");
        Assert.Equal(expectedHeld, string.Join('|', watcher.HeldInFrame.Select(h => h ? "held" : "free")));
    }
}
