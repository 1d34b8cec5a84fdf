using TrafficLessons.Engine;

namespace TrafficLessons.Game.Shell;

/// <summary>
/// The parents' choices as the game reads them: a default where nothing is stored, and a stored value
/// out of range (a hand-edited file) read as the nearest sensible one, never as a fault.
/// </summary>
public static class ParentChoiceSettings
{
    public const int SilentVolume = 0;
    public const int FullVolume = 100;

    /// <summary>A volume key (<see cref="SettingsKeys.MusicVolume"/> and the others) as 0 to 100; full where nothing is stored.</summary>
    public static int Volume(ISettingsStore settings, string key) =>
        settings.TryGetInt(key, out int stored) ? Math.Clamp(stored, SilentVolume, FullVolume) : FullVolume;

    /// <summary>A volume as the gain a sound is multiplied by, 0 to 1.</summary>
    public static float Gain(ISettingsStore settings, string key) => Volume(settings, key) / (float)FullVolume;

    /// <summary>An on/off choice (tap to move, calm pace, less motion, large text): on only when stored as 1.</summary>
    public static bool IsOn(ISettingsStore settings, string key) => settings.GetInt(key) == 1;

    /// <summary>The side stored for traffic, or null while none was chosen; any stored value but 1 keeps right.</summary>
    public static TrafficSide? StoredTrafficSide(ISettingsStore settings) =>
        settings.TryGetInt(SettingsKeys.TrafficSide, out int stored) ? (stored == 1 ? TrafficSide.Left : TrafficSide.Right) : null;

    public static void StoreTrafficSide(ISettingsStore settings, TrafficSide side) =>
        settings.SetInt(SettingsKeys.TrafficSide, side == TrafficSide.Left ? 1 : 0);
}
