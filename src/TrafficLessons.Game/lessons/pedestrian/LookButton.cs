using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons.Driving;

namespace TrafficLessons.Game.Lessons.Pedestrian;

/// <summary>
/// What the two look buttons share. While the button is held the walker looks that way, the camera
/// pans to that side by 0.03 a frame and the walk button hides; one unbroken hold of more than
/// 1.5 s counts the look: a click, the button turns green and the class's <c>olhou</c> is set. With
/// neither button held the camera pans back towards its rest at local x 3.13 and the timer starts over.
/// With tap to move chosen a tap starts the look, which lasts until it counts and then ends by itself
/// (a second tap ends it sooner), so a child who cannot keep a finger down can look too.
/// </summary>
public abstract class LookButton : Behaviour
{
    public const float RestX = 3.13f;
    /// <summary>The pan is a fixed step per frame, so it is quicker at a higher frame rate.</summary>
    public const float PanStep = 0.03f;
    public const float LookSeconds = 1.5f;
    public const string IdleTrigger = "idle";

    /// <summary>The camera object whose local x is panned.</summary>
    public GameObject? camera;
    /// <summary>The walker's animation controller.</summary>
    public Animator? personagemanim;
    /// <summary>The walk button.</summary>
    public GameObject? andar;
    /// <summary>The click of a look that counts.</summary>
    public AudioSource? clique;
    /// <summary>The button's own image, tinted green once the look counts.</summary>
    public UiImage? btimg;
    public float x;
    /// <summary>Seconds held since the last frame in which neither button was held.</summary>
    public float tempo;
    /// <summary>The click has been played for this hold.</summary>
    public bool som;

    private static readonly Color Counted = new(0f, 1f, 0f, 1f);
    private static readonly Color NotCounted = new(1f, 1f, 1f, 1f);

    /// <summary>This class's held flag.</summary>
    protected abstract bool Held { get; set; }
    /// <summary>This class's look flag.</summary>
    protected abstract bool Looked { get; set; }
    /// <summary>The walker's animation trigger for this side.</summary>
    protected abstract string LookTrigger { get; }
    /// <summary>Whether the rest step shows the walk button again (only looking down does).</summary>
    protected abstract bool RestShowsWalkButton { get; }
    /// <summary>The held step: the camera's next local x, from its x before this frame's change.</summary>
    protected abstract float Pan(float cameraX, float x);

    private static bool EitherHeld => olharbaixo._pressed2 || olharcima._pressed;

    public override void Start()
    {
        Looked = false;
        som = false;
        btimg = GameObject.Get<UiImage>();
    }

    private readonly TapOrHold _tap = new();

    public override void OnPointerPressed()
    {
        switch (_tap.Pressed(TapOrHold.TapToMove(Settings)))
        {
            case HoldStep.Press:
                Held = true;
                _tap.Started(true);
                break;
            case HoldStep.Release:
                Held = false;
                break;
        }
    }

    public override void OnPointerReleased()
    {
        if (_tap.Released() == HoldStep.Release) Held = false;
    }

    public override void Update()
    {
        if (camera is null) return;
        float cameraX = camera.Transform.LocalPosition.X;
        x = cameraX;

        if (!EitherHeld && !carro.pertou)
        {
            if (RestShowsWalkButton) andar?.SetActive(true);
            personagemanim?.ResetTrigger(LookTrigger);
            personagemanim?.SetTrigger(IdleTrigger);
            if (cameraX > RestX) x -= PanStep;
            if (cameraX < RestX) x += PanStep;
            som = false;
            tempo = 0f;
        }

        if (Held)
        {
            tempo += DeltaTime;
            andar?.SetActive(false);
            personagemanim?.ResetTrigger(IdleTrigger);
            personagemanim?.SetTrigger(LookTrigger);
            x = Pan(cameraX, x);
        }

        if (tempo > LookSeconds)
        {
            Looked = true;
            if (!som) clique?.Play();
            som = true;
        }
        if (_tap.StopsWhen(tempo > LookSeconds)) Held = false;

        if (btimg is not null) btimg.Color = Looked ? Counted : NotCounted;

        var local = camera.Transform.LocalPosition;
        camera.Transform.LocalPosition = new Vector3(x, local.Y, local.Z);
    }
}
