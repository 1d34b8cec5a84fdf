using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Text;

/// <summary>
/// Keeps rendered texts so that asking for the same text every frame costs a dictionary lookup and
/// allocates nothing. When more than <see cref="MaxEntries"/> texts or <see cref="MaxBytes"/> bytes
/// are kept, the ones unused for longest go, and <see cref="Evicted"/> hears of each (so a renderer
/// can free the texture it made from it). Not thread-safe: call it from the frame loop.
/// </summary>
public sealed class TextCache
{
    private readonly TextRasterizer _rasterizer;
    private readonly Dictionary<TextRequest, Entry> _entries = new();
    private long _clock;

    public TextCache(TextRasterizer rasterizer, int maxEntries = 512, long maxBytes = 64L * 1024 * 1024)
    {
        ArgumentNullException.ThrowIfNull(rasterizer);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxEntries, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1);
        _rasterizer = rasterizer;
        MaxEntries = maxEntries;
        MaxBytes = maxBytes;
    }

    public int MaxEntries { get; }
    public long MaxBytes { get; }
    public int Count => _entries.Count;
    public long Bytes { get; private set; }

    /// <summary>Called with each bitmap the cache lets go of.</summary>
    public Action<TextBitmap>? Evicted { get; set; }

    public TextBitmap Get(string text, float pixelSize, Color colour, float maxWidth = 0, TextAlignment alignment = TextAlignment.Left) =>
        Get(new TextRequest(text, pixelSize, TextStyle.Plain(colour), maxWidth, alignment));

    public TextBitmap Get(string text, float pixelSize, in TextStyle style, float maxWidth = 0, TextAlignment alignment = TextAlignment.Left) =>
        Get(new TextRequest(text, pixelSize, style, maxWidth, alignment));

    public TextBitmap Get(in TextRequest request)
    {
        ArgumentNullException.ThrowIfNull(request.Text);
        if (_entries.TryGetValue(request, out var entry))
        {
            entry.LastUse = ++_clock;
            return entry.Bitmap;
        }

        var bitmap = _rasterizer.Render(request.Text, request.PixelSize, request.Style, request.MaxWidth, request.Alignment);
        _entries[request] = new Entry(bitmap, ++_clock);
        Bytes += bitmap.ByteCount;
        TrimTo(MaxEntries, MaxBytes, keep: request);
        return bitmap;
    }

    /// <summary>Lets go of every bitmap (telling <see cref="Evicted"/>).</summary>
    public void Clear()
    {
        var bitmaps = new List<TextBitmap>(_entries.Count);
        foreach (var entry in _entries.Values) bitmaps.Add(entry.Bitmap);
        _entries.Clear();
        Bytes = 0;
        foreach (var bitmap in bitmaps) Evicted?.Invoke(bitmap);
    }

    private void TrimTo(int maxEntries, long maxBytes, TextRequest keep)
    {
        while (_entries.Count > 1 && (_entries.Count > maxEntries || Bytes > maxBytes))
        {
            TextRequest oldest = default;
            long oldestUse = long.MaxValue;
            foreach (var (request, entry) in _entries)
            {
                if (entry.LastUse < oldestUse && !request.Equals(keep))
                {
                    oldest = request;
                    oldestUse = entry.LastUse;
                }
            }
            if (oldestUse == long.MaxValue) return;
            var bitmap = _entries[oldest].Bitmap;
            _entries.Remove(oldest);
            Bytes -= bitmap.ByteCount;
            Evicted?.Invoke(bitmap);
        }
    }

    private sealed class Entry(TextBitmap bitmap, long lastUse)
    {
        public TextBitmap Bitmap { get; } = bitmap;
        public long LastUse { get; set; } = lastUse;
    }
}
