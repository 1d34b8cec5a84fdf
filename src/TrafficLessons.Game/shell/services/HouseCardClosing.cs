using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Shell.Services;

/// <summary>
/// On the house card's dimmed backdrop: a tap on the backdrop (anywhere outside the poster) closes
/// the card, and so does the clock, after <see cref="Seconds"/> counted in real time, so that a
/// paused game or a child who does not know what to press is never stuck behind it. A bar along the
/// poster's foot shrinks as the time runs out.
/// </summary>
public sealed class HouseCardClosing : Behaviour
{
    public const float Seconds = 5f;

    /// <summary>The bar that shows the time left; its full width is its scale of 1.</summary>
    public GameObject? TimeBar { get; set; }

    public override bool RunsWhilePaused => true;

    private float _elapsed;
    private bool _pressed;

    public bool Closed { get; private set; }
    public float Left => Math.Max(0, Seconds - _elapsed);

    public override void OnPointerPressed() => _pressed = true;

    /// <summary>A tap is a press and its release; the release reaches the backdrop wherever the finger was lifted.</summary>
    public override void OnPointerReleased()
    {
        if (_pressed) Close();
    }

    public override void Update()
    {
        if (Closed) return;
        _elapsed += World.Time.UnscaledDeltaTime;
        if (TimeBar is not null)
        {
            var scale = TimeBar.Transform.LocalScale;
            TimeBar.Transform.LocalScale = new Vector3(Left / Seconds, scale.Y, scale.Z);
        }
        if (_elapsed >= Seconds) Close();
    }

    public void Close()
    {
        if (Closed) return;
        Closed = true;
        Remove(GameObject);
    }
}
