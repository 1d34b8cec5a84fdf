/*
 * Plays the speed lessons with a SpeedDriver, which starts the lesson and works the brake while
 * the car drives itself. SpeedRoute.Of reads the stretches to brake through from the loaded world,
 * so the tests hold no road positions of their own. The careful run brakes through the whole
 * route; the runs with a late mistake brake properly up to the last zone or bump and go wrong
 * there. The same stretch then gives the range in which the loss must come. The last theory checks
 * the start card alone.
 */
using TrafficLessons.Engine;
using TrafficLessons.Game.Localisation;

namespace TrafficLessons.Game.Tests.Playthroughs;

/// <summary>
/// The speed lessons played on their real scenes at 60 and at 30 frames per second (the careful and the
/// careless run on both sides of traffic): a child who
/// brakes over every bump and through every "20" zone wins; one who never brakes, lets go for a
/// single frame inside a zone, or lets go just before a bump loses there.
/// </summary>
[Collection(GameCollection.Name)]
public class SpeedPlaythroughTests
{
    private const float Sixty = 1f / 60f;
    private const float Thirty = 1f / 30f;
    private static readonly string[] Scenes = { "fase8", "fase9", "fase10", "fase11", "fase12" };
    private static readonly string[] WithZones = { "fase10", "fase11", "fase12" };
    private static readonly string[] WithBumps = { "fase8", "fase9", "fase12" };

    /// <summary>
    /// Pairs each scene with both frame times: five scenes give ten rows, three give six.
    /// </summary>
    private static TheoryData<string, float> Cases(IEnumerable<string> scenes)
    {
        var cases = new TheoryData<string, float>();
        foreach (var scene in scenes)
            foreach (var frameTime in new[] { Sixty, Thirty }) cases.Add(scene, frameTime);
        return cases;
    }

    public static TheoryData<string, float> Every => Cases(Scenes);
    public static IEnumerable<object[]> EveryOnBothSides => TrafficSides.OnBoth(Cases(Scenes));
    public static TheoryData<string, float> Zoned => Cases(WithZones);
    public static TheoryData<string, float> Bumpy => Cases(WithBumps);

    [Theory]
    [MemberData(nameof(EveryOnBothSides))]
    public void A_careful_child_wins_and_unlocks_the_next_lesson(string scene, float frameTime, TrafficSide side)
    {
        // Each delay gets a fresh world, so the second run owes nothing to what the first one
        // stored.
        foreach (double waitFirst in new[] { 0.5, 4.25 })       // the spawners' rounds fall differently
        {
            var d = SpeedDriver.Open(scene, frameTime, side: side);
            d.Start(waitFirst);
            var route = SpeedRoute.Of(d.World);
            // With an empty route BrakeThrough would do nothing, and the run would no longer be a
            // careful one.
            Assert.NotEmpty(route);
            d.BrakeThrough(route, stretch => Assert.False(d.Over, $"the lesson ended before {stretch} (x = {d.X})"));
            // The condition itself is never true, but SpeedDriver.RunUntil also stops at Over, so
            // this waits up to 40 s for the lesson to end.
            Assert.True(d.RunUntil(() => false, 40) || d.Over);
            d.Host.Run(2);

            Assert.True(d.Won, $"a careful run of {scene} should be won (x = {d.X}, lost: {d.Lost})");
            Assert.False(d.Lost);
            Assert.Equal(2, d.Settings.GetInt(scene));
            Assert.Equal(1, d.Settings.GetInt(NextOf(scene)));
            Assert.True(int.Parse(d.PointsShown) > 0, $"points should be counted, shown \"{d.PointsShown}\"");
        }
    }

    [Theory]
    [MemberData(nameof(EveryOnBothSides))]
    public void Never_braking_loses_at_the_first_bump_or_zone(string scene, float frameTime, TrafficSide side)
    {
        var d = SpeedDriver.Open(scene, frameTime, side: side);
        d.Start();
        var first = SpeedRoute.Of(d.World)[0];
        Assert.True(d.RunUntil(() => false, 60));
        // Asks the host directly, since the driver's own RunUntil would also return true on a win.
        Assert.True(d.Host.RunUntil(() => d.Lost, 1.5), "the lose panel should open");
        Assert.False(d.Won);
        // The nose may be anywhere from the start of the stretch until the tail has left it, a car
        // length of 32 further on: for a stretch from 100 to 140, from 100 to 172.
        Assert.InRange(d.Nose, first.NoseBefore, first.TailAfter + 2 * SpeedDriver.CarHalfLength);
        Assert.Equal(0, d.Settings.GetInt(scene));
    }

    [Theory]
    [MemberData(nameof(Zoned))]
    public void Letting_go_for_a_single_frame_inside_a_zone_loses_there(string scene, float frameTime)
    {
        var d = SpeedDriver.Open(scene, frameTime);
        d.Start();
        var route = SpeedRoute.Of(d.World);
        // Taking the last zone means everything before it is first braked through properly, so an
        // earlier loss shows up as Over.
        var zone = route.Last(s => s.What.StartsWith("zone"));
        d.BrakeThrough(route.TakeWhile(s => s != zone));
        Assert.False(d.Over);

        Assert.True(d.RunUntil(() => d.Nose >= zone.NoseBefore - SpeedDriver.PressAhead));
        d.Press();
        float middle = (zone.NoseBefore + zone.TailAfter) / 2;
        Assert.True(d.RunUntil(() => d.X > middle));
        Assert.False(d.Over);
        d.Release();
        // This step is the one frame with the brake up; without it the release and the press would
        // fall between the same two frames.
        d.Host.Step();
        d.Press();
        d.Host.Step();
        Assert.True(d.Host.RunUntil(() => d.Lost, 1.5), "a moment off the brake inside the zone should lose");
        // Measured at the car's centre, as the middle was: the loss must come within 3 of where
        // the brake was let go.
        Assert.InRange(d.X, middle, middle + 3f);
        Assert.False(d.Won);
    }

    [Theory]
    [MemberData(nameof(Bumpy))]
    public void Letting_go_just_before_a_bump_loses_on_it(string scene, float frameTime)
    {
        var d = SpeedDriver.Open(scene, frameTime);
        d.Start();
        var route = SpeedRoute.Of(d.World);
        var bump = route.Last(s => s.What.StartsWith("lombada"));
        d.BrakeThrough(route.TakeWhile(s => s != bump));
        Assert.False(d.Over);

        Assert.True(d.RunUntil(() => d.Nose >= bump.NoseBefore - SpeedDriver.PressAhead));
        d.Press();
        // Pressed 10 before the bump and let go 2 before it, the brake is held for about 8 and is
        // up when the nose arrives.
        Assert.True(d.RunUntil(() => d.Nose >= bump.NoseBefore - 2f));
        d.Release();
        Assert.True(d.Host.RunUntil(() => d.Lost, 3), "the armed bump should lose");
        Assert.InRange(d.Nose, bump.NoseBefore - 2f, bump.NoseBefore + 2f);
        Assert.False(d.Won);
    }

    [Theory]
    [InlineData(1, "fase9", "pt4")]
    [InlineData(2, "fase12", "en5")]
    [InlineData(3, "fase11", "ru5")]
    [InlineData(11, "fase8", "ar4")]      // Arabic speaks its own prompts
    public void The_start_card_shows_the_lessons_texts_and_speaks_its_prompt_in_the_chosen_language(int lingua, string scene, string prompt)
    {
        var d = SpeedDriver.Open(scene, Sixty, lingua: lingua);
        d.Host.Run(3);
        // The expected texts come from the game's own table for this language, so the test checks
        // that the card shows the right row, not the wording.
        Assert.True(LessonTextTable.TryGetRow(lingua, scene, out var row));
        Assert.Equal(row.Title, d.World.Find("titulo")!.Get<UiText>()!.Text);
        Assert.Equal(row.Instruction, d.World.Find("descricao")!.Get<UiText>()!.Text);
        Assert.Contains(d.World.AllAudioSources, s => s.IsPlaying && s.Clip?.Name == prompt);
        Assert.Equal("40", d.World.Find("velocidadetxt")!.Get<UiText>()!.Text);
    }

    /// <summary>
    /// Counts on the number, not the text, so "fase9" gives "fase10"; the name must be four letters
    /// followed by digits.
    /// </summary>
    private static string NextOf(string scene) => "fase" + (int.Parse(scene[4..]) + 1);
}
