using System.Runtime.InteropServices;

namespace TrafficLessons.Desktop.Tests.Audio;

/// <summary>
/// Gives the sound library a sound card that plays into nothing, so that the device's tests run on
/// machines without one (a build server, a virtual screen) and are silent on those with one: the
/// ALSA library is pointed at a configuration whose default device is its null plugin. It must be
/// set before the first device opens in the process, in the process's own environment, which is the
/// one the native library reads. Changing it races with any thread reading it, so only tests of
/// <see cref="SoundCardCollection"/>, which run alone, may call <see cref="Use"/>.
/// </summary>
internal static class SilentSoundCard
{
    private static readonly Lazy<bool> Set = new(() =>
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH") is not null) return false;
        var path = Path.Combine(Path.GetTempPath(), $"trafficlessons-tests-null-sound-{Environment.ProcessId}.conf");
        File.WriteAllText(path, "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        return setenv("ALSA_CONFIG_PATH", path, 1) == 0;
    });

    public static void Use() => _ = Set.Value;

    [DllImport("libc", CharSet = CharSet.Ansi)] // UTF-8 on Linux
    private static extern int setenv(string name, string value, int overwrite);
}
