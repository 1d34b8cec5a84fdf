using System.Numerics;
using Raylib_cs;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// The game's icon, drawn from its own pictures: the red car of the menu on a sky-blue rounded
/// square above a strip of road. The window shows it; the desktop icon set is exported from it.
/// Needs an open window (it draws into a texture).
/// </summary>
public static class AppIcon
{
    private static readonly Engine.Color Sky = Engine.Color.Hex(0x8FD8FF);
    private static readonly Engine.Color Road = Engine.Color.Hex(0x4A4F5A);
    private static readonly Engine.Color Grass = Engine.Color.Hex(0x66CC5C);
    private static readonly Engine.Color Car = Engine.Color.Hex(0xE53935);

    /// <summary>The icon as an RGBA image of <paramref name="side"/> pixels; the caller unloads it.</summary>
    public static Image Make(int side)
    {
        var target = Raylib.LoadRenderTexture(side, side);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        float s = side;
        var square = new Rectangle(s * 0.04f, s * 0.04f, s * 0.92f, s * 0.92f);
        ButtonLook.Rounded(square, s * 0.2f, Sky);
        // The road across the lower part, its bottom corners the square's, with grass above it.
        float top = s * 0.66f, bottom = square.Y + square.Height;
        ButtonLook.Rounded(new Rectangle(square.X, top, square.Width, bottom - top), s * 0.2f, Road);
        Raylib.DrawRectangleRec(new Rectangle(square.X, top, square.Width, (bottom - top) / 2), Road.ToRaylib());
        Raylib.DrawRectangleRec(new Rectangle(square.X, s * 0.62f, square.Width, s * 0.06f), Grass.ToRaylib());
        new Pictograms(new Engine.ErrorLog { EchoToConsole = false }).Draw("car", new Vector2(s * 0.5f, s * 0.5f), s * 0.74f, Car);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        // Textures are stored bottom row first.
        Raylib.ImageFlipVertical(ref image);
        Raylib.UnloadRenderTexture(target);
        return image;
    }

    /// <summary>Gives the open window the icon.</summary>
    public static void SetOnWindow()
    {
        var image = Make(128);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
