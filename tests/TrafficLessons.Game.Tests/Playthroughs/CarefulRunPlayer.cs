using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Demo;

namespace TrafficLessons.Game.Tests.Playthroughs;

/// <summary>
/// Plays a lesson's careful run (the catalogue's own, the one "show me" plays) as a child's finger does,
/// through the host's presses, which land only on buttons that are on screen and uncovered. Holding:
/// the drive, walk, brake and look buttons are pressed and later released. Tapping (for a child who
/// cannot keep a finger down, with tap to move chosen): each is tapped on, the drive and brake tapped
/// off again, and a look left to end by itself once it counts.
/// </summary>
internal sealed class CarefulRunPlayer
{
    private const float CarHalfLength = CarefulRuns.CarHalfLength;
    private const string Drive = LessonDriver.DriveButton;
    private const string Brake = LessonDriver.BrakeButton;

    private readonly LessonDriver _d;
    private readonly bool _taps;
    private readonly LessonDefinition _lesson;
    private readonly HashSet<string> _on = new();
    private bool _standing, _tapped;
    private float _stood, _looked;

    public CarefulRunPlayer(LessonDriver d, bool taps)
    {
        _d = d;
        _taps = taps;
        _lesson = LessonCatalogue.Find(d.World.ActiveScene.Name) ?? throw new ArgumentException("not a lesson", nameof(d));
    }

    private World World => _d.World;
    private bool HasDrive => _lesson.Controls.HasFlag(LessonControls.Drive);
    /// <summary>How far the player goes in a second of game time: the drive button's speed, or the self-driving car's.</summary>
    private float Speed => HasDrive ? _d.Speed : _lesson.Driving?.AutoDriveSpeed ?? 0f;
    private float Dt => World.Time.DeltaTime;
    private float X => _d.X;

    /// <summary>From the moment the start panel is gone until the lesson is over, or the game time given has passed.</summary>
    public void Play(double maxSeconds = 180)
    {
        var steps = _lesson.ShowMe?.Steps(World) ?? throw new InvalidOperationException("the lesson has no careful run");
        int step = 0;
        double until = World.Time.Time + maxSeconds;
        while (!_d.Over && World.Time.Time < until)
        {
            if (step < steps.Count) { if (Done(steps[step])) step++; }
            else if (HasDrive) On(Drive);
            _d.Host.Step();
        }
    }

    private bool Done(CarefulStep step) => step switch
    {
        StopAtLine stop => Stop(stop),
        WalkStop stop => Walk(stop),
        BrakeThrough stretch => BrakeAlong(stretch),
        TapAt tap => X + CarHalfLength >= tap.NoseX && Click(tap.Button),
        TapWhenShown tap => World.Find(tap.Button) is not null && Looked(tap.Look) && Click(tap.Button),
        _ => throw new NotSupportedException(step.ToString()),
    };

    /// <summary>Up to just short of the line (a press or a release lands in the next frame, after this one's move), a stop, then on once the way is clear.</summary>
    private bool Stop(StopAtLine stop)
    {
        float stopAt = RoadView.LineAt(World, stop.Line) - CarHalfLength;
        if (!_standing)
        {
            bool short_ = X + 2 * Speed * Dt < stopAt;
            if (HasDrive)
            {
                if (short_) { On(Drive); return false; }
                Off(Drive);
            }
            else
            {
                if (short_) return false;
                On(Brake);
            }
            _standing = true;
            _stood = 0;
            return false;
        }
        _stood += Dt;
        if (_stood < stop.AtLeast || !stop.MayGo(World, stopAt + CarHalfLength)) return false;
        _standing = false;
        if (!HasDrive) Off(Brake);
        return true;
    }

    private bool BrakeAlong(BrakeThrough stretch)
    {
        if (!_on.Contains(Brake) && X + CarHalfLength >= stretch.NoseBefore - BrakeThrough.PressAhead) On(Brake);
        if (!_on.Contains(Brake) || X - CarHalfLength <= stretch.TailAfter + BrakeThrough.ReleaseBehind) return false;
        Off(Brake);
        return true;
    }

    /// <summary>Up to just short of the stop, a look both ways where asked, a tap where asked, then on once the way is clear.</summary>
    private bool Walk(WalkStop stop)
    {
        if (!_standing)
        {
            if (X + 2 * Speed * Dt < stop.StopX) { On(Drive); return false; }
            Off(Drive);
            _standing = true;
            _stood = 0;
            return false;
        }
        _stood += Dt;
        if (stop.Look)
        {
            float look = WalkStop.LookSeconds + 0.1f;
            if (_stood < look) { On("btolharcima"); return false; }
            Off("btolharcima");
            if (_stood < 2 * look) { On("btolharbaixo"); return false; }
            Off("btolharbaixo");
        }
        if (stop.Tap is { } tap && !_tapped)
        {
            if (_stood < WalkStop.TapAfter) return false;
            _tapped = Click(tap);
            return false;
        }
        if (!stop.MayGo(World, X, Speed)) return false;
        _tapped = false;
        _standing = false;
        return true;
    }

    private bool Looked(float seconds)
    {
        _looked += Dt;
        if (_looked < seconds) return false;
        _looked = 0;
        return true;
    }

    /// <summary>Holds the button, or taps it on.</summary>
    private void On(string button)
    {
        if (!_on.Add(button)) return;
        Press(button);
        if (_taps) _d.Host.Release(button);
    }

    /// <summary>Lets go of the button, or taps it off (a look ends by itself).</summary>
    private void Off(string button)
    {
        if (!_on.Remove(button)) return;
        if (!_taps) { _d.Host.Release(button); return; }
        if (button is Drive or Brake)
        {
            Press(button);
            _d.Host.Release(button);
        }
    }

    private void Press(string button)
    {
        if (!_d.Host.Press(button)) throw new InvalidOperationException($"\"{button}\" is not there to press (x = {X})");
    }

    private bool Click(string button)
    {
        if (!_d.Host.Click(button)) throw new InvalidOperationException($"\"{button}\" is not there to tap (x = {X})");
        return true;
    }
}
