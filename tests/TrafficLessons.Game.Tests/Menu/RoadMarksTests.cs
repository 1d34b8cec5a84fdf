using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Tests.Menu;

/// <summary>The dashes of the road along the bottom of the title card and the menu, in windows of every shape.</summary>
public sealed class RoadMarksTests
{
    [Theory]
    [InlineData(SceneNames.Startup, 0, 2000, 600)]
    [InlineData(SceneNames.Menu, 1, 2000, 600)]
    [InlineData(SceneNames.Menu, 1, 3440, 1440)]
    [InlineData(SceneNames.Menu, 1, 1280, 1024)]
    public void The_dashes_spread_evenly_along_the_road_as_the_window_widens(string scene, int first, int width, int height)
    {
        var game = MenuGame.Open(scene);
        game.World.InterfaceView.Fit(width, height);

        var centres = Enumerable.Range(first, 8)
            .Select(i => game.World.InterfaceView.Place(game.Image($"faixa{i}")).Center.X)
            .ToArray();
        var gaps = centres.Zip(centres.Skip(1), (a, b) => b - a).ToArray();

        Assert.All(gaps, gap => Assert.Equal(gaps[0], gap, 0.01f));
        // The row is centred on the road, whatever the window's width.
        Assert.Equal(0, (centres[0] + centres[^1]) / 2, 0.01f);
    }
}
