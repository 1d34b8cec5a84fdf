namespace TrafficLessons.Game.Tests.Pedestrian;

[Collection(GameCollection.Name)]
public class WalkAllocationTests
{
    [Fact]
    public void Walking_and_looking_allocate_nothing_in_a_steady_frame()
    {
        // "pedestre7": the look buttons, the lesson's own texts, a car that stops; the first wave of cars comes at 8 s.
        var d = WalkDriver.Open("pedestre7");
        d.Start();
        d.LookBothWays();                               // every part has run once

        d.Host.Press(WalkDriver.WalkButton);
        d.Host.RunSeconds(0.5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        d.Host.RunSeconds(1.5);
        long walking = GC.GetAllocatedBytesForCurrentThread() - before;
        d.Host.Release(WalkDriver.WalkButton);

        d.Host.Press("btolharbaixo");
        d.Host.RunSeconds(0.2);
        before = GC.GetAllocatedBytesForCurrentThread();
        d.Host.RunSeconds(1.5);                         // the look counts, the click plays, the camera swings
        long looking = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(d.World.Time.Time < 8, "the measure must end before the first wave of cars");
        Assert.Equal(0, walking);
        Assert.Equal(0, looking);
    }
}
