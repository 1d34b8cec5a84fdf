/*
 * Paints one set of shapes twice, first with raylib's default shader and then between the flat
 * shader's Begin and End, and compares the two captures pixel by pixel. PaintShapes takes no input
 * and keeps no state, so the shader is the only thing that differs between the two passes.
 */
using System.Numerics;
using Raylib_cs;
using TrafficLessons.Desktop.Rendering;
using GameColor = TrafficLessons.Engine.Color;

namespace TrafficLessons.Desktop.Tests.Rendering;

/// <summary>
/// Shapes painted in the vertex colour alone must come out exactly as raylib's plain shader paints
/// them with its white texture: the same buttons, see-through shadows, rings and gradients.
/// </summary>
[Collection(RenderWindowCollection.Name)]
public sealed class FlatShaderTests
{
    private readonly RenderWindow _window;

    public FlatShaderTests(RenderWindow window) => _window = window;

    private static void PaintShapes()
    {
        // The opaque gradient fills the window first, so the translucent shapes after it blend
        // over a background that changes from row to row.
        Raylib.DrawRectangleGradientV(0, 0, RenderWindow.Width, RenderWindow.Height, new Color(120, 190, 255, 255), new Color(200, 236, 255, 255));
        ButtonLook.Draw(new Rectangle(100, 100, 300, 200), 40, GameColor.Hex(0x8E6CEF), pressed: false, canvasScale: 1);
        ButtonLook.Draw(new Rectangle(500, 100, 200, 200), 30, GameColor.Hex(0xFF8A3D), pressed: true, canvasScale: 1);
        ButtonLook.Panel(new Rectangle(100, 380, 500, 260), 36, new GameColor(1, 1, 1, 0.6f), 1);
        Raylib.DrawRing(new Vector2(900, 300), 60, 110, -30, 250, 32, new Color(20, 40, 90, 200));
        Raylib.DrawCircleV(new Vector2(1000, 520), 90, new Color(255, 210, 0, 128));
        // Raylib wants the corners counter-clockwise as seen on screen: bottom left, bottom right,
        // top.
        Raylib.DrawTriangle(new Vector2(700, 640), new Vector2(860, 640), new Vector2(780, 420), new Color(10, 150, 60, 255));
    }

    [SkippableFact]
    public void ShapesPaintedFlatMatchThePlainShaderPixelForPixel()
    {
        Skip.If(_window.Unavailable is not null, _window.Unavailable);
        var (valid, plain, flat) = _window.Run(() =>
        {
            using var shader = new FlatShader();
            var plainPixels = Screen.Paint(PaintShapes, Color.Black);
            var flatPixels = Screen.Paint(() => { shader.Begin(); PaintShapes(); shader.End(); }, Color.Black);
            return (shader.IsValid, plainPixels, flatPixels);
        });
        // Checked before the pixels, so that a shader that failed to compile is reported as that
        // and not as a count of differences.
        Assert.True(valid, "the flat shader did not compile");
        var (differing, firstX, firstY) = flat.Differences(plain);
        Assert.True(differing == 0, $"{differing} pixels differ, the first at ({firstX}, {firstY})");
    }
}
