/*
 * Shows what a time scale of zero stops and what it lets go on. Two FrameStepper objects differ in
 * whether they run while paused, and a car with a body is put onto a cone during the pause.
 * Buttons set the time scale, and the test compares positions, world time and contacts before,
 * during and after.
 */
using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Engine.Tests;

/// <summary>Moves a fixed step in every frame it runs, whatever the frame's time.</summary>
internal sealed class FrameStepper : Behaviour
{
    public bool RunsPaused;
    /// <summary>
    /// Read from a field so that two objects with the same behaviour can differ in one world.
    /// </summary>
    public override bool RunsWhilePaused => RunsPaused;
    public override void Update() => Transform.Position += new Vector3(0.5f, 0, 0);
}

public class PausedWorldTests
{
    [Fact]
    public void A_pause_from_a_button_holds_the_world_from_its_frame_and_what_runs_while_paused_goes_on()
    {
        FrameStepper? rule = null, panel = null;
        Probe? mover = null;
        var (world, host) = Fixture.Make(("a", w =>
        {
            var pause = w.CreateObject("btpausa");
            pause.Transform.Position = new Vector3(-300, 0, 0);
            pause.Add<UiImage>();
            pause.Add<UiButton>().AddClickHandler(() => w.Time.TimeScale = 0f);
            var resume = w.CreateObject("btcontinuar");
            resume.Transform.Position = new Vector3(300, 0, 0);
            resume.Add<UiImage>();
            resume.Add<UiButton>().AddClickHandler(() => w.Time.TimeScale = 1f);
            rule = w.CreateObject("rule").Add<FrameStepper>();
            panel = w.CreateObject("panel").Add<FrameStepper>(s => s.RunsPaused = true);
            var car = w.CreateObject("car");
            car.Add<BoxCollider>(c => c.Size = new Vector3(10, 10, 10));
            car.Add<Body>();
            mover = car.Add<Probe>();
            var cone = w.CreateObject("cone");
            cone.Transform.Position = new Vector3(100, 0, 0);
            cone.Add<BoxCollider>(c => c.Size = new Vector3(10, 10, 10));
        }));
        host.Run(3);
        // Taken after three running frames, these are the values that the pause must hold for the
        // rule and the clock, and that the panel must leave behind.
        var ruleAt = rule!.Transform.Position;
        var panelAt = panel!.Transform.Position;
        double time = world.Time.Time;

        Assert.True(host.ClickNow("btpausa"));
        // As a replay would show it: the car where the cone is, while the world stands still.
        mover!.Transform.Position = new Vector3(100, 0, 0);
        host.Run(10);
        Assert.Equal(ruleAt, rule.Transform.Position);
        Assert.Equal(time, world.Time.Time);
        Assert.True(world.Time.Paused);
        // Ten frames of 0.5 make exactly 5, so exceeding it takes one more update, which comes
        // from the frame run within ClickNow.
        Assert.True(panel.Transform.Position.X > panelAt.X + 5, "what runs while paused goes on in every frame");
        Assert.DoesNotContain("contact:cone", mover.Events);

        Assert.True(host.ClickNow("btcontinuar"));
        // The rule is still in place after the resuming click; it moves again from the next step.
        Assert.Equal(ruleAt, rule.Transform.Position);
        host.Step();
        Assert.Equal(ruleAt.X + 0.5f, rule.Transform.Position.X);
        Assert.True(world.Time.Time > time);
        // The overlap made during the pause is not lost: it is reported once the world runs again.
        Assert.Contains("contact:cone", mover.Events);
    }
}
