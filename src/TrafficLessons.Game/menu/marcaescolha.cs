using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Menu;

/// <summary>
/// On a choice button (a car colour, a language): shows its mark while the stored choice is this
/// button's value. On a first run, before any language is stored, the language of the device (the
/// one the lessons will speak) is marked.
/// </summary>
public sealed class marcaescolha : Behaviour
{
    public string Key = "";
    public int Value;
    public GameObject? Mark;

    private int _detected = -1;

    public override void Update()
    {
        if (Mark is null || Key.Length == 0) return;
        int stored = Settings.GetInt(Key);
        if (stored == Localisation.Languages.None && Key == SettingsKeys.Language)
        {
            if (_detected < 0) _detected = Localisation.DeviceLanguageDetection.IndexForLanguage(Services.DeviceLanguage.CultureName);
            stored = _detected;
        }
        bool chosen = stored == Value;
        if (Mark.ActiveSelf != chosen) Mark.SetActive(chosen);
    }
}
