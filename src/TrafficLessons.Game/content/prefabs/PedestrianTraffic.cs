using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Content.Prefabs;

/// <summary>
/// The cars of the walking lessons. They drive slower than the cars of the driving lessons: a child
/// who steps onto a street in the last moment of green is across both lanes before the cars that the
/// red sends reach the zebra.
/// </summary>
public static class PedestrianTraffic
{
    /// <summary>
    /// 22 units a second. The lights send their cars the frame after they turn red; the nearest one
    /// (up the street from z = -117.4) reaches the zebra at z = -2 about 4 s later, the one coming down
    /// from z = 60.4 about 2 s later, while a child walking at 24 who stepped on in the last moment of
    /// green has left the near lane after 1.5 s and the far lane after 3 s.
    /// </summary>
    public const float CrossingSpeed = 22f;

    /// <summary>Cars that must be past the zebra soon after they are sent.</summary>
    public const float FastCrossingSpeed = 40f;

    /// <summary>A car turning off the road into a driveway creeps across the pavement at 4 units a second.</summary>
    public const float DrivewaySpeed = 4f;

    /// <summary>The cars a pedestrian light sends when its street turns red, or a steady spawner sends.</summary>
    public static TrafficLightTraffic Crossing(float speed = CrossingSpeed) =>
        new(TrafficCars.CrossingUp(1, speed), TrafficCars.CrossingUp(3, speed), TrafficCars.CrossingDown(8, speed));

    /// <summary>
    /// The cars a pedestrian light sends at red where nothing but the cars stops a child who walks on
    /// red, all at <see cref="CrossingSpeed"/>, each entering only while the light's clock (one unit a
    /// second; the red lasts 11) leaves it time to be past the zebra before the green man lights, also
    /// when a lesson begins in the middle of a red:
    /// <list type="bullet">
    /// <item>down the street, a stream: a car every <see cref="RedStreamGap"/> s up to clock
    /// <see cref="RedStreamLastClock"/>. Each car is on the zebra for 1.4 s and the next comes 0.3 s
    /// after it, less than the 0.8 s a child needs to cross its lane, so a child who steps off the kerb
    /// at any moment of the red up to 1.4 s before its end meets one; the last leaves the zebra 3.4 s
    /// after it enters the street, 0.4 s or more before the green;</item>
    /// <item>up the street, one car from the near end up to clock <see cref="UpNearLastClock"/> (it
    /// leaves the zebra 6.2 s after it enters) and one from the far end up to clock
    /// <see cref="UpFarLastClock"/> (8.6 s).</item>
    /// </list>
    /// </summary>
    public static TrafficLightTraffic RedStream(int street) =>
        new(OneCar(TrafficCars.CrossingUp(1, CrossingSpeed), street, UpNearLastClock),
            OneCar(TrafficCars.CrossingUp(3, CrossingSpeed), street, UpFarLastClock),
            Stream(TrafficCars.CrossingDown(8, CrossingSpeed), street, RedStreamGap, RedStreamLastClock));

    public const float RedStreamGap = 1.75f;
    public const float RedStreamLastClock = 7.2f;
    public const float UpNearLastClock = 4.2f;
    public const float UpFarLastClock = 1.8f;

    /// <summary>One copy of <paramref name="car"/>, if light <paramref name="street"/>'s clock has not passed <paramref name="lastClock"/>.</summary>
    public static Template OneCar(Template car, int street, float lastClock) => Stream(car, street, float.PositiveInfinity, lastClock);

    /// <summary>A stream of copies of <paramref name="car"/>, <paramref name="gap"/> seconds apart, until light <paramref name="street"/>'s clock passes <paramref name="lastClock"/>.</summary>
    public static Template Stream(Template car, int street, float gap, float lastClock) =>
        new("fluxo" + car.Name, root => root.Add<CarStream>(s =>
        {
            s.car = car;
            s.street = street;
            s.gap = gap;
            s.lastClock = lastClock;
        }));

    /// <summary>Only cars driving up the street: the downward lane is held by a car that has stopped for the walker.</summary>
    public static TrafficLightTraffic UpOnly(float speed = CrossingSpeed) =>
        new(TrafficCars.CrossingUp(1, speed), TrafficCars.CrossingUp(3, speed), null);

    /// <summary>
    /// A car on the road that turns into a driveway across the far pavement: the walking lesson copies
    /// it in the oncoming lane (z = -37) turned to face -x, and it creeps up the driveway towards +z,
    /// its body turned to face the way it goes. It stops for good when it touches the walker.
    /// </summary>
    public static Template Driveway(int model) =>
        new("carroentrada" + model, root =>
        {
            var world = root.World;
            var mesh = TrafficCars.ModelMesh(model);
            world.Model("carroceria", mesh, Vector3.Zero, heading: 90f, parent: root);
            var box = world.Assets.Mesh(mesh)?.Bounds ?? CarModelLayout.FallbackBounds;
            // The root faces -x once copied, so its local x runs along the driveway: the box is turned with the body.
            root.Collider(new Vector3(box.Size.Z, box.Size.Y, box.Size.X), new Vector3(box.Center.Z, box.Center.Y, -box.Center.X)).Moving();
            root.Tagged(TrafficCars.ObstacleTag);
            root.Add<carroiavertical>(c => c.speed = DrivewaySpeed);
        });

    /// <summary>The eight driveway cars, one of each model; the lesson picks one at random at each driveway.</summary>
    public static Template[] DrivewaySet()
    {
        var set = new Template[TrafficCars.ModelCount];
        for (int k = 1; k <= TrafficCars.ModelCount; k++) set[k - 1] = Driveway(k);
        return set;
    }
}
