namespace TrafficLessons.Game.Tests.Playthroughs;

/// <summary>The lessons whose car drives itself allocate nothing in a steady frame: lane changes, flashing lamps, turns.</summary>
[Collection(GameCollection.Name)]
public class SelfDrivingAllocationTests
{
    [Fact]
    public void A_lane_change_past_the_flashing_works_allocates_nothing()
    {
        var d = LessonDriver.Open("fase14");
        d.ClickStart();
        Assert.True(d.RunUntil(() => d.X >= 20, 10));          // at the first sign
        d.Host.ClickNow("btdesviar");
        d.Wait(0.2);
        long before = GC.GetAllocatedBytesForCurrentThread();
        d.Wait(5);                                          // the change, the site passed and its window's point
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal("1", d.PointsShown);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Standing_at_a_junction_and_turning_allocates_nothing()
    {
        var d = LessonDriver.Open("fase16");
        d.ClickStart();
        Assert.True(d.RunUntil(() => d.World.Find("btcima") is not null, 10));
        d.Wait(0.5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        d.Wait(1);
        long standing = GC.GetAllocatedBytesForCurrentThread() - before;
        d.Host.ClickNow("btcima");
        d.Wait(0.5);
        before = GC.GetAllocatedBytesForCurrentThread();
        d.Wait(2);                                          // the turn and the run along z
        long turning = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, standing);
        Assert.Equal(0, turning);
    }
}
