using System.Runtime.InteropServices;
using SkiaSharp;
using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Text;

/// <summary>
/// Renders text in any of the game's scripts to an RGBA8 bitmap: fonts chosen per script, shaped
/// with HarfBuzz, wrapped to a width, aligned, painted with an optional outline and shadow. Needs no
/// window. Every call does the full work; use <see cref="TextCache"/> for texts asked for every frame.
/// Not thread-safe: call it from the frame loop.
/// </summary>
public sealed class TextRasterizer : IDisposable
{
    private readonly TextLayouter _layouter;
    private readonly MissingGlyphReporter _missing;
    private readonly bool _premultiplied;

    /// <param name="log">Gets one line per script that no installed font can draw.</param>
    /// <param name="premultiplied">Whether bitmaps carry premultiplied alpha (otherwise straight alpha).</param>
    /// <param name="fontManager">The system's font manager unless given.</param>
    public TextRasterizer(Action<string>? log = null, bool premultiplied = false, SKFontManager? fontManager = null)
    {
        Fonts = new FontChooser(fontManager);
        _layouter = new TextLayouter(Fonts);
        _missing = new MissingGlyphReporter(log);
        _premultiplied = premultiplied;
    }

    public FontChooser Fonts { get; }

    /// <summary>Shapes, wraps and places <paramref name="text"/> without painting it.
    /// <paramref name="pixelSize"/> is the em size in pixels; a <paramref name="maxWidth"/> of 0 (or
    /// infinity) means no wrapping; lines are aligned within the widest line.</summary>
    public TextLayout Layout(string text, float pixelSize, float maxWidth = 0, TextAlignment alignment = TextAlignment.Left)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!float.IsFinite(pixelSize) || pixelSize <= 0)
            throw new ArgumentOutOfRangeException(nameof(pixelSize), pixelSize, "the pixel size must be a positive number");
        return _layouter.Layout(text, pixelSize, maxWidth, alignment);
    }

    public TextBitmap Render(string text, float pixelSize, Color colour, float maxWidth = 0, TextAlignment alignment = TextAlignment.Left) =>
        Render(text, pixelSize, TextStyle.Plain(colour), maxWidth, alignment);

    public TextBitmap Render(string text, float pixelSize, in TextStyle style, float maxWidth = 0, TextAlignment alignment = TextAlignment.Left)
    {
        var layout = Layout(text, pixelSize, maxWidth, alignment);
        _missing.Report(text, layout.MissingCodePoints);

        int padding = PaddingFor(layout, style);
        int width = (int)MathF.Ceiling(layout.Width) + 2 * padding;
        int height = (int)MathF.Ceiling(layout.Height) + 2 * padding;

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(padding, padding);
            Paint(canvas, layout, style);
        }
        return new TextBitmap(CopyPixels(bitmap), width, height, _premultiplied, padding, layout.Lines.Count, layout.MissingCodePoints);
    }

    /// <summary>Room round the text block for the outline, the shadow and any ink that overhangs the
    /// block, the same on every side so that the block stays centred in the bitmap.</summary>
    private static int PaddingFor(TextLayout layout, in TextStyle style)
    {
        float effects = (style.HasOutline ? style.OutlineWidth : 0f)
            + (style.HasShadow ? MathF.Max(MathF.Abs(style.ShadowOffsetX), MathF.Abs(style.ShadowOffsetY)) : 0f);
        float overhang = 0;
        var ink = layout.InkBounds;
        if (!ink.IsEmpty)
        {
            overhang = MathF.Max(MathF.Max(-ink.Left, ink.Right - layout.Width),
                MathF.Max(-ink.Top, ink.Bottom - layout.Height));
            overhang = MathF.Max(0, overhang);
        }
        return (int)MathF.Ceiling(effects + overhang) + 1; // one more pixel for antialiasing
    }

    private static void Paint(SKCanvas canvas, TextLayout layout, in TextStyle style)
    {
        var fonts = new Dictionary<IntPtr, SKFont>();
        try
        {
            using var blob = BuildBlob(layout, fonts);
            if (blob is null) return;

            using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
            using var stroke = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = style.OutlineWidth * 2f,
                StrokeJoin = SKStrokeJoin.Round,
                StrokeCap = SKStrokeCap.Round,
            };

            if (style.HasShadow)
            {
                fill.Color = ToSkia(style.ShadowColour);
                stroke.Color = fill.Color;
                if (style.HasOutline) canvas.DrawText(blob, style.ShadowOffsetX, style.ShadowOffsetY, stroke);
                canvas.DrawText(blob, style.ShadowOffsetX, style.ShadowOffsetY, fill);
            }
            if (style.HasOutline)
            {
                stroke.Color = ToSkia(style.OutlineColour);
                canvas.DrawText(blob, 0, 0, stroke);
            }
            fill.Color = ToSkia(style.Fill);
            canvas.DrawText(blob, 0, 0, fill);
        }
        finally
        {
            foreach (var font in fonts.Values) font.Dispose();
        }
    }

    private static SKTextBlob? BuildBlob(TextLayout layout, Dictionary<IntPtr, SKFont> fonts)
    {
        using var builder = new SKTextBlobBuilder();
        foreach (var line in layout.Lines)
        {
            foreach (var run in line.Runs)
            {
                if (!fonts.TryGetValue(run.Typeface.Handle, out var font))
                {
                    font = TextFonts.Create(run.Typeface, layout.PixelSize);
                    fonts[run.Typeface.Handle] = font;
                }
                builder.AddPositionedRun(run.GlyphSpan, font, run.PositionSpan);
            }
        }
        return layout.GlyphCount == 0 ? null : builder.Build();
    }

    private byte[] CopyPixels(SKBitmap bitmap)
    {
        if (_premultiplied) return bitmap.GetPixelSpan().ToArray();

        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var source = bitmap.PeekPixels();
            if (!source.ReadPixels(info, handle.AddrOfPinnedObject(), info.RowBytes))
                throw new InvalidOperationException("could not convert the text bitmap to straight alpha");
        }
        finally
        {
            handle.Free();
        }
        return pixels;
    }

    internal static SKColor ToSkia(Color colour)
    {
        static byte Channel(float v) => (byte)MathF.Round(Math.Clamp(float.IsNaN(v) ? 0f : v, 0f, 1f) * 255f);
        return new SKColor(Channel(colour.R), Channel(colour.G), Channel(colour.B), Channel(colour.A));
    }

    public void Dispose()
    {
        _layouter.Dispose();
        Fonts.Dispose();
    }
}
