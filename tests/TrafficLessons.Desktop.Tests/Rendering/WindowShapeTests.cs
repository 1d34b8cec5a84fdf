/*
 * Runs scenes headless with the interface view fitted to various window sizes and checks where
 * named elements land. Open returns the world with half the view's extent, and Box gives an
 * element's placed corners. Both use coordinates with the origin in the middle of the view, so an
 * element that fills the window spans exactly -half to half.
 */
using System.Numerics;
using TrafficLessons.Desktop.App;
using TrafficLessons.Desktop.Options;
using TrafficLessons.Desktop.Tests.App;
using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Tests.Rendering;

/// <summary>The real menu and a real lesson shown in windows that are not 16:9, as drawing and the pointer see them.</summary>
[Collection(GameCollection.Name)]
public class WindowShapeTests
{
    private static (World World, Vector2 Half) Open(string scene, int width, int height)
    {
        using var temp = new TempFolder();
        var world = GameFactory.Create(new LaunchOptions { Scene = scene, Headless = true, SettingsPath = temp.File("s.json") }, new ErrorLog { EchoToConsole = false });
        var host = new HeadlessHost(world);
        host.Run(2);
        // The frames after Fit let the scene run at the new size before any rectangle is read.
        world.InterfaceView.Fit(width, height);
        host.Run(30);
        return (world, world.InterfaceView.Extent / 2);
    }

    private static (Vector2 Min, Vector2 Max) Box(World world, string name)
    {
        // Also finds panels that are switched off; a name that finds nothing ends in a null
        // reference exception, not a failed assertion.
        var element = world.FindIncludingInactive(name)!.Get<UiElement>()!;
        var (center, size) = element.PlacedRect();
        return (center - size / 2, center + size / 2);
    }

    /// <summary>
    /// Being clear of the view on one axis is enough, and touching counts as outside: a panel whose
    /// left edge lies exactly at half.X shows nothing.
    /// </summary>
    private static bool Outside((Vector2 Min, Vector2 Max) box, Vector2 half) =>
        box.Max.X <= -half.X || box.Min.X >= half.X || box.Max.Y <= -half.Y || box.Min.Y >= half.Y;

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1600, 600)]
    [InlineData(1280, 1024)]
    public void The_menu_fills_the_window_and_keeps_its_waiting_panels_out_of_it(int width, int height)
    {
        var (world, half) = Open("menu", width, height);
        Assert.Equal((-half, half), Box(world, "fundo"));
        foreach (var panel in new[] { "carrospainel", "pedestrespainel", "corespainel", "linguaspainel" })
            Assert.True(Outside(Box(world, panel), half), $"{panel} shows at {Box(world, panel)} in a view of ±{half}");
        // The big buttons in the middle keep their place and size.
        Assert.Equal((new Vector2(-280, 70), new Vector2(440, 320)), world.Find("btcarros")!.Get<UiElement>()!.PlacedRect());
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1600, 600)]
    public void A_lesson_darkens_the_whole_window_behind_its_start_panel_and_its_buttons_sit_in_the_corners(int width, int height)
    {
        var (world, half) = Open("fase1", width, height);
        Assert.Equal((-half, half), Box(world, "comeco"));
        var canvasHalf = InterfaceView.Canvas / 2;
        foreach (var corner in new[] { "btandar", "btbuzina" })
        {
            var element = world.Find(corner)!.Get<UiElement>()!;
            // CanvasRect is the place on the design canvas, PlacedRect the place in the fitted
            // view. A margin is the half extent less the centre's distance and half the size: with
            // a half height of 540, a centre at -400 and a height of 200 leave 540 - (400 + 100) =
            // 40. The absolute value lets one formula serve all corners.
            var (own, size) = element.CanvasRect();
            var (placed, _) = element.PlacedRect();
            // Its margins to the nearest window edges are its margins to the canvas edges.
            Assert.Equal(canvasHalf.X - (MathF.Abs(own.X) + size.X / 2), half.X - (MathF.Abs(placed.X) + size.X / 2), 2);
            Assert.Equal(canvasHalf.Y - (MathF.Abs(own.Y) + size.Y / 2), half.Y - (MathF.Abs(placed.Y) + size.Y / 2), 2);
        }
        // The start button is where the pointer finds it.
        var start = world.Find("btcomecar")!;
        // This also shows that the darkening panel, which covers the whole window, does not take
        // the pointer at the button's centre.
        Assert.Same(start, world.ElementAt(start.Get<UiElement>()!.PlacedRect().Center));
    }
}
