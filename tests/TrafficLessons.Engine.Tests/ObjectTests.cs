/*
 * Covers the life, lookup and placement of game objects, and the seeded random numbers. Removal
 * and lookup are tested against the frame: a removed object is hidden from Find at once but leaves
 * the object list when the frame ends. The transform tests set local or world values under turned
 * or scaled parents and read the other kind back.
 */
using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Engine.Tests;

public class ObjectTests
{
    [Fact]
    public void A_removed_object_is_not_found_at_once_and_goes_at_the_end_of_the_frame()
    {
        GameObject? target = null;
        Probe? watcher = null;
        var (world, host) = Fixture.Make(("a", w =>
        {
            target = w.CreateObject("comeco");
            w.CreateObject("kid", target);
            watcher = w.CreateObject("watcher").Add<Probe>();
        }));
        world.Remove(target!);
        Assert.Null(world.Find("comeco"));
        // Removing the parent hides its child from lookup as well, though the child was not named
        // in the call.
        Assert.Null(world.Find("kid"));
        // The list still holds the object until a frame has run, so code walking world.Objects can
        // meet objects that Find no longer returns.
        Assert.Contains(target!, world.Objects);
        host.Step();
        Assert.DoesNotContain(target!, world.Objects);
        Assert.Equal("update", watcher!.Events[^1]);
    }

    [Fact]
    public void Find_skips_inactive_objects_and_those_under_an_inactive_parent()
    {
        var (world, _) = Fixture.Make(("a", w =>
        {
            w.CreateObject("twin").SetActive(false);
            var parent = w.CreateObject("parent");
            w.CreateObject("under", parent);
            parent.SetActive(false);
        }));
        Assert.Null(world.Find("twin"));
        Assert.Null(world.Find("under"));
        // An inactive object of the same name comes earlier in the world, and the search must go
        // past it to this one.
        var second = world.CreateObject("twin");
        Assert.Same(second, world.Find("twin"));
        // The child was never switched off itself, so switching its parent on is enough to make it
        // findable.
        world.FindIncludingInactive("parent")!.SetActive(true);
        Assert.NotNull(world.Find("under"));
    }

    [Fact]
    public void A_copy_is_named_after_its_template_placed_where_asked_with_no_rotation()
    {
        var template = new Template("carroiavertical", root =>
        {
            // The template turns its root by 45 degrees, so the zero angles checked below show
            // that copying sets the root's rotation anew.
            root.Transform.LocalEulerAngles = new Vector3(0, 45, 0);
            root.World.CreateObject("roda", root);
        });
        var (world, _) = Fixture.Make(("a", w => { }));
        var copy = world.Copy(template, new Vector3(200, 9.6f, 68));
        Assert.Equal("carroiavertical(Clone)", copy.Name);
        Assert.Same(copy, world.Find("carroiavertical(Clone)"));
        Assert.Null(world.Find("carroiavertical"));
        Assert.Equal(new Vector3(200, 9.6f, 68), copy.Transform.Position);
        Assert.Equal(Vector3.Zero, copy.Transform.EulerAngles);
        Assert.NotNull(copy.Child("roda"));
    }

    /// <summary>
    /// Whole turns are taken off or added: -90 + 360 = 270 and 725 - 720 = 5. A full 360 reads back
    /// as 0, so the upper end is not part of the range.
    /// </summary>
    [Theory]
    [InlineData(-90f, 270f)]
    [InlineData(360f, 0f)]
    [InlineData(725f, 5f)]
    [InlineData(180f, 180f)]
    public void Angles_read_back_lie_in_0_to_360(float set, float expected)
    {
        var (world, _) = Fixture.Make(("a", w => { }));
        var o = world.CreateObject("o");
        o.Transform.EulerAngles = new Vector3(0, set, 0);
        Assert.Equal(expected, o.Transform.EulerAngles.Y, 3);
    }

    [Fact]
    public void Heading_90_faces_plus_x_and_world_angles_survive_a_rotated_parent()
    {
        var (world, _) = Fixture.Make(("a", w => { }));
        var parent = world.CreateObject("car");
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        var wheel = world.CreateObject("wheel", parent);
        // The wheel is 10 ahead in its parent's own z direction. With the parent heading 90, that
        // direction is world +x.
        wheel.Transform.LocalPosition = new Vector3(0, 0, 10);
        Assert.Equal(10f, wheel.Transform.Position.X, 3);
        Assert.Equal(0f, wheel.Transform.Position.Z, 3);
        // These are world angles on a child whose parent is already turned by 90, so the parent's
        // turn must be taken out on setting and put back on reading.
        wheel.Transform.EulerAngles = new Vector3(30, 90, 0);
        var back = wheel.Transform.EulerAngles;
        Assert.Equal(30f, back.X, 2);
        Assert.Equal(90f, back.Y, 2);
        Assert.Equal(0f, back.Z, 2);
    }

    [Fact]
    public void World_position_accounts_for_parent_scale_and_can_be_set()
    {
        var (world, _) = Fixture.Make(("a", w => { }));
        var panel = world.CreateObject("panel");
        panel.Transform.LocalPosition = new Vector3(100, 0, 0);
        panel.Transform.LocalScale = new Vector3(8, 8, 1);
        var text = world.CreateObject("text", panel);
        text.Transform.LocalPosition = new Vector3(10, 5, 0);
        // The panel's scale acts on the offset before its position is added: 100 + 8 × 10 = 180
        // and 8 × 5 = 40.
        Assert.Equal(new Vector3(180, 40, 0), text.Transform.Position);
        text.Transform.Position = new Vector3(100, 0, 0);
        // The world position asked for is the panel's own, so the local offset must come out as
        // zero.
        Assert.Equal(Vector3.Zero, text.Transform.LocalPosition);
    }

    [Fact]
    public void Random_integers_repeat_for_the_same_seed_and_stay_in_range()
    {
        var a = new SeededRandom(42);
        var b = new SeededRandom(42);
        var fromA = Enumerable.Range(0, 50).Select(_ => a.Range(1, 4)).ToArray();
        var fromB = Enumerable.Range(0, 50).Select(_ => b.Range(1, 4)).ToArray();
        Assert.Equal(fromA, fromB);
        // The upper bound of Range is left out, so Range(1, 4) gives 1 to 3.
        Assert.All(fromA, v => Assert.InRange(v, 1, 3));
        // Being in range is not enough; within the fifty draws each of the three values must turn
        // up.
        Assert.Equal(new[] { 1, 2, 3 }, fromA.Distinct().Order());
    }
}
