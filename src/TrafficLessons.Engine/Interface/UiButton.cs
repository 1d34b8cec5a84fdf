namespace TrafficLessons.Engine;

/// <summary>
/// A pressable element. Its image (on the same object) is tinted with the look of its state; a click
/// calls the click handlers only while the button is interactable.
/// </summary>
public sealed class UiButton : UiElement
{
    private readonly List<Action> _onClick = new();

    public bool Interactable { get; set; } = true;
    /// <summary>A gamepad's focus is on it: the front end draws a ring round it.</summary>
    public bool Focused { get; set; }
    /// <summary>A hold button switched on by a tap (tap to move): the front end shows it pushed in, as if held.</summary>
    public bool SwitchedOn { get; set; }
    public Color NormalTint { get; set; } = Color.White;
    /// <summary>A held button keeps its colours: the front end shows it pushed in, never greyed like a disabled one.</summary>
    public Color PressedTint { get; set; } = Color.White;
    public Color DisabledTint { get; set; } = new(0.55f, 0.55f, 0.55f, 0.75f);

    public IReadOnlyList<Action> OnClick => _onClick;
    public void AddClickHandler(Action handler) => _onClick.Add(handler);

    public Color CurrentTint => !Interactable ? DisabledTint : IsHeld || SwitchedOn ? PressedTint : NormalTint;

    internal void Click()
    {
        if (!Interactable) return;
        foreach (var handler in _onClick) handler();
    }
}
