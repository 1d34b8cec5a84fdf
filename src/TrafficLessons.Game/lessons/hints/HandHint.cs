using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Lessons.Hints;

/// <summary>
/// On a lesson's first play, once the start panel has gone, a hand pulses over the button that makes
/// the lesson go (drive or walk, or the lesson's main control) until the child presses it; the press
/// is remembered under a key of our own ("tocou" + the lesson's key), so the hand does not come back.
/// The hand takes no presses: a finger on it lands on the button beneath.
/// </summary>
public sealed class HandHint : Behaviour
{
    public const string KeyPrefix = "tocou";
    public const float PulsesPerSecond = 1.6f;

    public GameObject? mao;
    public UiButton? alvo;
    public GameObject? comeco;
    /// <summary>The key that remembers the first press; null: the hand shows in every run.</summary>
    public string? chave;

    private float _clock;
    private bool _done;

    public bool Showing => mao?.ActiveSelf == true;

    public override void Start()
    {
        _done = chave is not null && Settings.GetInt(chave) != 0;
        mao?.SetActive(false);
    }

    public override void Update()
    {
        if (_done || mao is null || alvo is null) return;
        if (Demo.LessonDemo.IsRunning(World))
        {
            if (mao.ActiveSelf) mao.SetActive(false);
            return;
        }
        if (alvo.IsHeld)
        {
            _done = true;
            mao.SetActive(false);
            if (chave is not null) Settings.SetInt(chave, 1);
            return;
        }
        bool startPanelUp = comeco is { IsRemoved: false } && comeco.ActiveInHierarchy;
        bool show = !startPanelUp && alvo.GameObject.ActiveInHierarchy;
        if (mao.ActiveSelf != show) mao.SetActive(show);
        if (!show) return;
        _clock += DeltaTime;
        float pulse = 0.5f + 0.5f * MathF.Sin(_clock * PulsesPerSecond * 2 * MathF.PI);
        float scale = 1f + 0.18f * pulse;
        mao.Transform.LocalScale = new Vector3(scale, scale, 1);
        // The fingertip nods towards the button as it pulses.
        var at = alvo.Transform.Position;
        mao.Transform.Position = new Vector3(at.X + 40f, at.Y - 70f - 30f * pulse, 0);
    }
}
