using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Hints;

namespace TrafficLessons.Game.Content.Scenes.Lessons.Stage;

/// <summary>
/// On a first play, the hand over the button that makes the lesson go, until the child presses it:
/// the drive or walk button, or else the control that took its place.
/// </summary>
internal static class FirstPlayHand
{
    public static void Build(World world, GameObject canvas, LessonDefinition lesson, GameObject startPanel, UiButton? target)
    {
        if (target is null) return;
        var hand = world.Picture("mao", canvas, Vector2.Zero, new Vector2(220, 220), "hand", Color.White);
        hand.Get<UiImage>()!.Layer = StageLayers.Hand;
        hand.Inactive();
        canvas.Add<HandHint>(h =>
        {
            h.mao = hand;
            h.alvo = target;
            h.comeco = startPanel;
            h.chave = HandHint.KeyPrefix + lesson.Key;
        });
    }
}
