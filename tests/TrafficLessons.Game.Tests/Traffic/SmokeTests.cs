/*
 * Pins down how a smoke puff's colour fades with its height, using fumaca behaviours in headless
 * worlds. Puff builds one chimney with one puff on it, the tests step frames, and Near compares
 * the material's colour with At, the colour expected at a given fraction of the fade. The last
 * test runs the real smoke stack instead and watches each puff from frame to frame. Expected
 * colours come from fumaca.Lerp itself, so the tests check how far the fade has got, not the
 * mixing formula.
 */
using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content;
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Tests.Traffic;

[Collection(GameCollection.Name)]
public class SmokeTests
{
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);
    /// <summary>
    /// Differs from Grey in all four channels, so a fade that skipped one channel would show up in
    /// Near.
    /// </summary>
    private static readonly Color Clear = new(1f, 1f, 1f, 0f);

    /// <summary>A puff held still at this height above its parent (the parent itself stands higher up).</summary>
    private static (TrafficWorld World, MeshHolder Puff) Puff(float height, Color start, Color end, float frameTime = 1f / 60f)
    {
        // The puff is made inside the build callback, so it is carried out through this captured
        // variable; the callback must have run by the time Open returns.
        MeshHolder? holder = null;
        var t = TrafficWorld.Open("fase9", w =>
        {
            // The chimney's own height of 40 tells local from world height: a puff at -10 stands
            // at 30 in the world, higher than the local 20 at which other tests see fading, yet it
            // must not fade.
            var chimney = w.Object("chamine", new Vector3(0, 40, 0));
            var puff = w.Model("fumaca1", "fumaca", new Vector3(0, height, 0), parent: chimney, material: "fumaca");
            puff.Add<fumaca>(f =>
            {
                f.startColor = start;
                f.endColor = end;
            });
            holder = puff.Get<MeshHolder>();
        }, frameTime);
        return (t, holder!);
    }

    private static Color At(float c) => fumaca.Lerp(Grey, Clear, c);

    private static void Near(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
        Assert.Equal(expected.A, actual.A, 3);
    }

    [Theory]
    [InlineData(14.5f)]
    [InlineData(3f)]
    [InlineData(-10f)]
    public void A_puff_at_the_chimney_keeps_the_first_step_of_its_fade(float height)
    {
        var (t, puff) = Puff(height, Grey, Clear);
        for (int frame = 0; frame < 200; frame++)
        {
            t.Step();
            Near(At(0.018f), puff.Material!.Color);
        }
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]          // the fade counts frames, not seconds
    public void A_risen_puff_fades_in_56_frames_shows_the_end_twice_and_starts_again_a_frame_late(float frameTime)
    {
        var (t, puff) = Puff(20f, Grey, Clear, frameTime);
        // Each frame adds 0.018: frame 28 gives 0.504, frame 55 gives 0.99, and frame 56 would
        // give 1.008 but is held at 1. The first step then shows twice, in frames 58 and 59, so a
        // round lasts 58 frames and frame 56 recurs as 114.
        var expected = new (int Frame, float C)[]
        {
            (1, 0.018f), (28, 0.504f), (55, 0.99f), (56, 1f), (57, 1f), (58, 0.018f), (59, 0.018f), (60, 0.036f),
            (114, 1f), (115, 1f), (116, 0.018f),
        };
        int frame = 0;
        foreach (var (at, c) in expected)
        {
            while (frame < at) { t.Step(); frame++; }
            Near(At(c), puff.Material!.Color);
        }
    }

    [Fact]
    public void With_the_same_start_and_end_the_colour_never_changes_and_the_fade_starts_again_every_frame()
    {
        var (t, puff) = Puff(20f, Grey, Grey);
        var behaviour = puff.GameObject.Get<fumaca>()!;
        t.Step();                                     // the kit's material was white until this first frame
        for (int frame = 0; frame < 100; frame++)
        {
            t.Step();
            Assert.Equal(Grey, puff.Material!.Color);
            // With equal colours the counter is back at zero after each frame, where differing
            // colours would have let it climb.
            Assert.Equal(0f, behaviour.t);
        }
    }

    [Fact]
    public void Each_puff_fades_its_own_colour_and_the_kits_smoke_material_stays_white()
    {
        var (t, high) = Puff(20f, Grey, Clear);
        // The second puff joins the running world at local height 10, so it keeps its first step
        // while the high one reaches 30 x 0.018 = 0.54.
        var low = t.World.Model("fumaca2", "fumaca", new Vector3(0, 10, 0), parent: t.World.Find("chamine"), material: "fumaca")
            .Get<MeshHolder>()!;
        low.GameObject.Add<fumaca>(f => { f.startColor = Grey; f.endColor = Clear; });
        t.Step(30);
        Assert.NotSame(high.Material, low.Material);
        Near(At(0.018f), low.Material!.Color);
        Near(At(0.54f), high.Material!.Color);
        Assert.Equal(Color.White, t.World.Assets.Material("fumaca")!.Color);
    }

    [Fact]
    public void The_factory_smoke_keeps_rising_out_of_the_chimney_and_thins_away_without_showing_again_in_the_air()
    {
        var t = TrafficWorld.Open("fase9", w => SmokeStack.Build(w, "fabrica", new Vector3(0, 0, 200)), 1f / 60f);
        var puffs = Enumerable.Range(1, SmokeStack.Puffs).Select(i => t.Find($"fumaca{i}")!).ToArray();
        var rounds = new int[puffs.Length];
        var lastY = puffs.Select(p => p.Transform.LocalPosition.Y).ToArray();
        // Starts at zero, so a visible puff that began above the fade height and rose in the first
        // frame would fail the thinning check.
        var lastAlpha = new float[puffs.Length];
        var seenThin = new bool[puffs.Length];
        for (int frame = 0; frame < 600; frame++)          // ten seconds
        {
            t.Step();
            for (int i = 0; i < puffs.Length; i++)
            {
                float y = puffs[i].Transform.LocalPosition.Y;
                float alpha = puffs[i].Get<MeshHolder>()!.Material!.Color.A;
                bool outNow = y > fumaca.FadesAboveHeight, outBefore = lastY[i] > fumaca.FadesAboveHeight;
                // Alpha is compared only while a puff is rising and was out in both frames;
                // leaving the chimney or dropping back into it may raise alpha. The small margin
                // absorbs float rounding.
                if (outNow && outBefore && y > lastY[i])
                    Assert.True(alpha <= lastAlpha[i] + 1e-4f, $"puff {i + 1} thickened again at height {y}");
                if (outNow && alpha < 0.3f) seenThin[i] = true;
                if (y < lastY[i]) rounds[i]++;            // back at the bottom of the chimney
                // Stored after the checks, which need the previous frame's values.
                lastY[i] = y;
                lastAlpha[i] = alpha;
                Assert.InRange(y, -20f, 60f);
            }
        }
        Assert.All(seenThin, Assert.True);
        Assert.All(rounds, r => Assert.InRange(r, 5, 12));   // about one round a second
    }
}
