namespace TrafficLessons.Game.Tests.Playthroughs;

[Collection(GameCollection.Name)]
public class SpeedAllocationTests
{
    /// <summary>
    /// A speed lesson on the brake, with its oncoming cars and fish coming and going: a frame that
    /// makes no new object allocates nothing, fish diving out of sight included.
    /// </summary>
    [Fact]
    public void Frames_without_a_new_copy_allocate_nothing_while_the_spawners_run()
    {
        var d = SpeedDriver.Open("fase9", 1f / 60f);
        d.Start();
        d.Press();
        d.Host.RunSeconds(8);                      // the first fish have come and gone, a car is on its way
        int removals = 0;
        for (int frame = 0; frame < 600; frame++)
        {
            int objects = d.World.Objects.Count;
            long before = GC.GetAllocatedBytesForCurrentThread();
            d.Host.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (d.World.Objects.Count < objects) removals++;
            if (d.World.Objects.Count <= objects) Assert.True(bytes == 0, $"frame {frame} allocated {bytes} B");
        }
        Assert.True(removals > 0, "fish should have gone in those ten seconds");
        Assert.False(d.Over);
    }
}
