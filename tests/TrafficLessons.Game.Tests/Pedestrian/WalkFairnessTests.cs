using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Scenes.Pedestrian;
using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Tests.Pedestrian;

/// <summary>
/// Every walking lesson is won by a child who keeps its rule, whenever they start, at 60 and at 30
/// frames per second and on both sides of traffic; a child who breaks it loses.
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

    public static IEnumerable<object[]> LessonsAndRates()
    {
        var cases = new TheoryData<string, float>();
        foreach (var scene in Lessons)
        foreach (var rate in new[] { 60f, 30f })
            cases.Add(scene, rate);
        return Playthroughs.TrafficSides.OnBoth(cases);
    }

    [Theory]
    [MemberData(nameof(LessonsAndRates))]
    public void A_careful_child_wins_from_every_start_moment(string scene, float rate, TrafficSide side)
    {
        var failures = new List<string>();
        foreach (var delay in HasLights(scene) ? LightDelays : Delays)
        {
            var d = WalkDriver.Open(scene, 1f / rate, side: side);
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
    /// <summary>The lessons whose lights let the cars through at red and hold them back while the green man is lit, with their lit streets.</summary>
    public static TheoryData<string, int, float> LitStreets()
    {
        var cases = new TheoryData<string, int, float>();
        foreach (var (scene, street) in new[] { ("pedestre2", 1), ("pedestre2", 2), ("pedestre2", 3), ("pedestre6", 1), ("pedestre6", 3), ("pedestre8", 1) })
        foreach (var rate in new[] { 60f, 30f })
            cases.Add(scene, street, rate);
        return cases;
    }

    /// <summary>
    /// Whatever point of its cycle the light is at when the lesson begins (a lesson played after
    /// another finds the clocks where that one left them), no car is on the walker's crossing of that
    /// street while its green man is lit.
    /// </summary>
    [Theory]
    [MemberData(nameof(LitStreets))]
    public void While_the_green_man_is_lit_no_car_is_on_the_crossing_whatever_the_light_shows_as_the_lesson_begins(string scene, int street, float rate)
    {
        var s = WalkLayout.Streets[street - 1];
        var failures = new List<string>();
        for (float clock = 0; clock < 28; clock += 1.25f)
        {
            var d = WalkDriver.Open(scene, 1f / rate);
            SetClock(street, clock);
            for (int frame = 0; frame < 45 * rate && failures.Count < 5; frame++)
            {
                d.Host.Step();
                if (!StreetView.LightIsGreen(d.World, street)) continue;
                foreach (var car in d.World.Objects)
                {
                    if (car.IsRemoved || !car.ActiveInHierarchy || car.Get<carroiavertical>() is null) continue;
                    var p = car.Transform.Position;
                    if (p.X < s.NearEdgeX - 12f || p.X > s.FarEdgeX + 12f) continue;
                    float reach = car.Get<BoxCollider>()!.Size.Z / 2 + WalkerHalfWidth;
                    if (MathF.Abs(p.Z - WalkLayout.WalkerZ) < reach)
                        failures.Add($"clock {clock} at the start: green at {d.World.Time.Time:0.00} s with a car at z = {p.Z:0.0}");
                }
            }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private const float WalkerHalfWidth = 2f;

    /// <summary>The light's clock and red flag as a lesson before this one would have left them.</summary>
    private static void SetClock(int street, float clock)
    {
        bool red = clock <= 11f;
        switch (street)
        {
            case 1: semaforoped.tempo = clock; semaforoped.vermelhob = red; break;
            case 2: semaforoped.tempo2 = clock; semaforoped.vermelhob2 = red; break;
            default: semaforoped.tempo3 = clock; semaforoped.vermelhob3 = red; break;
        }
    }
}
