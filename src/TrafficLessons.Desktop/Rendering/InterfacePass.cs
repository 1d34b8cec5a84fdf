using System.Numerics;
using Raylib_cs;
using TrafficLessons.Engine;
using GameColor = TrafficLessons.Engine.Color;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// Draws the on-screen elements over the scene in the world's drawing order, placed from the reference
/// canvas with the same <see cref="CanvasMapping"/> that hit-testing uses. Images are rounded panels
/// (buttons tinted with their normal, pressed or disabled look, on a soft shadow) with their pictogram;
/// texts are pictures from the text layer, wrapped to the element's width.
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
    }

    private static bool Before(in Item a, in Item b) => a.Order != b.Order ? a.Order < b.Order : a.Index < b.Index;

    private readonly Pictograms _pictograms;
    private Item[] _items = new Item[64];

    public InterfacePass(Pictograms pictograms) => _pictograms = pictograms;

    public void Draw(World world, CanvasMapping mapping, long frame, TextTextureCache texts)
    {
        int count = Collect(world);
        SortByDrawingOrder(count);
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < count; i++)
        {
            switch (_items[i].Element)
            {
                case UiImage image: DrawImage(image, mapping); break;
                case UiText text: DrawText(text, mapping, frame, texts); break;
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Array.Clear(_items, 0, count);
    }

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
            _items[count++] = new Item { Order = world.DrawOrder(e.GameObject), Index = i, Element = e };
        }
        return count;
    }

    private void DrawImage(UiImage image, CanvasMapping mapping)
    {
        var (canvasCenter, canvasSize) = image.PlacedRect();
        var center = mapping.ToScreen(canvasCenter);
        var size = canvasSize * mapping.Scale;
        if (size.X < 0.5f || size.Y < 0.5f) return;

        var material = image.Material;
        var color = material is null ? image.Color : image.Color.Times(material.Color);
        var iconColor = image.IconColor;
        var button = image.GameObject.Get<UiButton>();
        bool pressed = false;
        if (button is not null)
        {
            // A press marks the first element of the object as held, which is usually the image.
            pressed = button.Interactable && (button.IsHeld || image.IsHeld);
            var tint = !button.Interactable ? button.DisabledTint : pressed ? button.PressedTint : button.NormalTint;
            color = color.Times(tint);
            iconColor = iconColor.Times(tint);
        }
        float radius = MathF.Max(0, image.CornerRadius) * mapping.Scale * MinAbsScale(image);
        var rect = new Rectangle(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);

        bool hasPanel = color.A > 0.004f;
        if (hasPanel)
        {
            if (button is not null) ButtonLook.Draw(rect, radius, color, pressed, mapping.Scale);
            else ButtonLook.Panel(rect, radius, color, mapping.Scale);
        }

        var icon = material?.Icon ?? image.Icon;
        if (icon is null) return;
        float side = MathF.Min(size.X, size.Y) * (hasPanel ? ButtonIconShare : PictureIconShare);
        _pictograms.Draw(icon, center, side, iconColor);
    }

    private static void DrawText(UiText text, CanvasMapping mapping, long frame, TextTextureCache texts)
    {
        if (string.IsNullOrEmpty(text.Text) || text.Color.A <= 0.004f) return;
        // The picture is made at the element's own size; an animated scale only stretches it.
        int pixelSize = (int)MathF.Round(Math.Clamp(text.FontSize * mapping.Scale, 0, 400));
        int wrap = (int)MathF.Round(MathF.Max(0, text.Size.X) * mapping.Scale);
        if (pixelSize < 2) return;
        var picture = texts.Get(new TextKey(text.Text, pixelSize, text.Color.WithAlpha(1), text.Outline, wrap, text.Alignment), frame);
        if (picture.IsEmpty) return;

        var (canvasCenter, canvasSize) = text.PlacedRect();
        var scale = text.Transform.LossyScale;
        float sx = MathF.Abs(scale.X), sy = MathF.Abs(scale.Y);
        if (sx < 1e-3f || sy < 1e-3f) return;
        var center = mapping.ToScreen(canvasCenter);
        var box = canvasSize * mapping.Scale;
        float width = picture.Width * sx, height = picture.Height * sy;
        float left = text.Alignment switch
        {
            Engine.TextAlignment.Left => center.X - box.X / 2,
            Engine.TextAlignment.Right => center.X + box.X / 2 - width,
            _ => center.X - width / 2,
        };
        var destination = new Rectangle(MathF.Round(left), MathF.Round(center.Y - height / 2), width, height);
        byte a = (byte)Math.Clamp((int)(text.Color.A * 255 + 0.5f), 0, 255);
        var tint = picture.Premultiplied ? new Raylib_cs.Color(a, a, a, a) : new Raylib_cs.Color((byte)255, (byte)255, (byte)255, a);
        if (picture.Premultiplied) Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(picture.Texture, new Rectangle(0, 0, picture.Width, picture.Height), destination, Vector2.Zero, 0, tint);
        if (picture.Premultiplied) Raylib.EndBlendMode();
    }

    private static float MinAbsScale(UiElement element)
    {
        var s = element.Transform.LossyScale;
        return MathF.Min(MathF.Abs(s.X), MathF.Abs(s.Y));
    }
}
