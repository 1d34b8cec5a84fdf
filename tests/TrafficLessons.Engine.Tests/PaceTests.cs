/*
 * Measures game time against real time while a scene's pace and the time scale change. A host
 * steps the world by a fixed frame time, so the expected values are plain products of frame time,
 * time scale and pace. Unscaled time serves as the real clock, since neither factor touches it.
 */
using System.Collections;
using TrafficLessons.Engine;

namespace TrafficLessons.Engine.Tests;

/// <summary>
/// The pace: a scene's own slower (or quicker) running, on top of the time scale that the pause and the
/// replay set, and back to 1 with every new scene.
/// </summary>
public class PaceTests
{
    /// <summary>
    /// Marks unscaled time, so that a slower pace shows up as a longer wait instead of cancelling
    /// out.
    /// </summary>
    private static IEnumerator WaitThenMark(float seconds, List<double> marks, World world)
    {
        yield return Probe.For(seconds);
        marks.Add(world.Time.UnscaledTime);
    }

    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.75f, 1f, 0.75f)]
    [InlineData(0.75f, 0.5f, 0.375f)]
    [InlineData(0.75f, 0f, 0f)]     // paused: the world stands still whatever its pace
    [InlineData(0f, 1f, 1f)]        // not a pace: counts as 1
    [InlineData(-2f, 1f, 1f)]
    [InlineData(float.NaN, 1f, 1f)]
    [InlineData(float.PositiveInfinity, 1f, 1f)]
    public void Game_time_runs_at_the_frame_time_times_the_time_scale_and_the_pace(float pace, float timeScale, float perRealSecond)
    {
        var (world, host) = Fixture.Make(("a", _ => { }));
        world.Time.Pace = pace;
        world.Time.TimeScale = timeScale;
        host.Step();
        // The factors multiply: a pace of 0.75 at time scale 0.5 gives 0.375 of the frame time.
        Assert.Equal(host.FrameTime * perRealSecond, world.Time.DeltaTime, 6);
        Assert.Equal(host.FrameTime, world.Time.UnscaledDeltaTime, 6);
        // Paused follows the time scale alone; a pace of 0 counts as 1 and does not pause.
        Assert.Equal(timeScale == 0f, world.Time.Paused);
    }

    [Fact]
    public void A_wait_at_three_quarters_pace_lasts_four_thirds_as_long_and_pausing_keeps_the_pace()
    {
        Probe? p = null;
        var (world, host) = Fixture.Make(("a", w => p = w.CreateObject("p").Add<Probe>()));
        var marks = new List<double>();
        world.Time.Pace = 0.75f;
        host.Step();
        double started = world.Time.UnscaledTime;
        p!.Run(WaitThenMark(3f, marks, world));
        host.RunSeconds(1);
        world.Time.TimeScale = 0f;
        host.RunSeconds(2);
        world.Time.TimeScale = 1f;
        host.RunUntil(() => marks.Count > 0, 10);
        Assert.Single(marks);
        // Three game seconds at pace 0.75 take 3 / 0.75 = 4 real seconds, and the pause adds its
        // 2. The upper bound allows two frames, as a wait can end only on a step.
        Assert.InRange(marks[0] - started, 4 + 2, 4 + 2 + 2 * host.FrameTime);
        Assert.Equal(0.75f, world.Time.Pace);
    }

    [Fact]
    public void A_new_scene_starts_at_the_normal_pace_and_may_set_its_own_as_it_is_built()
    {
        var (world, host) = Fixture.Make(("a", _ => { }), ("slow", w => w.Time.Pace = 0.5f), ("b", _ => { }));
        world.Time.Pace = 0.75f;
        world.LoadScene("b");
        host.Step();
        Assert.Equal(1f, world.Time.Pace);
        world.LoadScene("slow");
        host.Step();
        host.Step();
        // Two steps come before this, so the delta belongs to a frame run wholly at the new
        // scene's pace.
        Assert.Equal(host.FrameTime * 0.5f, world.Time.DeltaTime, 6);
        world.ReloadScene();
        host.Step();
        // Reloading builds the scene again, so its own 0.5 is set anew over the normal pace.
        Assert.Equal(0.5f, world.Time.Pace);
    }
}
