/*
 * Follows crossers along z in scenes opened through With, which copies one template and then runs
 * any extra setup in the same world. The behaviours are carroiavertical, carroiaverticalpare and
 * pessoa; the sign of speed gives the direction, and tests find a copy by its template's copied
 * name. A crosser is removed at the ends of its street, while touching the player sets its speed
 * to 0 and leaves it in the scene. That matters to carroia, which holds in its windows as long as
 * a crossing car exists.
 */
using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Tests.Traffic;

/// <summary>The crossing cars, the crossing car that stops short, and the crossing walkers.</summary>
[Collection(GameCollection.Name)]
public class CrossingTrafficTests
{
    // A quarter-second frame and a speed of ±4 move them exactly one unit a frame.
    private const float Frame = 0.25f;

    private static TrafficWorld With(Template template, Vector3 at, string scene = "fase5", float frame = Frame,
        Action<World>? more = null) =>
        TrafficWorld.Open(scene, world =>
        {
            world.Copy(template, at);
            more?.Invoke(world);
        }, frame);

    [Theory]
    [InlineData("fase5", 90f, true)]
    [InlineData("fase5", 89.5f, false)]
    [InlineData("fase5", -170f, true)]
    [InlineData("fase5", -169.5f, false)]
    [InlineData("pedestre3", 90f, true)]
    [InlineData("pedestre5", 100f, false)]
    [InlineData("pedestre5", 149.5f, false)]
    [InlineData("pedestre5", 150f, true)]
    [InlineData("pedestre5", -200f, false)]
    [InlineData("pedestre5", -229.5f, false)]
    [InlineData("pedestre5", -230f, true)]
    public void A_crossing_car_goes_at_the_ends_of_its_street(string scene, float z, bool removed)
    {
        // Heads for the tested end and starts one step (4 * 0.25 = 1 unit) before it, so a single
        // step lands on z exactly: 89 goes to 90 and is removed, 88.5 goes to 89.5 and stays. In
        // pedestre5 the ends are 150 and -230 instead of 90 and -170, which is why a car at 100
        // stays there.
        float speed = z > 0 ? 4f : -4f;
        var t = With(TrafficCars.Crossing(1, speed), new Vector3(212, 9.6f, z - speed * Frame), scene);
        t.Step();
        var car = t.Find(LightFixture.Copy(TrafficCars.CrossingCarName));
        Assert.Equal(removed, car is null);
        if (car is not null) Assert.Equal(z, car.Get<carroiavertical>()!.z);
    }

    [Theory]
    [InlineData(-170f, true)]
    [InlineData(-169.5f, false)]
    [InlineData(90f, true)]
    [InlineData(89.5f, false)]
    public void A_walker_goes_at_the_far_side(float z, bool removed)
    {
        float speed = z > 0 ? 4f : -4f;
        var t = With(TrafficWalkers.Walker(TrafficWalkers.UpName, speed, 3), new Vector3(411.5f, 12, z - speed * Frame));
        t.Step();
        Assert.Equal(removed, t.Find(LightFixture.Copy(TrafficWalkers.UpName)) is null);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void A_walker_crosses_at_a_steady_speed_at_any_frame_rate(float frameTime)
    {
        var t = With(TrafficWalkers.Down(), new Vector3(411.5f, 12, -6.6f), frame: frameTime);
        var walker = t.Find(LightFixture.Copy(TrafficWalkers.DownName))!;
        float last = walker.Transform.Position.Z;
        // Rounding matters because the cast cuts off decimals: 4 s divided by a 1/30 s frame could
        // come out just under 120 and lose a frame.
        int frames = (int)MathF.Round(4f / frameTime);
        for (int i = 0; i < frames; i++)
        {
            t.Step();
            float z = walker.Transform.Position.Z;
            Assert.Equal(-TrafficWalkers.WalkSpeed * frameTime, z - last, 3);
            last = z;
        }
        Assert.Equal(-6.6f - 4 * TrafficWalkers.WalkSpeed, last, 1);
        Assert.Equal(new Vector2(411.5f, 12), new Vector2(walker.Transform.Position.X, walker.Transform.Position.Y));
    }

    [Fact]
    public void A_crossing_car_covers_its_speed_each_second()
    {
        var t = With(TrafficCars.CrossingDown(4), new Vector3(455, 9.6f, 60.4f), frame: 1f / 60f);
        t.Host.RunSeconds(2);
        var car = t.Find(LightFixture.Copy(TrafficCars.CrossingCarName))!;
        Assert.Equal(60.4f - 2 * TrafficCars.CrossingSpeed, car.Transform.Position.Z, 1);
    }

    [Theory]
    [InlineData(15f, -40f, 14.375f)]    // placed at or below 20: stops in its first frame
    [InlineData(60f, -40f, 20f)]        // comes down and stops once at or below 20
    [InlineData(-169f, 40f, -168.375f)] // coming up from the near side it is below 20 at once
    public void A_stopping_crossing_car_stops_for_good_at_or_below_20(float startZ, float speed, float stopsAt)
    {
        // 40 / 64 = 0.625 units a frame is exact in binary, so the stops can be compared without
        // tolerance. The car moves before it checks: from 15 it still takes one step to 14.375,
        // and from 60 it takes 64 steps to land on 20.
        var t = With(TrafficCars.StoppingCrossing(2, speed), new Vector3(490, 9.6f, startZ), frame: 1f / 64f);
        var car = t.Find(LightFixture.Copy(TrafficCars.StoppingCrossingCarName))!.Get<carroiaverticalpare>()!;
        Assert.True(t.Host.RunUntil(() => car.speed == 0f, 10));
        Assert.Equal(stopsAt, car.Transform.Position.Z);
        t.Host.RunSeconds(20);
        Assert.Equal(stopsAt, car.Transform.Position.Z);
        Assert.False(car.GameObject.IsRemoved);
    }

    [Theory]
    [InlineData(-169f, -4f, true)]
    [InlineData(94f, 4f, true)]
    [InlineData(-168f, -4f, false)]
    public void A_stopping_crossing_car_goes_beyond_the_ends_of_its_street(float startZ, float speed, bool removed)
    {
        // One step takes -169 to -170 and 94 to 95, both removed, while -168 only reaches -169.
        // Removal applies at -170 even though that is also below 20, where this car stops.
        var t = With(TrafficCars.StoppingCrossing(2, speed), new Vector3(490, 9.6f, startZ));
        t.Step();
        Assert.Equal(removed, t.Find(LightFixture.Copy(TrafficCars.StoppingCrossingCarName)) is null);
    }

    public static TheoryData<string, float> Crossers => new()
    {
        { "car", 40f },
        { "car down", -40f },
        { "stopping car", -40f },
        { "walker", 15f },
        { "walker down", -15f },
    };

    /// <summary>
    /// Pairs the template with the name its copy is found under. The default arm covers both
    /// walkers, whose name follows the direction, so a new kind of crosser needs an arm of its own.
    /// </summary>
    private static (Template Template, string Copy) Crosser(string kind, float speed) => kind switch
    {
        "car" or "car down" => (TrafficCars.Crossing(6, speed), LightFixture.Copy(TrafficCars.CrossingCarName)),
        "stopping car" => (TrafficCars.StoppingCrossing(6, speed), LightFixture.Copy(TrafficCars.StoppingCrossingCarName)),
        _ => (TrafficWalkers.Walker(speed > 0 ? TrafficWalkers.UpName : TrafficWalkers.DownName, speed, 2),
            LightFixture.Copy(speed > 0 ? TrafficWalkers.UpName : TrafficWalkers.DownName)),
    };

    [Theory]
    [MemberData(nameof(Crossers))]
    public void Touching_the_player_halts_it_for_good_in_place(string kind, float speed)
    {
        var (template, copyName) = Crosser(kind, speed);
        // The player's car stands across the street at z = 40 (walkers and the stopping car meet it before 20).
        float startZ = speed > 0 ? -20f : 80f;
        // Going up, the crosser starts at -20 and meets the player at 10; going down, it starts at
        // 80 and meets the player at 40, before the 20 at which a stopping car halts by itself.
        float playerZ = speed > 0 ? 10f : 40f;
        var t = With(template, new Vector3(411.5f, 10, startZ), frame: 1f / 60f,
            more: w => TrafficWorld.Player(w, new Vector3(411.5f, 9.6f, playerZ), new Vector3(32, 14, 16)));
        var crosser = t.Find(copyName)!;
        Assert.True(t.Host.RunUntil(() => Speed(crosser) == 0f, 10));
        float haltedAt = crosser.Transform.Position.Z;
        Assert.InRange(MathF.Abs(haltedAt - playerZ), 0, 30);
        // In 30 s a crosser still moving at 15 or 40 units a second would reach the end of its
        // street and be removed, so passing means that it really stands still.
        t.Host.RunSeconds(30);
        Assert.False(crosser.IsRemoved);
        Assert.Equal(haltedAt, crosser.Transform.Position.Z);
    }

    /// <summary>
    /// Tries the three behaviours in turn: ?. gives null for a missing one and ?? moves on to the
    /// next. A halted car's 0 is not null, so it is returned as it is.
    /// </summary>
    private static float Speed(GameObject o) =>
        o.Get<carroiavertical>()?.speed ?? o.Get<carroiaverticalpare>()?.speed ?? o.Get<pessoa>()!.speed;

    [Fact]
    public void Touching_anything_but_the_player_is_ignored()
    {
        var t = With(TrafficCars.CrossingUp(1), new Vector3(212, 9.6f, -169f), frame: 1f / 60f,
            more: w =>
            {
                var other = w.CreateObject("obra");
                other.Tag = "obstaculo";
                other.Transform.Position = new Vector3(212, 9.6f, -70);
                other.Add<BoxCollider>(c => c.Size = new Vector3(32, 14, 16));
                other.Add<Body>();
            });
        var car = t.Find(LightFixture.Copy(TrafficCars.CrossingCarName))!.Get<carroiavertical>()!;
        t.Host.RunSeconds(4);
        Assert.Equal(TrafficCars.CrossingSpeed, car.speed);
        // The obstacle is centred at -70 in the car's lane, so being beyond -10 shows that the car
        // drove on through it.
        Assert.True(car.z > -10f);
    }

    [Fact]
    public void A_crossing_car_halted_by_the_player_holds_oncoming_cars_for_the_rest_of_the_lesson()
    {
        var t = With(TrafficCars.CrossingUp(1), new Vector3(212, 9.6f, -169f), frame: 1f / 60f,
            more: w =>
            {
                TrafficWorld.Player(w, new Vector3(212, 9.6f, -70), new Vector3(32, 14, 16));
                w.Copy(TrafficCars.Oncoming(5), new Vector3(830, 9.6f, -37)).Transform.LocalEulerAngles = new Vector3(0, 270, 0);
            });
        var oncoming = t.Find(LightFixture.Copy(TrafficCars.OncomingName(5)))!.Get<carroia>()!;
        // The halted car stays in the scene, short of its street's end at 90, so carroia keeps
        // finding it. The oncoming car starts at 830, drives into the 795 to 810 window and is
        // still there after 60 s.
        t.Host.RunSeconds(60);
        Assert.Equal(0f, t.Find(LightFixture.Copy(TrafficCars.CrossingCarName))!.Get<carroiavertical>()!.speed);
        Assert.True(oncoming.parar);
        Assert.InRange(oncoming.x, 795f, 810f);
    }

    [Fact]
    public void A_walker_who_is_touched_stops_swinging_their_limbs()
    {
        var t = With(TrafficWalkers.Up(), new Vector3(411.5f, 12, -110f), frame: 1f / 60f,
            more: w => TrafficWorld.Player(w, new Vector3(411.5f, 9.6f, -70), new Vector3(32, 14, 16)));
        var walker = t.Find(LightFixture.Copy(TrafficWalkers.UpName))!;
        var animator = walker.Get<Animator>()!;
        var leg = walker.Child("corpo/perna_dir")!.Transform;
        t.Host.RunSeconds(0.2);
        Assert.Equal(TrafficWalkers.WalkState, animator.CurrentStateName());
        Assert.NotEqual(0f, leg.LocalEulerAngles.X);

        Assert.True(t.Host.RunUntil(() => walker.Get<pessoa>()!.speed == 0f, 5));
        // Gives the animator a frame to take up the zero speed and switch to idle, which also puts
        // the leg back to 0.
        t.Step();
        Assert.Equal(TrafficWalkers.IdleState, animator.CurrentStateName());
        Assert.Equal(0f, leg.LocalEulerAngles.X);
    }

    [Theory]
    [InlineData("fase5", true)]
    [InlineData("fase6", true)]
    [InlineData("fase17", true)]
    [InlineData("fase19", true)]
    [InlineData("pedestre5", true)]
    [InlineData("fase7", false)]
    [InlineData("fase1", false)]
    [InlineData("pedestre1", false)]
    public void A_crossing_car_drives_with_headlights_in_the_evening_lessons(string scene, bool on)
    {
        // The lessons differ from those of the oncoming car: crossing cars are lit in fase19 but
        // not in fase7, and for oncoming cars it is the other way round.
        var t = With(TrafficCars.CrossingUp(3), new Vector3(212, 9.6f, -169f), scene);
        var car = t.Find(LightFixture.Copy(TrafficCars.CrossingCarName))!.Get<carroiavertical>()!;
        t.Step();
        Assert.Equal(on, car.farol1!.ActiveSelf);
        Assert.Equal(on, car.farol2!.ActiveSelf);
    }
}
