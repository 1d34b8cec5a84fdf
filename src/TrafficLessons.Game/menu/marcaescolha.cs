using TrafficLessons.Engine;

namespace TrafficLessons.Game.Menu;

/// <summary>On a choice button (a car colour, a language): shows its mark while the stored choice is this button's value.</summary>
public sealed class marcaescolha : Behaviour
{
    public string chave = "";
    public int valor;
    public GameObject? marca;

    public override void Update()
    {
        if (marca is null || chave.Length == 0) return;
        bool chosen = Settings.GetInt(chave) == valor;
        if (marca.ActiveSelf != chosen) marca.SetActive(chosen);
    }
}
