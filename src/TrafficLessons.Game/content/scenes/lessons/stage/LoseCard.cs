using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Losing;
using TrafficLessons.Game.Lessons.Panels;

namespace TrafficLessons.Game.Content.Scenes.Lessons.Stage;

/// <summary>
/// The lose panel "perdeu" with the broken rule's picture and spoken cause; the card has the replay
/// button when the lesson has rules whose mistakes can be replayed.
/// </summary>
internal static class LoseCard
{
    public static (GameObject Panel, UiText Text, LoseCausePanel Cause) Build(World world, GameObject canvas, string text,
        LessonController? controller, EndActions actions, AudioSource runningSound)
    {
        var (panel, _, label) = EndCard.Build(world, canvas, "perdeu", text, StagePalette.LoseInk,
            controller is null ? EndKind.Lose : EndKind.LoseWithReplay, actions);
        var behaviour = panel.Add<perdeu>();
        var cause = panel.Add<LoseCausePanel>(c =>
        {
            c.Controller = controller;
            c.Picture = panel.Transform.Children[0].GameObject.Child("perdeufigura")?.Get<UiImage>();
            c.PromptAgain = VoiceClips.PromptSource(world.Object("instrucaoperdeu", Vector3.Zero, panel));
        });
        behaviour.somcarro = runningSound;
        behaviour.somperdeu = panel.Sound("perdeu");
        return (panel, label, cause);
    }
}
