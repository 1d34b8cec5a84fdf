/*
 * Paints a plain background and one flat, tinted rectangle for each visible UiImage. Each Draw
 * call refills the reused _drawn list, sorts it by the world's draw order and maps canvas
 * rectangles to screen pixels.
 */
using System.Numerics;
using Raylib_cs;
using TrafficLessons.Desktop.Rendering;
using TrafficLessons.Engine;
using EngineColor = TrafficLessons.Engine.Color;
using RayColor = Raylib_cs.Color;

namespace TrafficLessons.Desktop.App;

/// <summary>A stand-in drawing until the scene renderer lands: a sky and the interface's rectangles.</summary>
internal sealed class PlainRenderer : IDisposable
{
    private static readonly RayColor Sky = new(135, 206, 235, 255);
    private readonly List<UiElement> _drawn = new();
    /// <summary>
    /// Built once and reused for every sort. It reads _world, so Draw must set that field before
    /// sorting.
    /// </summary>
    private readonly Comparison<UiElement> _byDrawOrder;
    private World? _world;

    public PlainRenderer(ErrorLog log) => _byDrawOrder = (a, b) => _world!.DrawOrder(a.GameObject).CompareTo(_world!.DrawOrder(b.GameObject));

    public void Draw(World world, int screenWidth, int screenHeight)
    {
        _world = world;
        Raylib.ClearBackground(Sky);
        var mapping = CanvasMapping.For(screenWidth, screenHeight);
        _drawn.Clear();
        foreach (var e in world.AllInterfaceElements)
            if (e is UiImage && e.IsAttached && !e.GameObject.IsRemoved && e.GameObject.ActiveInHierarchy) _drawn.Add(e);
        _drawn.Sort(_byDrawOrder);
        foreach (var e in _drawn)
        {
            var image = (UiImage)e;
            var (center, size) = e.CanvasRect();
            // Canvas y grows upwards, so the top-left corner adds half the height: centre (0, 0)
            // with size (100, 40) gives (-50, 20) before mapping.
            var topLeft = mapping.ToScreen(center + new Vector2(-size.X / 2, size.Y / 2));
            var tint = e.GameObject.Get<UiButton>()?.CurrentTint ?? EngineColor.White;
            Raylib.DrawRectangleV(topLeft, size * mapping.Scale, ToRay(image.Color, tint));
        }
    }

    /// <summary>
    /// Multiplies colour by tint per channel and clamps before the cast, so a product above 1 stays
    /// at 255 instead of overflowing the byte; 0.5 × 1 truncates to 127.
    /// </summary>
    private static RayColor ToRay(EngineColor c, EngineColor tint) => new(
        (byte)(Math.Clamp(c.R * tint.R, 0, 1) * 255), (byte)(Math.Clamp(c.G * tint.G, 0, 1) * 255),
        (byte)(Math.Clamp(c.B * tint.B, 0, 1) * 255), (byte)(Math.Clamp(c.A * tint.A, 0, 1) * 255));

    public void Dispose() { }
}
