using Raylib_cs;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// Text pictures uploaded as textures and found by their <see cref="TextKey"/>: a text that stays the
/// same from frame to frame costs one lookup. Pictures not drawn for a while are released.
/// </summary>
internal sealed unsafe class TextTextureCache : IDisposable
{
    private const long SweepEveryFrames = 120;
    private const long ReleaseAfterFrames = 600;
    /// <summary>Past this many pictures (a text that changes every frame) those not drawn just now go at once.</summary>
    private const int MostPictures = 256;
    /// <summary>Pictures a sweep releases in one frame; the rest go in the frames after.</summary>
    internal const int ReleasedPerFrame = 4;

    internal sealed class Entry
    {
        public Texture2D Texture;
        public int Width;
        public int Height;
        public bool Premultiplied;
        /// <summary>Pixels between the picture's edges and its block of lines.</summary>
        public int Padding;
        public long LastUsedFrame;
        public bool IsEmpty => Width <= 0 || Height <= 0;
    }

    private readonly Dictionary<TextKey, Entry> _entries = new();
    private readonly ITextRasterizer _rasterizer;
    private readonly TextFit _fits;
    private readonly Engine.ErrorLog _log;
    private bool _failureLogged;
    /// <summary>A sweep has begun and has stale pictures left to release.</summary>
    private bool _sweeping;

    public TextTextureCache(ITextRasterizer rasterizer, Engine.ErrorLog log)
    {
        _rasterizer = rasterizer;
        _log = log;
        _fits = new TextFit(Measure);
    }

    public int Count => _entries.Count;
    /// <summary>Sizes found for texts that shrink to fit their boxes.</summary>
    internal int FittedSizes => _fits.Count;

    /// <summary>The picture of a text that shrinks to fit a box as wide as the key's wrapping width and <paramref name="boxHeight"/> pixels tall.</summary>
    public TextKey Fit(in TextKey key, int boxHeight) => _fits.Fitted(key, boxHeight);

    private (int Width, int Height)? Measure(TextKey key)
    {
        try { return _rasterizer.MeasureBlock(key); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Painting the text reports why; until then it keeps its own size.
            return null;
        }
    }

    public Entry Get(in TextKey key, long frame)
    {
        if (!_entries.TryGetValue(key, out var entry))
        {
            entry = Make(key);
            _entries.Add(key, entry);
        }
        entry.LastUsedFrame = frame;
        return entry;
    }

    /// <summary>Marks a picture as still wanted when it is already made; false when it is not.</summary>
    public bool Keep(in TextKey key, long frame)
    {
        if (!_entries.TryGetValue(key, out var entry)) return false;
        entry.LastUsedFrame = frame;
        return true;
    }

    private Entry Make(in TextKey key)
    {
        var entry = new Entry();
        TextPixels pixels;
        try
        {
            pixels = key.Text.Length == 0 || key.PixelSize <= 0 ? TextPixels.Empty : _rasterizer.Rasterize(key);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            if (!_failureLogged) _log.Error($"text: \"{Engine.Printable.Shorten(key.Text, 40)}\" could not be drawn ({e.GetType().Name}: {Engine.Printable.Shorten(e.Message, 80)}); it is left out, and so is any other text that fails the same way");
            _failureLogged = true;
            pixels = TextPixels.Empty;
        }
        if (pixels.IsEmpty) return entry;
        fixed (byte* data = pixels.Rgba)
        {
            var image = new Image
            {
                Data = data,
                Width = pixels.Width,
                Height = pixels.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            entry.Texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(entry.Texture, TextureFilter.Bilinear);
        entry.Width = pixels.Width;
        entry.Height = pixels.Height;
        entry.Premultiplied = pixels.Premultiplied;
        entry.Padding = pixels.Padding;
        return entry;
    }

    /// <summary>
    /// Every so often, releases the pictures not drawn for a while: a few each frame, so that leaving
    /// a scene with many texts (the menu) does not release them all in one frame.
    /// </summary>
    public void Sweep(long frame)
    {
        bool crowded = _entries.Count > MostPictures;
        if (frame % SweepEveryFrames == 0) _sweeping = true;
        if (!_sweeping && !crowded) return;
        long keep = crowded ? 1 : ReleaseAfterFrames;
        int released = 0;
        // Removing while walking a dictionary is allowed, and allocates nothing.
        foreach (var (key, entry) in _entries)
        {
            if (frame - entry.LastUsedFrame <= keep) continue;
            if (released == ReleasedPerFrame && !crowded) return;
            Release(entry);
            _entries.Remove(key);
            released++;
        }
        _sweeping = false;
    }

    private static void Release(Entry entry)
    {
        if (!entry.IsEmpty) Raylib.UnloadTexture(entry.Texture);
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Release(entry);
        _entries.Clear();
        _rasterizer.Dispose();
    }
}
