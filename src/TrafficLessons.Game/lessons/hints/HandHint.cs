using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Lessons.Hints;

/// <summary>
/// On a lesson's first play, once the start panel has gone, a hand pulses over the button that makes
/// the lesson go (drive or walk, or the lesson's main control) until the child presses it; the press
/// is remembered under a key of our own ("tocou" + the lesson's key), so the hand does not come back.
/// The hand takes no presses: a finger on it lands on the button beneath. With less motion chosen
/// ("menosmovimento") it stands still over the button.
/// </summary>
public sealed class HandHint : Behaviour
{
    public const string KeyPrefix = "tocou";
    public const float PulsesPerSecond = 1.6f;

    public GameObject? Hand;
    public UiButton? Target;
    public GameObject? StartPanel;
    /// <summary>The key that remembers the first press; null: the hand shows in every run.</summary>
    public string? Key;

    private float _clock;
    private bool _done;

    public bool Showing => Hand?.ActiveSelf == true;

    public override void Start()
    {
        _done = Key is not null && Settings.GetInt(Key) != 0;
        Hand?.SetActive(false);
    }

    public override void Update()
    {
        if (_done || Hand is null || Target is null) return;
        if (Demo.LessonDemo.IsRunning(World))
        {
            if (Hand.ActiveSelf) Hand.SetActive(false);
            return;
        }
        if (Target.IsHeld)
        {
            _done = true;
            Hand.SetActive(false);
            if (Key is not null) Settings.SetInt(Key, 1);
            return;
        }
        bool startPanelUp = StartPanel is { IsRemoved: false } && StartPanel.ActiveInHierarchy;
        bool show = !startPanelUp && Target.GameObject.ActiveInHierarchy;
        if (Hand.ActiveSelf != show) Hand.SetActive(show);
        if (!show) return;
        _clock += DeltaTime;
        // With less motion chosen the hand still shows the button, standing half-way through its nod.
        float pulse = ParentChoiceSettings.IsOn(Settings, SettingsKeys.ReducedMotion)
            ? 0.5f
            : 0.5f + 0.5f * MathF.Sin(_clock * PulsesPerSecond * 2 * MathF.PI);
        float scale = 1f + 0.18f * pulse;
        Hand.Transform.LocalScale = new Vector3(scale, scale, 1);
        // The fingertip nods towards the button as it pulses.
        var at = Target.Transform.Position;
        Hand.Transform.Position = new Vector3(at.X + 40f, at.Y - 70f - 30f * pulse, 0);
    }
}
