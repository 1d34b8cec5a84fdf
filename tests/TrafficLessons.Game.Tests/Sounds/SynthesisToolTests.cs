/*
 * Pins down the sound synthesis tools with numbers that can be worked out by hand: note names,
 * phrases and mixing, loop seams, envelope, oscillators and noise. Each test calls its tool
 * directly and shares no state with the others. Phases count in cycles, not radians, and the
 * sequencer places notes in beats, which the tempo turns into seconds.
 */
using TrafficLessons.Game.Content.Sounds;

namespace TrafficLessons.Game.Tests.Sounds;

public class SynthesisToolTests
{
    [Theory]
    [InlineData("A4", 440.0)]
    [InlineData("A5", 880.0)]
    [InlineData("C4", 261.626)]
    [InlineData("C#5", 554.365)]
    [InlineData("Bb3", 233.082)]
    [InlineData("B4", 493.883)]
    [InlineData("C-1", 8.176)]
    public void Note_names_give_equal_tempered_frequencies(string name, double hertz)
    {
        // Each semitone from A4 (440 Hz) is a factor of 2^(1/12): C4 lies 9 below, so 440 *
        // 2^(-9/12) = 261.626. In C-1 the minus belongs to the octave number.
        Assert.Equal(hertz, Pitch.Frequency(name), 0.001);
    }

    [Theory]
    [InlineData("")]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#")]
    [InlineData("Cx4")]
    public void A_malformed_note_name_is_refused(string name)
    {
        Assert.Throws<FormatException>(() => Pitch.Frequency(name));
    }

    [Fact]
    public void A_phrase_places_notes_one_after_another_with_rests_and_chords()
    {
        var sequencer = new NoteSequencer(new SoftKick(), beatsPerMinute: 120);

        // Starting at beat 4, C4 takes 4 to 5, the rest r moves on to 5.5 without adding a note,
        // both chord notes start at 5.5, and x starts at 6 and lasts 2, so the end is 8. Unlike r,
        // x does add a note, with frequency 0.
        double end = sequencer.Phrase(4, "C4:1 r:.5 E4+G4:.5 x:2", volume: 0.5);

        Assert.Equal(8, end);
        Assert.Equal(new[] { 4.0, 5.5, 5.5, 6.0 }, sequencer.Notes.Select(n => n.StartBeat));
        Assert.Equal(new[] { 1.0, 0.5, 0.5, 2.0 }, sequencer.Notes.Select(n => n.Beats));
        Assert.Equal(0, sequencer.Notes[3].Frequency);
        Assert.All(sequencer.Notes, n => Assert.Equal(0.5, n.Volume));
        Assert.Equal(0.5, sequencer.SecondsPerBeat);
    }

    [Fact]
    public void A_note_without_a_length_is_refused()
    {
        var sequencer = new NoteSequencer(new SoftKick(), beatsPerMinute: 120);

        Assert.Throws<FormatException>(() => sequencer.Phrase(0, "C4:1 E4"));
    }

    [Fact]
    public void A_note_ringing_past_the_end_wraps_to_the_start_only_when_asked()
    {
        const int rate = 1000;
        var tone = new Tone { Wave = new Timbre(sine: 1), Attack = 0.01, Decay = 0.01, Sustain = 1, Release = 0.01 };
        var sequencer = new NoteSequencer(tone, beatsPerMinute: 60, gateFraction: 1);
        // At 60 beats a minute the 1000-sample buffer is one second, and the note is held from 0.9
        // to 1.2 s. Wrapped, the part past the end falls on the first 200 samples; cut, those stay
        // silent, while samples 900 to 999 are the same in both.
        sequencer.Add(startBeat: 0.9, beats: 0.3, frequency: 50);

        var looped = new float[rate];
        sequencer.MixInto(looped, rate, wrapAround: true);
        var cut = new float[rate];
        sequencer.MixInto(cut, rate, wrapAround: false);

        Assert.Contains(looped[..200], s => Math.Abs(s) > 0.5f);
        Assert.All(cut[..200], s => Assert.Equal(0f, s));
        Assert.Equal(looped[900..], cut[900..]);
    }

    [Theory]
    [InlineData(123.4)]
    [InlineData(960.7)]
    [InlineData(27.0)]
    public void A_loop_phase_track_holds_a_whole_number_of_cycles(double hertz)
    {
        const int length = 10000;
        double loopSeconds = length / 22050.0;
        // a wobble of one whole period over the loop, so on average the pitch is the nominal one
        double[] phase = LoopSeams.PhaseTrack(length, 22050, t => hertz * (1 + 0.05 * Math.Sin(2 * Math.PI * t / loopSeconds)));

        // Extends the track by one step to the sample where the loop starts again; that phase must
        // be whole for the wave to join without a jump. For 123.4 Hz the loop would hold 55.96
        // cycles, so about 56 is expected.
        double next = phase[^1] + (phase[^1] - phase[^2]);
        Assert.Equal(0, phase[0]);
        Assert.Equal(Math.Round(next), next, 1e-3);
        Assert.InRange(next, hertz * loopSeconds - 1, hertz * loopSeconds + 1);
    }

    [Fact]
    public void Filtering_around_a_loop_matches_the_filter_after_many_repeats()
    {
        var noise = new SeededNoise(7);
        var loop = new float[2000];
        for (int i = 0; i < loop.Length; i++) loop[i] = (float)noise.Next();

        // The reference is the tenth pass through one filter whose state carries over, when the
        // effect of starting from rest has died away. It must be computed before FilterAround,
        // which overwrites loop in place.
        var steady = new StateVariableFilter(300, 0.7, 22050);
        var lastRepeat = new float[loop.Length];
        for (int repeat = 0; repeat < 10; repeat++)
            for (int i = 0; i < loop.Length; i++) lastRepeat[i] = (float)steady.LowPass(loop[i]);

        LoopSeams.FilterAround(loop, new StateVariableFilter(300, 0.7, 22050).LowPass);

        for (int i = 0; i < loop.Length; i++) Assert.Equal(lastRepeat[i], loop[i], 1e-4f);
    }

    [Fact]
    public void A_note_released_during_its_attack_fades_from_where_it_was()
    {
        const double gate = 0.005;
        // The gate ends halfway through the attack, so the level is 0.005 / 0.01 = 0.5, and the
        // release must start there rather than from the peak.
        double atRelease = Envelope.Adsr(gate, gate, attack: 0.01, decay: 0.1, sustain: 0.5, release: 0.05);
        double justAfter = Envelope.Adsr(gate + 1e-5, gate, 0.01, 0.1, 0.5, 0.05);

        Assert.Equal(0.5, atRelease, 1e-9);
        Assert.Equal(atRelease, justAfter, 1e-3);
        Assert.Equal(0, Envelope.Adsr(gate + 0.05, gate, 0.01, 0.1, 0.5, 0.05));
        Assert.Equal(0, Envelope.Adsr(-0.001, gate, 0.01, 0.1, 0.5, 0.05));
    }

    [Fact]
    public void The_table_sine_follows_the_true_sine()
    {
        for (double phase = -3; phase < 3; phase += 0.000731)
            Assert.Equal(Math.Sin(2 * Math.PI * phase), Oscillator.Sine(phase), 1e-6);
    }

    [Theory]
    [InlineData(1.0)]
    [InlineData(2.2)]
    [InlineData(3.0)]
    public void The_soft_square_stays_within_full_scale_and_reaches_it(double hardness)
    {
        double highest = double.MinValue, lowest = double.MaxValue;
        for (double phase = 0; phase < 1; phase += 0.0005)
        {
            double value = Oscillator.SoftSquare(phase, hardness);
            highest = Math.Max(highest, value);
            lowest = Math.Min(lowest, value);
        }

        Assert.InRange(highest, 0.999, 1.0);
        Assert.InRange(lowest, -1.0, -0.999);
    }

    [Fact]
    public void The_saturation_rises_smoothly_into_its_limit()
    {
        Assert.Equal(1, Oscillator.Saturate(3), 1e-12);
        // A straight line of slope 1/3 up to the limit would be 3.3e-4 short here; 1e-5 passes
        // only if the curve flattens as it nears 3.
        Assert.Equal(1, Oscillator.Saturate(2.999), 1e-5);
        Assert.Equal(-1, Oscillator.Saturate(-10));
        double previous = -1;
        for (double x = -3; x <= 3; x += 0.01)
        {
            double value = Oscillator.Saturate(x);
            Assert.True(value >= previous - 1e-12, $"falls at {x}");
            previous = value;
        }
    }

    [Fact]
    public void Seeded_noise_repeats_for_a_seed_and_spreads_over_the_range()
    {
        var first = new SeededNoise(42);
        var second = new SeededNoise(42);
        // ToArray fixes the draws once; a lazy query would pull new numbers from the generator at
        // each check below.
        var values = Enumerable.Range(0, 10000).Select(_ => first.Next()).ToArray();

        Assert.Equal(values, Enumerable.Range(0, 10000).Select(_ => second.Next()));
        Assert.All(values, v => Assert.InRange(v, -1.0, 1.0));
        Assert.InRange(values.Average(), -0.05, 0.05);
        Assert.True(values.Min() < -0.95 && values.Max() > 0.95);
    }
}
