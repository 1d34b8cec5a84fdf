using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using TrafficLessons.Engine;
using GameColor = TrafficLessons.Engine.Color;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// Draws the on-screen elements over the scene in the world's drawing order, placed from the reference
/// canvas with the same <see cref="CanvasMapping"/> that hit-testing uses. Images are rounded panels
/// (buttons tinted with their normal, pressed or disabled look, on a soft shadow) with their pictogram;
/// texts are pictures from the text layer, wrapped to the element's width, and made smaller where they
/// shrink to fit their boxes.
/// </summary>
internal sealed class InterfacePass
{
    /// <summary>Share of a button's smaller side that its pictogram fills; a bare picture fills its box.</summary>
    private const float ButtonIconShare = 0.66f, PictureIconShare = 0.98f;

    private struct Item
    {
        public long Order;
        public int Index;
        public UiElement Element;
        /// <summary>The button an image belongs to, looked up once a frame.</summary>
        public UiButton? Button;
    }

    private static bool Before(in Item a, in Item b) => a.Order != b.Order ? a.Order < b.Order : a.Index < b.Index;

    private readonly Pictograms _pictograms;
    /// <summary>Room for the menu's many elements from the start: no frame grows it.</summary>
    private Item[] _items = new Item[256];

    public InterfacePass(Pictograms pictograms) => _pictograms = pictograms;

    /// <summary>Time a frame may spend making pictures of texts that are not on the window yet.</summary>
    private static readonly long AheadTicks = Stopwatch.Frequency * 3 / 1000;

    /// <summary>Where the last frame drew each text's block of lines (the padding round it left out), in window pixels.</summary>
    private readonly List<(UiText Text, Rectangle Block)> _textBlocks = new(256);
    internal IReadOnlyList<(UiText Text, Rectangle Block)> TextBlocks => _textBlocks;

    /// <summary>The shapes the last frame drew, for a bench's plain program to draw the same picture.</summary>
    private readonly List<DrawnShape> _drawn = new(512);
    internal IReadOnlyList<DrawnShape> Drawn => _drawn;

    private long _aheadUntil;
    private int _count;
    /// <summary>Where this frame's focus ring goes, drawn over everything once the elements are: nothing drawn later can hide it.</summary>
    private (Rectangle Rect, float Radius)? _focusRing;
    /// <summary>The last element in drawing order that hides the whole window, or -1.</summary>
    private int _cover = -1;

    /// <summary>
    /// Gathers this frame's elements in drawing order and finds the last opaque panel that covers the
    /// whole window: what is drawn before it (the sky, the scene, the elements under it) cannot be seen.
    /// The other opaque panels, and the faces of opaque buttons where they are this frame, become
    /// <paramref name="occluders"/>: the scene under them is not shaded.
    /// </summary>
    public void Prepare(World world, CanvasMapping mapping, int screenWidth, int screenHeight, Occluders occluders)
    {
        _count = Collect(world);
        SortByDrawingOrder(_count);
        _cover = -1;
        for (int i = _count - 1; i >= 0 && _cover < 0; i--)
            if (_items[i].Element is UiImage image && _items[i].Button is null && IsWindowCover(image, mapping, screenWidth, screenHeight)) _cover = i;
        occluders.Clear();
        if (_cover >= 0) return;
        for (int i = 0; i < _count; i++)
        {
            if (_items[i].Element is not UiImage image) continue;
            var button = _items[i].Button;
            if (PaintColour(image, button, out bool pressed, out _).A < 0.999f) continue;
            var (rect, radius) = ScreenRect(image, mapping);
            // A button's face goes down with it while it is held.
            if (button is not null) rect.Y += ButtonLook.Sink(pressed, mapping.Scale);
            occluders.AddPanel(rect, radius, screenWidth, screenHeight, i);
        }
    }

    /// <summary>The colour an image's panel is painted in this frame (a button's in its normal, held or disabled look), and its pictogram's.</summary>
    private static GameColor PaintColour(UiImage image, UiButton? button, out bool pressed, out GameColor iconColor)
    {
        var material = image.Material;
        var color = material is null ? image.Color : image.Color.Times(material.Color);
        iconColor = image.IconColor;
        pressed = false;
        if (button is null) return color;
        // A press marks the first element of the object as held, which is usually the image.
        pressed = button.Interactable && (button.IsHeld || image.IsHeld || button.SwitchedOn);
        var tint = !button.Interactable ? button.DisabledTint : pressed ? button.PressedTint : button.NormalTint;
        iconColor = iconColor.Times(tint);
        return color.Times(tint);
    }

    /// <summary>Where an image is drawn in the window, and the radius of its corners in pixels.</summary>
    private static (Rectangle Rect, float Radius) ScreenRect(UiImage image, CanvasMapping mapping)
    {
        var (canvasCenter, canvasSize) = image.PlacedRect();
        var center = mapping.ToScreen(canvasCenter);
        var size = canvasSize * mapping.Scale;
        float radius = MathF.Max(0, image.CornerRadius) * mapping.Scale * MinAbsScale(image);
        return (new Rectangle(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y), radius);
    }

    /// <summary>After <see cref="Prepare"/>: an opaque panel covers the window, so nothing under it needs drawing.</summary>
    public bool CoversWindow => _cover >= 0;

    /// <summary>Draws the elements gathered by <see cref="Prepare"/>: shapes with the <paramref name="flat"/> shader, texts as pictures.</summary>
    public void Draw(CanvasMapping mapping, int screenWidth, int screenHeight, long frame, TextTextureCache texts, Occluders occluders, FlatShader flat)
    {
        var screen = new Rectangle(0, 0, screenWidth, screenHeight);
        _aheadUntil = Stopwatch.GetTimestamp() + AheadTicks;
        _textBlocks.Clear();
        _drawn.Clear();
        Rlgl.DisableBackfaceCulling();
        for (int i = Math.Max(0, _cover); i < _count; i++)
        {
            switch (_items[i].Element)
            {
                case UiImage image: DrawImage(image, _items[i].Button, i, mapping, screen, occluders, flat); break;
                case UiText text: DrawText(text, mapping, frame, texts, screen, flat); break;
            }
        }
        if (_focusRing is { } ring)
        {
            flat.Begin();
            ButtonLook.FocusRing(ring.Rect, ring.Radius, mapping.Scale);
            _focusRing = null;
        }
        Rlgl.DrawRenderBatchActive();
        flat.End();
        Rlgl.EnableBackfaceCulling();
        Array.Clear(_items, 0, _count);
        _count = 0;
    }

    /// <summary>An image (not a button's) whose panel is opaque, square-cornered and spans the whole window.</summary>
    private static bool IsWindowCover(UiImage image, CanvasMapping mapping, int screenWidth, int screenHeight)
    {
        if (image.CornerRadius * mapping.Scale >= 0.5f) return false;
        var material = image.Material;
        var color = material is null ? image.Color : image.Color.Times(material.Color);
        if (color.A < 0.999f) return false;
        var (canvasCenter, canvasSize) = image.PlacedRect();
        var center = mapping.ToScreen(canvasCenter);
        var half = canvasSize * mapping.Scale / 2;
        return center.X - half.X <= 0 && center.Y - half.Y <= 0 && center.X + half.X >= screenWidth && center.Y + half.Y >= screenHeight;
    }

    /// <summary>Whether a screen rectangle, grown by a margin for shadows and lips, reaches into the window.</summary>
    private static bool Reaches(in Rectangle rect, float margin, in Rectangle screen) =>
        rect.X - margin < screen.Width && rect.Y - margin < screen.Height &&
        rect.X + rect.Width + margin > 0 && rect.Y + rect.Height + margin > 0;

    /// <summary>
    /// Insertion sort: elements come in creation order, which is nearly the drawing order already, so
    /// this is about one pass; and unlike the library's sorts with a comparer it allocates nothing.
    /// </summary>
    private void SortByDrawingOrder(int count)
    {
        for (int i = 1; i < count; i++)
        {
            var item = _items[i];
            int j = i - 1;
            while (j >= 0 && Before(item, _items[j]))
            {
                _items[j + 1] = _items[j];
                j--;
            }
            _items[j + 1] = item;
        }
    }

    private int Collect(World world)
    {
        var elements = world.AllInterfaceElements;
        int count = 0;
        for (int i = 0; i < elements.Count; i++)
        {
            var e = elements[i];
            if (e is not (UiImage or UiText)) continue;
            if (!e.IsAttached || e.GameObject.IsRemoved || !e.GameObject.ActiveInHierarchy) continue;
            if (count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
            _items[count++] = new Item { Order = world.DrawOrder(e.GameObject), Index = i, Element = e, Button = e is UiImage ? e.GameObject.Get<UiButton>() : null };
        }
        return count;
    }

    private void DrawImage(UiImage image, UiButton? button, int order, CanvasMapping mapping, in Rectangle screen, Occluders occluders, FlatShader flat)
    {
        var (canvasCenter, canvasSize) = image.PlacedRect();
        var center = mapping.ToScreen(canvasCenter);
        var size = canvasSize * mapping.Scale;
        if (size.X < 0.5f || size.Y < 0.5f) return;

        var color = PaintColour(image, button, out bool pressed, out var iconColor);
        float radius = MathF.Max(0, image.CornerRadius) * mapping.Scale * MinAbsScale(image);
        var rect = new Rectangle(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);
        // Off the window (a panel waiting outside to slide in): nothing of it can be seen.
        if (!Reaches(rect, 24 * mapping.Scale, screen)) return;

        flat.Begin();
        bool hasPanel = color.A > 0.004f;
        if (hasPanel) _drawn.Add(new DrawnShape(button is null ? DrawnShapeKind.Panel : DrawnShapeKind.Button, rect, radius, color.ToRaylib(), mapping.Scale));
        if (hasPanel)
        {
            if (button is not null) center.Y += ButtonLook.Draw(rect, radius, color, pressed, mapping.Scale);
            // A square panel under a later opaque one (the dimmed backdrop behind a start panel): only what shows round it.
            else if (radius < 0.5f && occluders.LargestAfter(order, rect, out var hidden)) ButtonLook.Around(rect, hidden, color);
            else ButtonLook.Panel(rect, radius, color, mapping.Scale);
        }
        if (button is { Focused: true, Interactable: true }) _focusRing = (rect, radius);

        var icon = image.Material?.Icon ?? image.Icon;
        if (icon is null) return;
        float side = MathF.Min(size.X, size.Y) * (hasPanel ? ButtonIconShare : PictureIconShare);
        _pictograms.Draw(icon, center, side, iconColor);
        _drawn.Add(new DrawnShape(DrawnShapeKind.Picture, new Rectangle(center.X - side / 2, center.Y - side / 2, side, side), 0, iconColor.ToRaylib(), mapping.Scale));
    }

    private void DrawText(UiText text, CanvasMapping mapping, long frame, TextTextureCache texts, in Rectangle screen, FlatShader flat)
    {
        if (TextKey.ForInterface(text, mapping.Scale) is not { } key) return;
        if (text.ShrinksToFit) key = texts.Fit(key, BoxHeight(text, mapping.Scale));
        int pixelSize = key.PixelSize;
        var (canvasCenter, canvasSize) = text.PlacedRect();
        var center = mapping.ToScreen(canvasCenter);
        var box = canvasSize * mapping.Scale;
        // Far off the window (a panel waiting outside): its picture is kept, or made ahead when this
        // frame has time to spare, so that it is ready when the panel slides in; nothing is drawn.
        var around = new Rectangle(center.X - box.X, center.Y - box.Y / 2 - 2 * pixelSize, 2 * box.X, box.Y + 4 * pixelSize);
        if (!Reaches(around, 0, screen))
        {
            if (!texts.Keep(key, frame) && frame > 1 && Stopwatch.GetTimestamp() < _aheadUntil) texts.Get(key, frame);
            return;
        }
        var picture = texts.Get(key, frame);
        if (picture.IsEmpty) return;

        var scale = text.Transform.LossyScale;
        float sx = MathF.Abs(scale.X), sy = MathF.Abs(scale.Y);
        if (sx < 1e-3f || sy < 1e-3f) return;
        float width = picture.Width * sx, height = picture.Height * sy;
        float left = text.Alignment switch
        {
            Engine.TextAlignment.Left => center.X - box.X / 2,
            Engine.TextAlignment.Right => center.X + box.X / 2 - width,
            _ => center.X - width / 2,
        };
        var destination = new Rectangle(MathF.Round(left), MathF.Round(center.Y - height / 2), width, height);
        if (!Reaches(destination, 0, screen)) return;
        flat.End();
        byte a = (byte)Math.Clamp((int)(text.Color.A * 255 + 0.5f), 0, 255);
        var tint = picture.Premultiplied ? new Raylib_cs.Color(a, a, a, a) : new Raylib_cs.Color((byte)255, (byte)255, (byte)255, a);
        if (picture.Premultiplied) Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(picture.Texture, new Rectangle(0, 0, picture.Width, picture.Height), destination, Vector2.Zero, 0, tint);
        if (picture.Premultiplied) Raylib.EndBlendMode();
        _drawn.Add(new DrawnShape(DrawnShapeKind.Picture, destination, 0, text.Color.ToRaylib(), mapping.Scale));
        float padX = picture.Padding * sx, padY = picture.Padding * sy;
        _textBlocks.Add((text, new Rectangle(destination.X + padX, destination.Y + padY, width - 2 * padX, height - 2 * padY)));
    }

    /// <summary>The height in pixels of a text's own box (an animated scale only stretches its picture).</summary>
    internal static int BoxHeight(UiText text, float scale) => (int)MathF.Floor(MathF.Max(0, text.Size.Y) * scale);

    private static float MinAbsScale(UiElement element)
    {
        var s = element.Transform.LossyScale;
        return MathF.Min(MathF.Abs(s.X), MathF.Abs(s.Y));
    }
}
