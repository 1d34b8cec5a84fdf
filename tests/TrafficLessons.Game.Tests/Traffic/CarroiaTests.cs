/*
 * Checks the oncoming car's behaviour, carroia, in scenes opened through TrafficWorld. OncomingAt
 * places one such car, with a marker named as a crossing car when asked; the tests step the world
 * and read position, parar and headlights through Car. The car drives towards lower x, holds in
 * three x windows while a crossing car exists, and is removed at -80. The default frame and speed
 * give steps of exactly one unit, so positions can be compared without tolerance.
 */
using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Tests.Traffic;

[Collection(GameCollection.Name)]
public class CarroiaTests
{
    // A quarter-second frame and a speed of -4 move an oncoming car exactly one unit a frame.
    private const float Frame = 0.25f;
    private const float Slow = -4f;
    private static readonly Template CrossingMarker = TrafficWorld.Marker(TrafficCars.CrossingCarName);

    private static TrafficWorld OncomingAt(float x, bool crossingCar, string scene = "fase5", float speed = Slow, float frame = Frame) =>
        TrafficWorld.Open(scene, world =>
        {
            world.Copy(TrafficCars.Oncoming(3, speed), new Vector3(x, 9.6f, -37f)).Transform.LocalEulerAngles = new Vector3(0, 270, 0);
            if (crossingCar) world.Copy(CrossingMarker, new Vector3(212f, 9.6f, 40f));
        }, frame);

    /// <summary>
    /// Fails once the car has been removed, so tests that expect removal look it up with Find
    /// instead.
    /// </summary>
    private static carroia Car(TrafficWorld t) => t.Find(LightFixture.Copy(TrafficCars.OncomingName(3)))!.Get<carroia>()!;

    [Theory]
    [InlineData(810f, true)]
    [InlineData(795f, true)]
    [InlineData(800f, true)]
    [InlineData(810.5f, false)]
    [InlineData(794.5f, false)]
    [InlineData(550f, true)]
    [InlineData(535f, true)]
    [InlineData(550.5f, false)]
    [InlineData(534.5f, false)]
    [InlineData(260f, true)]
    [InlineData(245f, true)]
    [InlineData(260.5f, false)]
    [InlineData(244.5f, false)]
    public void With_a_crossing_car_about_an_oncoming_car_holds_only_inside_a_window(float x, bool holds)
    {
        // Starts one unit before x, so the first step lands on x exactly and sets parar there, and
        // the second shows whether the car stays: 811 goes to 810 and holds, while 811.5 goes to
        // 810.5 and on to 809.5. Both edges of a window, such as 795 and 810, belong to it.
        var t = OncomingAt(x + 1, crossingCar: true);
        t.Step();
        var car = Car(t);
        Assert.Equal(x, car.x);
        Assert.Equal(holds, car.parar);
        t.Step();
        Assert.Equal(holds ? x : x - 1, car.Transform.Position.X);
    }

    [Fact]
    public void Without_a_crossing_car_it_drives_through_every_window()
    {
        var t = OncomingAt(820f, crossingCar: false, speed: -40f, frame: 1f / 60f);
        float last = Car(t).Transform.Position.X;
        // From 820 to the removal at -80 is 900 units, 22.5 s at 40 a second, so 24 s of frames is
        // enough.
        for (int frame = 0; frame < 60 * 24; frame++)
        {
            t.Step();
            var found = t.Find(LightFixture.Copy(TrafficCars.OncomingName(3)));
            if (found is null) break;
            float x = found.Transform.Position.X;
            Assert.True(x < last, $"stood still at {x}");
            last = x;
        }
        Assert.Null(t.Find(LightFixture.Copy(TrafficCars.OncomingName(3))));
    }

    [Fact]
    public void It_holds_while_a_crossing_car_exists_anywhere_and_drives_on_once_none_is_left()
    {
        var t = TrafficWorld.Open("fase5", world =>
        {
            world.Copy(TrafficCars.Oncoming(3, Slow), new Vector3(801f, 9.6f, -37f));
            // At the first crossing, far from the car, one unit a frame from the end of its street.
            world.Copy(TrafficCars.CrossingUp(1, 4f), new Vector3(212f, 9.6f, 80f));
        }, Frame);
        var car = Car(t);
        int removedAtFrame = -1;
        for (int frame = 1; frame <= 20; frame++)
        {
            t.Step();
            // Looks for the removal before checking the position, so the frame in which the
            // crossing car goes is no longer required to hold. That car covers 80 to 90, the end
            // of its street, in ten frames.
            if (removedAtFrame < 0 && t.Find(LightFixture.Copy(TrafficCars.CrossingCarName)) is null) removedAtFrame = frame;
            if (removedAtFrame < 0) Assert.Equal(800f, car.Transform.Position.X);
        }
        Assert.Equal(10, removedAtFrame);
        Assert.False(car.parar);
        Assert.True(car.Transform.Position.X < 800f);
        // It moves again no later than the second frame after the crossing car went.
        Assert.InRange(car.Transform.Position.X, 800f - (20 - removedAtFrame), 800f - (20 - removedAtFrame - 2));
    }

    [Fact]
    public void A_crossing_car_that_comes_after_the_car_left_the_window_does_not_stop_it()
    {
        var t = OncomingAt(812f, crossingCar: false);
        var car = Car(t);
        // At one unit a frame from 812, the first position below 795 is 794. The 200 frames below
        // end at 594, still short of the next window at 550, so no window can hold the car on the
        // way.
        Assert.True(t.Host.RunUntil(() => car.Transform.Position.X < 795f, 10));
        t.World.Copy(CrossingMarker, new Vector3(212f, 9.6f, 40f));
        float before = car.Transform.Position.X;
        t.Step(200);
        Assert.Equal(before - 200, car.Transform.Position.X);
        Assert.False(car.parar);
    }

    [Theory]
    [InlineData(-80f, true)]
    [InlineData(-80.5f, true)]
    [InlineData(-79.5f, false)]
    public void It_goes_once_x_reaches_minus_80(float x, bool removed)
    {
        var t = OncomingAt(x + 1, crossingCar: false);
        t.Step();
        Assert.Equal(removed, t.Find(LightFixture.Copy(TrafficCars.OncomingName(3))) is null);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void It_covers_its_speed_each_second_at_any_frame_rate(float frameTime)
    {
        var t = OncomingAt(1300f, crossingCar: false, speed: -TrafficCars.OncomingSpeed, frame: frameTime);
        t.Host.RunSeconds(2);
        double travelled = 1300 - Car(t).Transform.Position.X;
        // Compares with the world's own clock, because whole frames need not add up to exactly 2
        // s; the two may differ only by what rounding to one decimal hides.
        Assert.Equal(TrafficCars.OncomingSpeed * t.World.Time.Time, travelled, 1);
    }

    [Theory]
    [InlineData("fase5", true)]
    [InlineData("fase6", true)]
    [InlineData("fase7", true)]
    [InlineData("fase10", true)]
    [InlineData("fase11", true)]
    [InlineData("fase12", true)]
    [InlineData("fase17", true)]
    [InlineData("fase1", false)]
    [InlineData("fase8", false)]
    [InlineData("fase19", false)]
    public void Its_headlights_come_on_in_the_evening_lessons(string scene, bool on)
    {
        var t = OncomingAt(1300f, crossingCar: false, scene: scene);
        var car = Car(t);
        // Headlights start off in every lesson, so where they burn afterwards, the first frame lit
        // them.
        Assert.False(car.farol1!.ActiveSelf);
        t.Step();
        Assert.Equal(on, car.farol1.ActiveSelf);
        Assert.Equal(on, car.farol2!.ActiveSelf);
    }
}
