/*
 * Checks when scenes change and when behaviours get their first hooks. A load is a request that
 * stays pending while the current frame runs, and is applied at its end or, if the caller holds it
 * back, by ApplyPendingLoad. Created runs as soon as an object is active, while Start waits for a
 * frame and comes before the first Update.
 */
using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Engine.Tests;

public class SceneFlowTests
{
    [Fact]
    public void A_load_takes_effect_after_the_frame_that_asked_for_it()
    {
        var seen = new List<string>();
        var (world, host) = Fixture.Make(
            ("a", w => w.CreateObject("asker").Add<Probe>(p => p.OnUpdate = self =>
            {
                self.Load("b");
                // Recorded right after the request, within the same update, to show that the old
                // scene and its objects are still there for the rest of the frame.
                seen.Add(w.ActiveScene.Name);
                seen.Add(w.Find("asker") is null ? "gone" : "still here");
            })),
            ("b", w => w.CreateObject("other")));
        host.Step();
        Assert.Equal(new[] { "a", "still here" }, seen);
        Assert.Equal("b", world.ActiveScene.Name);
        Assert.Null(world.Find("asker"));
        Assert.NotNull(world.Find("other"));
    }

    [Fact]
    public void Loading_a_scene_that_does_not_exist_logs_and_stays()
    {
        var (world, host) = Fixture.Make(("a", w => w.CreateObject("x")));
        world.LoadScene("nowhere");
        host.Step();
        Assert.Equal("a", world.ActiveScene.Name);
        // An unknown name does not throw; the request ends as a log line that mentions it.
        Assert.Contains(world.Log.Lines, l => l.Contains("nowhere"));
    }

    [Fact]
    public void Reload_builds_the_scene_again_from_scratch()
    {
        int builds = 0;
        var (world, host) = Fixture.Make(("a", w => { builds++; w.CreateObject("thing"); }));
        var first = world.Find("thing");
        world.ReloadScene();
        host.Step();
        // Make built the scene once and the reload builds it a second time. The single match below
        // rules out a leftover from the first build.
        Assert.Equal(2, builds);
        Assert.NotSame(first, world.Find("thing"));
        Assert.Single(world.FindAll("thing"));
    }

    [Fact]
    public void Objects_kept_across_loads_survive_and_the_rest_go()
    {
        var (world, host) = Fixture.Make(
            ("a", w =>
            {
                var keep = w.CreateObject("music");
                w.CreateObject("child", keep);
                w.KeepAcrossLoads(keep);
                // Added after the call that keeps its parent, so keeping must cover children the
                // object gains later, not just those it had.
                w.CreateObject("late child", keep);
                w.CreateObject("scenery");
            }),
            ("b", w => { }));
        world.LoadScene("b");
        host.Step();
        Assert.NotNull(world.Find("music"));
        Assert.NotNull(world.Find("child"));
        Assert.NotNull(world.Find("late child"));
        Assert.Null(world.Find("scenery"));
    }

    [Fact]
    public void Created_runs_at_build_and_start_before_the_first_update()
    {
        Probe? probe = null;
        var (_, host) = Fixture.Make(("a", w => probe = w.CreateObject("p").Add<Probe>()));
        // No frame has run yet, so Created comes from building the scene.
        Assert.Equal(new[] { "created" }, probe!.Events);
        host.Run(2);
        Assert.Equal(new[] { "created", "start", "update", "update" }, probe.Events);
    }

    [Fact]
    public void Created_of_an_inactive_object_waits_until_it_is_first_active()
    {
        Probe? probe = null;
        GameObject? panel = null;
        var (_, host) = Fixture.Make(("a", w =>
        {
            panel = w.CreateObject("panel");
            // The panel is switched off before the probe is added; otherwise Created would run
            // while the scene is built.
            panel.SetActive(false);
            probe = panel.Add<Probe>();
        }));
        host.Run(3);
        Assert.Empty(probe!.Events);
        panel!.SetActive(true);
        // Created runs within SetActive itself, before any further step, and Start follows in the
        // next frame.
        Assert.Equal(new[] { "created" }, probe.Events);
        host.Step();
        Assert.Equal(new[] { "created", "start", "update" }, probe.Events);
    }
}

public class DeferredLoadTests
{
    [Fact]
    public void A_front_end_can_draw_the_asking_frame_before_the_new_scene_replaces_it()
    {
        var (world, _) = Fixture.Make(("a", w => w.CreateObject("loading")), ("b", w => { }));
        world.LoadScene("b");
        // With applyLoad off the step leaves the request pending, and the old scene stays whole
        // for drawing until the caller applies the load.
        world.Step(0.02f, applyLoad: false);
        Assert.Equal("a", world.ActiveScene.Name);
        Assert.NotNull(world.Find("loading"));
        world.ApplyPendingLoad();
        Assert.Equal("b", world.ActiveScene.Name);
    }
}
