using System.Numerics;
using Raylib_cs;
using TrafficLessons.Desktop.Input;
using TrafficLessons.Desktop.Tests.Input;
using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Tests.TrafficSides;

/// <summary>
/// The arrow keys and the pad's left and right work the button on that side of the screen: on the left
/// side of traffic the look and footbridge buttons have changed sides, so the two change with them;
/// every other key does what it does on the right side.
/// </summary>
public class SideKeysTests
{
    [Theory]
    // key, reachable, side, what happens
    [InlineData(KeyboardKey.Left, "btolharcima,btolharbaixo", TrafficSide.Right, "press btolharcima|release btolharcima")]
    [InlineData(KeyboardKey.Left, "btolharcima,btolharbaixo", TrafficSide.Left, "press btolharbaixo|release btolharbaixo")]
    [InlineData(KeyboardKey.Right, "btolharcima,btolharbaixo", TrafficSide.Right, "press btolharbaixo|release btolharbaixo")]
    [InlineData(KeyboardKey.Right, "btolharcima,btolharbaixo", TrafficSide.Left, "press btolharcima|release btolharcima")]
    [InlineData(KeyboardKey.Left, "btpassarela", TrafficSide.Right, "press btpassarela|release btpassarela|click btpassarela")]
    [InlineData(KeyboardKey.Left, "btpassarela", TrafficSide.Left, "")]
    [InlineData(KeyboardKey.Right, "btpassarela", TrafficSide.Left, "press btpassarela|release btpassarela|click btpassarela")]
    [InlineData(KeyboardKey.Up, "btcima,btbaixo", TrafficSide.Left, "press btcima|release btcima|click btcima")]
    [InlineData(KeyboardKey.W, "btcima", TrafficSide.Left, "press btcima|release btcima|click btcima")]
    [InlineData(KeyboardKey.Space, "btandar", TrafficSide.Left, "press btandar|release btandar")]
    public void An_arrow_key_works_the_button_on_its_side_of_the_screen(KeyboardKey key, string reachable, TrafficSide side, string expected)
    {
        // Only the names in the row can be reached. With btpassarela alone, Left on the left side
        // of traffic finds nothing to work, and joining no events gives the empty string.
        var targets = new RecordingTargets(reachable.Split(','));
        var keys = new KeyboardMapper();
        keys.KeyDown(key, targets, side);
        // The release is told no side, so the mapper must let go of the button its press took:
        // Left on the left side of traffic presses btolharbaixo and has to release that same one.
        keys.KeyUp(key, targets);
        Assert.Equal(expected, string.Join('|', targets.Events));
    }

    [Theory]
    [InlineData("btolharcima,btolharbaixo", PadButtons.Left, TrafficSide.Right, "btolharcima:pressed|released")]
    [InlineData("btolharcima,btolharbaixo", PadButtons.Left, TrafficSide.Left, "btolharbaixo:pressed|released")]
    [InlineData("btolharcima,btolharbaixo", PadButtons.Right, TrafficSide.Left, "btolharcima:pressed|released")]
    // the lane change goes to the right of the screen there
    [InlineData("btdesviar", PadButtons.Left, TrafficSide.Right, "btdesviar:pressed|released|clicked")]
    [InlineData("btdesviar", PadButtons.Right, TrafficSide.Left, "btdesviar:pressed|released|clicked")]
    [InlineData("btdesviar", PadButtons.Left, TrafficSide.Left, "")]
    [InlineData("btcima,btbaixo", PadButtons.Up, TrafficSide.Left, "btcima:pressed|released|clicked")]
    public void The_pads_left_and_right_work_the_button_on_their_side_of_the_screen(string names, PadButtons button, TrafficSide side, string expected)
    {
        var recorders = new Dictionary<string, PointerRecorder>();
        var controls = names.Split(',');
        // The callback fills the recorders while the world is built, so the dictionary has to
        // exist before this call. Buttons are laid out in list order whatever the side, the first
        // at x -800 and the second at -600.
        var world = FixtureWorld.Create(w =>
        {
            for (int i = 0; i < controls.Length; i++)
                recorders[controls[i]] = w.RecordedButton(controls[i], new Vector2(-800 + i * 200, -300), new Vector2(150, 150));
        });
        // The mapper gets only the world and the buttons held, so the side has to be on the world
        // before the first update.
        world.TrafficSide = side;
        var pad = new GamepadMapper(world);
        pad.Update(button);
        world.Step(1f / 60);
        // An update with nothing held ends the push; without it the released and clicked events
        // would not come.
        pad.Update(PadButtons.None);
        world.Step(1f / 60);
        // Buttons with no events are left out, so a row names just the ones that were worked. A
        // second button worked by mistake would add its own part after a space and fail the
        // comparison.
        Assert.Equal(expected, string.Join(" ", recorders.Where(b => b.Value.Events.Count > 0).Select(b => b.Key + ":" + string.Join('|', b.Value.Events))));
    }
}
