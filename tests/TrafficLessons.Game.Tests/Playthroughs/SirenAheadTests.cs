using TrafficLessons.Engine;

namespace TrafficLessons.Game.Tests.Playthroughs;

/// <summary>
/// In the emergency lessons the child at the line hears the ambulance before it shows: its siren
/// sounds from down the crossing road for the last 2 s of the light's red, growing louder, and gives
/// way to the ambulance's own siren as the light turns green and sends it.
/// </summary>
[Collection(GameCollection.Name)]
public class SirenAheadTests
{
    private const float CarHalfLength = 16f;
    private const double Lead = 2;

    [Theory]
    [InlineData("fase19", "linhaparada1", "semaforo1", 1f / 60f)]
    [InlineData("fase19", "linhaparada1", "semaforo1", 1f / 30f)]
    [InlineData("fase20", "linhaparada2", "semaforo2", 1f / 60f)]
    [InlineData("fase20", "linhaparada2", "semaforo2", 1f / 30f)]
    public void The_siren_is_heard_for_the_last_2_s_of_red_and_hands_over_to_the_ambulance_at_green(string scene, string line, string light, float frame)
    {
        var d = LessonDriver.Open(scene, frameTime: frame);
        d.ClickStart();
        foreach (var checkpoint in CarefulRoute.Of(scene).TakeWhile(c => c.Line != line))
        {
            float at = RoadView.LineAt(d.World, checkpoint.Line);
            Assert.True(d.DriveUpTo(at, CarHalfLength));
            Assert.True(d.RunUntil(() => checkpoint.MayGo(d, at) || d.Over, 30));
        }
        Assert.True(d.DriveUpTo(RoadView.LineAt(d.World, line), CarHalfLength));
        var ahead = d.World.Find("sireneaolonge")!.Get<AudioSource>()!;

        // through a whole red: silent until its last 2 s, then louder and louder with no ambulance in sight
        Assert.True(d.RunUntil(() => !RoadView.LightIsGreen(d.World, light) && d.World.Find(RoadView.Ambulance) is null, 20));
        double? heardFrom = null;
        float volume = 0f;
        Assert.True(d.RunUntil(() =>
        {
            if (RoadView.LightIsGreen(d.World, light)) return true;
            if (ahead.IsPlaying)
            {
                heardFrom ??= d.Time;
                Assert.True(ahead.Volume >= volume, "the siren should grow louder as it comes");
                volume = ahead.Volume;
                Assert.Null(d.World.Find(RoadView.Ambulance));
            }
            else Assert.Null(heardFrom);
            return false;
        }, 20));
        Assert.NotNull(heardFrom);
        Assert.InRange(d.Time - heardFrom!.Value, Lead - 0.1, Lead + 0.1);

        // the light sends the ambulance, whose own siren goes on where this one stops
        d.Host.Run(2);
        var ambulance = d.World.Find(RoadView.Ambulance);
        Assert.NotNull(ambulance);
        Assert.True(ambulance!.Child("sirene")!.Get<AudioSource>()!.IsPlaying);
        Assert.False(ahead.IsPlaying);
        Assert.False(d.Over);
    }

    [Fact]
    public void Waiting_at_the_line_while_the_siren_is_heard_ahead_allocates_nothing()
    {
        var d = LessonDriver.Open("fase19");
        d.ClickStart();
        Assert.True(d.DriveUpTo(RoadView.LineAt(d.World, "linhaparada1"), CarHalfLength));
        var ahead = d.World.Find("sireneaolonge")!.Get<AudioSource>()!;
        Assert.True(d.RunUntil(() => ahead.IsPlaying, 20));
        d.Wait(0.2);
        long before = GC.GetAllocatedBytesForCurrentThread();
        d.Wait(1.2);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(ahead.IsPlaying);
        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData("fase5")]
    [InlineData("fase18")]
    public void No_other_lesson_has_a_siren_down_the_road(string scene)
    {
        var d = LessonDriver.Open(scene);
        d.Host.Run(2);
        Assert.Null(d.World.Find("sireneaolonge"));
    }
}
