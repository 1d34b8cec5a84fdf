/*
 * Parses a note name into a MIDI number, then turns that into hertz; a malformed name throws
 * FormatException.
 */
namespace TrafficLessons.Game.Content.Sounds;

/// <summary>Note names ("A4", "C#5", "Bb3") to frequencies in equal temperament, A4 = 440 Hz.</summary>
public static class Pitch
{
    public static double Frequency(string name)
    {
        if (name.Length < 2) throw new FormatException($"not a note name: \"{name}\"");
        int semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"not a note name: \"{name}\""),
        };
        int at = 1;
        // Semitone may become -1 or 12; the sum below carries it across the octave, so "Cb4" gives
        // 59, the same as "B3".
        if (name[at] == '#') { semitone++; at++; }
        else if (name[at] == 'b') { semitone--; at++; }
        if (!int.TryParse(name.AsSpan(at), out int octave))
            throw new FormatException($"not a note name: \"{name}\"");
        // "A4" gives 12 * 5 + 9 = 69, the number FromMidi maps to 440 Hz.
        int midi = 12 * (octave + 1) + semitone;
        return FromMidi(midi);
    }

    public static double FromMidi(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);
}
