/*
 * Measures the samples of the game's sound clips, using the calculations in ClipMeasures. The
 * clips come from one library, filled by SoundKit on first use and shared by all the tests, so a
 * test must only read the sample arrays. General checks run over lists of clip names, while the
 * last few tests follow the pitch of single clips. One test feeds the seam check with badly cut
 * loops, to show that it can fail.
 */
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Sounds;

namespace TrafficLessons.Game.Tests.Sounds;

/// <summary>The shape of each clip: length, level, no clipping or silence, clean edges and loop joins.</summary>
public class SoundClipTests
{
    private static readonly Lazy<AssetLibrary> Library = new(() =>
    {
        var library = new AssetLibrary();
        SoundKit.Register(library);
        return library;
    });

    private static AudioClip Clip(string name) => Library.Value.Clip(name)!;

    public static TheoryData<string, double, double> Lengths() => new()
    {
        { "motor", 0.95, 1.05 },
        { "passos", 0.85, 0.95 },
        { "freio", 0.7, 0.9 },
        { "buzina", 0.45, 0.55 },
        { "clique", 0.06, 0.1 },
        { "ponto", 0.3, 0.4 },
        { "ganhou", 1.6, 2.0 },
        { "perdeu", 1.1, 1.3 },
        { "sirene", 1.4, 1.6 },
        { "musica", 16, 24 },
        { "estrela", 0.4, 0.5 },
        { "cadeado", 0.25, 0.35 },
        { "batida", 0.35, 0.45 },
    };

    /// <summary>
    /// This list follows SoundKit, but the lengths, loops and one-shots are written out by hand, so
    /// a new clip has to be added to those as well.
    /// </summary>
    public static TheoryData<string> AllClips() => new(SoundKit.Names);
    public static TheoryData<string> Loops() => new("motor", "passos", "sirene", "musica");
    public static TheoryData<string> OneShots() => new("freio", "buzina", "clique", "ponto", "ganhou", "perdeu", "estrela", "cadeado", "batida");

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Each_clip_lasts_about_as_long_as_its_sound_needs(string name, double shortest, double longest)
    {
        var clip = Clip(name);

        Assert.Equal(name, clip.Name);
        Assert.Equal(SoundKit.SampleRate, clip.SampleRate);
        Assert.InRange(clip.Length, shortest, longest);
        Assert.Equal(clip.Samples!.Length / (float)clip.SampleRate, clip.Length, 1e-6);
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Each_clip_is_clearly_audible_and_never_clips(string name)
    {
        float[] samples = Clip(name).Samples!;

        Assert.All(samples, s => Assert.True(float.IsFinite(s), $"{name} holds a sample that is not a number"));
        float peak = ClipMeasures.Peak(samples);
        Assert.True(peak > 0.1f && peak <= 1.0f, $"{name} peaks at {peak}");
        // A single loud sample would satisfy the peak check, so the level over the whole clip is
        // tested too.
        Assert.True(ClipMeasures.Rms(samples) > 0.03, $"{name} is almost silent: rms {ClipMeasures.Rms(samples):F4}");
        // A mean away from zero would show that the whole wave is shifted to one side.
        Assert.InRange(ClipMeasures.Mean(samples), -0.01, 0.01);
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void A_one_shot_starts_and_ends_in_silence_so_it_does_not_click(string name)
    {
        float[] samples = Clip(name).Samples!;

        Assert.InRange(samples[0], -0.01f, 0.01f);
        Assert.InRange(samples[^1], -0.01f, 0.01f);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_runs_from_its_end_back_into_its_start_without_a_seam(string name)
    {
        float[] samples = Clip(name).Samples!;

        Assert.True(ClipMeasures.JoinsSmoothly(samples, out string measures), $"{name}: {measures}");
    }

    [Fact]
    public void The_seam_check_catches_a_loop_cut_in_the_wrong_place()
    {
        float[] motor = Clip("motor").Samples!;
        float[] sirene = Clip("sirene").Samples!;

        // Slicing an array with a range makes a copy, so the shared clip keeps its full length.
        Assert.False(ClipMeasures.JoinsSmoothly(motor[..^300], out _));
        Assert.False(ClipMeasures.JoinsSmoothly(sirene[..^7], out _));
        // The extra quarter cycle ends the wave near its top, at about 0.48, while it starts at 0.
        // Inside the wave neighbouring samples differ by at most about 0.14, so the join stands
        // out.
        Assert.False(ClipMeasures.JoinsSmoothly(SineCycles(100.25), out _));
        // With whole cycles the step over the join is as large as the one between the first two
        // samples.
        Assert.True(ClipMeasures.JoinsSmoothly(SineCycles(100), out _));
    }

    [Fact]
    public void The_lose_sound_falls_in_pitch()
    {
        float[] samples = Clip("perdeu").Samples!;

        // Over 0.15 seconds one crossing more or less moves the result by about 3.3 Hz: a 392 Hz
        // tone crosses zero 117 or 118 times, which gives 390 or 393 Hz.
        double opening = ClipMeasures.PitchAround(samples, SoundKit.SampleRate, 0.05, 0.2);
        double closing = ClipMeasures.PitchAround(samples, SoundKit.SampleRate, 0.9, 1.05);

        Assert.InRange(opening, 380, 405); // G4
        // With an opening of 392 Hz the closing pitch must be below about 341 Hz.
        Assert.True(closing < opening * 0.87, $"from {opening:F0} Hz to {closing:F0} Hz");
    }

    [Fact]
    public void The_win_fanfare_climbs_an_octave_before_its_chord()
    {
        float[] samples = Clip("ganhou").Samples!;

        double first = ClipMeasures.PitchAround(samples, SoundKit.SampleRate, 0.02, 0.1);
        double fourth = ClipMeasures.PitchAround(samples, SoundKit.SampleRate, 0.39, 0.47);

        // An octave doubles the frequency. The windows last only 0.08 seconds, where one crossing
        // is worth 6.25 Hz, so the ratio is given some room.
        Assert.InRange(fourth / first, 1.9, 2.1);
    }

    [Fact]
    public void The_siren_alternates_a_high_and_a_low_tone()
    {
        float[] samples = Clip("sirene").Samples!;

        // The two windows leave out the time between 0.65 and 0.85 seconds, so that each measures
        // one tone and not the change.
        double high = ClipMeasures.PitchAround(samples, SoundKit.SampleRate, 0.1, 0.65);
        double low = ClipMeasures.PitchAround(samples, SoundKit.SampleRate, 0.85, 1.4);

        Assert.InRange(high, 930, 990);
        Assert.InRange(low, 745, 795);
    }

    private static float[] SineCycles(double cycles)
    {
        var samples = new float[2205];
        // The phase is divided by the full length, so sample 2205 would be the first of the next
        // round: a whole number of cycles joins exactly, a fraction does not.
        for (int i = 0; i < samples.Length; i++) samples[i] = (float)(0.5 * Math.Sin(2 * Math.PI * cycles * i / samples.Length));
        return samples;
    }
}
