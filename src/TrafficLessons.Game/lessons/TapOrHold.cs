using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Lessons;

/// <summary>What a press or a release on a hold button comes to.</summary>
public enum HoldStep
{
    /// <summary>Do what the button does while held.</summary>
    Press,
    /// <summary>Do what lifting the finger does.</summary>
    Release,
    /// <summary>Nothing: the release that ends the tap which started the button.</summary>
    Nothing,
}

/// <summary>
/// Turns a hold button (drive, walk, brake) into a switch while the parents chose tap to move
/// ("tocarparaandar"): a tap (press and release) starts what holding does, and the next tap stops it,
/// as lifting the finger would. The choice is read at every press, so it takes effect at once; held,
/// the button works as ever. A key or a gamepad button makes the same presses, so it toggles too.
/// </summary>
public sealed class TapOrHold
{
    private bool _on;
    private bool _swallowRelease;

    /// <summary>The button is switched on by a tap and waits for the next.</summary>
    public bool IsOn => _on;

    public static bool TapToMove(ISettingsStore settings) => ParentChoiceSettings.IsOn(settings, SettingsKeys.TapToMove);

    public HoldStep Pressed(bool tapToMove)
    {
        if (!tapToMove)
        {
            _on = false;
            _swallowRelease = false;
            return HoldStep.Press;
        }
        _swallowRelease = true;
        if (!_on) return HoldStep.Press;
        _on = false;
        return HoldStep.Release;
    }

    /// <summary>After a press's work: whether it set the button going (a press on a lesson that is over does not).</summary>
    public void Started(bool going)
    {
        if (!_swallowRelease) return;
        _on = going;
        // a press that started nothing is an ordinary press: its release follows as a finger's would
        if (!going) _swallowRelease = false;
    }

    public HoldStep Released()
    {
        if (!_swallowRelease) return HoldStep.Release;
        _swallowRelease = false;
        return HoldStep.Nothing;
    }

    /// <summary>Once a frame: a switched-on button stops by itself when its lesson is over, as a lifted finger would. True when it did.</summary>
    public bool StopsWhen(bool lessonOver)
    {
        if (!_on || !lessonOver) return false;
        _on = false;
        return true;
    }
}
