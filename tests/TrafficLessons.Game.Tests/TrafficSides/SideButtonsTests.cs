using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Tests.TrafficSides;

/// <summary>
/// On the left side of traffic the world is shown mirrored, so the buttons that point to a side of the
/// screen stand on the side they point to there, with their pictures turned round; the others stay.
/// </summary>
[Collection(GameCollection.Name)]
public class SideButtonsTests
{
    private static World Open(string scene, TrafficSide side) =>
        Playthroughs.TrafficSides.Checked(TrafficLessonsGame.Create(new GameOptions
        {
            Settings = new MemorySettingsStore([KeyValuePair.Create("lingua", 2), Playthroughs.TrafficSides.Stored(side)]),
            StartScene = scene,
            Seed = 1,
            Log = new ErrorLog { EchoToConsole = false },
        }), side);

    private static (Vector3 At, string? Picture) Button(World world, string name)
    {
        var button = world.FindIncludingInactive(name) ?? throw new InvalidOperationException($"no {name}");
        return (button.Transform.LocalPosition, button.Get<UiImage>()!.Icon);
    }

    public static TheoryData<string, string, TrafficSide, float, string> Places => new()
    {
        // scene, button, side, x on the canvas, picture
        { "fase15", "btcima", TrafficSide.Right, -400, "turn-left" },
        { "fase15", "btcima", TrafficSide.Left, 400, "turn-right" },
        { "fase15", "btbaixo", TrafficSide.Right, 400, "turn-right" },
        { "fase15", "btbaixo", TrafficSide.Left, -400, "turn-left" },
        { "fase15", "btcima2", TrafficSide.Right, 740, "turn-up" },
        { "fase15", "btcima2", TrafficSide.Left, -740, "turn-up-mirrored" },
        { "fase15", "btbaixo2", TrafficSide.Left, -740, "turn-down-mirrored" },
        // the look up the street (towards the near lane's cars) goes to the right edge, the other stays
        { "pedestre3", "btolharcima", TrafficSide.Right, -760, "eye-left" },
        { "pedestre3", "btolharcima", TrafficSide.Left, 760, "eye-right" },
        { "pedestre3", "btolharbaixo", TrafficSide.Right, -760, "eye-right" },
        { "pedestre3", "btolharbaixo", TrafficSide.Left, -760, "eye-left" },
        { "pedestre5", "btpassarela", TrafficSide.Right, -420, "turn-left" },
        { "pedestre5", "btpassarela", TrafficSide.Left, 420, "turn-right" },
        // the drive button, the brake and the lane button do not point to a side
        { "fase1", "btandar", TrafficSide.Left, 740, "arrow-up" },
        { "fase8", "btfreiar", TrafficSide.Left, 740, "brake" },
        { "fase13", "btdesviar", TrafficSide.Left, 740, "lane-change" },
        { "fase1", "btbuzina", TrafficSide.Left, -760, "horn" },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_button_stands_and_points_where_its_way_goes_on_the_screen(string scene, string name, TrafficSide side, float x, string picture)
    {
        var (at, shown) = Button(Open(scene, side), name);
        Assert.Equal(x, at.X);
        Assert.Equal(picture, shown);
    }

    [Theory]
    [InlineData(TrafficSide.Right, "roundabout")]
    [InlineData(TrafficSide.Left, "roundabout-clockwise")]
    public void A_roundabout_lessons_picture_goes_round_the_way_its_traffic_does(TrafficSide side, string picture)
    {
        var world = Open("fase17", side);
        Assert.Equal(picture, world.FindIncludingInactive("temafigura")!.Get<UiImage>()!.Icon);
    }

    [Theory]
    [InlineData("menu", "carrinho", TrafficSide.Right, 1, "racing-car")]
    [InlineData("menu", "carrinho", TrafficSide.Left, -1, "racing-car-mirrored")]
    [InlineData("inicio", "carro_passando", TrafficSide.Right, 1, "car")]
    [InlineData("inicio", "carro_passando", TrafficSide.Left, -1, "car-mirrored")]
    public void The_car_on_the_menus_and_the_title_cards_road_drives_on_the_near_side_facing_its_way(
        string scene, string name, TrafficSide side, int way, string picture)
    {
        var world = Open(scene, side);
        var host = new HeadlessHost(world, 1f / 60f);
        var car = world.FindIncludingInactive(name)!;
        host.Step();
        float before = car.Transform.LocalPosition.X;
        host.Run(30);
        Assert.Equal(way, MathF.Sign(car.Transform.LocalPosition.X - before));
        Assert.Equal(picture, car.Get<UiImage>()!.Icon);
    }
}
