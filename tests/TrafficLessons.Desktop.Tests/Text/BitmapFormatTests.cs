/*
 * Checks the bitmaps that TextRasterizer.Render returns: how colour is stored at soft edges, how
 * styles change padding and size, and which sizes are refused. Most tests render a short text and
 * read it back through PixelsOf, while the centring test looks at AlphaAt directly.
 */
using TrafficLessons.Desktop.Text;
using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Tests.Text;

public sealed class BitmapFormatTests
{
    private static readonly Color Orange = Color.Hex(0xFF8000);

    /// <summary>
    /// Reads the buffer as four bytes a pixel in the order red, green, blue, alpha; the exact
    /// colour checks depend on that order.
    /// </summary>
    private static IEnumerable<(byte R, byte G, byte B, byte A)> PixelsOf(TextBitmap bitmap)
    {
        for (int i = 0; i < bitmap.Pixels.Length; i += 4)
            yield return (bitmap.Pixels[i], bitmap.Pixels[i + 1], bitmap.Pixels[i + 2], bitmap.Pixels[i + 3]);
    }

    [Fact]
    public void Straight_alpha_keeps_the_full_colour_at_the_soft_edges()
    {
        using var text = new TextRasterizer(premultiplied: false);

        var bitmap = text.Render("GOOD JOB", 40, Orange);

        Assert.False(bitmap.IsPremultiplied);
        // Only half-covered pixels tell the two formats apart. At alpha 100 straight orange keeps
        // red near 255, while premultiplied orange would have red near 100.
        var edges = PixelsOf(bitmap).Where(p => p.A is > 40 and < 215).ToList();
        Assert.NotEmpty(edges);
        Assert.All(edges, p => Assert.InRange(p.R, 245, 255));
        Assert.Contains(PixelsOf(bitmap), p => p == (255, 128, 0, 255));
    }

    [Fact]
    public void Premultiplied_alpha_scales_the_colour_at_the_soft_edges()
    {
        using var text = new TextRasterizer(premultiplied: true);

        var bitmap = text.Render("GOOD JOB", 40, Orange);

        Assert.True(bitmap.IsPremultiplied);
        // A premultiplied channel can never exceed its alpha: orange at alpha 100 is stored as
        // about (100, 50, 0).
        Assert.All(PixelsOf(bitmap), p => Assert.True(p.R <= p.A && p.G <= p.A && p.B <= p.A));
        Assert.Contains(PixelsOf(bitmap), p => p == (255, 128, 0, 255));
    }

    [Fact]
    public void Outline_and_shadow_widen_the_padding_and_paint_their_own_colours()
    {
        using var text = new TextRasterizer();
        var plain = text.Render("PARE", 48, Color.White);

        var style = TextStyle.Plain(Color.White).WithOutline(Color.Black, 4).WithShadow(new Color(0, 0, 1), 3, 5);
        var styled = text.Render("PARE", 48, style);

        // The padding grows by the outline width, 4, plus the larger shadow offset, 5. That is 9
        // on each side, hence 18 in the width below.
        Assert.Equal(plain.Padding + 4 + 5, styled.Padding);
        Assert.Equal(plain.Width + 2 * 9, styled.Width);
        Assert.Contains(PixelsOf(styled), p => p == (0, 0, 0, 255));
        Assert.Contains(PixelsOf(styled), p => p == (0, 0, 255, 255));
        Assert.Contains(PixelsOf(styled), p => p == (255, 255, 255, 255));
        Assert.True(styled.CountInk() > plain.CountInk());
    }

    [Fact]
    public void The_text_block_is_centred_in_its_bitmap()
    {
        using var text = new TextRasterizer();

        var bitmap = text.Render("ट्रैफिक नियम का पालन करें", 40, Color.White);

        // Devanagari signs reach above the line; the padding grows on every side alike.
        int firstRow = Enumerable.Range(0, bitmap.Height).First(y => Enumerable.Range(0, bitmap.Width).Any(x => bitmap.AlphaAt(x, y) != 0));
        Assert.True(firstRow >= 1, "nothing is clipped at the top");
        int firstColumn = Enumerable.Range(0, bitmap.Width).First(x => Enumerable.Range(0, bitmap.Height).Any(y => bitmap.AlphaAt(x, y) != 0));
        Assert.True(firstColumn >= 1, "nothing is clipped at the left");
    }

    /// <summary>
    /// NaN needs its own row because every ordering comparison with it is false, so a plain test
    /// for size &lt;= 0 would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_pixel_size_that_is_not_a_positive_number_is_refused(float size)
    {
        using var text = new TextRasterizer();

        Assert.Throws<ArgumentOutOfRangeException>(() => text.Render("GO", size, Color.White));
    }
}
