using System.Runtime.CompilerServices;

namespace TrafficLessons.Game.Content.Sounds;

/// <summary>One note of a sequence, placed in beats.</summary>
public readonly record struct Note(double StartBeat, double Beats, double Frequency, double Volume);

/// <summary>
/// A tiny sequencer: notes for one instrument placed in beats at a tempo, mixed into a buffer.
/// Phrases are written as text, "C5:1 E5:.5 r:.5 C4+E4+G4:2": pitch and length in beats, "r" a rest,
/// "+" joins the notes of a chord, "x" an unpitched hit.
/// </summary>
public sealed class NoteSequencer
{
    private readonly IInstrument _instrument;
    private readonly double _gateFraction;
    private readonly List<Note> _notes = new();

    /// <param name="gateFraction">How much of each note's length the key is held (articulation).</param>
    public NoteSequencer(IInstrument instrument, double beatsPerMinute, double gateFraction = 0.9)
    {
        _instrument = instrument;
        _gateFraction = gateFraction;
        SecondsPerBeat = 60.0 / beatsPerMinute;
    }

    public double SecondsPerBeat { get; }
    public IReadOnlyList<Note> Notes => _notes;

    public NoteSequencer Add(double startBeat, double beats, double frequency, double volume = 1)
    {
        _notes.Add(new Note(startBeat, beats, frequency, volume));
        return this;
    }

    /// <summary>Adds a written phrase from startBeat on and returns the beat where it ends.</summary>
    public double Phrase(double startBeat, string phrase, double volume = 1)
    {
        double beat = startBeat;
        foreach (string word in phrase.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int colon = word.IndexOf(':');
            if (colon < 0) throw new FormatException($"note without a length: \"{word}\"");
            double beats = double.Parse(word.AsSpan(colon + 1), System.Globalization.CultureInfo.InvariantCulture);
            string pitches = word[..colon];
            if (pitches != "r")
                foreach (string pitch in pitches.Split('+'))
                    Add(beat, beats, pitch == "x" ? 0 : Pitch.Frequency(pitch), volume);
            beat += beats;
        }
        return beat;
    }

    /// <summary>
    /// Adds every note into buffer. With wrapAround, sound running past the end comes back in at the
    /// start, exactly as it would when the buffer plays as a loop; without it, it is cut off.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void MixInto(float[] buffer, int sampleRate, bool wrapAround)
    {
        foreach (var note in _notes)
        {
            double gate = note.Beats * SecondsPerBeat * _gateFraction;
            int start = (int)Math.Round(note.StartBeat * SecondsPerBeat * sampleRate);
            var sound = new float[(int)Math.Ceiling(_instrument.SoundingSeconds(gate) * sampleRate)];
            _instrument.Render(sound, sampleRate, note.Frequency, gate);
            for (int i = 0; i < sound.Length; i++)
            {
                int at = start + i;
                if (at >= buffer.Length)
                {
                    if (!wrapAround) break;
                    at %= buffer.Length;
                }
                buffer[at] += (float)(note.Volume * sound[i]);
            }
        }
    }
}
