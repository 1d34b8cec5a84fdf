using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Content.Scenes;

/// <summary>
/// How a menu panel moves: it waits outside the screen, slides in with a little overshoot on
/// "entrou" and slides back out on "saiu". A trigger that asks for the state the panel is already
/// heading to is used up without moving it, so it cannot fire later by surprise.
/// </summary>
public static class PanelSlide
{
    public const string Outside = "fora";
    public const string SlidingIn = "entrando";
    public const string Inside = "dentro";
    public const string SlidingOut = "saindo";
    public const string In = "entrou";
    public const string Out = "saiu";
    public const float Seconds = 0.4f;

    public static AnimatorController Make(string name, Vector3 hidden, Vector3 shown)
    {
        var overshoot = shown + (shown - hidden) * 0.025f;
        var anticipation = shown + (shown - hidden) * 0.02f;
        var slideIn = new AnimationClip(name + "-entrando", Seconds, loop: false,
            new Track("", AnimatedProperty.LocalPosition,
                new Key(0f, hidden), new Key(Seconds * 0.7f, overshoot), new Key(Seconds, shown)));
        var slideOut = new AnimationClip(name + "-saindo", Seconds, loop: false,
            new Track("", AnimatedProperty.LocalPosition,
                new Key(0f, shown), new Key(Seconds * 0.25f, anticipation), new Key(Seconds, hidden)));
        return AnimatorController.Single(Outside,
            new[]
            {
                new AnimatorState(Outside),
                new AnimatorState(SlidingIn, slideIn),
                new AnimatorState(Inside),
                new AnimatorState(SlidingOut, slideOut),
            },
            new AnimatorTransition(SlidingIn, Inside),
            new AnimatorTransition(SlidingOut, Outside),
            new AnimatorTransition(Outside, SlidingIn, In),
            new AnimatorTransition(SlidingOut, SlidingIn, In),
            new AnimatorTransition(Inside, SlidingOut, Out),
            new AnimatorTransition(SlidingIn, SlidingOut, Out),
            new AnimatorTransition(Inside, Inside, In),
            new AnimatorTransition(Outside, Outside, Out));
    }
}
