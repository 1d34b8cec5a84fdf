/*
 * Compares drawing with hit testing at two points, one on the start button and one just beside it.
 * Each point is computed in canvas units from the button's placed rectangle, mapped to the screen
 * to read the captured pixel, and mapped back to ask the world which element is there. The window
 * sizes range from nearly square to very wide, so the mapping is tried at several aspect ratios.
 */
using System.Numerics;
using TrafficLessons.Desktop.Rendering;
using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Tests.Rendering;

/// <summary>What the player sees under the pointer is what the pointer hits, at any window size.</summary>
[Collection(RenderWindowCollection.Name)]
public sealed class InterfaceHitTestingTests
{
    private readonly RenderWindow _window;

    public InterfaceHitTestingTests(RenderWindow window) => _window = window;

    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(900, 800)]
    [InlineData(800, 600)]
    [InlineData(1600, 600)]
    public void TheStartButtonIsDrawnWhereItIsHit(int width, int height)
    {
        Skip.If(_window.Unavailable is not null, _window.Unavailable);
        var (world, screen) = _window.Run(() =>
        {
            Screen.Resize(width, height);
            using var renderer = new SceneRenderer(Fixtures.QuietLog());
            var w = Fixtures.Game("fase1");
            // The world's interface is fitted to the same size as the window before capture, so
            // layout and drawing agree.
            w.InterfaceView.Fit(width, height);
            var s = Screen.Capture(w, renderer, 3);
            // Other tests share this window, so its usual size is put back once the capture is
            // taken.
            Screen.Resize(RenderWindow.Width, RenderWindow.Height);
            return (w, s);
        });
        Assert.Equal((width, height), (screen.Width, screen.Height));

        var mapping = CanvasMapping.For(screen.Width, screen.Height);
        var button = world.Find("btcomecar")!;
        var image = button.Get<UiImage>()!;
        var (center, size) = image.PlacedRect();

        // Right of the pictogram, on the button's face.
        var onButton = mapping.ToScreen(center + new Vector2(size.X * 0.35f, 0));
        Assert.True(Screen.Distance(screen.At(onButton), image.Color.ToRaylib()) < 12,
            $"pixel {onButton} is {screen.At(onButton)}, the button is {image.Color.ToRaylib()}");
        Assert.Same(button, world.ElementAt(mapping.ToCanvas(onButton)));

        // Just outside the button, on the start panel's card that holds it.
        var panel = button.Parent!;
        // Half the width reaches the button's edge and 40 canvas units go past it: 240 from the
        // centre of a button 400 wide.
        var beside = mapping.ToScreen(center + new Vector2(size.X * 0.5f + 40, 0));
        Assert.Same(panel, world.ElementAt(mapping.ToCanvas(beside)));
        Assert.True(Screen.Distance(screen.At(beside), panel.Get<UiImage>()!.Color.ToRaylib()) < 12,
            $"pixel {beside} is {screen.At(beside)}, the panel is {panel.Get<UiImage>()!.Color.ToRaylib()}");
    }
}
