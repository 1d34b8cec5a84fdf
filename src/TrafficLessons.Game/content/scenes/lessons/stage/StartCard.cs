using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Panels;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Content.Scenes.Lessons.Stage;

/// <summary>
/// The start panel "comeco": a dimmed backdrop over the whole screen, so nothing under it can be
/// pressed before the lesson begins, with the lesson's card: the topic's picture large on the left
/// with the lesson's number within its topic above it and "btouvir" (hear the instruction again)
/// under it; the title, the instruction and, under them, the way back to the menu
/// (<see cref="LessonStage.StartCardHome"/>) and the start button "btcomecar" on the right. The title
/// and the instruction have boxes of their own that meet nothing else, and shrink to fit them; with
/// large text chosen the card's texts are a step larger (<see cref="LargerText"/>).
/// </summary>
internal static class StartCard
{
    /// <summary>The start card's row of buttons: hear again, home, start and show me.</summary>
    public const float ButtonRow = -300;

    public static (GameObject Panel, UiText Title, UiText Instruction, botoes Start, UiButton Hear) Build(World world, GameObject canvas,
        LessonDefinition lesson, string titleText, string instructionText, EndActions actions)
    {
        var panel = world.Panel("comeco", canvas, Vector2.Zero, new Vector2(UiElement.CanvasWidth, UiElement.CanvasHeight),
            new Color(0, 0, 0, 0.35f), radius: 0);
        panel.Get<UiImage>()!.Layer = StageLayers.StartPanel;
        // 1400 × 820: the left column spans x -650 to -210, the right one -190 to 650.
        var card = world.Panel("comecocartao", panel, Vector2.Zero, new Vector2(1400, 820), StagePalette.Cream, radius: 48);
        world.Panel("temafundo", card, new Vector2(-430, 20), new Vector2(440, 440), Color.White, radius: 60)
            .Get<UiImage>()!.RaycastTarget = false;
        world.Picture("temafigura", card, new Vector2(-430, 20), new Vector2(380, 380), lesson.Icon, StagePalette.Ink);
        if (NumberInTopic(lesson) is { } number)
        {
            var pill = world.Panel("numerotema", card, new Vector2(-430, 300), new Vector2(200, 96), StagePalette.TitleInk, radius: 48);
            pill.Get<UiImage>()!.RaycastTarget = false;
            LargerText.On(world.Label("numerotematxt", pill, Vector2.Zero, new Vector2(190, 90), number, 60, Color.White, shrinksToFit: true));
        }
        var hear = world.Button("btouvir", card, new Vector2(-430, ButtonRow), new Vector2(200, 150), StagePalette.Blue, "ear");
        // Title y 190 to 390, instruction -190 to 180, buttons from -225 down.
        var title = LargerText.On(world.Label("titulo", card, new Vector2(230, 290), new Vector2(840, 200), titleText, 80, StagePalette.TitleInk,
            shrinksToFit: true));
        var instruction = LargerText.On(world.Label("descricao", card, new Vector2(230, -5), new Vector2(840, 370), instructionText, 50, StagePalette.Ink,
            shrinksToFit: true));
        world.Button(LessonStage.StartCardHome, card, new Vector2(-80, ButtonRow), new Vector2(170, 150), StagePalette.Blue, "home", actions.Menu);
        var button = world.Button("btcomecar", card, new Vector2(250, ButtonRow), new Vector2(380, 150), StagePalette.Green, "play");
        var start = button.GameObject.Add<botoes>(b => b.comeco = panel);
        button.AddClickHandler(start.comecar);
        return (panel, title, instruction, start, hear);
    }

    /// <summary>"2 / 3": the lesson's place among the lessons of its topic; null for a lesson without a topic.</summary>
    private static string? NumberInTopic(LessonDefinition lesson)
    {
        if (lesson.Topic is not { } topic) return null;
        var scenes = LessonCatalogue.ScenesOf(topic).ToList();
        int at = scenes.IndexOf(lesson.Scene);
        return at < 0 ? null : $"{at + 1} / {scenes.Count}";
    }
}
