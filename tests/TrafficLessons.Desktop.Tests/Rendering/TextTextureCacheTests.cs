/*
 * Checks how often TextTextureCache calls its rasterizer and when it lets pictures go, with loop
 * counters standing in for the frames of a running game. Each test owns a cache over a
 * CountingRasterizer and asks it for texts with Get. Where release matters, Sweep follows the
 * frame's Get calls with the same frame number, so a text in use is renewed before the cache looks
 * for old ones. Results are read from the rasterizer's Calls and the cache's Count.
 */
using TrafficLessons.Desktop.Rendering;
using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Tests.Rendering;

/// <summary>The cache of text pictures, with a rasterizer that only counts (its pictures are empty, so no window is needed).</summary>
public sealed class TextTextureCacheTests
{
    private sealed class CountingRasterizer : ITextRasterizer
    {
        public int Calls;
        /// <summary>
        /// When set, Rasterize throws it after counting the call.
        /// </summary>
        public Exception? Failure;

        public TextPixels Rasterize(in TextKey key)
        {
            Calls++;
            if (Failure is not null) throw Failure;
            return TextPixels.Empty;
        }

        public void Dispose() { }
    }

    /// <summary>
    /// The tests vary only the text and size; the rest of the key is fixed, so two keys differ just
    /// where a test means them to.
    /// </summary>
    private static TextKey Key(string text, int size = 40) => new(text, size, Color.White, false, 0, TextAlignment.Center);

    [Fact]
    public void ATextAskedForEveryFrameIsMadeOnce()
    {
        var rasterizer = new CountingRasterizer();
        using var cache = new TextTextureCache(rasterizer, Fixtures.QuietLog());
        for (long frame = 1; frame <= 100; frame++)
        {
            // A new string with the same words, as a behaviour that formats its text every frame makes.
            cache.Get(Key(string.Concat("Pontos: ", "120")), frame);
            cache.Sweep(frame);
        }
        Assert.Equal(1, rasterizer.Calls);
        Assert.Equal(1, cache.Count);
    }

    [Theory]
    [InlineData(40, 41)]
    [InlineData(40, 40)]
    public void AnotherSizeIsAnotherPicture(int first, int second)
    {
        var rasterizer = new CountingRasterizer();
        using var cache = new TextTextureCache(rasterizer, Fixtures.QuietLog());
        cache.Get(Key("PARE", first), 1);
        cache.Get(Key("PARE", second), 1);
        // The equal pair is the control: 40 and 40 must share one picture, while 40 and 41 need
        // two.
        Assert.Equal(first == second ? 1 : 2, rasterizer.Calls);
    }

    [Fact]
    public void PicturesNotDrawnForAWhileAreReleased()
    {
        using var cache = new TextTextureCache(new CountingRasterizer(), Fixtures.QuietLog());
        cache.Get(Key("old"), 1);
        // "old" is last asked for in frame 1, so it has gone unused for 1199 frames by the end,
        // while "kept" is renewed before each sweep.
        for (long frame = 2; frame <= 1200; frame++)
        {
            cache.Get(Key("kept"), frame);
            cache.Sweep(frame);
        }
        Assert.Equal(1, cache.Count);
    }

    [Fact]
    public void LeavingASceneWithManyTextsReleasesThemAFewEachFrameWithoutAllocating()
    {
        using var cache = new TextTextureCache(new CountingRasterizer(), Fixtures.QuietLog());
        // The menu's texts, then a lesson that draws one text of its own from then on.
        for (int i = 0; i < 50; i++) cache.Get(Key($"menu {i}"), 1);
        var kept = Key("lesson");
        int most = 0;
        long firstRelease = 0, lastRelease = 0, bytes = 0;
        for (long frame = 2; frame <= 2000; frame++)
        {
            cache.Get(kept, frame);
            int before = cache.Count;
            // Measured round Sweep alone, since Get may allocate; the counter covers only this
            // thread, so other threads' allocations do not disturb it.
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            cache.Sweep(frame);
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            int released = before - cache.Count;
            if (released == 0) continue;
            most = Math.Max(most, released);
            // Frames start at 2, so 0 can mean that nothing has been released yet.
            if (firstRelease == 0) firstRelease = frame;
            lastRelease = frame;
        }
        Assert.Equal(1, cache.Count);
        Assert.Equal(TextTextureCache.ReleasedPerFrame, most);
        // 50 pictures at 4 a frame: 13 frames in a row, the first where the pictures had gone unused for 600 frames.
        Assert.Equal((720, 732), (firstRelease, lastRelease));
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void ATextThatChangesEveryFrameDoesNotPileUp()
    {
        using var cache = new TextTextureCache(new CountingRasterizer(), Fixtures.QuietLog());
        for (long frame = 1; frame <= 1000; frame++)
        {
            cache.Get(Key($"{frame * 0.1:F1} s"), frame);
            cache.Sweep(frame);
        }
        // The loop asks for 1000 different texts, "0.1 s" to "100.0 s", each in one frame only, so
        // without releases the count would reach 1000.
        Assert.True(cache.Count <= 257, $"{cache.Count} pictures kept");
    }

    [Fact]
    public void AFailingTextIsLoggedOnceAndDrawsNothing()
    {
        var log = Fixtures.QuietLog();
        var rasterizer = new CountingRasterizer { Failure = new InvalidOperationException("no font") };
        using var cache = new TextTextureCache(rasterizer, log);
        Assert.True(cache.Get(Key("a"), 1).IsEmpty);
        Assert.True(cache.Get(Key("b"), 1).IsEmpty);
        // Two different texts fail but one line is logged, so the reporting is once per cache, not
        // once per text.
        Assert.Single(log.Lines);
        Assert.Contains("no font", log.Lines[0]);
    }
}
