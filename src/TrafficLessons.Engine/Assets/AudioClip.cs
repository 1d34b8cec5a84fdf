namespace TrafficLessons.Engine;

/// <summary>
/// A sound by name. The engine needs only its length (to know when a source stops playing); the
/// sound device reads the samples, either synthesised in memory or decoded from a file.
/// </summary>
public sealed class AudioClip
{
    private AudioClip(string name, float length, float[]? samples, int sampleRate, string? filePath)
    {
        Name = name;
        Length = length;
        Samples = samples;
        SampleRate = sampleRate;
        FilePath = filePath;
    }

    public string Name { get; }
    /// <summary>Length in seconds.</summary>
    public float Length { get; }
    /// <summary>Mono samples in [-1, 1], when the clip was made in memory.</summary>
    public float[]? Samples { get; }
    public int SampleRate { get; }
    /// <summary>An encoded file (Ogg Vorbis), when the clip lives on disk.</summary>
    public string? FilePath { get; }

    public static AudioClip FromSamples(string name, float[] samples, int sampleRate) =>
        new(name, samples.Length / (float)sampleRate, samples, sampleRate, null);

    public static AudioClip FromFile(string name, string path, float length) =>
        new(name, length, null, 0, path);
}
