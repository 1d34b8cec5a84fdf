using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons.Panels;

namespace TrafficLessons.Game.Lessons.Results;

/// <summary>
/// On the win panel: once it is open, the run's stars fly one by one from the points display in the
/// corner to their places in the row of the lesson's most, each landing with a sparkle, while
/// confetti falls; the text under the row says the points out of the most ("2 / 3").
/// </summary>
public sealed class WinStars : Behaviour
{
    public const float FlightSeconds = 0.45f;
    public const float SecondsBetween = 0.35f;
    public static readonly Color Earned = Color.Hex(0xFFC107);
    public static readonly Color NotEarned = new(0.8f, 0.78f, 0.72f, 0.55f);

    public LessonController? Controller;
    /// <summary>The star places on the win card, the lesson's most of them.</summary>
    public UiImage[] Places = [];
    /// <summary>One star per place that flies there, on the canvas above the panel.</summary>
    public GameObject[] Flying = [];
    public AudioSource? StarSound;
    public UiText? Score;
    public Confetti? Confetti;
    /// <summary>Where on the canvas the stars fly from: the points display.</summary>
    public Vector2 Origin;

    private bool _begun;
    private int _earned;
    private float _clock;

    /// <summary>Stars landed so far.</summary>
    public int Landed { get; private set; }
    /// <summary>Stars this run earned; they land one by one.</summary>
    public int EarnedStars => _earned;

    public override void Update()
    {
        if (!_begun)
        {
            if (Transform.LocalScale.X < LessonPanel.OpenScale) return;
            Begin();
        }
        _clock += DeltaTime;
        for (int k = Landed; k < _earned; k++)
        {
            float t = (_clock - k * SecondsBetween) / FlightSeconds;
            var star = Flying[k];
            if (t <= 0) break;
            if (t >= 1)
            {
                star.SetActive(false);
                Places[k].IconColor = Earned;
                StarSound?.Play();
                Landed = k + 1;
                continue;
            }
            if (!star.ActiveSelf) star.SetActive(true);
            float eased = 1 - (1 - t) * (1 - t);
            var to = PlaceOf(k);
            var at = Vector2.Lerp(Origin, to, eased);
            // A little arc upwards on the way, and a grow that settles at the place's size.
            at.Y += MathF.Sin(t * MathF.PI) * 160f;
            star.Transform.Position = new Vector3(at, 0);
            float grow = 0.5f + 0.9f * MathF.Sin(t * MathF.PI * 0.5f) - 0.4f * t * t;
            star.Transform.LocalScale = new Vector3(grow, grow, 1);
        }
    }

    private void Begin()
    {
        _begun = true;
        // A run that has lost earns nothing, even where its lesson let it go on to the goal.
        int points = Controller is { RunLost: true } ? 0 : Controller?.pontos ?? 0;
        _earned = Math.Clamp(points, 0, Places.Length);
        if (Score is not null) Score.Text = PointsText.OutOf(points, Places.Length);
        Confetti?.Begin();
    }

    private Vector2 PlaceOf(int k)
    {
        var p = Places[k].Transform.Position;
        return new Vector2(p.X, p.Y);
    }
}
