using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Lessons.Panels;

/// <summary>
/// On a card's text: with large text chosen (<see cref="SettingsKeys.LargeText"/>) its letters are one
/// step (<see cref="Step"/>) larger than the card was laid out with, and back to that size without it;
/// a change of the choice shows in the next frame. The text still shrinks to fit its box where a
/// language's words are too long for the larger letters.
/// </summary>
public sealed class LargerText : Behaviour
{
    public const float Step = 1.25f;

    private UiText? _text;
    private float _laidOut;

    /// <summary>The size the card gave the text, before any choice.</summary>
    public float LaidOutSize => _laidOut;

    /// <summary>Gives <paramref name="text"/> its larger size whenever large text is chosen.</summary>
    public static UiText On(UiText text)
    {
        text.GameObject.Add<LargerText>();
        return text;
    }

    public override void Created()
    {
        _text = GameObject.Get<UiText>();
        _laidOut = _text?.FontSize ?? 0;
    }

    public override void Start() => Apply();

    public override void Update() => Apply();

    private void Apply()
    {
        if (_text is null) return;
        _text.FontSize = ParentChoiceSettings.IsOn(Settings, SettingsKeys.LargeText) ? _laidOut * Step : _laidOut;
    }
}
