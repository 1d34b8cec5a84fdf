using Raylib_cs;
using GameColor = TrafficLessons.Engine.Color;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// The chunky, toy-like look of buttons and panels: a soft shadow, a darker lip under a button, and a
/// faint shine on its upper half. A pressed button is pushed in, in its own colours: its face sinks
/// all the way onto the lip, the shadow tucks under it, the shine gives way to a shade along its
/// top edge, and its picture goes down with it.
/// What lies under an opaque face is not painted: of a shadow or lip straight below it only the
/// band that shows beneath the face is drawn.
/// </summary>
internal static class ButtonLook
{
    /// <summary>Draws the button; returns how far its face (and so its picture) went down, in pixels.</summary>
    public static float Draw(Rectangle rect, float radius, GameColor color, bool pressed, float canvasScale)
    {
        float lip = Lip(canvasScale);
        float sink = Sink(pressed, canvasScale);
        var shadow = new GameColor(0.05f, 0.08f, 0.15f, (pressed ? 0.12f : 0.22f) * color.A);
        var face = Offset(rect, 0, sink);
        var shadowRect = Offset(rect, lip * (pressed ? 0.2f : 0.6f), lip + sink * 0.2f);
        if (color.A >= 0.999f) ShadowRoundFace(shadowRect, face, radius, shadow);
        else Rounded(shadowRect, radius, shadow);
        // Pressed, the face sits exactly on the lip and hides it.
        if (!(pressed && color.A >= 0.999f)) Below(face, radius, lip - sink, color.Scaled(0.72f), color.A >= 0.999f);
        Rounded(face, radius, color);
        if (pressed)
        {
            var shade = new Rectangle(face.X + face.Width * 0.04f, face.Y + face.Height * 0.03f, face.Width * 0.92f, face.Height * 0.16f);
            Rounded(shade, radius * 0.6f, new GameColor(0, 0, 0, 0.1f * color.A));
        }
        else
        {
            var shine = new Rectangle(face.X + face.Width * 0.06f, face.Y + face.Height * 0.07f, face.Width * 0.88f, face.Height * 0.3f);
            Rounded(shine, radius * 0.7f, new GameColor(1, 1, 1, 0.11f * color.A));
        }
        return sink;
    }

    /// <summary>The height of a button's lip, in pixels.</summary>
    private static float Lip(float canvasScale) => MathF.Max(2, 8 * canvasScale);

    /// <summary>How far a button's face is down: onto its lip while it is held.</summary>
    public static float Sink(bool pressed, float canvasScale) => pressed ? Lip(canvasScale) : 0;

    public static void Panel(Rectangle rect, float radius, GameColor color, float canvasScale)
    {
        if (radius >= 12 * canvasScale && color.A > 0.5f)
        {
            float drop = MathF.Max(2, 14 * canvasScale);
            Below(rect, radius, drop, new GameColor(0.05f, 0.08f, 0.15f, 0.18f * color.A), color.A >= 0.999f);
        }
        Rounded(rect, radius, color);
    }

    /// <summary>
    /// The face's own shape moved down by <paramref name="drop"/>, drawn before the face. Under an
    /// opaque face only the band along its lower edge shows, so only that band is painted.
    /// </summary>
    private static void Below(Rectangle face, float radius, float drop, GameColor color, bool faceIsOpaque)
    {
        bool trimmed = faceIsOpaque && radius >= 0.5f && face.Height >= 3 * radius && face.Width >= 2 * radius;
        if (!trimmed) { Rounded(Offset(face, 0, drop), radius, color); return; }
        var (roundness, segments) = RoundedShape(face, radius);
        StripUnder.Draw(face, roundness, segments, drop, color.ToRaylib());
    }

    /// <summary>The focus ring's white band and the dark edge on both its sides.</summary>
    public static readonly Color FocusWhite = new(255, 255, 255, 255), FocusDark = new(16, 22, 34, 255);

    /// <summary>
    /// The ring round the button the keyboard's or gamepad's focus is on, clear of the button's lip: a
    /// thick white band edged in near-black on both sides, so it stands out by its shape and by its
    /// lightness on any background, light or dark, and for any colour vision.
    /// </summary>
    public static void FocusRing(Rectangle rect, float radius, float canvasScale)
    {
        float gap = MathF.Max(4, 12 * canvasScale), thick = MathF.Max(6, 18 * canvasScale), edge = MathF.Max(2, 6 * canvasScale), lip = Lip(canvasScale);
        var ring = new Rectangle(rect.X - gap, rect.Y - gap, rect.Width + 2 * gap, rect.Height + 2 * gap + lip);
        Band(ring, radius + gap, thick + 2 * edge, FocusDark);
        var white = new Rectangle(ring.X - edge, ring.Y - edge, ring.Width + 2 * edge, ring.Height + 2 * edge);
        Band(white, radius + gap + edge, thick, FocusWhite);
    }

    /// <summary>A band of <paramref name="thick"/> pixels drawn outwards from <paramref name="inner"/>'s edge, whose corners there have <paramref name="radius"/>.</summary>
    private static void Band(Rectangle inner, float radius, float thick, Color color)
    {
        float shorter = MathF.Min(inner.Width, inner.Height);
        float roundness = shorter < 1 ? 0 : Math.Min(1f, 2 * radius / shorter);
        Raylib.DrawRectangleRoundedLinesEx(inner, roundness, 24, thick, color);
    }

    /// <summary>
    /// A shadow a little right of and below an opaque face of the same shape: only its bands along
    /// the face's right and bottom edges (one radius in) can show, so only they are painted, through
    /// two scissors that share no pixel. The rest lies under the face, which spans its full width
    /// between its corners and its full height between theirs.
    /// </summary>
    private static void ShadowRoundFace(Rectangle shadowRect, Rectangle face, float radius, GameColor shadow)
    {
        float dx = shadowRect.X - face.X, dy = shadowRect.Y - face.Y;
        // The shadow's upper-left corner stays under the face's corner while the shift is small against the radius.
        bool trimmed = radius >= 0.5f && face.Width >= 3 * radius && face.Height >= 3 * radius
            && dx >= 0 && dy >= 0 && dx * dx + dy * dy <= 2 * radius * dy;
        if (!trimmed) { Rounded(shadowRect, radius, shadow); return; }
        int bottomBand = (int)MathF.Floor(face.Y + face.Height - radius);
        int rightBand = (int)MathF.Floor(face.X + face.Width - radius);
        int right = (int)MathF.Ceiling(shadowRect.X + shadowRect.Width) + 1, bottom = (int)MathF.Ceiling(shadowRect.Y + shadowRect.Height) + 1;
        int left = (int)MathF.Floor(shadowRect.X) - 1, top = (int)MathF.Floor(shadowRect.Y) - 1;
        Raylib.BeginScissorMode(left, bottomBand, right - left, bottom - bottomBand);
        Rounded(shadowRect, radius, shadow);
        Raylib.EndScissorMode();
        Raylib.BeginScissorMode(rightBand, top, right - rightBand, bottomBand - top);
        Rounded(shadowRect, radius, shadow);
        Raylib.EndScissorMode();
    }

    /// <summary>A square-cornered panel without the whole-pixel rectangle <paramref name="hole"/> inside it: up to four bands round it.</summary>
    public static void Around(Rectangle rect, Rectangle hole, GameColor color)
    {
        var c = color.ToRaylib();
        float right = rect.X + rect.Width, bottom = rect.Y + rect.Height;
        float holeRight = hole.X + hole.Width, holeBottom = hole.Y + hole.Height;
        if (hole.Y > rect.Y) Raylib.DrawRectangleRec(new Rectangle(rect.X, rect.Y, rect.Width, hole.Y - rect.Y), c);
        if (bottom > holeBottom) Raylib.DrawRectangleRec(new Rectangle(rect.X, holeBottom, rect.Width, bottom - holeBottom), c);
        if (hole.X > rect.X) Raylib.DrawRectangleRec(new Rectangle(rect.X, hole.Y, hole.X - rect.X, hole.Height), c);
        if (right > holeRight) Raylib.DrawRectangleRec(new Rectangle(holeRight, hole.Y, right - holeRight, hole.Height), c);
    }

    public static void Rounded(Rectangle rect, float radius, GameColor color)
    {
        var c = color.ToRaylib();
        if (radius < 0.5f || MathF.Min(rect.Width, rect.Height) < 1) { Raylib.DrawRectangleRec(rect, c); return; }
        var (roundness, segments) = RoundedShape(rect, radius);
        Raylib.DrawRectangleRounded(rect, roundness, segments, c);
    }

    /// <summary>What raylib is given for a rectangle with corners of <paramref name="radius"/> pixels: their share of the shorter side, and segments per corner.</summary>
    private static (float Roundness, int Segments) RoundedShape(Rectangle rect, float radius)
    {
        float shorter = MathF.Min(rect.Width, rect.Height);
        return (Math.Min(1f, 2 * radius / shorter), Math.Clamp((int)(radius / 3), 4, 24));
    }

    private static Rectangle Offset(Rectangle r, float dx, float dy) => new(r.X + dx, r.Y + dy, r.Width, r.Height);
}
