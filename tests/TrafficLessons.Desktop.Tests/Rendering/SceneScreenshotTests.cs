/*
 * Draws the title card and a lesson in the shared window and judges them by colour statistics,
 * with no stored picture to compare against.
 */
namespace TrafficLessons.Desktop.Tests.Rendering;

using TrafficLessons.Desktop.Rendering;

[Collection(RenderWindowCollection.Name)]
public sealed class SceneScreenshotTests
{
    private readonly RenderWindow _window;

    public SceneScreenshotTests(RenderWindow window) => _window = window;

    [SkippableFact]
    public void TheTitleCardAndALessonAreDrawnAndLookDifferent()
    {
        Skip.If(_window.Unavailable is not null, _window.Unavailable);
        // One job does all the drawing because the window belongs to its own thread; the screens
        // it returns are plain pixel arrays, still readable after the renderer is disposed.
        var (startup, lesson) = _window.Run(() =>
        {
            Screen.Resize(RenderWindow.Width, RenderWindow.Height);
            using var renderer = new SceneRenderer(Fixtures.QuietLog());
            // 1.5 s: the title card has popped up.
            var title = Screen.Capture(Fixtures.Game(null), renderer, 90);
            var fase1 = Screen.Capture(Fixtures.Game("fase1"), renderer, 30);
            return (title, fase1);
        });

        foreach (var (name, screen) in new[] { ("title card", startup), ("lesson", lesson) })
        {
            Assert.True(screen.DistinctColours() >= 8, $"the {name} has only {screen.DistinctColours()} colours");
            Assert.True(screen.DominantShare() < 0.85, $"one colour covers {screen.DominantShare():P0} of the {name}");
        }
        // Screens of unequal size would count as wholly different (a share of 1) and pass here.
        Assert.True(startup.ShareDifferentFrom(lesson) > 0.1, $"only {startup.ShareDifferentFrom(lesson):P1} of the pixels differ");
    }
}
