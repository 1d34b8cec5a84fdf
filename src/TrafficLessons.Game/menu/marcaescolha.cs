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
    public string chave = "";
    public int valor;
    public GameObject? marca;

    private int _detected = -1;

    public override void Update()
    {
        if (marca is null || chave.Length == 0) return;
        int stored = Settings.GetInt(chave);
        if (stored == Localisation.Languages.None && chave == SettingsKeys.Language)
        {
            if (_detected < 0) _detected = Localisation.DeviceLanguageDetection.IndexForLanguage(Services.DeviceLanguage.CultureName);
            stored = _detected;
        }
        bool chosen = stored == valor;
        if (marca.ActiveSelf != chosen) marca.SetActive(chosen);
    }
}
