/*
 * Checks the lamp cycle of semaforo lights 1 to 3 against their clocks. Each test builds lights
 * through LightFixture, steps the world, and compares the lit lamp with the clock and the static
 * red flag. Yellow runs until the clock has passed 4, red until it has passed 11, and green until
 * it wraps at 18. Light 1 keeps its clock in the instance, while the clock of light 2 and the red
 * flags are static and shared by the lights that use them.
 */
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Tests.Traffic;

/// <summary>
/// The flags and tempo2 are static. Tests of one xUnit collection do not run in parallel, so the
/// classes that share this name cannot change them under each other.
/// </summary>
[Collection(GameCollection.Name)]
public class SemaforoCycleTests
{
    /// <summary>
    /// A power of two, so adding it up in floating point gives no rounding error at these sizes and
    /// the clocks can be compared with Equal.
    /// </summary>
    private const float Frame = 1f / 64f;

    [Theory]
    [InlineData(Frame, TrafficLamp.Yellow, false)]
    [InlineData(3f, TrafficLamp.Yellow, false)]
    [InlineData(3.5f, TrafficLamp.Yellow, false)]
    [InlineData(4f, TrafficLamp.Yellow, false)]
    [InlineData(4f + Frame, TrafficLamp.Red, true)]
    [InlineData(10f, TrafficLamp.Red, true)]
    [InlineData(10.5f, TrafficLamp.Red, true)]
    [InlineData(11f, TrafficLamp.Red, true)]
    [InlineData(11f + Frame, TrafficLamp.Green, false)]
    [InlineData(17f, TrafficLamp.Green, false)]
    [InlineData(17.5f, TrafficLamp.Green, false)]
    [InlineData(18f - Frame, TrafficLamp.Green, false)]
    public void Light_1_shows_the_phase_of_its_clock(float clock, TrafficLamp lamp, bool red)
    {
        var t = TrafficWorld.Open("fase5", LightFixture.Lights(semaforo.Light1), Frame);
        var light = t.Light(semaforo.Light1);
        // The clock starts at 0 and runs one unit a second, so the limit of 20 is enough for each
        // case below 18.
        Assert.True(t.Host.RunUntil(() => light.tempo >= clock, 20));
        Assert.Equal(clock, light.tempo);
        Assert.Equal(lamp, light.Shown());
        Assert.Equal(red, semaforo.vermelhob);
    }

    [Fact]
    public void At_18_the_clock_wraps_without_switching_and_the_next_frame_is_yellow()
    {
        var t = TrafficWorld.Open("fase5", LightFixture.Lights(semaforo.Light1), Frame);
        var light = t.Light(semaforo.Light1);
        Assert.True(t.Host.RunUntil(() => light.tempo >= 18f - Frame, 20));
        // The clock goes from 18 - 1/64 to 18 and is set to 0 in this frame, with the lamp left
        // green. Yellow needs the next frame, when the clock is 1/64.
        t.Step();
        Assert.Equal(0f, light.tempo);
        Assert.Equal(TrafficLamp.Green, light.Shown());
        t.Step();
        Assert.Equal(TrafficLamp.Yellow, light.Shown());
        Assert.False(semaforo.vermelhob);
    }

    [Theory]
    [InlineData(1f / 20f)]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void Light_1_turns_red_at_4_s_and_green_at_11_s_at_any_frame_rate(float frameTime)
    {
        var t = TrafficWorld.Open("fase5", LightFixture.Lights(semaforo.Light1), frameTime);
        var light = t.Light(semaforo.Light1);
        t.Step();
        Assert.Equal(TrafficLamp.Yellow, light.Shown());

        Assert.True(t.Host.RunUntil(() => light.Shown() == TrafficLamp.Red, 20));
        Assert.InRange(t.World.Time.Time, 4.0, 4.0 + frameTime + 1e-3);
        Assert.True(t.Host.RunUntil(() => light.Shown() == TrafficLamp.Green, 20));
        Assert.InRange(t.World.Time.Time, 11.0, 11.0 + frameTime + 1e-3);
        Assert.True(t.Host.RunUntil(() => light.Shown() == TrafficLamp.Yellow, 20));
        // Two frames are allowed, one to reach 18 and one more because the wrapping frame does not
        // switch. At 20 frames per second that is up to 0.1 s.
        Assert.InRange(t.World.Time.Time, 18.0, 18.0 + 2 * frameTime + 1e-3);
    }

    [Fact]
    public void Each_light_starts_at_its_own_point_of_the_cycle()
    {
        var t = TrafficWorld.Open("fase5", LightFixture.Lights(semaforo.Light1, semaforo.Light2, semaforo.Light3), Frame);
        var (l1, l2, l3) = (t.Light(semaforo.Light1), t.Light(semaforo.Light2), t.Light(semaforo.Light3));
        t.Step();
        Assert.Equal(TrafficLamp.Yellow, l1.Shown());
        Assert.Equal(TrafficLamp.Red, l2.Shown());      // clock 5 in the first lesson of a run
        Assert.True(semaforo.vermelhob2);
        Assert.Equal(TrafficLamp.Red, l3.Shown());      // clock 10: the scene's lamp holds for a second
        Assert.False(semaforo.vermelhob3);

        // TryAdd keeps the first time a lamp was seen and ignores later ones, so each entry is the
        // start of a phase. Starting clocks of 5 and 10 give the times below: light 2 is green
        // after 11 - 5 = 6 s and yellow after 18 - 5 = 13 s, light 3 is green after 1 s and yellow
        // after 8 s.
        var firstTime = new Dictionary<(int, TrafficLamp), double>();
        for (int frame = 0; frame < 20 * 64; frame++)
        {
            t.Step();
            foreach (var (n, light) in new[] { (1, l1), (2, l2), (3, l3) })
                firstTime.TryAdd((n, light.Shown()), t.World.Time.Time);
        }
        Assert.InRange(firstTime[(2, TrafficLamp.Green)], 6.0, 6.05);
        Assert.InRange(firstTime[(3, TrafficLamp.Green)], 1.0, 1.05);
        Assert.InRange(firstTime[(3, TrafficLamp.Yellow)], 8.0, 8.05);
        Assert.InRange(t.World.Time.Time, 20, 20.1);
        Assert.InRange(firstTime[(2, TrafficLamp.Yellow)], 13.0, 13.05);
    }

    [Fact]
    public void Each_red_flag_is_true_exactly_while_its_red_lamp_is_lit()
    {
        var t = TrafficWorld.Open("fase5", LightFixture.Lights(semaforo.Light1, semaforo.Light2, semaforo.Light3), 1f / 60f);
        var lights = new[] { t.Light(semaforo.Light1), t.Light(semaforo.Light2), t.Light(semaforo.Light3) };
        // During that first second light 3 shows red with its flag still false, so the comparison
        // below would fail if it began at once.
        t.Host.RunSeconds(1.1); // light 3 shows the scene's lamp until its clock passes 11
        var seenRed = new bool[3];
        for (int frame = 0; frame < 60 * 60; frame++)
        {
            t.Step();
            for (int i = 0; i < 3; i++)
            {
                bool lit = lights[i].Shown() == TrafficLamp.Red;
                Assert.Equal(lit, LightFixture.RedFlag(i + 1));
                seenRed[i] |= lit;
            }
        }
        // Guards against an empty pass: flag and lamp would also agree if a light had never been
        // red.
        Assert.All(seenRed, Assert.True);
    }

    [Theory]
    [InlineData(6f, TrafficLamp.Red)]     // red: about one more second of red
    [InlineData(1f, TrafficLamp.Yellow)]  // yellow: the yellow lamp stays for about a second
    [InlineData(14f, TrafficLamp.Green)]  // green: stays green
    public void Setting_the_clock_of_light_2_to_10_holds_the_lamp_for_a_second_then_shows_green(float clockBefore, TrafficLamp held)
    {
        var t = TrafficWorld.Open("fase7", LightFixture.Lights(semaforo.Light2), Frame);
        var light = t.Light(semaforo.Light2);
        // Light 2 starts at 5, so the case of clock 1 comes only after a wrap, about 14 s in. The
        // upper bound keeps the wait from ending at once at clock 5, which is already past 1.
        Assert.True(t.Host.RunUntil(() => semaforo.tempo2 >= clockBefore && semaforo.tempo2 < clockBefore + 1, 40));
        Assert.Equal(held, light.Shown());

        semaforo.tempo2 = 10f;
        int heldFrames = 0;
        while (semaforo.tempo2 <= 11f)
        {
            t.Step();
            // The frame that takes the clock past 11 has already switched to green, so it must
            // leave the loop before the held lamp is checked.
            if (semaforo.tempo2 > 11f) break;
            Assert.Equal(held, light.Shown());
            Assert.Equal(held == TrafficLamp.Red, semaforo.vermelhob2);
            heldFrames++;
        }
        Assert.Equal(64, heldFrames); // clocks 10 + 1/64 up to 11: one second
        Assert.Equal(TrafficLamp.Green, light.Shown());
        Assert.False(semaforo.vermelhob2);
    }

    [Fact]
    public void Two_lights_named_semaforo2_run_their_shared_clock_twice_as_fast()
    {
        var t = TrafficWorld.Open("fase5", LightFixture.Lights(semaforo.Light2, semaforo.Light2), Frame);
        t.Step(64);
        // Both lights add 1/64 to the same static clock in each frame: 5 + 64 × 2/64 = 7.
        Assert.Equal(7f, semaforo.tempo2);
    }

    [Fact]
    public void Two_lights_named_semaforo1_keep_their_own_clocks()
    {
        var t = TrafficWorld.Open("fase5", LightFixture.Lights(semaforo.Light1, semaforo.Light1), Frame);
        t.Step(64);
        var both = t.World.FindAll(semaforo.Light1).Select(o => o.Get<semaforo>()!.tempo);
        Assert.All(both, c => Assert.Equal(1f, c));
    }

    [Theory]
    [InlineData("semaforo1 (1)")]
    [InlineData("Semaforo1")]
    [InlineData("semaforo4")]
    [InlineData("semaforo")]
    public void A_light_with_any_other_name_never_switches_flags_or_sends_cars(string name)
    {
        var t = TrafficWorld.Open("fase5", LightFixture.Lights(name), Frame);
        var light = t.Light(name);
        // Read before the first step, so it is the lamp the builder left lit. The 40 s that follow
        // cover more than two full cycles of 18 s.
        var before = light.Shown();
        for (int frame = 0; frame < 40 * 64; frame++)
        {
            t.Step();
            Assert.Equal(before, light.Shown());
            Assert.False(semaforo.vermelhob || semaforo.vermelhob2 || semaforo.vermelhob3);
        }
        // The three clocks still hold their starting values, which shows that no clock ran under
        // such a name.
        Assert.Equal(0f, light.tempo);
        Assert.Equal(10f, light.tempo3);
        Assert.Equal(5f, semaforo.tempo2);
        Assert.Empty(t.All(LightFixture.Copy(LightFixture.UpNear)));
    }
}
