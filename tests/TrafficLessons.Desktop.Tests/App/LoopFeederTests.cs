/*
 * Checks that LoopFeeder repeats a clip seamlessly across buffers of any tested length, and that
 * Rewind returns it to the clip's first sample.
 */
using TrafficLessons.Desktop.Audio;

namespace TrafficLessons.Desktop.Tests.App;

public class LoopFeederTests
{
    /// <summary>
    /// Samples count up from 1, so each differs from its neighbours and none is zero: a skipped,
    /// repeated or silent sample shows.
    /// </summary>
    private static short[] Clip(int length) => Enumerable.Range(1, length).Select(i => (short)i).ToArray();

    [Theory]
    [InlineData(7, 3, 10)]    // buffers shorter than the clip, not dividing it
    [InlineData(5, 5, 4)]     // a buffer exactly one clip long
    [InlineData(4, 11, 5)]    // a buffer holding the clip more than twice
    [InlineData(1, 6, 3)]     // a one-sample clip
    [InlineData(1000, 333, 12)]
    public void Buffer_after_buffer_gives_the_clip_over_and_over_without_a_break(int clipLength, int bufferLength, int buffers)
    {
        var clip = Clip(clipLength);
        var feeder = new LoopFeeder(clip);
        var heard = new List<short>();
        var buffer = new short[bufferLength];
        for (int b = 0; b < buffers; b++)
        {
            feeder.Fill(buffer);
            heard.AddRange(buffer);
        }
        // Sample i must be clip[i % length]. For a clip of 7 and buffers of 3, the third buffer is
        // 7, 1, 2.
        var expected = Enumerable.Range(0, heard.Count).Select(i => clip[i % clipLength]);
        Assert.Equal(expected, heard);
    }

    [Fact]
    public void A_rewind_starts_the_next_buffer_at_the_clip_beginning()
    {
        var feeder = new LoopFeeder(Clip(10));
        var buffer = new short[4];
        feeder.Fill(buffer);
        feeder.Fill(buffer);
        // Eight of ten samples are used by now; without the rewind the next buffer would be 9, 10,
        // 1, 2.
        feeder.Rewind();
        feeder.Fill(buffer);
        Assert.Equal(new short[] { 1, 2, 3, 4 }, buffer);
    }
}
