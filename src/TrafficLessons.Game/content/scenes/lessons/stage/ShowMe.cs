using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Demo;

namespace TrafficLessons.Game.Content.Scenes.Lessons.Stage;

/// <summary>
/// "btmostrar" on the start card, and what it starts: the lesson playing itself with a hand on
/// the buttons, under a clear cover that any tap ends it through.
/// </summary>
internal static class ShowMe
{
    public static void Build(World world, GameObject canvas, GameObject startPanel, LessonDefinition lesson, LessonPlayer player)
    {
        var cover = world.Panel(LessonDemo.CoverName, canvas, Vector2.Zero, new Vector2(UiElement.CanvasWidth, UiElement.CanvasHeight),
            Color.Clear, radius: 0);
        cover.Get<UiImage>()!.Layer = StageLayers.Demo;
        var hand = world.Picture("maodemo", canvas, new Vector2(0, -600), new Vector2(220, 220), "hand", Color.White);
        hand.Get<UiImage>()!.Layer = StageLayers.Demo + 1;
        hand.Inactive();
        var demo = canvas.Add<LessonDemo>(d =>
        {
            d.fase = lesson;
            d.cobertura = cover;
            d.mao = hand;
            d.jogador = player.Root;
            d.velocidade = lesson.Controls.HasFlag(LessonControls.Drive) ? player.Speed : lesson.Driving?.AutoDriveSpeed ?? 0f;
        });
        cover.Add<DemoCover>(c => c.demo = demo);
        cover.Inactive();
        var card = startPanel.Child("comecocartao")!;
        world.Button("btmostrar", card, new Vector2(570, StartCard.ButtonRow), new Vector2(170, 150), StagePalette.Purple, "hand", demo.Begin);
    }
}
