using TrafficLessons.Engine;

namespace TrafficLessons.Game.Menu;

/// <summary>On a lesson button: shows its padlock picture (and the cover that answers a tap on a shut tile) exactly while the button cannot be pressed.</summary>
public sealed class mostracadeado : Behaviour
{
    public UiButton? Button;
    public GameObject? Padlock;
    public GameObject? TapCover;

    public override void Update()
    {
        if (Button is null || Padlock is null) return;
        bool locked = !Button.Interactable;
        if (Padlock.ActiveSelf != locked) Padlock.SetActive(locked);
        if (TapCover is not null && TapCover.ActiveSelf != locked) TapCover.SetActive(locked);
    }
}
