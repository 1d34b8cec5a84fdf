/*
 * Checks how KeyboardMapper turns key events into press, release and click on named elements,
 * without a world. RecordingTargets stands in for the screen: it answers which elements are
 * reachable and logs each call in order, and the tests compare that log. KeyDown picks an element
 * and KeyUp finishes with that same one, so a mapper must be kept for both halves of a tap. The
 * last test checks the binding tables themselves.
 */
using Raylib_cs;
using TrafficLessons.Desktop.Input;

namespace TrafficLessons.Desktop.Tests.Input;

/// <summary>Elements that are reachable by name, recording what the keyboard does to them.</summary>
internal sealed class RecordingTargets : IPointerTargets
{
    /// <summary>
    /// Open to change in mid-test, so that an element can appear or vanish between a key's down and
    /// its up.
    /// </summary>
    public HashSet<string> Reachable { get; } = new();
    public List<string> Events { get; } = new();

    public RecordingTargets(params string[] reachable) => Reachable.UnionWith(reachable);

    /// <summary>
    /// Only this answer depends on Reachable; the three calls below log whatever they are given, so
    /// a release of an element that has gone is still seen.
    /// </summary>
    public bool IsReachable(string element) => Reachable.Contains(element);
    public void Press(string element) => Events.Add("press " + element);
    public void Release(string element) => Events.Add("release " + element);
    public void Click(string element) => Events.Add("click " + element);
}

public class KeyboardMapperTests
{
    /// <summary>
    /// Each row is a key, the reachable elements separated by commas, and the expected log joined
    /// with bars. The order of the reachable names does not matter, since they go into a set:
    /// priority comes from the binding. With Space and "btandar,btdesviar" the log is "press
    /// btandar|release btandar", while with btdesviar alone that button is pressed, released and
    /// clicked.
    /// </summary>
    [Theory]
    // hold buttons: pressed while the key is down, released with it, never clicked
    [InlineData(KeyboardKey.Space, "btandar", "press btandar|release btandar")]
    [InlineData(KeyboardKey.Up, "btandar", "press btandar|release btandar")]
    [InlineData(KeyboardKey.Down, "btfreiar", "press btfreiar|release btfreiar")]
    [InlineData(KeyboardKey.B, "btfreiar", "press btfreiar|release btfreiar")]
    [InlineData(KeyboardKey.H, "btbuzina", "press btbuzina|release btbuzina")]
    [InlineData(KeyboardKey.Left, "btolharcima", "press btolharcima|release btolharcima")]
    [InlineData(KeyboardKey.Right, "btolharbaixo", "press btolharbaixo|release btolharbaixo")]
    // buttons: pressed on key down, released and clicked on key up
    [InlineData(KeyboardKey.W, "btcima", "press btcima|release btcima|click btcima")]
    [InlineData(KeyboardKey.S, "btbaixo", "press btbaixo|release btbaixo|click btbaixo")]
    [InlineData(KeyboardKey.Q, "btcima2", "press btcima2|release btcima2|click btcima2")]
    [InlineData(KeyboardKey.A, "btbaixo2", "press btbaixo2|release btbaixo2|click btbaixo2")]
    [InlineData(KeyboardKey.D, "btdesviar", "press btdesviar|release btdesviar|click btdesviar")]
    [InlineData(KeyboardKey.R, "btreset", "press btreset|release btreset|click btreset")]
    [InlineData(KeyboardKey.M, "btmenu", "press btmenu|release btmenu|click btmenu")]
    [InlineData(KeyboardKey.Enter, "btcomecar", "press btcomecar|release btcomecar|click btcomecar")]
    [InlineData(KeyboardKey.P, "btpausa", "press btpausa|release btpausa|click btpausa")]
    [InlineData(KeyboardKey.Escape, "btpausa,btmenu", "press btpausa|release btpausa|click btpausa")]
    [InlineData(KeyboardKey.P, "btcontinuar,btreset,btmenu", "press btcontinuar|release btcontinuar|click btcontinuar")]
    [InlineData(KeyboardKey.Escape, "btcontinuar", "press btcontinuar|release btcontinuar|click btcontinuar")]
    [InlineData(KeyboardKey.KpEnter, "btcomecar", "press btcomecar|release btcomecar|click btcomecar")]
    // a key whose first element is not on screen works the next one
    [InlineData(KeyboardKey.Enter, "btproxfase,btreset,btmenu", "press btproxfase|release btproxfase|click btproxfase")]
    [InlineData(KeyboardKey.Enter, "btreset,btmenu", "press btreset|release btreset|click btreset")]
    [InlineData(KeyboardKey.Enter, "btfecharanuncio,btcomecar", "press btfecharanuncio|release btfecharanuncio|click btfecharanuncio")]
    [InlineData(KeyboardKey.Space, "btdesviar", "press btdesviar|release btdesviar|click btdesviar")]
    [InlineData(KeyboardKey.Space, "btandar,btdesviar", "press btandar|release btandar")]
    [InlineData(KeyboardKey.Up, "btcima,btbaixo", "press btcima|release btcima|click btcima")]
    [InlineData(KeyboardKey.Up, "btcima2,btbaixo2", "press btcima2|release btcima2|click btcima2")]
    [InlineData(KeyboardKey.Down, "btbaixo2", "press btbaixo2|release btbaixo2|click btbaixo2")]
    [InlineData(KeyboardKey.Left, "btpassarela,btandar", "press btpassarela|release btpassarela|click btpassarela")]
    // nothing to work, or a key with no meaning
    [InlineData(KeyboardKey.Space, "", "")]
    [InlineData(KeyboardKey.H, "btandar", "")]
    [InlineData(KeyboardKey.Escape, "btmenu,btreset", "")]
    [InlineData(KeyboardKey.F11, "btandar", "")]
    public void A_key_tap_works_the_first_reachable_element_of_its_binding(KeyboardKey key, string reachable, string expected)
    {
        // RemoveEmptyEntries makes the "" rows mean that nothing is reachable, rather than one
        // element with an empty name.
        var targets = new RecordingTargets(reachable.Split(',', StringSplitOptions.RemoveEmptyEntries));
        var keys = new KeyboardMapper();
        keys.KeyDown(key, targets);
        keys.KeyUp(key, targets);
        // A key that did nothing leaves an empty log, which joins to "" and matches the rows that
        // expect nothing.
        Assert.Equal(expected, string.Join('|', targets.Events));
    }

    [Fact]
    public void A_held_key_presses_once_and_releases_once()
    {
        var targets = new RecordingTargets("btandar");
        var keys = new KeyboardMapper();
        keys.KeyDown(KeyboardKey.Space, targets);
        // A second down without an up between them, as a key repeat would give, must not press
        // again.
        keys.KeyDown(KeyboardKey.Space, targets);
        Assert.True(keys.IsKeyHolding(KeyboardKey.Space));
        keys.KeyUp(KeyboardKey.Space, targets);
        // The first up ended the hold, so a stray second one finds nothing to release.
        keys.KeyUp(KeyboardKey.Space, targets);
        Assert.Equal(new[] { "press btandar", "release btandar" }, targets.Events);
    }

    [Fact]
    public void Two_keys_on_one_element_release_it_when_the_last_lets_go()
    {
        var targets = new RecordingTargets("btandar");
        var keys = new KeyboardMapper();
        keys.KeyDown(KeyboardKey.Space, targets);
        keys.KeyDown(KeyboardKey.Up, targets);
        // Space and Up both hold btandar, so letting go of Space must not stop it while Up is
        // still down.
        keys.KeyUp(KeyboardKey.Space, targets);
        Assert.Equal(new[] { "press btandar" }, targets.Events);
        keys.KeyUp(KeyboardKey.Up, targets);
        Assert.Equal(new[] { "press btandar", "release btandar" }, targets.Events);
    }

    [Fact]
    public void Drive_and_horn_are_held_together()
    {
        var targets = new RecordingTargets("btandar", "btbuzina");
        var keys = new KeyboardMapper();
        keys.KeyDown(KeyboardKey.Up, targets);
        keys.KeyDown(KeyboardKey.H, targets);
        // The horn goes down last and comes up first; its release must leave btandar held until Up
        // is let go.
        keys.KeyUp(KeyboardKey.H, targets);
        keys.KeyUp(KeyboardKey.Up, targets);
        Assert.Equal(new[] { "press btandar", "press btbuzina", "release btbuzina", "release btandar" }, targets.Events);
    }

    [Fact]
    public void A_key_releases_the_element_it_pressed_even_when_another_became_reachable()
    {
        var targets = new RecordingTargets("btbaixo");
        var keys = new KeyboardMapper();
        keys.KeyDown(KeyboardKey.Down, targets);
        // The brake appears while Down is held. Choosing the element afresh on key up could
        // release btfreiar, which was never pressed, and leave btbaixo held.
        targets.Reachable.Add("btfreiar");
        keys.KeyUp(KeyboardKey.Down, targets);
        Assert.Equal(new[] { "press btbaixo", "release btbaixo", "click btbaixo" }, targets.Events);
    }

    [Fact]
    public void A_button_that_went_away_while_its_key_was_down_is_released_but_not_clicked()
    {
        var targets = new RecordingTargets("btcomecar");
        var keys = new KeyboardMapper();
        keys.KeyDown(KeyboardKey.Enter, targets);
        // With the button gone, the release is still sent so that nothing stays held, but the
        // click is withheld because it would act on something no longer on screen.
        targets.Reachable.Clear();
        keys.KeyUp(KeyboardKey.Enter, targets);
        Assert.Equal(new[] { "press btcomecar", "release btcomecar" }, targets.Events);
    }

    [Fact]
    public void After_a_scene_change_held_keys_release_nothing()
    {
        var targets = new RecordingTargets("btandar");
        var keys = new KeyboardMapper();
        keys.KeyDown(KeyboardKey.Space, targets);
        // Forget drops the held keys without sending a release, so the key up that follows has no
        // element to act on.
        keys.Forget();
        keys.KeyUp(KeyboardKey.Space, targets);
        Assert.Equal(new[] { "press btandar" }, targets.Events);
        // and the key works again on its next press
        keys.KeyDown(KeyboardKey.Space, targets);
        // One press from before Forget and one after it; a key still remembered as down would
        // leave the count at one.
        Assert.Equal(2, targets.Events.Count(e => e == "press btandar"));
    }

    [Fact]
    public void Every_key_is_bound_once_and_full_screen_is_not_a_button()
    {
        var keys = KeyBindings.All.Select(b => b.Key).ToList();
        // A key listed twice would make the distinct count smaller than the full one.
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.DoesNotContain(KeyBindings.FullScreen, keys);
        // Esc, which children press, pauses and resumes, leaves only a lesson not begun (from its start card) and
        // closes a panel as the pad's east button does: never a lesson under way, an end card or the game.
        Assert.Equal(new[] { "btcontinuar", "btpausa", "btmenucomeco" }.Concat(GamepadBindings.Back.Select(t => t.Element)),
            KeyBindings.For(KeyboardKey.Escape)!.Targets.Select(t => t.Element));
        // Escape's targets end with this list, so a button added to the pad's Back also becomes
        // reachable by Escape; these four must stay out of it.
        Assert.All(GamepadBindings.Back, t => Assert.DoesNotContain(t.Element, new[] { "btmenu", "btreset", "btproxfase", "btcomecar" }));
        // A binding without targets would be a key that can never do anything.
        Assert.All(KeyBindings.All, b => Assert.NotEmpty(b.Targets));
    }
}
