/*
 * Checks the pedestrian lights: red and green figures, one static clock and one static red flag
 * for each of three streets. Lights builds the scene, and Shown and RedFlag read back the lamp and
 * the flag after each stretch of frames. A clock shows red until it has passed 11, then green
 * until it wraps at 28. Each light of a street pushes the street's clock by half a unit a second,
 * so the timing depends on how many lights the street has. When a street turns red, the light with
 * the exact name sends three cars one frame later.
 */
using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content;
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Tests.Traffic;

[Collection(GameCollection.Name)]
public class SemaforopedTests
{
    private const float Frame = 1f / 64f;
    /// <summary>
    /// What one light adds to its street's clock in a frame: 1/128. It is a power of two, so sums
    /// stay exact and Equal can be used on the clocks.
    /// </summary>
    private const float ClockStep = Frame / 2;

    /// <summary>A scene with one pedestrian light for each name, sending marker cars.</summary>
    private static Action<World> Lights(params string[] names) => world =>
    {
        for (int i = 0; i < names.Length; i++)
            PedestrianLights.Build(world, names[i], new Vector3(160 + 280 * i, 1, -6), LightFixture.Markers());
    };

    private static semaforoped Light(TrafficWorld t, string name) => t.World.FindAll(name)[0].Get<semaforoped>()!;

    /// <summary>
    /// Reads the figures from the scene objects and not from the flag, so the two can be checked
    /// against each other. None means that neither is lit.
    /// </summary>
    private static TrafficLamp Shown(semaforoped light)
    {
        bool red = light.vermelho!.ActiveSelf, green = light.verde!.ActiveSelf;
        Assert.False(red && green, "both figures lit");
        return red ? TrafficLamp.Red : green ? TrafficLamp.Green : TrafficLamp.None;
    }

    private static bool RedFlag(int street) => street switch { 1 => semaforoped.vermelhob, 2 => semaforoped.vermelhob2, _ => semaforoped.vermelhob3 };

    [Theory]
    [InlineData(ClockStep, TrafficLamp.Red, true)]
    [InlineData(10f, TrafficLamp.Red, true)]
    [InlineData(10.5f, TrafficLamp.Red, true)]    // the hold between the windows keeps red
    [InlineData(11f, TrafficLamp.Red, true)]
    [InlineData(11f + ClockStep, TrafficLamp.Green, false)]
    [InlineData(20f, TrafficLamp.Green, false)]
    [InlineData(25f, TrafficLamp.Green, false)]   // above the green window nothing switches
    [InlineData(28f - ClockStep, TrafficLamp.Green, false)]
    public void Street_1_shows_the_phase_of_its_clock(float clock, TrafficLamp lamp, bool red)
    {
        var t = TrafficWorld.Open("pedestre1", Lights(semaforoped.Light1), Frame);
        var light = Light(t, semaforoped.Light1);
        // With one light, clock 28 takes 56 s, so a limit of 60 covers the whole cycle.
        Assert.True(t.Host.RunUntil(() => semaforoped.tempo >= clock, 60));
        Assert.Equal(clock, semaforoped.tempo);
        Assert.Equal(lamp, Shown(light));
        Assert.Equal(red, semaforoped.vermelhob);
    }

    [Fact]
    public void At_28_the_clock_wraps_without_switching_and_the_next_frame_is_red()
    {
        var t = TrafficWorld.Open("pedestre1", Lights(semaforoped.Light1), Frame);
        var light = Light(t, semaforoped.Light1);
        Assert.True(t.Host.RunUntil(() => semaforoped.tempo >= 28f - ClockStep, 60));
        // The clock would reach 28 here and becomes 0 instead, leaving lamp and flag as they were.
        // Red returns at the next frame, with the clock at 1/128.
        t.Step();
        Assert.Equal(0f, semaforoped.tempo);
        Assert.Equal(TrafficLamp.Green, Shown(light));
        Assert.False(semaforoped.vermelhob);
        t.Step();
        Assert.Equal(TrafficLamp.Red, Shown(light));
        Assert.True(semaforoped.vermelhob);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    public void One_light_of_a_street_shows_red_for_22_s_then_green_for_34_s(float frameTime)
    {
        var t = TrafficWorld.Open("pedestre1", Lights(semaforoped.Light1), frameTime);
        var light = Light(t, semaforoped.Light1);
        t.Step();
        Assert.Equal(TrafficLamp.Red, Shown(light));
        Assert.True(t.Host.RunUntil(() => Shown(light) == TrafficLamp.Green, 60));
        // Half a unit a second makes 11 units last 22 s and 28 units last 56 s. The second bound
        // has one frame more because the wrapping frame does not switch.
        Assert.InRange(t.World.Time.Time, 22.0, 22.0 + frameTime + 1e-3);
        Assert.True(t.Host.RunUntil(() => Shown(light) == TrafficLamp.Red, 60));
        Assert.InRange(t.World.Time.Time, 56.0, 56.0 + 2 * frameTime + 1e-3);
    }

    [Fact]
    public void The_streets_start_at_0_5_and_10_so_streets_1_and_2_show_red_and_street_3_turns_green_after_2_s()
    {
        var names = new[] { semaforoped.Light1, semaforoped.Light2, semaforoped.Light3 };
        var t = TrafficWorld.Open("pedestre1", Lights(names), Frame);
        t.Step();
        Assert.Equal(TrafficLamp.Red, Shown(Light(t, names[0])));
        Assert.Equal(TrafficLamp.Red, Shown(Light(t, names[1])));
        Assert.True(semaforoped.vermelhob2);
        Assert.True(t.Host.RunUntil(() => Shown(Light(t, names[2])) == TrafficLamp.Green, 10));
        // Each street has one light and so runs at half speed: (11 - 10) / 0.5 = 2 s for street 3,
        // and (11 - 5) / 0.5 = 12 s for street 2.
        Assert.InRange(t.World.Time.Time, 2.0, 2.05);
        Assert.True(t.Host.RunUntil(() => Shown(Light(t, names[1])) == TrafficLamp.Green, 30));
        Assert.InRange(t.World.Time.Time, 12.0, 12.05);
    }

    [Fact]
    public void Two_lights_of_one_street_run_its_clock_at_one_unit_a_second_but_only_the_one_named_exactly_sends_cars()
    {
        var t = TrafficWorld.Open("pedestre1", Lights(semaforoped.Light1, "semaforo1 (1)"), Frame);
        t.Step(64);
        // Two lights each add 1/128 for 64 frames, which makes exactly 1. One light alone would
        // have brought the clock to 0.5.
        Assert.Equal(1f, semaforoped.tempo);
        // Both switch their own lamps: red now, green after the clock passes 11.
        Assert.True(t.Host.RunUntil(() => semaforoped.tempo > 11f, 20));
        Assert.Equal(TrafficLamp.Green, Shown(Light(t, semaforoped.Light1)));
        Assert.Equal(TrafficLamp.Green, Shown(Light(t, "semaforo1 (1)")));
        Assert.Single(t.All(LightFixture.Copy(LightFixture.UpNear)));
    }

    /// <summary>
    /// Null positions mark cases that must send no cars: a scene that has none, and a name that
    /// drives street 2's flag without being its exact name.
    /// </summary>
    [Theory]
    [InlineData("pedestre1", semaforoped.Light1, 1, 212f, 180f, 213f)]
    [InlineData("pedestre1", semaforoped.Light2, 2, 490f, 460f, 490f)]
    [InlineData("pedestre1", semaforoped.Light3, 3, 760f, 738f, 760f)]
    [InlineData("fase7", semaforoped.Light2, 2, null, null, null)]
    [InlineData("pedestre1", "semaforo2b", 2, null, null, null)]
    public void A_street_that_turns_red_sends_three_cars_in_the_next_frame_once_per_red_phase(
        string scene, string name, int street, float? upFarX, float? downX, float? upNearX)
    {
        var t = TrafficWorld.Open(scene, Lights(name), Frame);
        // Street 3 starts at 10 with its flag down, so its first red comes only after the wrap,
        // (28 - 10) / 0.5 = 36 s in.
        Assert.True(t.Host.RunUntil(() => RedFlag(street), 60));
        t.Step();
        if (upFarX is null)
        {
            // Longer than the 56 s cycle, so a second red phase is covered too and not just the
            // first.
            t.Host.RunSeconds(60);
            Assert.Empty(t.All(LightFixture.Copy(LightFixture.UpFar)));
            Assert.Empty(t.All(LightFixture.Copy(LightFixture.Down)));
            Assert.Empty(t.All(LightFixture.Copy(LightFixture.UpNear)));
            return;
        }
        var upFar = Assert.Single(t.All(LightFixture.Copy(LightFixture.UpFar)));
        var down = Assert.Single(t.All(LightFixture.Copy(LightFixture.Down)));
        var upNear = Assert.Single(t.All(LightFixture.Copy(LightFixture.UpNear)));
        Assert.Equal(new Vector3(upFarX.Value, 9.6f, -169f), upFar.Transform.Position);
        Assert.Equal(new Vector3(downX!.Value, 9.6f, 60.4f), down.Transform.Position);
        Assert.Equal(new Vector3(upNearX!.Value, 9.6f, -117.4f), upNear.Transform.Position);
        Assert.Equal(0f, upFar.Transform.EulerAngles.Y);
        Assert.Equal(180f, down.Transform.EulerAngles.Y, 3);

        // The rest of this red phase sends nothing; the next one sends three more.
        Assert.True(t.Host.RunUntil(() => !RedFlag(street), 60));
        Assert.Single(t.All(LightFixture.Copy(LightFixture.UpFar)));
        Assert.True(t.Host.RunUntil(() => RedFlag(street), 60));
        t.Step();
        Assert.Equal(2, t.All(LightFixture.Copy(LightFixture.Down)).Count);
    }

    [Fact]
    public void A_red_flag_left_by_the_last_lesson_sends_the_street_cars_in_the_first_frame_of_the_next()
    {
        var lights = Lights(semaforoped.Light2);
        var t = TrafficWorld.Open("pedestre1", lights, Frame, ("pedestre2", lights));
        t.Host.RunSeconds(1);
        Assert.True(semaforoped.vermelhob2);
        t.World.LoadScene("pedestre2");
        t.Step();
        // The step above was the old scene's last frame. The cars it had sent are gone with it, so
        // the one found after the next step belongs to the new scene.
        Assert.Empty(t.All(LightFixture.Copy(LightFixture.UpNear)));
        t.Step();
        Assert.Single(t.All(LightFixture.Copy(LightFixture.UpNear)));
        // After 1 s the clock stands at 5 + 0.5. One step comes from the old scene's last frame
        // and one from the first frame of the new scene.
        Assert.Equal(5.5f + 2 * ClockStep, semaforoped.tempo2);   // the clock carries on across the load
    }
}
