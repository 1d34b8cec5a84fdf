/*
 * Puts the pause button and a full-screen pause panel on the canvas and joins them through one
 * LessonPause component that lives on the canvas, not on the panel it shows. The buttons hold no
 * logic of their own: each click calls a method of that component, which was handed the panels,
 * the running sound and the retry and menu actions. The panel starts hidden.
 */
using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons.Pause;

namespace TrafficLessons.Game.Content.Scenes.Lessons.Stage;

/// <summary>
/// The pause button "btpausa" in the top right corner, and the panel "pausa" it opens: a dimmed
/// backdrop over the whole screen with resume "btcontinuar", retry "btreset" and menu "btmenu".
/// </summary>
internal static class PauseCard
{
    public static LessonPause Build(World world, GameObject canvas, EndActions actions, GameObject winPanel, GameObject losePanel,
        AudioSource runningSound)
    {
        var corner = world.Button("btpausa", canvas, new Vector2(845, 455), new Vector2(150, 130), StagePalette.Blue, "pause");
        var panel = world.Panel("pausa", canvas, Vector2.Zero, new Vector2(UiElement.CanvasWidth, UiElement.CanvasHeight),
            new Color(0, 0, 0, 0.45f), radius: 0);
        // Layer 30 puts the panel over the start card (10) and the end cards (20), and under the
        // mistake replay (35) and the demo (40).
        panel.Get<UiImage>()!.Layer = StageLayers.PausePanel;
        var card = world.Panel("pausacartao", panel, Vector2.Zero, new Vector2(1100, 520), StagePalette.Cream, radius: 56);
        world.Picture("pausafigura", card, new Vector2(0, 150), new Vector2(160, 160), "pause", StagePalette.Blue);
        // Must come before the card's three buttons, whose click handlers are its methods. The
        // corner button is the other way round: the component needs it, so it is made first and
        // gets its handler afterwards.
        var pause = canvas.Add<LessonPause>(p =>
        {
            p.painel = panel;
            p.btpausa = corner.GameObject;
            p.ganhou = winPanel;
            p.perdeu = losePanel;
            p.somcarro = runningSound;
            p.retry = actions.Reset;
            p.menu = actions.Menu;
        });
        corner.AddClickHandler(pause.Pause);
        world.Button("btreset", card, new Vector2(-330, -90), new Vector2(260, 200), StagePalette.Orange, "retry", pause.Retry);
        world.Button("btcontinuar", card, new Vector2(0, -90), new Vector2(300, 220), StagePalette.Green, "play", pause.Resume);
        world.Button("btmenu", card, new Vector2(330, -90), new Vector2(260, 200), StagePalette.Blue, "home", pause.Menu);
        panel.Inactive();
        return pause;
    }
}
