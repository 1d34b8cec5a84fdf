using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using TrafficLessons.Engine;
using RColor = Raylib_cs.Color;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// Text with raylib's own small font: the stand-in used when the shaping text layer cannot be had.
/// It draws Latin letters only, but the game stays readable.
/// </summary>
internal sealed unsafe class RaylibFontRasterizer : ITextRasterizer
{
    private readonly List<string> _lines = new();

    public TextPixels Rasterize(in TextKey key)
    {
        var font = Raylib.GetFontDefault();
        float size = key.PixelSize;
        Wrap(Plain(key.Text), font, size, key.WrapWidth);
        if (_lines.Count == 0) return TextPixels.Empty;
        int pad = key.Outline ? Math.Max(2, key.PixelSize / 12) : 1;
        int lineHeight = (int)MathF.Ceiling(size * 1.15f);
        var fill = key.Fill.WithAlpha(1).ToRaylib();
        var outline = new RColor(30, 34, 44, 255);

        // raylib draws a line at the font's own size and stretches it: spacing is in the font's units.
        var fills = new Image[_lines.Count];
        int widest = 0;
        for (int i = 0; i < _lines.Count; i++)
        {
            fills[i] = Raylib.ImageTextEx(font, _lines[i].Length == 0 ? " " : _lines[i], size, Spacing, fill);
            widest = Math.Max(widest, fills[i].Width);
        }
        int width = widest + pad * 2;
        int height = lineHeight * _lines.Count + pad * 2;
        var canvas = Raylib.GenImageColor(width, height, new RColor(0, 0, 0, 0));
        for (int i = 0; i < _lines.Count; i++)
        {
            var line = fills[i];
            float x = key.Alignment switch
            {
                Engine.TextAlignment.Left => pad,
                Engine.TextAlignment.Right => width - pad - line.Width,
                _ => (width - line.Width) / 2,
            };
            var at = new Vector2(MathF.Round(x), pad + i * lineHeight + (lineHeight - line.Height) / 2);
            var source = new Rectangle(0, 0, line.Width, line.Height);
            if (key.Outline)
            {
                var dark = Raylib.ImageTextEx(font, _lines[i].Length == 0 ? " " : _lines[i], size, Spacing, outline);
                for (int dx = -pad; dx <= pad; dx += pad)
                for (int dy = -pad; dy <= pad; dy += pad)
                    if (dx != 0 || dy != 0)
                        Raylib.ImageDraw(ref canvas, dark, source, new Rectangle(at.X + dx, at.Y + dy, line.Width, line.Height), RColor.White);
                Raylib.UnloadImage(dark);
            }
            Raylib.ImageDraw(ref canvas, line, source, new Rectangle(at.X, at.Y, line.Width, line.Height), RColor.White);
            Raylib.UnloadImage(line);
        }
        var rgba = new byte[width * height * 4];
        Marshal.Copy((IntPtr)canvas.Data, rgba, 0, rgba.Length);
        Raylib.UnloadImage(canvas);
        return new TextPixels(rgba, width, height, false, pad);
    }

    /// <summary>
    /// The text in the font's letters: accents dropped ("não" reads "nao"), line breaks kept, and any
    /// other character the font lacks shown as '?'.
    /// </summary>
    internal static string Plain(string text)
    {
        var plain = new System.Text.StringBuilder(text.Length);
        foreach (char c in text.Normalize(System.Text.NormalizationForm.FormD))
        {
            if (c is '\n' || (c >= ' ' && c <= '~')) plain.Append(c);
            else if (char.GetUnicodeCategory(c) == System.Globalization.UnicodeCategory.NonSpacingMark) continue;
            else if (char.IsLowSurrogate(c)) continue;
            else plain.Append('?');
        }
        return plain.ToString();
    }

    /// <summary>Letter spacing in the font's own units (its glyphs are 10 pixels tall).</summary>
    private const float Spacing = 1f;

    private static float Measure(Font font, string text, float size) => Raylib.MeasureTextEx(font, text, size, size / font.BaseSize * Spacing).X;

    /// <summary>Greedy word wrap into <see cref="_lines"/>; explicit line breaks are kept.</summary>
    private void Wrap(string text, Font font, float size, int wrapWidth)
    {
        _lines.Clear();
        foreach (var paragraph in text.Replace("\r", "").Split('\n'))
        {
            if (wrapWidth <= 0) { _lines.Add(paragraph); continue; }
            var current = "";
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && Measure(font, candidate, size) > wrapWidth)
                {
                    _lines.Add(current);
                    current = word;
                }
                else current = candidate;
            }
            _lines.Add(current);
        }
    }

    public void Dispose() { }
}
