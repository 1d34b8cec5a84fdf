using Raylib_cs;
using TrafficLessons.Desktop.Rendering;
using TrafficLessons.Engine;
using Color = TrafficLessons.Engine.Color;

namespace TrafficLessons.Desktop.Tests.Rendering;

/// <summary>The first scene's text pictures painted before the window opens, and taken by its first frame.</summary>
[Collection(RenderWindowCollection.Name)]
public sealed class FirstFrameTextsTests
{
    private readonly RenderWindow _window;

    public FirstFrameTextsTests(RenderWindow window) => _window = window;

    [SkippableTheory]
    [InlineData("inicio", 0)]
    [InlineData("menu", 0)]
    [InlineData("fase5", 0)]
    [InlineData("pedestre3", 0)]
    // A title too long for its box, painted ahead at the size it shrinks to.
    [InlineData("pedestre1", 2)]
    public void The_first_frame_takes_the_pictures_painted_for_it(string scene, int lingua)
    {
        Skip.If(_window.Unavailable is not null, _window.Unavailable);
        var world = lingua == 0 ? Fixtures.Game(scene) : Fixtures.Game(scene, lingua);
        var texts = TextRasterizers.Create(Fixtures.QuietLog());
        FirstFrameTexts.PaintAhead(world, texts, RenderWindow.Width, RenderWindow.Height);
        int painted = texts.PaintedAheadCount;
        Assert.True(painted > 0, "the scene shows texts");

        var (taken, made) = _window.Run(() =>
        {
            Screen.Resize(RenderWindow.Width, RenderWindow.Height);
            using var renderer = new SceneRenderer(Fixtures.QuietLog(), texts);
            world.InterfaceView.Fit(RenderWindow.Width, RenderWindow.Height);
            world.Step(1f / 60, applyLoad: false);
            Raylib.BeginDrawing();
            renderer.Draw(world, RenderWindow.Width, RenderWindow.Height);
            Raylib.EndDrawing();
            return (painted - texts.PaintedAheadCount, renderer.TextPictures);
        });

        // Every text the first frame draws was painted ahead (these scenes have no words on faces in the
        // street, which are not); those still kept are for panels not yet on screen.
        Assert.True(taken > 0);
        Assert.Equal(made, taken);
        texts.ForgetPaintedAhead();
        Assert.Equal(0, texts.PaintedAheadCount);
    }

    [Fact]
    public void A_picture_painted_ahead_is_given_once_and_a_changed_text_is_painted_anew()
    {
        using var texts = TextRasterizers.Create(Fixtures.QuietLog());
        var key = new TextKey("Traffic Lessons", 64, Color.White, true, 0, TextAlignment.Center);
        texts.PaintAhead(key);
        Assert.Equal(1, texts.PaintedAheadCount);
        // One letter differs in case, so the key does not match; the text is painted on the spot
        // and the stored picture stays, leaving the count at 1.
        Assert.False(texts.Rasterize(key with { Text = "Traffic lessons" }).IsEmpty);
        Assert.Equal(1, texts.PaintedAheadCount);
        var first = texts.Rasterize(key);
        Assert.Equal(0, texts.PaintedAheadCount);
        var again = texts.Rasterize(key);
        Assert.False(first.IsEmpty);
        // The first call emptied the store, so the second paints again: a different array with the
        // same bytes.
        Assert.NotSame(first.Rgba, again.Rgba);
        Assert.Equal(first.Rgba, again.Rgba);
    }
}
