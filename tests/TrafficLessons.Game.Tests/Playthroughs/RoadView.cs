/*
 * Passes every question about the road straight on to RoadSight and adds no logic of its own. The
 * tests therefore wait on the same answers as the game, and a change in RoadSight changes when the
 * test drivers go.
 */
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons.Demo;

namespace TrafficLessons.Game.Tests.Playthroughs;

/// <summary>What a child at the wheel can see of the road: the game's own sight of it, which its careful runs wait for.</summary>
internal static class RoadView
{
    public const string CrossingCar = RoadSight.CrossingCar;
    public const string WalkerDown = RoadSight.WalkerDown;
    public const string WalkerUp = RoadSight.WalkerUp;
    public const string Ambulance = RoadSight.Ambulance;
    public const string CirclingCar = RoadSight.CirclingCar;

    public static bool CrossingCarComing(World world, float fromX, float toX) => RoadSight.CrossingCarComing(world, fromX, toX);
    public static bool AmbulanceComing(World world, float fromX, float toX) => RoadSight.AmbulanceComing(world, fromX, toX);
    public static bool CirclingCarGoneBy(World world, int roundabout) => RoadSight.CirclingCarGoneBy(world, roundabout);
    public static System.Numerics.Vector2 CirclingCarAt(World world, int roundabout) => RoadSight.CirclingCarAt(world, roundabout);
    public static bool WalkerStillCrossing(World world, string name) => RoadSight.WalkerStillCrossing(world, name);
    /// <summary>
    /// The light goes by its object name; a test can build it from the stop line's last character,
    /// as "linhaparada3" gives "semaforo3".
    /// </summary>
    public static bool LightIsGreen(World world, string light) => RoadSight.LightIsGreen(world, light);
    /// <summary>
    /// Gives the x that drivers compare with the car's nose, not its centre.
    /// </summary>
    public static float LineAt(World world, string line) => RoadSight.LineAt(world, line);
}
