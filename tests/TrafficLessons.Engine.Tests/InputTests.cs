/*
 * Follows pointer events from the host or a script to interface elements. Events are addressed by
 * element name and taken in by a later frame, so the tests step the host before looking at tints,
 * probe entries or click counts. Hit testing by position and the parsing of script text are
 * checked on their own.
 */
using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Engine.Tests;

public class InputTests
{
    [Fact]
    public void Press_release_and_click_reach_the_named_element_in_the_next_frame()
    {
        Probe? probe = null;
        int clicks = 0;
        var (world, host) = Fixture.Make(("a", w =>
        {
            var button = w.CreateObject("btandar");
            button.Add<UiImage>();
            button.Add<UiButton>().AddClickHandler(() => clicks++);
            probe = button.Add<Probe>();
        }));
        Assert.True(host.Press("btandar"));
        // The press was accepted but is still waiting; the probe hears of it in the frame stepped
        // next.
        Assert.DoesNotContain("pressed", probe!.Events);
        host.Step();
        Assert.Contains("pressed", probe.Events);
        var held = world.Find("btandar")!.Get<UiButton>()!;
        Assert.True(held.IsHeld);
        Assert.Equal(held.PressedTint, held.CurrentTint);
        host.Release("btandar");
        host.Step();
        Assert.Equal(held.NormalTint, held.CurrentTint);
        Assert.Contains("released", probe.Events);
        // A press followed by a release is not a click by itself. ClickNow is, and its handler has
        // run by the time the call returns.
        Assert.Equal(0, clicks);
        host.ClickNow("btandar");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Events_on_missing_inactive_or_locked_elements_are_refused()
    {
        int clicks = 0;
        var (world, host) = Fixture.Make(("a", w =>
        {
            w.CreateObject("off").Add<UiButton>();
            w.FindIncludingInactive("off")!.SetActive(false);
            var locked = w.CreateObject("locked").Add<UiButton>();
            locked.Interactable = false;
            locked.AddClickHandler(() => clicks++);
        }));
        // The three refusals differ in cause: no such name, an inactive object, and a button that
        // is not interactable.
        Assert.False(host.Click("nothing"));
        Assert.False(host.Click("off"));
        Assert.False(host.Click("locked"));
        // The frame is run so that a click wrongly queued despite the refusal would reach the
        // handler and be counted.
        host.Step();
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void The_top_most_element_under_a_point_is_hit()
    {
        var (world, _) = Fixture.Make(("a", w =>
        {
            w.CreateObject("fundo").Add<UiImage>(i => i.Size = new Vector2(1920, 1080));
            var b = w.CreateObject("btcomecar");
            b.Transform.LocalPosition = new Vector3(100, 50, 0);
            b.Add<UiButton>(x => x.Size = new Vector2(200, 100));
            var overlay = w.CreateObject("anuncio");
            overlay.Add<UiImage>(i => { i.Size = new Vector2(400, 400); i.Layer = 10; i.Transform.LocalPosition = new Vector3(-600, 0, 0); });
        }));
        // The button is centred on (100, 50) with size 200 × 100, so it spans x 0 to 200 and y 0
        // to 100. The point (150, 60) is inside; x = 300 is past it and falls through to the
        // backdrop.
        Assert.Equal("btcomecar", world.ElementAt(new Vector2(150, 60))!.Name);
        Assert.Equal("fundo", world.ElementAt(new Vector2(300, 60))!.Name);
        Assert.Equal("anuncio", world.ElementAt(new Vector2(-600, 0))!.Name);
        // The backdrop ends at x = 960, so nothing lies under x = 2000.
        Assert.Null(world.ElementAt(new Vector2(2000, 0)));
    }

    [Fact]
    public void A_script_feeds_due_events_and_records_those_that_miss()
    {
        int clicks = 0;
        var (world, host) = Fixture.Make(("a", w => w.CreateObject("btcomecar").Add<UiButton>().AddClickHandler(() => clicks++)));
        // The lines are out of time order on purpose of the check: the event due at 0.1 must be
        // fed although it follows one due at 0.5.
        var script = InputScript.Parse("# start\n0.5 click btcomecar\n0.1 press ghost  # nobody\n");
        // Forty frames of 0.02 seconds reach 0.8 seconds, past both events. Feeding comes before
        // the step so that a due event is taken in by that frame.
        for (int i = 0; i < 40; i++)
        {
            script.Feed(world);
            host.Step();
        }
        Assert.Equal(1, clicks);
        // A missed event is kept without its trailing comment and the spaces before it.
        Assert.Equal(new[] { "0.1 press ghost" }, script.Missed);
    }

    [Theory]
    [InlineData("abc click x", "line 1")]
    [InlineData("1.0 tap x", "tap")]
    [InlineData("\n\n2", "line 3")]
    [InlineData("-1 click x", "-1")]
    public void A_malformed_script_line_is_named(string text, string mention)
    {
        var e = Assert.Throws<FormatException>(() => InputScript.Parse(text));
        Assert.Contains(mention, e.Message);
    }
}
