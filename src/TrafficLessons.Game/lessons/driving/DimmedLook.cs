using TrafficLessons.Engine;

namespace TrafficLessons.Game.Lessons.Driving;

/// <summary>
/// Shows a button greyed while a condition holds, without taking its presses away: the drive and
/// horn buttons look finished once the lesson is over, yet a press there still does what the
/// buttons do after a lesson (the brake lights go off, the horn sounds).
/// </summary>
public sealed class DimmedLook
{
    private readonly UiButton _button;
    private readonly Color _normal;
    private readonly Color _pressed;
    private bool _dimmed;

    public DimmedLook(UiButton button)
    {
        _button = button;
        _normal = button.NormalTint;
        _pressed = button.PressedTint;
    }

    public bool Dimmed => _dimmed;

    public void Show(bool dimmed)
    {
        if (dimmed == _dimmed) return;
        _dimmed = dimmed;
        _button.NormalTint = dimmed ? _button.DisabledTint : _normal;
        _button.PressedTint = dimmed ? _button.DisabledTint : _pressed;
    }
}
