using TrafficLessons.Engine;

namespace TrafficLessons.Game.Menu;

/// <summary>On a lesson button: shows its padlock picture (and the cover that answers a tap on a shut tile) exactly while the button cannot be pressed.</summary>
public sealed class mostracadeado : Behaviour
{
    public UiButton? bt;
    public GameObject? imagem;
    public GameObject? toque;

    public override void Update()
    {
        if (bt is null || imagem is null) return;
        bool locked = !bt.Interactable;
        if (imagem.ActiveSelf != locked) imagem.SetActive(locked);
        if (toque is not null && toque.ActiveSelf != locked) toque.SetActive(locked);
    }
}
