using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons.Demo;

namespace TrafficLessons.Game.Tests.Pedestrian;

/// <summary>What a child at the kerb can see of a street: the game's own sight of it, which its careful walks wait for.</summary>
internal static class StreetView
{
    public static bool LightIsGreen(World world, int street) => StreetSight.LightIsGreen(world, street);
    public static bool ClearToCross(World world, int street, float fromX, float walkSpeed) => StreetSight.ClearToCross(world, street, fromX, walkSpeed);
    public static bool DrivewayClear(World world, float laneX, float fromX, float walkSpeed) => StreetSight.DrivewayClear(world, laneX, fromX, walkSpeed);
    public static bool WouldMeetACar(World world, int street, float fromX, float walkSpeed) => StreetSight.WouldMeetACar(world, street, fromX, walkSpeed);
}
