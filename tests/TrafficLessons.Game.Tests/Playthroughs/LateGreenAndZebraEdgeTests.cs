namespace TrafficLessons.Game.Tests.Playthroughs;

/// <summary>
/// Keeping the rule wins at the edges of what the rule allows: going on at any moment of a light's
/// green, from any moment of the lights' cycle; waiting for the pedestrian anywhere short of the
/// crossing zone.
/// </summary>
[Collection(GameCollection.Name)]
public class LateGreenAndZebraEdgeTests
{
    private const float CarHalfLength = 16f;

    /// <summary>Seconds on the start panel before the child starts: moments spread over the lights' 18 s cycle.</summary>
    private static readonly double[] StartDelays = { 0.5, 5, 9.5, 14 };

    public static TheoryData<string, double> LateGreens()
    {
        var cases = new TheoryData<string, double>();
        foreach (var line in new[] { "linhaparada1", "linhaparada3" })
            foreach (var intoGreen in new[] { 0, 3, 5.5, 6.5, 6.9 }) cases.Add(line, intoGreen);
        return cases;
    }

    /// <summary>
    /// In "fase7" the child waits at every light for green; at <paramref name="line"/> it waits for
    /// the next green to come on and goes only <paramref name="intoGreen"/> seconds later, while the
    /// light is still green (it shows green for 7 s).
    /// </summary>
    [Theory]
    [MemberData(nameof(LateGreens))]
    public void In_fase7_going_on_late_in_the_green_wins_whenever_the_child_starts(string line, double intoGreen)
    {
        foreach (var delay in StartDelays)
        {
            var d = LessonDriver.Open("fase7");
            d.Wait(delay);
            d.ClickStart();
            foreach (var checkpoint in CarefulRoute.Of("fase7"))
            {
                float at = RoadView.LineAt(d.World, checkpoint.Line);
                Assert.True(d.DriveUpTo(at, CarHalfLength), $"start after {delay} s: the car should reach {checkpoint} (x = {d.X})");
                string light = "semaforo" + checkpoint.Line[^1];
                if (checkpoint.Line == line)
                {
                    Assert.True(d.RunUntil(() => !RoadView.LightIsGreen(d.World, light), 20));
                    Assert.True(d.RunUntil(() => RoadView.LightIsGreen(d.World, light), 20));
                    d.Wait(intoGreen);
                    Assert.True(RoadView.LightIsGreen(d.World, light), "the child goes while the light is green");
                }
                Assert.True(d.RunUntil(() => checkpoint.MayGo(d, at) || d.Over, 30));
                Assert.False(d.Over, $"start after {delay} s: waiting at {checkpoint} should not end the lesson");
                d.Hold();
                Assert.True(d.RunUntil(() => d.X > at + 3 * CarHalfLength || d.Over, 30));
                d.Release();
            }
            d.Hold();
            Assert.True(d.RunUntil(() => d.Over, 30), "the car should reach the goal");
            d.Host.Run(2);
            Assert.True(d.Won, $"start after {delay} s, going {intoGreen} s into the green at {line}: should win (x = {d.X})");
        }
    }

    public static TheoryData<string, float> ZebraStops()
    {
        var cases = new TheoryData<string, float>();
        foreach (var scene in new[] { "fase3", "fase4" })
            foreach (var centre in new[] { 384f, 392f, 397f, 399.5f }) cases.Add(scene, centre);
        return cases;
    }

    /// <summary>
    /// The car waits for the pedestrian with its centre at <paramref name="centre"/>, short of the
    /// crossing zone that begins at 400, then drives on once the pedestrian is across.
    /// </summary>
    [Theory]
    [MemberData(nameof(ZebraStops))]
    public void Waiting_for_the_pedestrian_anywhere_short_of_the_crossing_zone_wins(string scene, float centre)
    {
        var d = LessonDriver.Open(scene);
        string walker = scene == "fase3" ? RoadView.WalkerDown : RoadView.WalkerUp;
        d.ClickStart();
        foreach (var checkpoint in CarefulRoute.Of(scene))
        {
            float at = RoadView.LineAt(d.World, checkpoint.Line);
            if (checkpoint.Line == "linhafaixa") at = centre + CarHalfLength;
            Assert.True(d.DriveUpTo(at, CarHalfLength), $"the car should reach {at} (x = {d.X})");
            if (checkpoint.Line == "linhafaixa")
            {
                Assert.InRange(d.X, centre - 1, centre);
                Assert.True(RoadView.WalkerStillCrossing(d.World, walker), "the pedestrian should be crossing");
            }
            d.Wait(checkpoint.AtLeast);
            Assert.True(d.RunUntil(() => checkpoint.MayGo(d, at) || d.Over, 30));
            Assert.False(d.Over, $"waiting with the car's centre at {d.X} should not end the lesson");
        }
        d.Hold();
        Assert.True(d.RunUntil(() => d.Over, 30), "the car should reach the goal");
        d.Host.Run(2);
        Assert.True(d.Won, $"a car that waited at {centre} should win (x = {d.X})");
    }
}
