using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons.Panels;

namespace TrafficLessons.Game.Content.Scenes.Lessons.Stage;

internal enum EndKind { Win, Lose, LoseWithReplay }

/// <summary>
/// A panel that opens by growing: the object named as the panel starts inactive at scale 0 and its
/// animation grows it to scale 8; its card underneath is laid out at 1/8.
/// </summary>
internal static class EndCard
{
    /// <summary>
    /// The end cards' buttons stand on four places of one row, so that each keeps its place from card
    /// to card: lose reads retry · replay · home, win retry · home · next, and home is on the same spot
    /// on both (a lose card without a replay reads retry · home, where the win card has them).
    /// </summary>
    private static readonly float[] ButtonPlaces = [-435, -145, 145, 435];
    private const float ButtonRow = -240;
    private static readonly Vector2 ButtonSize = new(260, 200);

    /// <summary>The card's text: one wide box between the picture or stars above it and the buttons under it.</summary>
    private static readonly Vector2 TextSize = new(1120, 140);

    public static (GameObject Panel, GameObject Card, UiText Text) Build(World world, GameObject canvas, string name, string text, Color accent,
        EndKind kind, EndActions actions)
    {
        bool win = kind == EndKind.Win;
        var panel = world.Object(name, Vector3.Zero, canvas).Scaled(new Vector3(0, 0, 1));
        panel.Add<Animator>(a => a.Controller = OpeningAnimation());
        var card = world.Panel(name + "fundo", panel, Vector2.Zero, new Vector2(1200, 760), StagePalette.Cream, radius: 56)
            .Scaled(new Vector3(1 / LessonStage.PanelFullScale, 1 / LessonStage.PanelFullScale, 1));
        card.Get<UiImage>()!.Layer = StageLayers.EndPanel;
        // The win card shows the run's stars in the figure's place.
        // The lose card's large picture (y 40 to 360) shows the broken rule once the lesson knows it.
        if (!win) world.Picture(name + "figura", card, new Vector2(0, 200), new Vector2(320, 320), "stop-sign", StagePalette.CausePicture);
        // Under the win card's score (down to y 75) or the lose card's picture, over the buttons (from y -140).
        var label = LargerText.On(world.Label(name + "txt", card, new Vector2(0, win ? -5 : -40), TextSize, text, win ? 80 : 66, accent,
            outline: false, shrinksToFit: true));

        Vector2 At(int place) => new(ButtonPlaces[place], ButtonRow);
        const int Home = 2;
        int retry = kind == EndKind.LoseWithReplay ? 0 : 1;
        world.Button("btreset", card, At(retry), ButtonSize, StagePalette.Orange, "retry", actions.Reset);
        if (!win)
            // Between retry and home, the replay of the mistake; the lesson wires it once it has a recorder.
            world.Button("btrever", card, At(1), ButtonSize, StagePalette.Purple, "replay").GameObject.Inactive();
        world.Button("btmenu", card, At(Home), ButtonSize, StagePalette.Blue, "home", actions.Menu);
        if (win) world.Button("btproxfase", card, At(3), ButtonSize, StagePalette.Green, "next", actions.Next);
        panel.Inactive();
        return (panel, card, label);
    }

    /// <summary>Grows fast, slows down near full size and settles at 8 (the panel counts as open from 7.7).</summary>
    private static AnimatorController OpeningAnimation()
    {
        var grow = new AnimationClip("abrir", LessonStage.PanelOpeningSeconds, loop: false,
            new Track("", AnimatedProperty.LocalScale,
                new Key(0f, new Vector3(0, 0, 1)),
                new Key(0.15f, new Vector3(5.5f, 5.5f, 1)),
                new Key(0.3f, new Vector3(7.6f, 7.6f, 1)),
                new Key(LessonStage.PanelOpeningSeconds, new Vector3(LessonStage.PanelFullScale, LessonStage.PanelFullScale, 1))));
        return AnimatorController.Single("abrir", new[] { new AnimatorState("abrir", grow) });
    }
}
