/*
 * Checks how an interface laid out on a fixed canvas is placed once the view is fitted to a window
 * of another shape. Interface builds one lesson's elements, Fit sets the window, and PlacedRect
 * then tells where an element ends up, in canvas units with the origin at the centre. Half of the
 * view's Extent is therefore the window's right and top edge, and the tests measure margins,
 * hiding and pointer hits against it.
 */
using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Engine.Tests;

/// <summary>How one interface, written for the 1920 × 1080 canvas, sits in windows of other shapes.</summary>
public class InterfaceViewTests
{
    /// <summary>
    /// The position is the element's centre relative to its parent, or to the canvas centre when
    /// the parent sits there.
    /// </summary>
    private static UiImage Element(World w, string name, GameObject? parent, Vector2 position, Vector2 size)
    {
        var obj = w.CreateObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(position, 0);
        return obj.Add<UiImage>(i => i.Size = size);
    }

    /// <summary>A lesson's interface: a backdrop with a centred card, corner buttons, panels waiting off the canvas.</summary>
    private static World Interface()
    {
        var (world, _) = Fixture.Make(("a", w =>
        {
            var root = w.CreateObject("interface");
            var backdrop = Element(w, "comeco", root, Vector2.Zero, new Vector2(1920, 1080));
            Element(w, "card", backdrop.GameObject, new Vector2(0, 20), new Vector2(1300, 800));
            Element(w, "btcomecar", backdrop.GameObject, new Vector2(0, -250), new Vector2(420, 150));
            Element(w, "btandar", root, new Vector2(740, -330), new Vector2(360, 360));
            Element(w, "btbuzina", root, new Vector2(-760, -350), new Vector2(300, 300));
            Element(w, "pontos", root, new Vector2(-790, 455), new Vector2(320, 130));
            // This panel is centred 1080 up and is 900 high, so its lower edge is at 630, beyond
            // the canvas edge at 540. The next one starts at 1920 - 850 = 1070, beyond 960.
            Element(w, "above", root, new Vector2(0, 1080), new Vector2(1700, 900));
            Element(w, "right", root, new Vector2(1920, 0), new Vector2(1700, 900));
            var strip = Element(w, "estrada", root, new Vector2(0, -440), new Vector2(1920, 110));
            Element(w, "faixa", strip.GameObject, new Vector2(-840, -440), new Vector2(120, 14));
        }));
        return world;
    }

    /// <summary>
    /// Turns the placed centre and size into corners. Find skips inactive objects, so the named
    /// element must be active.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Box(World world, string name)
    {
        var (center, size) = world.Find(name)!.Get<UiElement>()!.PlacedRect();
        return (center - size / 2, center + size / 2);
    }

    /// <summary>
    /// The canvas has a ratio of 1.78. The windows are narrower (1.33), wider (2.67), upright
    /// (0.64) and of the canvas's own shape, where fitting should change nothing in proportion.
    /// </summary>
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1600, 600)]
    [InlineData(640, 1000)]
    [InlineData(1280, 720)]
    public void Each_window_shape_keeps_backdrops_over_it_corners_in_its_corners_and_hidden_panels_outside(int width, int height)
    {
        var world = Interface();
        world.InterfaceView.Fit(width, height);
        var half = world.InterfaceView.Extent / 2;
        var canvasHalf = InterfaceView.Canvas / 2;
        // The extent must have the window's ratio, or the canvas would look stretched on it.
        Assert.Equal((float)width / height, world.InterfaceView.Extent.X / world.InterfaceView.Extent.Y, 3);

        // The backdrop covers the whole window; what it holds stays centred and keeps its size.
        var backdrop = Box(world, "comeco");
        Assert.Equal(-half, backdrop.Min);
        Assert.Equal(half, backdrop.Max);
        Assert.Equal((new Vector2(0, 20), new Vector2(1300, 800)), world.Find("card")!.Get<UiElement>()!.PlacedRect());

        // Corner elements keep their margins to the window's corners.
        var drive = Box(world, "btandar");
        // On the canvas the button's right edge is at 740 + 180 = 920, which leaves a margin of 40
        // to 960. The same 40 must remain to the window's edge.
        Assert.Equal(canvasHalf.X - (740 + 180), half.X - drive.Max.X, 3);
        // The lower edge is at -510, 30 above the canvas's bottom. Adding half.Y measures the same
        // gap from the window's bottom edge, which is at -half.Y.
        Assert.Equal(canvasHalf.Y - (330 + 180), drive.Min.Y + half.Y, 3);
        var horn = Box(world, "btbuzina");
        Assert.Equal(canvasHalf.X - (760 + 150), horn.Min.X + half.X, 3);
        var points = Box(world, "pontos");
        Assert.Equal(canvasHalf.Y - (455 + 65), half.Y - points.Max.Y, 3);

        // Panels waiting beyond the canvas stay beyond the window.
        Assert.True(Box(world, "above").Min.Y >= half.Y, "the panel above shows");
        Assert.True(Box(world, "right").Min.X >= half.X, "the panel at the right shows");

        // A strip spans the window and its marks spread along it.
        var road = Box(world, "estrada");
        Assert.Equal(-half.X, road.Min.X);
        Assert.Equal(half.X, road.Max.X);
        // Marks keep their share of the width, not their distance to an edge. With a half width of
        // 1280, for example, -840 would become -840 × 1280 / 960 = -1120.
        Assert.Equal(-840 * half.X / canvasHalf.X, world.Find("faixa")!.Get<UiElement>()!.PlacedRect().Center.X, 2);
    }

    [Fact]
    public void A_pointer_lands_on_elements_where_they_are_placed()
    {
        var world = Interface();
        // The backdrop covers the whole window and would be hit wherever no button lies, so the
        // null check below needs it gone.
        world.Find("comeco")!.SetActive(false);
        world.InterfaceView.Fit(1600, 600);
        var half = world.InterfaceView.Extent / 2;
        // Near the window's right side, where the drive button now is; where it was on the canvas there is nothing.
        var (placed, _) = world.Find("btandar")!.Get<UiElement>()!.PlacedRect();
        Assert.Equal(half.X - (960 - 740), placed.X, 3);
        // The button's half size is 180, so an offset of 150 both ways is near its corner but
        // still inside.
        Assert.Equal("btandar", world.ElementAt(placed + new Vector2(150, 150))!.Name);
        // For this to hold, the button must have moved by more than its half size of 180 from its
        // canvas place.
        Assert.Null(world.ElementAt(new Vector2(740, -330)));
        // After the reset, elements are hit at their canvas positions again.
        world.InterfaceView.Reset();
        Assert.Equal("btandar", world.ElementAt(new Vector2(740, -330))!.Name);
    }

    [Fact]
    public void A_backdrop_sliding_away_takes_its_card_off_the_window_and_moves_smoothly()
    {
        var world = Interface();
        world.InterfaceView.Fit(1600, 600);
        var half = world.InterfaceView.Extent / 2;
        var backdrop = world.Find("comeco")!;
        float last = Box(world, "comeco").Min.X;
        for (float x = 40; x <= 1920; x += 40)
        {
            backdrop.Transform.LocalPosition = new Vector3(x, 0, 0);
            float left = Box(world, "comeco").Min.X;
            // The left edge may move by more than the 40 of one step, since a wide window needs
            // extra travel, but it may not go back or leap by 200 or more.
            Assert.True(left >= last && left - last < 200, $"the backdrop jumps at x = {x}");
            last = left;
        }
        // A plain shift by 1920 would not do in a wider window: with a half width of 1440 the left
        // edge would go from -1440 to 480 and still show. The card must be carried along too.
        Assert.True(Box(world, "comeco").Min.X >= half.X);
        Assert.True(Box(world, "card").Min.X >= half.X);
    }
}
