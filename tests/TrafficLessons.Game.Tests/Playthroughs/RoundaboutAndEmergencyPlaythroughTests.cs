/*
 * Plays the roundabout and emergency lessons through a LessonDriver and checks where and how they
 * end. The case methods combine scenes, moments and frame times, and TrafficSides.OnBoth supplies
 * the side of traffic. A careful run walks the checkpoints of CarefulRoute in order: look up the
 * line in the open world, stop at it, wait until MayGo holds, go on. Careless runs follow the same
 * route up to a chosen checkpoint and break the rule there, so the place of the loss can be
 * checked. The last two tests stand still and count the bytes allocated meanwhile.
 */
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Tests.Playthroughs;

/// <summary>
/// The roundabout and emergency-vehicle lessons played through on their real scenes at 60 and 30
/// frames per second, on both sides of traffic: a child who gives way wins whenever they come to the
/// give-way line or start the lesson; one who does not loses where they did not.
/// </summary>
[Collection(GameCollection.Name)]
public class RoundaboutAndEmergencyPlaythroughTests
{
    /// <summary>
    /// Added to the car's X this gives its nose, the point compared with a line.
    /// </summary>
    private const float CarHalfLength = 16f;
    private const float SelfDrive = 25f;
    /// <summary>
    /// The ambulance crosses the child's road, so it is its width, not its length, that lies along
    /// X.
    /// </summary>
    private const float AmbulanceHalfWidth = 8.5f;
    /// <summary>A crash leaves the two just touching, a hair apart, where they met.</summary>
    private const float TouchingGap = 0.5f;
    private static readonly float[] FrameTimes = [1f / 60f, 1f / 30f];

    // ---- roundabouts ----

    /// <summary>Seconds the child already stands at each give-way line before looking for the gap: any moment of the circling car's 10 s lap.</summary>
    private static readonly double[] Lingering = [0, 1.5, 3, 4.5, 6, 7.5, 9];

    public static IEnumerable<object[]> CarefulRoundabouts()
    {
        // Two frame times, seven waits and two scenes give 28 rows before the sides are added; the
        // second name is the lesson that the win should open.
        var cases = new TheoryData<string, string, double, float>();
        foreach (var frame in FrameTimes)
            foreach (var linger in Lingering)
            {
                cases.Add("fase17", "fase18", linger, frame);
                cases.Add("fase18", "fase19", linger, frame);
            }
        return TrafficSides.OnBoth(cases);
    }

    [Theory]
    [MemberData(nameof(CarefulRoundabouts))]
    public void Giving_way_at_every_roundabout_wins_whenever_the_child_comes_to_the_line(string scene, string next, double linger, float frame, TrafficSide side)
    {
        var d = LessonDriver.Open(scene, side, frame);
        d.ClickStart();
        foreach (var checkpoint in CarefulRoute.Of(scene))
        {
            float line = RoadView.LineAt(d.World, checkpoint.Line);
            Assert.True(d.BrakeAt(line, CarHalfLength, SelfDrive), $"the car should stop at {checkpoint} ({line}) with the lesson on (x = {d.X})");
            // The wait comes before the first look at MayGo, so that the circling car is met at a
            // different point of its lap in each case.
            d.Wait(linger);
            // Either outcome ends the wait, so a true result does not yet mean that a gap came;
            // the next assert tells the two apart.
            Assert.True(d.RunUntil(() => checkpoint.MayGo(d, line) || d.Over, 15), $"a gap should come at {checkpoint}");
            Assert.False(d.Over, $"waiting at {checkpoint} should not end the lesson");
            // The nose may stand up to 1 short of the line but not past it: for a line at 200, X
            // must be from 183 to 184.
            Assert.InRange(d.X + CarHalfLength, line - 1f, line);
            d.LetGo();
        }
        Assert.True(d.RunUntil(() => d.Over, 30), "the car should reach the goal");
        d.Host.Run(2);

        Assert.True(d.Won, $"giving way throughout {scene} should win (x = {d.X})");
        Assert.False(d.Lost);
        // A won lesson is stored as 2 and the one it opens as 1; the losing runs expect 0.
        Assert.Equal(2, d.Settings.GetInt(scene));
        Assert.Equal(1, d.Settings.GetInt(next));
        Assert.Equal("3", d.PointsShown);
    }

    /// <summary>Where the child stops giving way: at the first roundabout, or only at a later one.</summary>
    public static IEnumerable<object[]> CarelessRoundabouts()
    {
        // The columns are the scene, how many roundabouts are taken carefully first, the range of
        // X in which the loss must come, and the frame time.
        var cases = new TheoryData<string, int, float, float, float>();
        foreach (var frame in FrameTimes)
        {
            cases.Add("fase17", 0, 100f, 240f, frame);
            cases.Add("fase17", 1, 650f, 790f, frame);
            cases.Add("fase18", 0, 100f, 240f, frame);
            cases.Add("fase18", 1, 380f, 520f, frame);
            // Gives way at the first two roundabouts and must lose at the third; the ranges within
            // a scene do not overlap, so a loss at the wrong roundabout fails.
            cases.Add("fase18", 2, 650f, 790f, frame);
        }
        return TrafficSides.OnBoth(cases);
    }

    [Theory]
    [MemberData(nameof(CarelessRoundabouts))]
    public void Driving_into_a_roundabout_without_giving_way_loses_there(string scene, int carefulAt, float fromX, float toX, float frame, TrafficSide side)
    {
        var d = LessonDriver.Open(scene, side, frame);
        d.ClickStart();
        // With carefulAt 0 this loop is empty and the child does not brake at all; with 1 the
        // first roundabout is passed properly and the car then drives itself into the second.
        foreach (var checkpoint in CarefulRoute.Of(scene).Take(carefulAt))
        {
            float line = RoadView.LineAt(d.World, checkpoint.Line);
            Assert.True(d.BrakeAt(line, CarHalfLength, SelfDrive));
            Assert.True(d.RunUntil(() => checkpoint.MayGo(d, line) || d.Over, 15));
            d.LetGo();
        }
        Assert.True(d.RunUntil(() => d.Over, 40), "the lesson should end");
        // The end of the lesson and the loss are awaited separately, because Lost may follow Over
        // by some frames.
        Assert.True(d.RunUntil(() => d.Lost, 1.5), $"not giving way should lose (x = {d.X})");
        Assert.InRange(d.X, fromX, toX);
        Assert.Equal(0, d.Settings.GetInt(scene));
    }

    [Theory]
    [InlineData("fase17")]
    [InlineData("fase18")]
    public void Going_before_the_circling_car_has_passed_loses(string scene)
    {
        var d = LessonDriver.Open(scene);
        d.ClickStart();
        float line = RoadView.LineAt(d.World, "linhapreferencia1");
        // Stopping properly first leaves the moment of setting off as the one mistake in this run.
        Assert.True(d.BrakeAt(line, CarHalfLength, SelfDrive));
        // the car going round is coming down the island's near side, towards the child's way
        Assert.True(d.RunUntil(() => RoadView.CirclingCarAt(d.World, 1).X < -20f && RoadView.CirclingCarAt(d.World, 1).Y > 5f, 12));
        d.LetGo();
        Assert.True(d.RunUntil(() => d.Over, 10));
        Assert.True(d.RunUntil(() => d.Lost, 1.5), "driving out in front of the circling car should lose");
    }

    // ---- emergency vehicles ----

    /// <summary>Seconds on the start panel before the child starts: any moment of the lights' 18 s cycle.</summary>
    private static readonly double[] StartDelays = [0.5, 2, 4, 6, 8, 10, 12, 14, 16, 17.5];

    public static IEnumerable<object[]> EmergencyStarts()
    {
        var cases = new TheoryData<string, double, float>();
        foreach (var frame in FrameTimes)
            foreach (var delay in StartDelays)
            {
                cases.Add("fase19", delay, frame);
                cases.Add("fase20", delay, frame);
            }
        return TrafficSides.OnBoth(cases);
    }

    [Theory]
    [MemberData(nameof(EmergencyStarts))]
    public void Letting_the_ambulance_pass_although_the_light_is_green_wins_whenever_the_child_starts(string scene, double delay, float frame, TrafficSide side)
    {
        var d = LessonDriver.Open(scene, side, frame);
        // Spent before the click on start, so the child arrives at a different moment of the
        // lights' cycle.
        d.Wait(delay);
        d.ClickStart();
        foreach (var checkpoint in CarefulRoute.Of(scene))
        {
            float line = RoadView.LineAt(d.World, checkpoint.Line);
            Assert.True(d.DriveUpTo(line, CarHalfLength), $"the car should reach {checkpoint} with the lesson on (x = {d.X})");
            // 30 s is longer than one 18 s cycle of the lights, so a child who just misses a green
            // still gets the next.
            Assert.True(d.RunUntil(() => checkpoint.MayGo(d, line) || d.Over, 30), $"the way past {checkpoint} should clear");
            Assert.False(d.Over, $"waiting at {checkpoint} should not end the lesson");
        }
        // Between checkpoints the next DriveUpTo sets the car going again; after the last line
        // there is none, so the button is held to the goal.
        d.Hold();
        Assert.True(d.RunUntil(() => d.Over, 30), "the car should reach the goal");
        d.Host.Run(2);

        Assert.True(d.Won, $"a careful run of {scene} should win (x = {d.X})");
        Assert.Equal(2, d.Settings.GetInt(scene));
        Assert.Equal("3", d.PointsShown);
    }

    /// <summary>Seconds into a fresh green when the child drives on from the line without waiting for the ambulance: at once, or after a little hesitation.</summary>
    private static readonly double[] SetOffs = [0, 1, 2, 3];

    public static IEnumerable<object[]> EmergencySetOffs()
    {
        // Two frame times, ten start delays, four set-offs and two scenes make 160 rows before the
        // sides are added.
        var cases = new TheoryData<string, double, double, float>();
        foreach (var frame in FrameTimes)
            foreach (var delay in StartDelays)
                foreach (var setOff in SetOffs)
                {
                    cases.Add("fase19", delay, setOff, frame);
                    cases.Add("fase20", delay, setOff, frame);
                }
        return TrafficSides.OnBoth(cases);
    }

    [Theory]
    [MemberData(nameof(EmergencySetOffs))]
    public void Driving_off_within_3_s_of_green_without_waiting_for_the_ambulance_meets_it(string scene, double delay, double setOff, float frame, TrafficSide side)
    {
        var d = LessonDriver.Open(scene, side, frame);
        d.Wait(delay);
        d.ClickStart();
        var route = CarefulRoute.Of(scene);
        // Index in the route of the light that sends the ambulance. For fase20 it is 1: one
        // checkpoint is passed carefully, then route[1] and "semaforo2" are used.
        int ambulanceLight = scene == "fase19" ? 0 : 1;
        foreach (var checkpoint in route.Take(ambulanceLight))
        {
            float at = RoadView.LineAt(d.World, checkpoint.Line);
            Assert.True(d.DriveUpTo(at, CarHalfLength));
            Assert.True(d.RunUntil(() => checkpoint.MayGo(d, at) || d.Over, 30));
        }
        string light = "semaforo" + (ambulanceLight + 1);
        float line = RoadView.LineAt(d.World, route[ambulanceLight].Line);
        Assert.True(d.DriveUpTo(line, CarHalfLength));
        // a green already showing may be an old one: wait for the next change to green
        Assert.True(d.RunUntil(() => !RoadView.LightIsGreen(d.World, light), 20));
        // Seeing the light not green and then green pins the wait below to the start of a green,
        // to within a frame.
        Assert.True(d.RunUntil(() => RoadView.LightIsGreen(d.World, light), 20));
        d.Wait(setOff);
        // the light sends the ambulance in the frame after it turns green; from then on the child can see it coming
        if (setOff > 0) Assert.True(RoadView.AmbulanceComing(d.World, line, line + 90f), $"{setOff} s into the green the ambulance should be in sight");
        d.Hold();
        Assert.True(d.RunUntil(() => d.Over, 10), "the lesson should end");
        Assert.True(d.RunUntil(() => d.Lost, 1.5), $"going {setOff} s into the green, before the ambulance has passed, should lose (x = {d.X})");
        // Ties the loss to the ambulance and not to some other rule: one must have its centre less
        // than 16 + 8.5 + 0.5 = 25 from the car's along X.
        Assert.Contains(d.World.FindAll(RoadView.Ambulance), a => MathF.Abs(a.Transform.Position.X - d.X) < CarHalfLength + AmbulanceHalfWidth + TouchingGap);
        Assert.Equal(0, d.Settings.GetInt(scene));
    }

    public static TheoryData<string, double> LateGreens()
    {
        // The times start just beyond the 3 s at which setting off still loses; each row is played
        // with two start delays in the test.
        var cases = new TheoryData<string, double>();
        foreach (var scene in new[] { "fase19", "fase20" })
            foreach (var intoGreen in new[] { 3.5, 5, 6.9 }) cases.Add(scene, intoGreen);
        return cases;
    }

    [Theory]
    [MemberData(nameof(LateGreens))]
    public void Going_on_later_in_the_green_once_the_ambulance_has_passed_wins(string scene, double intoGreen)
    {
        foreach (var delay in new[] { 0.5, 9.5 })
        {
            var d = LessonDriver.Open(scene);
            d.Wait(delay);
            d.ClickStart();
            var route = CarefulRoute.Of(scene);
            string ambulanceLine = scene == "fase19" ? "linhaparada1" : "linhaparada2";
            foreach (var checkpoint in route)
            {
                float at = RoadView.LineAt(d.World, checkpoint.Line);
                Assert.True(d.DriveUpTo(at, CarHalfLength), $"the car should reach {checkpoint} (x = {d.X})");
                if (checkpoint.Line == ambulanceLine)
                {
                    // The light is named by the last character of the line, "linhaparada2" giving
                    // "semaforo2", so the two must share a single-digit number.
                    string light = "semaforo" + checkpoint.Line[^1];
                    Assert.True(d.RunUntil(() => !RoadView.LightIsGreen(d.World, light), 20));
                    Assert.True(d.RunUntil(() => RoadView.LightIsGreen(d.World, light), 20));
                    d.Wait(intoGreen);
                    // Without this check a wait that outlasted the green would go unnoticed, as
                    // the wait below could pass in a later green.
                    Assert.True(RoadView.LightIsGreen(d.World, light), "the child goes while the light is green");
                }
                // Asked at the ambulance's line too, on top of the time already waited there, so
                // the car moves on only when the checkpoint allows it.
                Assert.True(d.RunUntil(() => checkpoint.MayGo(d, at) || d.Over, 30));
                Assert.False(d.Over, $"start after {delay} s: waiting at {checkpoint} should not end the lesson");
            }
            d.Hold();
            Assert.True(d.RunUntil(() => d.Over, 30), "the car should reach the goal");
            d.Host.Run(2);
            Assert.True(d.Won, $"start after {delay} s, going {intoGreen} s into the green: should win (x = {d.X})");
        }
    }

    // ---- steady frames ----

    [Fact]
    public void Waiting_at_a_roundabout_while_its_car_goes_round_allocates_nothing()
    {
        var d = LessonDriver.Open("fase17");
        d.ClickStart();
        Assert.True(d.BrakeAt(RoadView.LineAt(d.World, "linhapreferencia1"), CarHalfLength, SelfDrive));
        // Whatever stopping at the line allocates falls before the count is first read.
        d.Wait(1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        d.Wait(3);
        // The counter is a running total for this thread that collections do not lower, so the
        // difference is what was allocated in between. It is taken before the asserts, whose own
        // allocations would otherwise count.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.False(d.Over);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Waiting_while_the_ambulance_crosses_with_its_siren_allocates_nothing()
    {
        var d = LessonDriver.Open("fase19");
        d.ClickStart();
        float line = RoadView.LineAt(d.World, "linhaparada1");
        Assert.True(d.DriveUpTo(line, CarHalfLength));
        Assert.True(d.RunUntil(() => RoadView.AmbulanceComing(d.World, line, line + 90f), 20));
        // 11 s into the lesson; light 3 turns red, and sends its cars, a second later
        d.Wait(0.1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // With the 0.1 s above this makes 0.8 s, which ends before light 3 sends its cars; new
        // cars would put their own allocations into the count.
        d.Wait(0.7);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The ambulance must still be in sight at the end, or part of the measured time would have
        // been an empty road.
        Assert.True(RoadView.AmbulanceComing(d.World, line, line + 90f));
        Assert.Equal(0, allocated);
    }
}
