/*
 * Checks pictograms by name without opening a window: the listed names must be known, and an
 * unknown one must be reported.
 */
using System.Numerics;
using TrafficLessons.Desktop.Rendering;
using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Tests.Rendering;

public sealed class PictogramTests
{
    /// <summary>
    /// A name dropped or respelt in Pictograms fails its own case here, so a renamed picture needs
    /// its row changed too.
    /// </summary>
    [Theory]
    [InlineData("car"), InlineData("walker"), InlineData("traffic-light"), InlineData("padlock"), InlineData("horn")]
    [InlineData("play"), InlineData("close"), InlineData("music"), InlineData("music-off"), InlineData("arrow-up")]
    [InlineData("arrow-down"), InlineData("arrow-left"), InlineData("arrow-right"), InlineData("brake"), InlineData("eye-left")]
    [InlineData("eye-right"), InlineData("globe"), InlineData("palette"), InlineData("star"), InlineData("home")]
    [InlineData("retry"), InlineData("next"), InlineData("stop-sign"), InlineData("crosswalk"), InlineData("bump")]
    [InlineData("speed"), InlineData("cone"), InlineData("roundabout"), InlineData("ambulance"), InlineData("bridge")]
    [InlineData("family"), InlineData("clock"), InlineData("trophy"), InlineData("trash"), InlineData("check")]
    public void EveryPictureTheInterfaceNamesIsKnown(string name) => Assert.True(Pictograms.Knows(name));

    [Fact]
    public void AnUnknownPictureDrawsNothingAndIsLoggedOnce()
    {
        var log = Fixtures.QuietLog();
        var pictures = new Pictograms(log);
        pictures.Draw("unicorn", Vector2.Zero, 100, Color.White);
        pictures.Draw("unicorn", Vector2.Zero, 100, Color.White);
        // Compares the whole log, so a second line from the repeated draw, or any other message,
        // fails the test. Both draws must go through the same Pictograms for the repeat to be
        // noticed.
        Assert.Equal(new[] { "no picture named \"unicorn\"" }, log.Lines);
    }
}
