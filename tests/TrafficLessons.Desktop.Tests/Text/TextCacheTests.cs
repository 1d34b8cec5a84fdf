/*
 * Checks which requests share a cached bitmap, what a hit costs and which bitmaps are dropped when
 * a limit is passed. Each test makes its own cache over the shared rasterizer, so counts start
 * from zero. Identity of the returned objects is the main evidence: the same object means a hit,
 * another object means the text was rendered again. The Evicted callback collects the bitmaps the
 * cache lets go of.
 */
using TrafficLessons.Desktop.Text;
using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Tests.Text;

public sealed class TextCacheTests(RasterizerFixture fixture) : IClassFixture<RasterizerFixture>
{
    private readonly TextRasterizer _text = fixture.Rasterizer;

    [Fact]
    public void The_same_request_gets_the_same_bitmap_object()
    {
        var cache = new TextCache(_text);

        var first = cache.Get("BOM TRABALHO!", 40, Color.White, 600, TextAlignment.Center);
        // A new string object with the same characters, so the hit has to come from comparing the
        // text and not the reference.
        var again = cache.Get(new string("BOM TRABALHO!".AsSpan()), 40, Color.White, 600, TextAlignment.Center);

        Assert.Same(first, again);
        Assert.Equal(1, cache.Count);
    }

    /// <summary>
    /// Each row differs from the base request "BOM TRABALHO!", 40, white, 600, centred in exactly
    /// one value, so a row that fails points to the value left out of the key.
    /// </summary>
    public static TheoryData<string, float, Color, float, TextAlignment> Variations() => new()
    {
        { "GOOD JOB", 40, Color.White, 600, TextAlignment.Center },
        { "BOM TRABALHO!", 41, Color.White, 600, TextAlignment.Center },
        { "BOM TRABALHO!", 40, Color.Black, 600, TextAlignment.Center },
        { "BOM TRABALHO!", 40, Color.White, 300, TextAlignment.Center },
        { "BOM TRABALHO!", 40, Color.White, 600, TextAlignment.Right },
    };

    [Theory]
    [MemberData(nameof(Variations))]
    public void Any_difference_in_the_request_gets_its_own_bitmap(string text, float size, Color colour, float maxWidth, TextAlignment alignment)
    {
        var cache = new TextCache(_text);
        var original = cache.Get("BOM TRABALHO!", 40, Color.White, 600, TextAlignment.Center);

        var other = cache.Get(text, size, colour, maxWidth, alignment);

        Assert.NotSame(original, other);
        // Two entries show that the second request was added beside the first and did not replace
        // it.
        Assert.Equal(2, cache.Count);
    }

    [Fact]
    public void An_outline_is_part_of_the_request()
    {
        var cache = new TextCache(_text);

        var plain = cache.Get("PARE", 40, TextStyle.Plain(Color.White));
        var outlined = cache.Get("PARE", 40, TextStyle.Plain(Color.White).WithOutline(Color.Black, 3));

        Assert.NotSame(plain, outlined);
        // The style is built afresh with equal values, so this hit shows that styles are compared
        // by value, outline included.
        Assert.Same(outlined, cache.Get("PARE", 40, TextStyle.Plain(Color.White).WithOutline(Color.Black, 3)));
    }

    [Fact]
    public void A_hit_allocates_nothing()
    {
        var cache = new TextCache(_text);
        const string title = "SEMÁFORO";
        var style = TextStyle.Cartoon(Color.White, 48);
        // Warm up well past the point where the runtime recompiles hot methods, which allocates itself.
        for (int frame = 0; frame < 5000; frame++)
        {
            // Two overloads are called each frame, so both the styled and the plain colour path
            // are held to zero allocation.
            cache.Get(title, 48, style, 800, TextAlignment.Center);
            cache.Get(title, 48, Color.White);
        }

        // The fewest bytes of three runs of 1000 frames: a hit that allocates does so in every run, while
        // the runtime's own one-off work (a late recompilation on a loaded machine) lands in one at most.
        long fewest = long.MaxValue;
        for (int run = 0; run < 3; run++)
        {
            // The counter covers this thread alone, so test classes running in parallel don't add
            // to it.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 0; frame < 1000; frame++)
            {
                cache.Get(title, 48, style, 800, TextAlignment.Center);
                cache.Get(title, 48, Color.White);
            }
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, fewest);
    }

    [Fact]
    public void Past_its_limit_the_cache_lets_go_of_the_least_recently_used_and_says_so()
    {
        var evicted = new List<TextBitmap>();
        var cache = new TextCache(_text, maxEntries: 2) { Evicted = evicted.Add };

        // With room for two, reading "0" again leaves "1" as the oldest, so adding "2" pushes out
        // "1". Dropping by order of insertion would push out "0" instead and fail.
        var zero = cache.Get("0", 32, Color.White);
        var one = cache.Get("1", 32, Color.White);
        cache.Get("0", 32, Color.White); // "0" is now the more recent
        var two = cache.Get("2", 32, Color.White);

        Assert.Same(one, Assert.Single(evicted));
        Assert.Equal(2, cache.Count);
        Assert.Same(zero, cache.Get("0", 32, Color.White));
        Assert.Same(two, cache.Get("2", 32, Color.White));
        // The byte total must shrink by the evicted bitmap as well as grow by the new ones.
        Assert.Equal(zero.ByteCount + two.ByteCount, cache.Bytes);
    }

    [Fact]
    public void A_byte_budget_keeps_at_least_the_newest_text()
    {
        var evicted = new List<TextBitmap>();
        // One byte is less than any of these bitmaps needs, so the cache is over budget from its
        // first entry. The newest entry is kept all the same, or the caller's text would be
        // rendered again at each request.
        var cache = new TextCache(_text, maxBytes: 1) { Evicted = evicted.Add };

        var first = cache.Get("FIRST", 32, Color.White);
        var second = cache.Get("SECOND", 32, Color.White);

        // Only the first text is evicted, and only once the second arrives.
        Assert.Equal([first], evicted);
        Assert.Same(second, cache.Get("SECOND", 32, Color.White));
    }

    [Fact]
    public void Clear_lets_go_of_everything()
    {
        var evicted = new List<TextBitmap>();
        var cache = new TextCache(_text) { Evicted = evicted.Add };
        var a = cache.Get("A", 32, Color.White);
        var b = cache.Get("B", 32, Color.White);

        cache.Clear();

        Assert.Equal(0, cache.Count);
        Assert.Equal(0, cache.Bytes);
        // Compared as sets, so the order in which Clear releases the bitmaps is left open.
        Assert.Equal(new[] { a, b }.ToHashSet(), evicted.ToHashSet());
        // A new object shows that the entry itself is gone, not only the count.
        Assert.NotSame(a, cache.Get("A", 32, Color.White));
    }
}
