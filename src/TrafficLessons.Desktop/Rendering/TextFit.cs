namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// The letter size of a text that shrinks to fit its box: the largest, not above the text's own, at
/// which its lines, wrapped at the box's width, are no wider and no taller than the box. Found once per
/// text, box and size by measuring the text at a few sizes, and kept: a text that stays the same costs
/// one lookup a frame and measures nothing.
/// </summary>
internal sealed class TextFit
{
    /// <summary>Below this letters stop being readable; a text that needs smaller spills out of its box at this size.</summary>
    public const int SmallestSize = 6;

    /// <summary>Past this many kept sizes (a text that changes every frame) they are forgotten and found again.</summary>
    private const int MostKept = 512;

    private readonly record struct Request(TextKey Key, int BoxHeight);

    private readonly Func<TextKey, (int Width, int Height)?> _measure;
    private readonly Dictionary<Request, int> _sizes = new();

    /// <param name="measure">The size of a text's block of lines, or null when it cannot be measured (it keeps its own size).</param>
    public TextFit(Func<TextKey, (int Width, int Height)?> measure) => _measure = measure;

    public int Count => _sizes.Count;

    /// <summary>The key of the text at the size that fits a box as wide as the key's wrapping width and <paramref name="boxHeight"/> pixels tall.</summary>
    public TextKey Fitted(in TextKey key, int boxHeight)
    {
        var request = new Request(key, boxHeight);
        if (!_sizes.TryGetValue(request, out int size))
        {
            size = Search(key, boxHeight);
            if (_sizes.Count >= MostKept) _sizes.Clear();
            _sizes.Add(request, size);
        }
        return size == key.PixelSize ? key : key.AtSize(size);
    }

    private int Search(in TextKey key, int boxHeight)
    {
        int own = key.PixelSize;
        if (own <= SmallestSize || Fits(key, own, boxHeight) != false) return own;
        // Bisect between a size known to fit (or the smallest) and one known not to.
        int fits = SmallestSize, spills = own;
        while (spills - fits > 1)
        {
            int middle = (fits + spills) / 2;
            if (Fits(key, middle, boxHeight) == false) spills = middle;
            else fits = middle;
        }
        return fits;
    }

    /// <summary>Whether the text at this size fits the box; null when it cannot be measured.</summary>
    private bool? Fits(in TextKey key, int size, int boxHeight)
    {
        if (_measure(key.AtSize(size)) is not { } block) return null;
        bool narrowEnough = key.WrapWidth <= 0 || block.Width <= key.WrapWidth;
        return narrowEnough && block.Height <= boxHeight;
    }
}
