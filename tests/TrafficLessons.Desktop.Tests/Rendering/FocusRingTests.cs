/*
 * Checks by counting pixels that moving the gamepad's focus on the menu draws a ring round the
 * focused button alone. Two worlds of the same scene are drawn, one never touched by a pad and one
 * after a press to the right. Ring colours are counted in a frame round each button, and the
 * untouched picture's count is subtracted, so white or dark scenery is not taken for a ring.
 */
using System.Numerics;
using TrafficLessons.Desktop.Input;
using TrafficLessons.Desktop.Rendering;
using TrafficLessons.Engine;
using RColor = Raylib_cs.Color;

namespace TrafficLessons.Desktop.Tests.Rendering;

[Collection(RenderWindowCollection.Name)]
public sealed class FocusRingTests
{
    /// <summary>
    /// The colours looked for; a pixel within a distance of 30 counts, which leaves room for
    /// blended edges.
    /// </summary>
    private static readonly RColor RingWhite = new(255, 255, 255, 255), RingDark = new(16, 22, 34, 255);

    private readonly RenderWindow _window;

    public FocusRingTests(RenderWindow window) => _window = window;

    [SkippableFact]
    public void The_button_the_pad_is_on_is_ringed_and_no_other()
    {
        Skip.If(_window.Unavailable is not null, _window.Unavailable);
        var (untouched, walked, focused, ringAt, otherAt) = _window.Run(() =>
        {
            Screen.Resize(RenderWindow.Width, RenderWindow.Height);
            using var renderer = new SceneRenderer(Fixtures.QuietLog());
            var quiet = Fixtures.Game("menu");
            var before = Screen.Capture(quiet, renderer, 10);

            var world = Fixtures.Game("menu");
            var pad = new GamepadMapper(world);
            world.Step(1f / 60);
            // Right is held for one update and a step, then released, so the mapper sees a single
            // complete press.
            pad.Update(PadButtons.Right);
            world.Step(1f / 60);
            pad.Update(PadButtons.None);
            var after = Screen.Capture(world, renderer, 5);
            var mapping = CanvasMapping.For(RenderWindow.Width, RenderWindow.Height);
            // Maps a button's canvas rectangle to window pixels, because the captured pictures are
            // counted in pixels.
            Rectangle Of(string name)
            {
                var (center, size) = world.Find(name)!.Get<UiElement>()!.PlacedRect();
                var c = mapping.ToScreen(center);
                var s = size * mapping.Scale;
                return new Rectangle(c.X - s.X / 2, c.Y - s.Y / 2, s.X, s.Y);
            }
            // Saves the picture for viewing only when the variable names a folder; the assertions
            // do not depend on it.
            if (Environment.GetEnvironmentVariable("TRAFFICLESSONS_TEST_SHOTS") is { Length: > 0 } folder)
                after.SavePng(Path.Combine(folder, "menu-focus.png"));
            return (before, after, pad.Focused?.Name, Of("btpedestres"), Of("btcarros"));
        });

        // Pixels of that colour round the button, outside its face (a cloud near it may be white too).
        int Around(Screen screen, Rectangle r, RColor colour) =>
            screen.Count(c => Screen.Distance(c, colour) <= 30, (int)r.X - 30, (int)r.Y - 30, (int)(r.X + r.Width) + 30, (int)(r.Y + r.Height) + 40)
            - screen.Count(c => Screen.Distance(c, colour) <= 30, (int)r.X + 10, (int)r.Y + 10, (int)(r.X + r.Width) - 10, (int)(r.Y + r.Height) - 10);
        // What the focus added round the button: the same screen before the pad was touched has none of it.
        int Ring(Rectangle r, RColor colour) => Around(walked, r, colour) - Around(untouched, r, colour);

        Assert.Equal("btpedestres", focused);
        // A white band edged in near-black: it stands out by lightness on any background, not by its colour.
        Assert.True(Ring(ringAt, RingWhite) > 6 * (ringAt.Width + ringAt.Height), $"the focused button should be ringed in a thick white band ({Ring(ringAt, RingWhite)} pixels)");
        // The perimeter is 2 * (width + height), so this asks for an edge averaging over one pixel
        // thick, and the factor 6 above for a band over three. A 200 x 100 button needs more than
        // 600 dark and 1800 white pixels.
        Assert.True(Ring(ringAt, RingDark) > 2 * (ringAt.Width + ringAt.Height), $"the ring should have its dark edge ({Ring(ringAt, RingDark)} pixels)");
        // The difference can fall either way when the background differs between the two pictures,
        // hence the absolute value and the allowance of fewer than 50 pixels.
        foreach (var colour in new[] { RingWhite, RingDark })
            Assert.True(Math.Abs(Ring(otherAt, colour)) < 50, "a button the pad is not on has no ring");
    }

    private readonly record struct Rectangle(float X, float Y, float Width, float Height);
}
