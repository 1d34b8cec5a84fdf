namespace TrafficLessons.Desktop.Tests.Audio;

/// <summary>
/// Tests that open the machine's sound card run on their own, after the tests that run at once: a
/// sound device's thread beside windows opening on other threads is more than these tests need to risk.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SoundCardCollection
{
    public const string Name = "sound card";
}
