using System.Numerics;
using Raylib_cs;
using TrafficLessons.Desktop.Rendering;
using TrafficLessons.Engine;
using RColor = Raylib_cs.Color;

namespace TrafficLessons.Desktop.Tests.Rendering;

/// <summary>The pixels of one frame as drawn in the window, read back before the buffers swap.</summary>
public sealed class Screen
{
    private readonly RColor[] _pixels;

    private Screen(int width, int height, RColor[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    public RColor At(int x, int y) => _pixels[y * Width + x];
    public RColor At(Vector2 p) => At((int)p.X, (int)p.Y);

    /// <summary>Runs frames of the world at a fixed frame time, drawing each, and keeps the last.</summary>
    public static Screen Capture(World world, SceneRenderer renderer, int frames, float frameTime = 1f / 60)
    {
        Screen? shot = null;
        for (int i = 0; i < frames; i++)
        {
            world.Step(frameTime);
            Raylib.BeginDrawing();
            renderer.Draw(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (i == frames - 1)
            {
                Rlgl.DrawRenderBatchActive();
                shot = Read();
            }
            Raylib.EndDrawing();
        }
        return shot ?? throw new ArgumentOutOfRangeException(nameof(frames));
    }

    /// <summary>One frame painted by <paramref name="paint"/> on a cleared window, read back before the buffers swap.</summary>
    public static Screen Paint(Action paint, RColor background)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(background);
        paint();
        Rlgl.DrawRenderBatchActive();
        var shot = Read();
        Raylib.EndDrawing();
        return shot;
    }

    private static Screen Read()
    {
        var image = Raylib.LoadImageFromScreen();
        var pixels = new RColor[image.Width * image.Height];
        for (int y = 0; y < image.Height; y++)
        for (int x = 0; x < image.Width; x++)
            pixels[y * image.Width + x] = Raylib.GetImageColor(image, x, y);
        Raylib.UnloadImage(image);
        return new Screen(image.Width, image.Height, pixels);
    }

    /// <summary>How many pixels differ from the same window's <paramref name="other"/> frame, and where the first is.</summary>
    public (int Count, int FirstX, int FirstY) Differences(Screen other)
    {
        int count = 0, first = -1;
        for (int i = 0; i < _pixels.Length; i++)
        {
            var (a, b) = (_pixels[i], other._pixels[i]);
            if (a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A) continue;
            count++;
            if (first < 0) first = i;
        }
        return (count, first < 0 ? -1 : first % Width, first < 0 ? -1 : first / Width);
    }

    public int CountOf(RColor colour)
    {
        int count = 0;
        foreach (var c in _pixels)
            if (c.R == colour.R && c.G == colour.G && c.B == colour.B && c.A == colour.A) count++;
        return count;
    }

    /// <summary>Resizes the window and lets it settle (the new size arrives with the window's events).</summary>
    public static void Resize(int width, int height)
    {
        Raylib.SetWindowSize(width, height);
        for (int i = 0; i < 30 && (Raylib.GetScreenWidth() != width || Raylib.GetScreenHeight() != height); i++)
        {
            Raylib.BeginDrawing();
            Raylib.EndDrawing();
        }
    }

    /// <summary>The share of the screen covered by its most common colour.</summary>
    public double DominantShare()
    {
        var counts = new Dictionary<int, int>();
        foreach (var c in _pixels)
        {
            int key = c.R << 16 | c.G << 8 | c.B;
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        return counts.Values.Max() / (double)_pixels.Length;
    }

    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        foreach (var c in _pixels) seen.Add(c.R << 16 | c.G << 8 | c.B);
        return seen.Count;
    }

    /// <summary>Share of pixels whose colour differs from the other screen's by more than a little.</summary>
    public double ShareDifferentFrom(Screen other)
    {
        if (other.Width != Width || other.Height != Height) return 1;
        int different = 0;
        for (int i = 0; i < _pixels.Length; i++)
            if (Distance(_pixels[i], other._pixels[i]) > 24) different++;
        return different / (double)_pixels.Length;
    }

    /// <summary>The mean x of the pixels close to a colour, or null when there are none.</summary>
    public double? MeanXOf(RColor colour, int tolerance = 30)
    {
        long sum = 0, count = 0;
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
            if (Distance(At(x, y), colour) <= tolerance) { sum += x; count++; }
        return count == 0 ? null : sum / (double)count;
    }

    public int Count(Func<RColor, bool> match, int left, int top, int right, int bottom)
    {
        int count = 0;
        for (int y = Math.Max(0, top); y < Math.Min(Height, bottom); y++)
        for (int x = Math.Max(0, left); x < Math.Min(Width, right); x++)
            if (match(At(x, y))) count++;
        return count;
    }

    /// <summary>Writes the pixels as a PNG, to look at what a test saw (on the window's thread).</summary>
    public void SavePng(string path)
    {
        var image = Raylib.GenImageColor(Width, Height, new RColor(0, 0, 0, 255));
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
            Raylib.ImageDrawPixel(ref image, x, y, At(x, y));
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }

    public static int Distance(RColor a, RColor b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
}
