/*
 * Moves the gamepad focus on the menu and looks for the yellow ring in captured pixels. Two worlds
 * are drawn by the same renderer: one the pad never touches, as the baseline, and one where Right
 * is pressed and released. The buttons' canvas rectangles are converted to screen pixels, and Ring
 * counts yellow around them.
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
    private static readonly RColor RingYellow = new(255, 214, 0, 255);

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
            // The press is followed by a step and then by a release, so the capture shows the
            // focus at rest with no button held.
            pad.Update(PadButtons.Right);
            world.Step(1f / 60);
            pad.Update(PadButtons.None);
            var after = Screen.Capture(world, renderer, 5);
            var mapping = CanvasMapping.For(RenderWindow.Width, RenderWindow.Height);
            Rectangle Of(string name)
            {
                // PlacedRect gives a centre and size in canvas units; scaling both and stepping
                // back half the size gives the top left corner in pixels.
                var (center, size) = world.Find(name)!.Get<UiElement>()!.PlacedRect();
                var c = mapping.ToScreen(center);
                var s = size * mapping.Scale;
                return new Rectangle(c.X - s.X / 2, c.Y - s.Y / 2, s.X, s.Y);
            }
            if (Environment.GetEnvironmentVariable("TRAFFICLESSONS_TEST_SHOTS") is { Length: > 0 } folder)
                after.SavePng(Path.Combine(folder, "menu-focus.png"));
            return (before, after, pad.Focused?.Name, Of("btpedestres"), Of("btcarros"));
        });

        // Yellow in a box grown past the button, less yellow in a box shrunk by 10, so yellow on
        // the button's own face cancels out. A 300 by 200 button at (100, 100) is counted from
        // (70, 70) to (430, 340), less (110, 110) to (390, 290).
        int Ring(Screen screen, Rectangle r) =>
            screen.Count(c => Screen.Distance(c, RingYellow) <= 30, (int)r.X - 30, (int)r.Y - 30, (int)(r.X + r.Width) + 30, (int)(r.Y + r.Height) + 40)
            - screen.Count(c => Screen.Distance(c, RingYellow) <= 30, (int)r.X + 10, (int)r.Y + 10, (int)(r.X + r.Width) - 10, (int)(r.Y + r.Height) - 10);

        Assert.Equal("btpedestres", focused);
        // The bound is the button's perimeter, 1000 pixels for 300 by 200, so a ring one pixel
        // thick would not pass.
        Assert.True(Ring(walked, ringAt) > 2 * (ringAt.Width + ringAt.Height), $"the focused button should be ringed in yellow ({Ring(walked, ringAt)} pixels)");
        Assert.True(Ring(walked, otherAt) < 50, "a button the pad is not on has no ring");
        Assert.True(Ring(untouched, ringAt) < 50, "before the pad is used no button has a ring");
    }

    private readonly record struct Rectangle(float X, float Y, float Width, float Height);
}
