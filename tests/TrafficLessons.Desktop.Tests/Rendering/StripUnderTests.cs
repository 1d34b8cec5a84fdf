using Raylib_cs;
using TrafficLessons.Desktop.Rendering;

namespace TrafficLessons.Desktop.Tests.Rendering;

/// <summary>
/// The band under an opaque rounded face must look exactly as the face's whole copy moved down and
/// drawn under it: no gap along the face's edge, no pixel of band missing or added round the corners.
/// </summary>
[Collection(RenderWindowCollection.Name)]
public sealed class StripUnderTests
{
    private readonly RenderWindow _window;

    public StripUnderTests(RenderWindow window) => _window = window;

    public static TheoryData<float, float, float, float, float, int, float> Shapes => new()
    {
        // x, y, width, height, roundness, segments per corner, drop
        { 100, 100, 300, 200, 0.4f, 13, 8 },       // a wide button, odd segments
        { 500.5f, 120.25f, 200, 200, 0.3f, 10, 8 }, // square, off the pixel grid, even segments
        { 800, 100, 160, 400, 1f, 24, 14 },        // tall, corners as round as they go
        { 100, 420, 900, 220, 0.25f, 4, 3 },       // a panel with few segments and a shallow drop
    };

    [SkippableTheory]
    [MemberData(nameof(Shapes))]
    public void TheBandLooksLikeTheWholeCopyUnderTheFace(float x, float y, float width, float height, float roundness, int segments, float drop)
    {
        Skip.If(_window.Unavailable is not null, _window.Unavailable);
        var face = new Rectangle(x, y, width, height);
        var faceColour = new Color(142, 108, 239, 255);
        var lipColour = new Color(102, 78, 172, 255);
        var (whole, band) = _window.Run(() =>
        {
            var wholeCopy = Screen.Paint(() =>
            {
                Raylib.DrawRectangleRounded(new Rectangle(x, y + drop, width, height), roundness, segments, lipColour);
                Raylib.DrawRectangleRounded(face, roundness, segments, faceColour);
            }, Color.White);
            var bandOnly = Screen.Paint(() =>
            {
                StripUnder.Draw(face, roundness, segments, drop, lipColour);
                Raylib.DrawRectangleRounded(face, roundness, segments, faceColour);
            }, Color.White);
            return (wholeCopy, bandOnly);
        });
        int lip = whole.CountOf(lipColour);
        Assert.True(lip > width * drop * 0.8f, $"only {lip} pixels of lip show: the shape does not test the band");
        var (differing, firstX, firstY) = band.Differences(whole);
        Assert.True(differing == 0, $"{differing} pixels differ, the first at ({firstX}, {firstY})");
    }
}
