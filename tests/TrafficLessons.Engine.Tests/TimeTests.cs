/*
 * Checks that waits in routines follow game time and that World.Step tames odd frame times. The
 * wait tests take a Probe from the world Fixture.Make builds and run WaitThenMark on it; whether
 * and when the list of marks grows tells how the wait ended.
 */
using System.Collections;
using TrafficLessons.Engine;

namespace TrafficLessons.Engine.Tests;

public class TimeTests
{
    private static IEnumerator WaitThenMark(float seconds, List<double> marks, World world)
    {
        yield return Probe.For(seconds);
        marks.Add(world.Time.Time);
    }

    [Fact]
    public void A_wait_resumes_in_the_first_frame_after_its_game_time_has_passed()
    {
        Probe? p = null;
        var (world, host) = Fixture.Make(("a", w => p = w.CreateObject("p").Add<Probe>()));
        var marks = new List<double>();
        host.Step();
        double startedAt = world.Time.Time;
        p!.Run(WaitThenMark(1f, marks, world));
        host.RunUntil(() => marks.Count > 0, 3);
        // Time advances in whole frames, so the wait may end up to one frame late; 1e-6 allows for
        // rounding.
        Assert.InRange(marks[0] - startedAt, 1.0, 1.0 + host.FrameTime + 1e-6);
    }

    [Fact]
    public void Waits_follow_the_time_scale()
    {
        Probe? p = null;
        var (world, host) = Fixture.Make(("a", w => p = w.CreateObject("p").Add<Probe>()));
        var marks = new List<double>();
        world.Time.TimeScale = 0.5f;
        p!.Run(WaitThenMark(1f, marks, world));
        // At half speed 1.5 s make 0.75 s of game time, too little; 0.6 s more make 1.05 s.
        host.RunSeconds(1.5);
        Assert.Empty(marks);
        host.RunSeconds(0.6);
        Assert.Single(marks);
        world.Time.TimeScale = 0;
        p.Run(WaitThenMark(0.1f, marks, world));
        host.RunSeconds(5);
        Assert.Single(marks);
    }

    [Fact]
    public void A_routine_ends_with_its_object()
    {
        Probe? p = null;
        var (world, host) = Fixture.Make(("a", w => p = w.CreateObject("p").Add<Probe>()));
        var marks = new List<double>();
        p!.Run(WaitThenMark(0.5f, marks, world));
        world.Remove(p.GameObject);
        host.RunSeconds(1);
        Assert.Empty(marks);
        // The routine must be dropped, not just kept from marking.
        Assert.Equal(0, world.Routines.Count);
    }

    /// <summary>
    /// Zero, negative and NaN become 0, and 30 is cut to the maximum.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(30f, GameTime.MaximumFrameTime)]
    [InlineData(0.02f, 0.02f)]
    public void Odd_frame_times_are_tamed(float given, float used)
    {
        var (world, _) = Fixture.Make(("a", w => { }));
        world.Step(given);
        Assert.Equal(used, world.Time.DeltaTime, 5);
    }
}
