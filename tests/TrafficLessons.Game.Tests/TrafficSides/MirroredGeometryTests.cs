using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Scenes.Pedestrian;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Driving;
using TrafficLessons.Game.Tests.Pedestrian;
using TrafficLessons.Game.Tests.Playthroughs;
using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Tests.TrafficSides;

/// <summary>
/// The world as the screen shows it, through the projection the window draws with, in real lessons
/// played as a child does: each row measures something across the screen whose sign tells a side,
/// and on the left side of traffic every sign is the other way round, while the world itself stays.
/// </summary>
[Collection(GameCollection.Name)]
public class MirroredGeometryTests
{
    private const int Width = 1280, Height = 720;

    /// <summary>Where a world point lands across the screen, in pixels from its left edge.</summary>
    private static float ScreenX(World world, Vector3 point)
    {
        Assert.True(ScreenProjection.TryFind(world, Width, Height, out var projection), "the lesson has a camera");
        Assert.True(projection.TryToScreen(point, out var pixel), $"{point} is in front of the camera");
        return pixel.X;
    }

    private static Vector2 Screen(World world, Vector3 point)
    {
        Assert.True(ScreenProjection.TryFind(world, Width, Height, out var projection));
        Assert.True(projection.TryToScreen(point, out var pixel));
        return new Vector2(pixel.X, -pixel.Y);   // y up, so that counter-clockwise is positive
    }

    private static GameObject? Find(World world, Func<GameObject, bool> what) => world.Objects.FirstOrDefault(o => !o.IsRemoved && o.ActiveInHierarchy && what(o));

    /// <summary>From the player's car to the oncoming car ahead of it, across the screen: left (negative) where traffic keeps right.</summary>
    private static float OncomingCarBesideThePlayers(TrafficSide side)
    {
        var d = LessonDriver.Open("fase5", side);
        d.ClickStart();
        d.Hold();
        GameObject? oncoming = null;
        Assert.True(d.RunUntil(() => (oncoming = Find(d.World, o => o.Get<carroia>() is not null && o.Transform.Position.X > d.X + 60)) is not null, 20),
            "an oncoming car should come");
        return ScreenX(d.World, oncoming!.Transform.Position) - ScreenX(d.World, d.Player.Transform.Position);
    }

    /// <summary>The player's car from the middle of its road, across the screen: right (positive) where traffic keeps right.</summary>
    private static float PlayersCarFromTheMiddleOfTheRoad(TrafficSide side)
    {
        var d = LessonDriver.Open("fase1", side);
        d.ClickStart();
        var car = d.Player.Transform.Position;
        return ScreenX(d.World, car) - ScreenX(d.World, car with { Z = WorldLayout.CentreLineZ });
    }

    /// <summary>How the roundabout's car turns round its island on the screen: counter-clockwise (positive) where traffic keeps right.</summary>
    private static float RoundaboutTurning(TrafficSide side)
    {
        var d = LessonDriver.Open("fase17", side);
        d.ClickStart();
        var island = d.World.Find("rotatoria1")!.Transform.Position;
        var centre = Screen(d.World, island);
        Vector2 Place() => Screen(d.World, island + new Vector3(RoadView.CirclingCarAt(d.World, 1).X, 0, RoadView.CirclingCarAt(d.World, 1).Y)) - centre;
        var before = Place();
        d.Host.Run(10);
        var after = Place();
        return before.X * after.Y - before.Y * after.X;
    }

    /// <summary>
    /// Where a car of the near lane comes from, at the kerb of a walking lesson: from the crossing
    /// point to the car across the screen, left (negative) where traffic keeps right.
    /// </summary>
    private static float NearLaneCarComingToTheWalker(TrafficSide side)
    {
        var d = WalkDriver.Open("pedestre3", side: side);
        d.Start();
        var street = WalkLayout.Streets[0];
        Assert.True(d.WalkUpTo(street.StopLineX));
        float middle = (street.NearEdgeX + street.FarEdgeX) / 2;
        // the near lane is the walker's side of the street's middle; its cars are still to reach the walker
        bool Coming(GameObject o) => o.Get<carroiavertical>() is { } car && o.Transform.Position.X < middle
            && MathF.Abs(o.Transform.Position.Z - WalkLayout.WalkerZ) > 30 && MathF.Sign(WalkLayout.WalkerZ - o.Transform.Position.Z) == MathF.Sign(car.speed);
        GameObject? coming = null;
        Assert.True(d.Host.RunUntil(() => (coming = Find(d.World, Coming)) is not null, 40), "a car should come in the near lane");
        var at = coming!.Transform.Position;
        return ScreenX(d.World, at) - ScreenX(d.World, at with { Z = WalkLayout.WalkerZ });
    }

    /// <summary>
    /// Which way the works' lane change moves the car on the screen, against the middle of the road:
    /// to the left (negative) where traffic keeps right.
    /// </summary>
    private static float LaneChangeAcrossTheScreen(TrafficSide side)
    {
        var d = LessonDriver.Open("fase13", side);
        d.ClickStart();
        float FromMiddle() => ScreenX(d.World, d.Player.Transform.Position) - ScreenX(d.World, d.Player.Transform.Position with { Z = WorldLayout.CentreLineZ });
        float before = FromMiddle();
        Assert.True(d.Host.ClickNow("btdesviar"));
        Assert.True(d.RunUntil(() => d.Player.Transform.Position.Z > WorldLayout.CentreLineZ + 10, 5), "the car should change lane");
        return FromMiddle() - before;
    }

    private static readonly Dictionary<string, Func<TrafficSide, float>> Measures = new()
    {
        ["the oncoming car beside the player's"] = OncomingCarBesideThePlayers,
        ["the player's car from the middle of the road"] = PlayersCarFromTheMiddleOfTheRoad,
        ["the roundabout's car going round"] = RoundaboutTurning,
        ["the near lane's car coming to the walker"] = NearLaneCarComingToTheWalker,
        ["the works lane change"] = LaneChangeAcrossTheScreen,
    };

    public static TheoryData<string, TrafficSide, int> Cases => new()
    {
        // what, side, its sign on the screen
        { "the oncoming car beside the player's", TrafficSide.Right, -1 },
        { "the oncoming car beside the player's", TrafficSide.Left, 1 },
        { "the player's car from the middle of the road", TrafficSide.Right, 1 },
        { "the player's car from the middle of the road", TrafficSide.Left, -1 },
        { "the roundabout's car going round", TrafficSide.Right, 1 },
        { "the roundabout's car going round", TrafficSide.Left, -1 },
        { "the near lane's car coming to the walker", TrafficSide.Right, -1 },
        { "the near lane's car coming to the walker", TrafficSide.Left, 1 },
        { "the works lane change", TrafficSide.Right, -1 },
        { "the works lane change", TrafficSide.Left, 1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void On_the_screen_the_left_side_of_traffic_is_the_mirror_image_of_the_right(string what, TrafficSide side, int sign)
    {
        float measured = Measures[what](side);
        Assert.True(MathF.Sign(measured) == sign && MathF.Abs(measured) > 5f, $"{what} on the {side} side: {measured} pixels");
    }

    [Theory]
    [InlineData(TrafficSide.Right)]
    [InlineData(TrafficSide.Left)]
    public void A_point_on_the_screen_mirrored_back_is_where_the_world_as_built_shows_it(TrafficSide side)
    {
        var d = LessonDriver.Open("fase1", side);
        d.ClickStart();
        Assert.True(ScreenProjection.TryFind(d.World, Width, Height, out var shown));
        var camera = d.World.Objects.First(o => o.ActiveInHierarchy && o.Get<Camera>() is not null).Get<Camera>()!;
        var asBuilt = ScreenProjection.Of(camera, Width, Height, TrafficSide.Right);
        var sign = d.World.Find("placa1") ?? d.Player;
        Assert.True(shown.TryToScreen(sign.Transform.Position, out var onScreen));
        Assert.True(asBuilt.TryToScreen(sign.Transform.Position, out var built));
        Assert.Equal(built.X, shown.Unmirrored(onScreen).X, 3);
        Assert.Equal(built.Y, onScreen.Y, 3);
    }
}
