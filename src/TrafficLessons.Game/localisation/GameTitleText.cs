using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Localisation;

/// <summary>
/// On the title's text (the title card and the menu): the game's name in the chosen language; before
/// any is chosen, in the device's language when the game speaks it, else in English.
/// </summary>
public sealed class GameTitleText : Behaviour
{
    public UiText? Text;

    private int _detected = -1;

    public override void Update()
    {
        if (Text is null) return;
        int lingua = Settings.GetInt(SettingsKeys.Language);
        if (lingua == Languages.None)
        {
            if (_detected < 0) _detected = DeviceLanguageDetection.IndexForLanguage(Services.DeviceLanguage.CultureName);
            lingua = _detected;
        }
        string title = GameTitle.For(lingua);
        if (!ReferenceEquals(Text.Text, title)) Text.Text = title;
    }
}
