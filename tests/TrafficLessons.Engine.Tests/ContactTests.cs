/*
 * Pins down when the engine reports that two box colliders touch. Scene builds a mover at the
 * origin and a wall at x = 30, with a Probe on both sides noting the contact calls. The tests then
 * place the mover by hand, step the host and count what the probes heard. Contacts are looked for
 * while a frame runs, so a new position shows in the counts after the next step.
 */
using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Engine.Tests;

public class ContactTests
{
    /// <summary>
    /// The mover's box reaches x = 5 and the unturned wall starts at x = 29, so nothing touches
    /// until a test moves the mover.
    /// </summary>
    private static (World, HeadlessHost, GameObject Mover, Probe MoverProbe, Probe WallProbe) Scene(float wallHeading = 0, bool moverHasBody = true)
    {
        GameObject? mover = null;
        Probe? mp = null, wp = null;
        var (world, host) = Fixture.Make(("a", w =>
        {
            mover = w.CreateObject("car");
            mover.Add<BoxCollider>(c => c.Size = new Vector3(10, 10, 10));
            if (moverHasBody) mover.Add<Body>();
            mp = mover.Add<Probe>();
            var wall = w.CreateObject("cone");
            wall.Transform.Position = new Vector3(30, 0, 0);
            wall.Transform.EulerAngles = new Vector3(0, wallHeading, 0);
            wall.Add<BoxCollider>(c => c.Size = new Vector3(2, 10, 20));
            wp = wall.Add<Probe>();
        }));
        return (world, host, mover!, mp!, wp!);
    }

    private static int Contacts(Probe p) => p.Events.Count(e => e.StartsWith("contact:"));

    [Fact]
    public void Touching_calls_both_sides_once_and_again_only_after_parting()
    {
        var (_, host, mover, mp, wp) = Scene();
        host.Step();
        Assert.Equal(0, Contacts(mp));
        // The mover now spans x = 20 to 30 and overlaps the wall, which spans 29 to 31. Five
        // frames of staying there must still give one call a side.
        mover.Transform.Position = new Vector3(25, 0, 0);
        host.Run(5);
        Assert.Equal(1, Contacts(mp));
        Assert.Equal(1, Contacts(wp));
        Assert.Contains("contact:cone", mp.Events);
        Assert.Contains("contact:car", wp.Events);
        mover.Transform.Position = Vector3.Zero;
        // This frame lets the engine see the boxes apart; without it the second touch would count
        // as the first one going on.
        host.Step();
        mover.Transform.Position = new Vector3(25, 0, 0);
        host.Step();
        Assert.Equal(2, Contacts(mp));
    }

    [Fact]
    public void Rotated_boxes_touch_by_their_real_shape()
    {
        // A 2 × 20 wall turned 90° lies along x: it reaches x = 20 from its centre at 30.
        var (_, host, mover, mp, _) = Scene(wallHeading: 90);
        // The mover reaches x = 21, one unit into the turned wall. Below, the same place falls 8
        // short of the unturned wall, which starts at 29.
        mover.Transform.Position = new Vector3(16, 0, 0);
        host.Step();
        Assert.Equal(1, Contacts(mp));

        var (_, host2, mover2, mp2, _) = Scene(wallHeading: 0);
        mover2.Transform.Position = new Vector3(16, 0, 0);
        host2.Step();
        Assert.Equal(0, Contacts(mp2));
    }

    [Fact]
    public void Two_colliders_without_a_body_never_touch()
    {
        var (_, host, mover, mp, _) = Scene(moverHasBody: false);
        // The mover sits right on the wall's centre, so distance cannot be what keeps the count at
        // zero.
        mover.Transform.Position = new Vector3(30, 0, 0);
        host.Step();
        Assert.Equal(0, Contacts(mp));
    }

    [Fact]
    public void An_inactive_collider_does_not_touch()
    {
        var (world, host, mover, mp, _) = Scene();
        world.FindIncludingInactive("cone")!.SetActive(false);
        mover.Transform.Position = new Vector3(30, 0, 0);
        host.Step();
        Assert.Equal(0, Contacts(mp));
    }
}
