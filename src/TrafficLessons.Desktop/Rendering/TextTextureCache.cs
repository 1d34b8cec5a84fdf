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

    internal sealed class Entry
    {
        public Texture2D Texture;
        public int Width;
        public int Height;
        public bool Premultiplied;
        public long LastUsedFrame;
        public bool IsEmpty => Width <= 0 || Height <= 0;
    }

    private readonly Dictionary<TextKey, Entry> _entries = new();
    private readonly List<TextKey> _stale = new();
    private readonly ITextRasterizer _rasterizer;
    private readonly Engine.ErrorLog _log;
    private bool _failureLogged;

    public TextTextureCache(ITextRasterizer rasterizer, Engine.ErrorLog log)
    {
        _rasterizer = rasterizer;
        _log = log;
    }

    public int Count => _entries.Count;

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
        return entry;
    }

    public void Sweep(long frame)
    {
        bool crowded = _entries.Count > MostPictures;
        if (frame % SweepEveryFrames != 0 && !crowded) return;
        long keep = crowded ? 1 : ReleaseAfterFrames;
        foreach (var (key, entry) in _entries)
            if (frame - entry.LastUsedFrame > keep) _stale.Add(key);
        foreach (var key in _stale)
        {
            Release(_entries[key]);
            _entries.Remove(key);
        }
        _stale.Clear();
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
