namespace TrafficLessons.Desktop.Tests.Audio;

/// <summary>
/// Tests that open the silent sound card change the process's environment (<see cref="SilentSoundCard"/>),
/// which is safe only while no other thread reads it: native code opening a window (the display, the
/// graphics driver) reads it all the time. So these run on their own, after the tests that run at once.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SoundCardCollection
{
    public const string Name = "silent sound card";
}
