/*
 * Checks when, where and how often the two spawners copy their templates into a scene. Oncoming
 * and Fish each open a world with a single spawner, and WaveFrames steps it while noting the
 * frames in which the number of copies grew. Most timing checks use marker templates, whose copies
 * stay put, so a count can only rise unless a test removes copies itself. The last test swaps in
 * the real fish template and follows one pair until it is gone.
 */
using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Tests.Traffic;

[Collection(GameCollection.Name)]
public class SpawnerTests
{
    private static readonly string[] CarNames = Enumerable.Range(1, 8).Select(k => $"carroia{k}").ToArray();

    private static TrafficWorld Oncoming(float period, float frameTime) =>
        TrafficWorld.Open("fase9", w =>
        {
            w.CreateObject("respawia").Add<respawia>(r =>
            {
                r.temporespaw = period;
                // The array order matches the field numbers, so t[0] is the template named
                // carroia1.
                var t = CarNames.Select(TrafficWorld.Marker).ToArray();
                (r.carroia1, r.carroia2, r.carroia3, r.carroia4) = (t[0], t[1], t[2], t[3]);
                (r.carroia5, r.carroia6, r.carroia7, r.carroia8) = (t[4], t[5], t[6], t[7]);
            });
        }, frameTime);

    private static TrafficWorld Fish(float period, float frameTime, Template fish) =>
        TrafficWorld.Open("fase9", w => w.CreateObject("respawpeixe").Add<respawpeixe>(r =>
        {
            r.temporespaw = period;
            r.peixe = fish;
        }), frameTime);

    /// <summary>
    /// Copies are counted by the template's name plus "(Clone)", so the templates themselves are
    /// not included.
    /// </summary>
    private static int Cars(TrafficWorld t) => CarNames.Sum(n => t.All(n + "(Clone)").Count);

    /// <summary>The frames (counted from 1) in which a spawner's copies grew, over the frames run.</summary>
    private static List<int> WaveFrames(TrafficWorld t, Func<int> copies, int frames)
    {
        var waves = new List<int>();
        int before = copies();
        for (int frame = 1; frame <= frames; frame++)
        {
            t.Step();
            int now = copies();
            // Growth of any size is one entry, so two fish in one frame count as one wave; the
            // callers check the number of copies separately.
            if (now > before) waves.Add(frame);
            before = now;
        }
        return waves;
    }

    /// <summary>
    /// At 1/64 s a period of 2 s takes 2 x 64 = 128 frames. Both 1/64 and 0.25 are exact in binary,
    /// so the summed timer meets the period in the expected frame without rounding drift.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f / 64f, new[] { 128, 256, 384 })]   // the frame in which the timer reaches 2 s, and every 2 s after
    [InlineData(0.5f, 0.25f, new[] { 2, 4, 6 })]
    [InlineData(0.1f, 1f / 3f, new[] { 1, 2, 3 })]        // a frame far longer than the period still sends one wave
    [InlineData(0f, 1f / 60f, new[] { 1, 2, 3 })]         // no period at all: a wave in every frame
    [InlineData(-1f, 1f / 60f, new[] { 1, 2, 3 })]
    public void Waves_come_once_the_timer_reaches_the_period_and_the_timer_starts_again(float period, float frameTime, int[] firstWaves)
    {
        var cars = Oncoming(period, frameTime);
        // Runs exactly up to the last expected wave, so an extra wave in between would lengthen
        // the list and a late one would shorten it.
        var carWaves = WaveFrames(cars, () => Cars(cars), firstWaves[^1]);
        Assert.Equal(firstWaves, carWaves);
        Assert.Equal(firstWaves.Length, Cars(cars));          // one car a wave

        var fish = Fish(period, frameTime, TrafficWorld.Marker("peixe"));
        var fishWaves = WaveFrames(fish, () => fish.All("peixe(Clone)").Count, firstWaves[^1]);
        Assert.Equal(firstWaves, fishWaves);
        Assert.Equal(2 * firstWaves.Length, fish.All("peixe(Clone)").Count);   // two fish a wave
    }

    [Fact]
    public void An_oncoming_car_enters_the_oncoming_lane_at_the_far_end_facing_minus_x()
    {
        var t = Oncoming(0.5f, 1f / 64f);
        // 32 frames of 1/64 s make the 0.5 s period, so exactly one car has come.
        t.Step(32);
        var car = Assert.Single(CarNames.SelectMany(n => t.All(n + "(Clone)")));
        Assert.Equal(new Vector3(1350f, 9.6f, -37f), car.Transform.Position);
        Assert.Equal(270f, car.Transform.EulerAngles.Y, 3);
    }

    [Fact]
    public void Every_one_of_the_eight_cars_comes_about_as_often_and_a_car_may_come_twice_running()
    {
        // A zero period sends a car in every frame, which gives 800 draws in 800 steps.
        var t = Oncoming(0f, 1f / 60f);
        var order = new List<string>();
        for (int i = 0; i < 800; i++)
        {
            t.Step();
            foreach (var name in CarNames)
            {
                var copies = t.All(name + "(Clone)");
                if (copies.Count == 0) continue;
                order.Add(name);
                // Copies are cleared in each frame, so whatever is found after the next step is
                // that frame's car and the list keeps the order of arrival.
                foreach (var copy in copies) t.World.Remove(copy);
            }
        }
        Assert.Equal(800, order.Count);
        // With equal chances the spread is about 9 around 100, so the range leaves more than four
        // times that on either side.
        foreach (var name in CarNames) Assert.InRange(order.Count(n => n == name), 60, 140);   // 100 expected
        // Independent draws repeat about one time in eight, roughly 100 of the 799 neighbouring
        // pairs; a rule against repeats would leave none.
        Assert.Contains(order.Zip(order.Skip(1)), pair => pair.First == pair.Second);
    }

    [Fact]
    public void Two_fish_leap_beside_the_bridge_and_swim_away_from_the_road_until_they_dive_out_of_sight()
    {
        var t = Fish(1000f, 1f / 60f, RiverFish.Template());
        // Presetting the timer to the full period brings the first pair at once, and the long
        // period keeps a second pair from mixing in.
        t.World.Find("respawpeixe")!.Get<respawpeixe>()!.t = 1000f;   // the first pair comes in the first frame
        t.Step();
        // Sorted by falling Z, so index 0 is the fish that moves towards +Z and index 1 the one
        // that moves towards -Z.
        var fish = t.All("peixe(Clone)").OrderByDescending(f => f.Transform.Position.Z).ToArray();
        Assert.Equal(2, fish.Length);
        Assert.Equal(new Vector3(1066f, 7.9f, 11f), fish[0].Transform.Position, new Vector3Tolerance(0.5f));
        Assert.Equal(new Vector3(1066f, 7.9f, -105f), fish[1].Transform.Position, new Vector3Tolerance(0.5f));

        float highest = 0f;
        var upstream = fish[0].Transform;
        var downstream = fish[1].Transform;
        float lastUp = upstream.Position.Z, lastDown = downstream.Position.Z;
        // The limit of 300 frames, five seconds, makes a fish that never dives fail the test
        // instead of hanging it.
        while (!fish[0].IsRemoved && t.Host.Frames < 300)
        {
            t.Step();
            // The step may have removed the fish, so its position is not compared after that.
            if (fish[0].IsRemoved) break;
            highest = MathF.Max(highest, upstream.Position.Y);
            Assert.True(upstream.Position.Z > lastUp && downstream.Position.Z < lastDown);
            lastUp = upstream.Position.Z;
            lastDown = downstream.Position.Z;
        }
        Assert.True(fish[0].IsRemoved && fish[1].IsRemoved, "the fish are gone under the water");
        Assert.True(highest > 8.5f, "they leap before they dive");
        Assert.InRange(t.Host.Frames, 30, 180);
    }

    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Closeness within a tolerance is not transitive, so only a constant hash keeps equal
        /// values on equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
