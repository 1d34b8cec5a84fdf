using TrafficLessons.Engine;

namespace TrafficLessons.Game.Shell;

/// <summary>The three volumes the parents chose, as the gains the sound device plays each kind of sound at.</summary>
public static class ChosenSoundGains
{
    /// <summary>Read afresh each frame, so a change is heard at once; reading allocates nothing.</summary>
    public static SoundGains Read(ISettingsStore settings) => new(
        ParentChoiceSettings.Gain(settings, SettingsKeys.MusicVolume),
        ParentChoiceSettings.Gain(settings, SettingsKeys.VoiceVolume),
        ParentChoiceSettings.Gain(settings, SettingsKeys.EffectsVolume));
}
