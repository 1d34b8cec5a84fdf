using TrafficLessons.Game.Content.Scenes.Pedestrian;

namespace TrafficLessons.Game.Tests.Pedestrian;

[Collection(GameCollection.Name)]
public class WalkAllocationTests
{
    [Fact]
    public void Walking_and_looking_allocate_nothing_in_a_steady_frame()
    {
        // "pedestre7": the look buttons, the lesson's own texts, a car that stops; waves of cars come every 8 s.
        var d = WalkDriver.Open("pedestre7");
        d.Start();

        d.Host.Press(WalkDriver.WalkButton);
        d.Host.RunSeconds(0.5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        d.Host.RunSeconds(1.5);
        long walking = GC.GetAllocatedBytesForCurrentThread() - before;
        d.Host.Release(WalkDriver.WalkButton);
        Assert.True(d.World.Time.Time < 8, "the walk must be measured before the first wave of cars");

        // The look buttons show at the kerb of the first street.
        Assert.True(d.WalkUpTo(WalkLayout.Streets[0].StopLineX));
        d.LookBothWays();                               // every part has run once
        Assert.True(d.World.Time.Time > 8, "the look is measured between the first and the second wave");

        d.Host.Press("btolharbaixo");
        d.Host.RunSeconds(0.2);
        before = GC.GetAllocatedBytesForCurrentThread();
        d.Host.RunSeconds(1.5);                         // the look counts, the click plays, the camera swings
        long looking = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(d.World.Time.Time < 16, "the look must be measured before the second wave of cars");
        Assert.Equal(0, walking);
        Assert.Equal(0, looking);
    }
}
