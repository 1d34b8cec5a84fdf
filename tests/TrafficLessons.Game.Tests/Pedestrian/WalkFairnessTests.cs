using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Tests.Pedestrian;

/// <summary>
/// Every walking lesson is won by a child who keeps its rule, whenever they start, at 60 and at 30
/// frames per second; a child who breaks it loses.
/// </summary>
[Collection(GameCollection.Name)]
public class WalkFairnessTests
{
    private static readonly string[] Lessons = ["pedestre1", "pedestre2", "pedestre3", "pedestre4", "pedestre5", "pedestre6", "pedestre7", "pedestre8"];

    /// <summary>Seconds on the start panel before the child starts; the steady traffic comes every 5 to 12 s.</summary>
    private static readonly double[] Delays = [0, 1.5, 3, 4.5, 6, 7.5, 9, 10.5, 12, 14, 17, 20, 23, 26];

    /// <summary>The lights run 28 s cycles: the lessons with lights start every 0.75 s of one.</summary>
    private static readonly double[] LightDelays = Enumerable.Range(0, 38).Select(i => i * 0.75).ToArray();

    private static bool HasLights(string scene) => scene is "pedestre1" or "pedestre2" or "pedestre6" or "pedestre8";

    public static TheoryData<string, float> LessonsAndRates()
    {
        var cases = new TheoryData<string, float>();
        foreach (var scene in Lessons)
        foreach (var rate in new[] { 60f, 30f })
            cases.Add(scene, rate);
        return cases;
    }

    [Theory]
    [MemberData(nameof(LessonsAndRates))]
    public void A_careful_child_wins_from_every_start_moment(string scene, float rate)
    {
        var failures = new List<string>();
        foreach (var delay in HasLights(scene) ? LightDelays : Delays)
        {
            var d = WalkDriver.Open(scene, 1f / rate);
            d.Start(delay);
            try
            {
                d.WalkCarefully(WalkRoute.Of(scene));
                if (!d.Won || d.Lost) failures.Add($"start after {delay} s: won {d.Won}, lost {d.Lost} at x = {d.X}");
            }
            catch (Xunit.Sdk.XunitException e)
            {
                failures.Add($"start after {delay} s: {e.Message.Split('\n')[0]} ");
            }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}
