/*
 * Builds the win panel on the shared end card, then adds the parts that present the result: dim
 * star places and the score on the card, flying stars and confetti on the canvas. Build makes the
 * panel and its sounds, and Results hands the star and confetti objects to a WinStars component on
 * the panel. Flying stars and confetti start inactive.
 */
using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Panels;
using TrafficLessons.Game.Lessons.Results;

namespace TrafficLessons.Game.Content.Scenes.Lessons.Stage;

/// <summary>
/// The win panel "ganhou" and what it shows of the run: a row of the lesson's most stars, dim until
/// this run's stars fly in from the points display, the points out of the most under it, confetti,
/// and a burst round the card while the win sounds.
/// </summary>
internal static class WinCard
{
    private static readonly Color[] ConfettiColours =
        [Color.Hex(0xFF4D4D), Color.Hex(0xFFC107), Color.Hex(0x4CD964), Color.Hex(0x3DB5FF), Color.Hex(0x8E6CEF), Color.Hex(0xFF8A3D)];

    private const int ConfettiPieces = 60;

    public static (GameObject Panel, UiText Text) Build(World world, GameObject canvas, LessonDefinition lesson, string text,
        LessonController? controller, EndActions actions, AudioSource runningSound)
    {
        var (panel, card, label) = EndCard.Build(world, canvas, "ganhou", text, StagePalette.WinInk, EndKind.Win, actions);
        var behaviour = panel.Add<ganhou>();
        Results(world, canvas, panel, card, lesson, controller);
        behaviour.somcarro = runningSound;
        behaviour.somganhou = panel.Sound("ganhou");
        // Needs somganhou from the line above, because the burst is tied to that very sound.
        SoundPictures.WinBurst(world, panel, card, behaviour.somganhou);
        return (panel, label);
    }

    private static WinStars Results(World world, GameObject canvas, GameObject winPanel, GameObject card, LessonDefinition lesson,
        LessonController? controller)
    {
        // The row is capped at MostShown places, however many points the lesson can give.
        int most = Math.Min(LessonResults.MostPoints(lesson), LessonResults.MostShown);
        // Up to six stars stand 170 apart; from seven on, the gap shrinks to 1080 / most. Eight
        // stars give 135, less than their width of 150, so they overlap slightly.
        float spacing = most <= 1 ? 0 : MathF.Min(170f, 1080f / most);
        // Both arrays share an index: flying star i belongs to place i.
        var places = new UiImage[most];
        var flying = new GameObject[most];
        for (int i = 0; i < most; i++)
        {
            // Centres the row on the card: three stars land at -170, 0 and 170.
            float x = (i - (most - 1) / 2f) * spacing;
            places[i] = world.Picture("lugarestrela" + (i + 1), card, new Vector2(x, 235), new Vector2(150, 150), "star", WinStars.NotEarned)
                .Get<UiImage>()!;
            // Parented to the canvas, since StarSpot is a canvas position, and drawn one layer
            // above the end panel so that the card doesn't hide it.
            var star = world.Picture("estrelavoando" + (i + 1), canvas, PointsDisplay.StarSpot, new Vector2(150, 150), "star", WinStars.Earned);
            star.Get<UiImage>()!.Layer = StageLayers.EndPanel + 1;
            flying[i] = star.Inactive();
        }
        // Under the stars (which reach down to y 160).
        var score = LargerText.On(world.Label("placar", card, new Vector2(0, 115), new Vector2(600, 80), "", 64, StagePalette.Ink, shrinksToFit: true));
        var confetti = BuildConfetti(world, canvas);

        var sound = world.Object("somestrela", Vector3.Zero, winPanel).Sound("estrela");
        return winPanel.Add<WinStars>(w =>
        {
            w.Controller = controller;
            w.Places = places;
            w.Flying = flying;
            w.StarSound = sound;
            w.Score = score;
            w.Confetti = confetti;
            w.Origin = PointsDisplay.StarSpot;
        });
    }

    private static Confetti BuildConfetti(World world, GameObject canvas)
    {
        var holder = world.Object("confete", Vector3.Zero, canvas);
        var pieces = new GameObject[ConfettiPieces];
        for (int i = 0; i < pieces.Length; i++)
        {
            // Pieces 0, 3, 6 and so on are squares, the rest strips. As six colours repeat over a
            // cycle of three shapes, each colour keeps one shape, and 60 pieces give ten of each
            // colour.
            var piece = world.Panel("confete" + (i + 1), holder, Vector2.Zero, i % 3 == 0 ? new Vector2(22, 22) : new Vector2(16, 30),
                ConfettiColours[i % ConfettiColours.Length], radius: 4);
            var image = piece.Get<UiImage>()!;
            // One layer above the flying stars; with raycasts off, the pieces don't catch taps
            // meant for the card's buttons.
            image.Layer = StageLayers.EndPanel + 2;
            image.RaycastTarget = false;
            pieces[i] = piece.Inactive();
        }
        return holder.Add<Confetti>(c => c.Pieces = pieces);
    }
}
