namespace TrafficLessons.Game.Content.Sounds;

/// <summary>Something that sounds one note at a time for the sequencer.</summary>
public interface IInstrument
{
    /// <summary>How long a note sounds in all, given how long its key is held (hits ignore the gate).</summary>
    double SoundingSeconds(double gate);

    /// <summary>
    /// Writes one note into output, which is SoundingSeconds(gate) long. Frequency is 0 for unpitched hits.
    /// </summary>
    void Render(Span<float> output, int sampleRate, double frequency, double gate);
}
