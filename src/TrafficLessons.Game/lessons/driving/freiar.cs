using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;

namespace TrafficLessons.Game.Lessons.Driving;

/// <summary>
/// The brake button of the speed lessons, held to slow the self-driving car. While it is held the
/// brake lights are lit, the engine runs quieter, the speed display shows "20" and the scene's speed
/// bumps are harmless (tagged "lombada"); releasing it shows "40" again and arms the bumps
/// ("obstaculo"). <see cref="pertou"/> tells the speed-limit rule that the brake is held. With tap to
/// move chosen a tap puts the brake on and the next tap lets it off (<see cref="TapOrHold"/>); at the
/// lesson's end it comes off by itself, as a lifted finger would.
/// </summary>
public sealed class freiar : Behaviour
{
    public const string StartPanel = "comeco";
    public const string ArmedTag = WorldLayout.ObstacleTag;
    public const string DisarmedTag = WorldLayout.BumpTag;
    public const string BrakingSpeedText = "20";
    public const string DrivingSpeedText = "40";
    public const float BrakingVolume = 0.1f;
    public const float DrivingVolume = 0.2f;

    public SceneHandle cena;
    /// <summary>Units per second added to the car's forward motion while held: negative, above -35.</summary>
    public float speed;
    /// <summary>The car's x computed by this frame's braking.</summary>
    public float x;
    public bool _pressed;
    public GameObject? carroobj;
    public GameObject? freio1;
    public GameObject? freio2;
    public GameObject? lombada, lombada2, lombada3, lombada4, lombada5, lombada6;
    /// <summary>The running sound, switched by activating its object; it plays whenever that object becomes active.</summary>
    public AudioSource? andando;
    public UiText? velocidadetxt;
    /// <summary>The brake is held.</summary>
    [ClassWide] public static bool pertou;

    /// <summary>How many of the bumps, counted from <see cref="lombada"/>, the brake arms and disarms: the lesson's, handed in by its builder (none outside the speed lessons).</summary>
    public int ArmedBumps;

    public override void Start()
    {
        // Nothing is held in a lesson that has just opened, though the last one was left with its brake on.
        pertou = false;
        cena = ActiveScene;
        _button = GameObject.Get<UiButton>();
    }

    private readonly TapOrHold _tap = new();
    private UiButton? _button;

    public override void OnPointerPressed()
    {
        switch (_tap.Pressed(TapOrHold.TapToMove(Settings)))
        {
            case HoldStep.Press:
                Press();
                _tap.Started(_pressed);
                break;
            case HoldStep.Release:
                Lift();
                break;
        }
    }

    public override void OnPointerReleased()
    {
        if (_tap.Released() == HoldStep.Release) Lift();
    }

    private void Press()
    {
        if (!controlecarro.acabou) _pressed = true;
        if (!controlecarro.acabou) pertou = true;
        SetBrakeLights(true);
        SetRunningSound(false);
    }

    private void Lift()
    {
        _pressed = false;
        pertou = false;
        SetBrakeLights(false);
        SetRunningSound(true);
        TagBumps(ArmedTag);
        if (andando is not null) andando.Volume = DrivingVolume;
        SetSpeedText(DrivingSpeedText);
    }

    public override void Update()
    {
        if (_tap.StopsWhen(controlecarro.acabou)) Lift();
        if (_button is not null) _button.SwitchedOn = _tap.IsOn;
        bool startPanelUp = Find(StartPanel) is not null;
        if (controlecarro.acabou) SetRunningSound(false);
        if (startPanelUp) SetRunningSound(false);
        if (!startPanelUp && !controlecarro.acabou) SetRunningSound(true);
        if (!_pressed) return;

        SetSpeedText(BrakingSpeedText);
        if (andando is not null) andando.Volume = BrakingVolume;
        TagBumps(DisarmedTag);
        if (controlecarro.acabou) return;
        MoveCar();
    }

    private void TagBumps(string tag)
    {
        int count = ArmedBumps;
        if (count >= 1) SetTag(lombada, tag);
        if (count >= 2) SetTag(lombada2, tag);
        if (count >= 3) SetTag(lombada3, tag);
        if (count >= 4) SetTag(lombada4, tag);
        if (count >= 5) SetTag(lombada5, tag);
        if (count >= 6) SetTag(lombada6, tag);
    }

    private static void SetTag(GameObject? bump, string tag)
    {
        if (bump is not null) bump.Tag = tag;
    }

    private void MoveCar()
    {
        if (AlongTheRoad.Advance(carroobj, speed, DeltaTime) is float moved) x = moved;
    }

    private void SetSpeedText(string text)
    {
        if (velocidadetxt is not null) velocidadetxt.Text = text;
    }

    private void SetBrakeLights(bool on)
    {
        freio1?.SetActive(on);
        freio2?.SetActive(on);
    }

    private void SetRunningSound(bool on) => andando?.GameObject.SetActive(on);
}
