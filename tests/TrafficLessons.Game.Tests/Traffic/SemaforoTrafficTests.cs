/*
 * Checks when traffic lights send crossing cars and ambulances by running small fixture scenes
 * frame by frame in a headless host. LightFixture builds the lights with marker templates whose
 * copies never move, so a test can count copies to learn how many were sent and read a position to
 * learn where. The red flags and the clock tempo2 are static members of semaforo, so they outlive
 * a scene; the retry and next-lesson tests rely on that. A light changes in one frame and its cars
 * come in the next, so tests stop on the change, count, step once and count again.
 */
using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Tests.Traffic;

/// <summary>
/// The lights keep static state, so these tests must not run in parallel with others that use it;
/// xUnit runs the tests of one collection one after another.
/// </summary>
[Collection(GameCollection.Name)]
public class SemaforoTrafficTests
{
    /// <summary>
    /// A power of two, so frame times add up without rounding: 128 frames make exactly 2 s, which
    /// lets the clock test compare floats for equality.
    /// </summary>
    private const float Frame = 1f / 64f;

    /// <summary>
    /// Markers never drive away, so within one scene this is a running total of the cars sent, not
    /// the number still on the road.
    /// </summary>
    private static int Count(TrafficWorld t, string template) => t.All(LightFixture.Copy(template)).Count;

    /// <summary>
    /// Each row gives the light, the number that picks its static red flag, and the x of its far
    /// upward, downward and near upward cars.
    /// </summary>
    [Theory]
    [InlineData(semaforo.Light1, 1, 212f, 192.3f, 213f)]
    [InlineData(semaforo.Light2, 2, 490f, 455f, 490f)]
    [InlineData(semaforo.Light3, 3, 760f, 724f, 760f)]
    public void A_light_sends_its_three_crossing_cars_in_the_frame_after_it_turns_red_once_per_red_phase(
        string name, int number, float upFarX, float downX, float upNearX)
    {
        var t = TrafficWorld.Open("fase5", LightFixture.Lights(name), Frame);
        Assert.True(t.Host.RunUntil(() => LightFixture.RedFlag(number), 20));
        // RunUntil stops in the very frame the flag turns red, before any car has been copied.
        Assert.Equal(0, Count(t, LightFixture.UpFar));

        t.Step();
        var upFar = Assert.Single(t.All(LightFixture.Copy(LightFixture.UpFar)));
        var down = Assert.Single(t.All(LightFixture.Copy(LightFixture.Down)));
        var upNear = Assert.Single(t.All(LightFixture.Copy(LightFixture.UpNear)));
        Assert.Equal(new Vector3(upFarX, 9.6f, -169f), upFar.Transform.Position);
        Assert.Equal(new Vector3(downX, 9.6f, 60.4f), down.Transform.Position);
        Assert.Equal(new Vector3(upNearX, 9.6f, -117.4f), upNear.Transform.Position);
        Assert.Equal(0f, upFar.Transform.EulerAngles.Y);
        // Compared to three decimals because an angle read back from a rotation may not be exactly
        // 180.
        Assert.Equal(180f, down.Transform.EulerAngles.Y, 3);
        Assert.Equal(0f, upNear.Transform.EulerAngles.Y);

        // The rest of this red phase sends nothing more; the next red phase sends the next three.
        Assert.True(t.Host.RunUntil(() => !LightFixture.RedFlag(number), 20));
        Assert.Equal(1, Count(t, LightFixture.UpFar));
        Assert.True(t.Host.RunUntil(() => LightFixture.RedFlag(number), 20));
        Assert.Equal(1, Count(t, LightFixture.UpFar));
        t.Step();
        Assert.Equal(2, Count(t, LightFixture.UpFar));
        Assert.Equal(2, Count(t, LightFixture.Down));
        Assert.Equal(2, Count(t, LightFixture.UpNear));
    }

    [Fact]
    public void In_fase7_light_2_switches_as_usual_but_sends_no_cars()
    {
        var t = TrafficWorld.Open("fase7", LightFixture.Lights(semaforo.Light2), Frame);
        var light = t.Light(semaforo.Light2);
        var seen = new HashSet<TrafficLamp>();
        for (int frame = 0; frame < 40 * 64; frame++)
        {
            // Lamp and flag are compared in each of the 2560 frames (40 s), so a flag lagging its
            // lamp by one frame would fail.
            t.Step();
            seen.Add(light.Shown());
            Assert.Equal(light.Shown() == TrafficLamp.Red, semaforo.vermelhob2);
        }
        Assert.Equal(new[] { TrafficLamp.Red, TrafficLamp.Yellow, TrafficLamp.Green }.Order(), seen.Order());
        Assert.Equal(0, Count(t, LightFixture.UpFar) + Count(t, LightFixture.Down) + Count(t, LightFixture.UpNear));
    }

    [Fact]
    public void Two_lights_named_semaforo1_each_send_their_own_crossing_cars()
    {
        // Both lights share one name and so one static flag; a total of two per template shows
        // that one light's sending does not use up the other's.
        var t = TrafficWorld.Open("fase5", LightFixture.Lights(semaforo.Light1, semaforo.Light1), Frame);
        t.Host.RunSeconds(5);
        Assert.Equal(2, Count(t, LightFixture.UpFar));
        Assert.Equal(2, Count(t, LightFixture.Down));
        Assert.Equal(2, Count(t, LightFixture.UpNear));
    }

    [Fact]
    public void Retrying_while_light_1_was_red_sends_its_cars_in_the_first_frame_and_no_more_until_it_has_been_green()
    {
        var t = TrafficWorld.Open("fase5", LightFixture.Lights(semaforo.Light1), Frame);
        t.Host.RunSeconds(6);
        Assert.True(semaforo.vermelhob);

        t.World.ReloadScene();
        t.Step();                       // the old scene's last frame; the new one opens after it
        // The first scene's cars went with it, so the counts below are of the new scene alone.
        Assert.Equal(0, Count(t, LightFixture.UpFar));
        t.Step();
        var light = t.Light(semaforo.Light1);
        // The red flag is static and survives the reload, so it is still set although the new
        // light shows yellow.
        Assert.Equal(TrafficLamp.Yellow, light.Shown());
        Assert.True(semaforo.vermelhob);
        Assert.Equal(1, Count(t, LightFixture.UpFar));
        Assert.Equal(1, Count(t, LightFixture.Down));
        Assert.Equal(1, Count(t, LightFixture.UpNear));

        // One frame of the new scene has already run, so its opening lies one frame back.
        double opened = t.World.Time.Time - Frame;
        Assert.True(t.Host.RunUntil(() => !semaforo.vermelhob, 20));
        // The upper bound leaves room for three frames, 3/64 s being about 0.047 s.
        Assert.InRange(t.World.Time.Time - opened, 11.0, 11.05);
        // The latch set in the first frame held through the red phase at 4 s: only a green clears it.
        Assert.Equal(1, Count(t, LightFixture.UpFar));
        Assert.True(t.Host.RunUntil(() => semaforo.vermelhob, 20));
        t.Step();
        Assert.Equal(2, Count(t, LightFixture.UpFar));
    }

    [Fact]
    public void The_clock_of_light_2_carries_over_to_the_next_lesson_and_a_new_game_starts_it_at_5()
    {
        var lights = LightFixture.Lights(semaforo.Light2);
        var t = TrafficWorld.Open("fase5", lights, Frame, ("fase6", lights));
        t.Host.RunSeconds(2);
        Assert.Equal(7f, semaforo.tempo2);

        t.World.LoadScene("fase6");
        t.Step();
        Assert.Equal("fase6", t.World.ActiveScene.Name);
        // The old scene's last frame still advances the clock, and opening the next scene does not
        // reset it.
        Assert.Equal(7f + Frame, semaforo.tempo2);
        t.Step();
        Assert.Equal(7f + 2 * Frame, semaforo.tempo2);
        Assert.Equal(TrafficLamp.Red, t.Light(semaforo.Light2).Shown());

        // Only the static values matter here, so the new world is not kept; they are read before
        // it runs a frame.
        TrafficWorld.Open("fase5", lights, Frame);
        Assert.Equal(5f, semaforo.tempo2);
        Assert.False(semaforo.vermelhob2);
    }

    /// <summary>
    /// A null x marks a pairing of lesson and light that must send no ambulance.
    /// </summary>
    [Theory]
    [InlineData("fase19", semaforo.Light1, 212f)]
    [InlineData("fase20", semaforo.Light2, 488f)]
    [InlineData("fase19", semaforo.Light2, null)]
    [InlineData("fase19", semaforo.Light3, null)]
    [InlineData("fase20", semaforo.Light1, null)]
    [InlineData("fase20", semaforo.Light3, null)]
    [InlineData("fase5", semaforo.Light1, null)]
    [InlineData("fase5", semaforo.Light2, null)]
    public void The_ambulance_comes_the_frame_after_the_light_of_its_lesson_turns_green_once_per_green_phase(
        string scene, string light, float? x)
    {
        var t = TrafficWorld.Open(scene, LightFixture.Lights(light), Frame);
        var s = t.Light(light);
        var greenFrames = new List<long>();
        var ambulanceFrames = new List<long>();
        var previous = TrafficLamp.None;
        for (int frame = 0; frame < 40 * 64; frame++)
        {
            int before = Count(t, LightFixture.Ambulance);
            t.Step();
            // Only the change to green is recorded, so a long green phase counts once.
            if (s.Shown() == TrafficLamp.Green && previous != TrafficLamp.Green) greenFrames.Add(t.Host.Frames);
            if (Count(t, LightFixture.Ambulance) > before) ambulanceFrames.Add(t.Host.Frames);
            previous = s.Shown();
        }

        if (x is null)
        {
            Assert.Empty(ambulanceFrames);
            return;
        }
        Assert.Equal(2, greenFrames.Count);
        // Comparing whole lists proves both the one-frame delay and that no green phase sends a
        // second ambulance.
        Assert.Equal(greenFrames.Select(f => f + 1), ambulanceFrames);
        var first = t.All(LightFixture.Copy(LightFixture.Ambulance))[0];
        // on the near side of the crossing road, where the lesson starts its ambulance
        float startZ = TrafficLessons.Game.Lessons.LessonCatalogue.Find(scene)!.Traffic.AmbulanceStartZ;
        // The bounds are the z of the far and near upward crossing cars.
        Assert.InRange(startZ, -169f, -117.4f);
        Assert.Equal(new Vector3(x.Value, 9.6f, startZ), first.Transform.Position);
        Assert.Equal(0f, first.Transform.EulerAngles.Y);
    }
}
