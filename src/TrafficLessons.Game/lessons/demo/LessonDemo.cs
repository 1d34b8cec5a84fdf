using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Lessons.Demo;

/// <summary>
/// "Show me" ("btmostrar" on the start panel): the lesson plays itself along its careful run, a hand
/// pressing the on-screen buttons as a child would. A clear cover over the whole screen
/// ("demonstracao") takes every tap, and any tap ends the demo back at the start panel, as does the
/// end of the run a moment after its win. While the cover is up the lesson is a demo: its win writes
/// no key, keeps no best and unlocks nothing.
/// </summary>
public sealed class LessonDemo : Behaviour
{
    public const string CoverName = "demonstracao";
    public const float AfterTheEnd = 2.5f;
    public const float HandGlideSeconds = 0.3f;

    public LessonDefinition? Lesson;
    public GameObject? Cover;
    public GameObject? Hand;
    public GameObject? Player;
    /// <summary>The drive button's speed, for stopping just short of a line; the plan's speed in a car that drives itself.</summary>
    public float Speed;

    private IReadOnlyList<CarefulStep> _steps = [];
    private int _step;
    private bool _running;
    private bool _standing;
    private bool _holdingDrive;
    private bool _holdingBrake;
    private float _stood;
    private float _looked;
    private float _overFor;
    private GameObject? _handOn;
    private Vector3 _handFrom;
    private float _handClock;

    /// <summary>The demo is playing.</summary>
    public bool Running => _running;

    /// <summary>True while a demo is playing in this world: its lesson wins nothing.</summary>
    public static bool IsRunning(World world) => world.Find(CoverName) is not null;

    /// <summary>"btmostrar": starts the demo from the start panel.</summary>
    public void Begin()
    {
        if (_running || Lesson is null || Cover is null) return;
        _steps = Lesson.ShowMe?.Steps(World) ?? [];
        _running = true;
        _step = 0;
        Cover.SetActive(true);
        Click("btcomecar");
    }

    /// <summary>Any tap on the cover: the demo stops and the lesson is back at its start panel.</summary>
    public void End()
    {
        if (!_running) return;
        _running = false;
        TimeScale = 1f;
        ReloadScene();
    }

    public override void Update()
    {
        if (!_running) return;
        MoveHand();
        if (Find("ganhou") is not null || Find("perdeu") is not null)
        {
            LetGoOfEverything();
            _overFor += DeltaTime;
            if (_overFor >= AfterTheEnd) End();
            return;
        }
        // The start panel slides away before anything under it can be pressed.
        if (Find("comeco") is not null) return;
        if (_step < _steps.Count) Play(_steps[_step]);
        else if (HasDrive) Hold("btandar", ref _holdingDrive);
    }

    private bool HasDrive => Lesson is not null && Lesson.Controls.HasFlag(LessonControls.Drive);

    private float X => Player?.Transform.Position.X ?? 0f;

    private void Play(CarefulStep step)
    {
        switch (step)
        {
            case StopAtLine stop:
                PlayStop(stop);
                break;
            case WalkStop stop:
                PlayWalkStop(stop);
                break;
            case BrakeThrough stretch:
                PointAt("btfreiar");
                float nose = X + CarefulRuns.CarHalfLength, tail = X - CarefulRuns.CarHalfLength;
                if (!_holdingBrake && nose >= stretch.NoseBefore - BrakeThrough.PressAhead) Hold("btfreiar", ref _holdingBrake);
                if (_holdingBrake && tail > stretch.TailAfter + BrakeThrough.ReleaseBehind)
                {
                    LetGo("btfreiar", ref _holdingBrake);
                    _step++;
                }
                break;
            case TapAt tap:
                PointAt(tap.Button);
                if (X + CarefulRuns.CarHalfLength < tap.NoseX) break;
                Click(tap.Button);
                _step++;
                break;
            case TapWhenShown tap:
                if (Find(tap.Button) is null) break;
                PointAt(tap.Button);
                _looked += DeltaTime;
                if (_looked < tap.Look) break;
                _looked = 0;
                Click(tap.Button);
                _step++;
                break;
        }
    }

    /// <summary>
    /// Drives (or lets the car drive itself) up to just short of the line, stands there at least the
    /// step's time and until it may go. A release or a press lands in the next frame, after this one's
    /// move, so the stop begins two frames' travel short of the line.
    /// </summary>
    private void PlayStop(StopAtLine stop)
    {
        float stopAt = RoadSight.LineAt(World, stop.Line) - CarefulRuns.CarHalfLength;
        if (!_standing)
        {
            float reach = X + 2 * Speed * DeltaTime;
            if (HasDrive)
            {
                if (reach < stopAt) { Hold("btandar", ref _holdingDrive); return; }
                LetGo("btandar", ref _holdingDrive);
            }
            else
            {
                PointAt("btfreiar");
                if (reach < stopAt) return;
                Hold("btfreiar", ref _holdingBrake);
            }
            _standing = true;
            _stood = 0;
            return;
        }
        _stood += DeltaTime;
        if (_stood < stop.AtLeast || !stop.MayGo(World, stopAt + CarefulRuns.CarHalfLength)) return;
        _standing = false;
        if (!HasDrive) LetGo("btfreiar", ref _holdingBrake);
        _step++;
    }

    /// <summary>Walks up to just short of the stop, looks up and down the street there if the stop asks, then waits until the way is clear.</summary>
    private void PlayWalkStop(WalkStop stop)
    {
        if (!_standing)
        {
            if (X + 2 * Speed * DeltaTime < stop.StopX) { Hold("btandar", ref _holdingDrive); return; }
            LetGo("btandar", ref _holdingDrive);
            _standing = true;
            _stood = 0;
            return;
        }
        _stood += DeltaTime;
        if (stop.Look)
        {
            float look = WalkStop.LookSeconds + 0.1f;
            if (_stood < look) { Hold("btolharcima", ref _holdingLookUp); return; }
            LetGo("btolharcima", ref _holdingLookUp);
            if (_stood < 2 * look) { Hold("btolharbaixo", ref _holdingLookDown); return; }
            LetGo("btolharbaixo", ref _holdingLookDown);
        }
        if (stop.Tap is { } tap && !_tapped)
        {
            PointAt(tap);
            if (_stood < WalkStop.TapAfter) return;
            Click(tap);
            _tapped = true;
            return;
        }
        if (!stop.MayGo(World, X, Speed)) return;
        _tapped = false;
        _standing = false;
        _step++;
    }

    private bool _holdingLookUp, _holdingLookDown;
    /// <summary>The stop's button has been tapped.</summary>
    private bool _tapped;

    private void LetGoOfEverything()
    {
        LetGo("btandar", ref _holdingDrive, lessonOver: true);
        LetGo("btfreiar", ref _holdingBrake, lessonOver: true);
        LetGo("btolharcima", ref _holdingLookUp, lessonOver: true);
        LetGo("btolharbaixo", ref _holdingLookDown, lessonOver: true);
    }

    // ---- the hand's presses: they land on the buttons under the cover, which the child's taps cannot reach ----

    private void Hold(string button, ref bool holding)
    {
        PointAt(button);
        if (holding || Find(button) is not { } target) return;
        World.QueuePointer(PointerAction.Press, target);
        // With tap to move chosen, the hand taps where it would hold: the button stays on by itself.
        if (TapOrHold.TapToMove(Settings)) World.QueuePointer(PointerAction.Release, target);
        holding = true;
    }

    private void LetGo(string button, ref bool holding, bool lessonOver = false)
    {
        if (!holding) return;
        holding = false;
        if (World.FindIncludingInactive(button) is not { } target) return;
        // A switched-on drive or brake button stops at the next tap, and by itself once the lesson is over.
        if (TapOrHold.TapToMove(Settings) && !lessonOver && button is "btandar" or "btfreiar") World.QueuePointer(PointerAction.Press, target);
        World.QueuePointer(PointerAction.Release, target);
    }

    private void Click(string button)
    {
        if (Find(button) is not { } target) return;
        PointAt(button);
        World.QueuePointer(PointerAction.Press, target);
        World.QueuePointer(PointerAction.Release, target);
        World.QueuePointer(PointerAction.Click, target);
    }

    /// <summary>The hand glides to the button it is about to press.</summary>
    private void PointAt(string button)
    {
        if (Hand is null || Find(button) is not { } target || ReferenceEquals(target, _handOn)) return;
        _handOn = target;
        _handFrom = Hand.Transform.Position;
        _handClock = 0;
        Hand.SetActive(true);
    }

    private void MoveHand()
    {
        if (Hand is null || _handOn is null || _handOn.IsRemoved) return;
        _handClock += World.Time.UnscaledDeltaTime;
        float t = MathF.Min(1, _handClock / HandGlideSeconds);
        var target = _handOn.Transform.Position + new Vector3(40f, -80f, 0);
        bool pressing = _handOn.Get<UiElement>()?.IsHeld == true;
        if (pressing) target += new Vector3(0, 20f, 0);
        Hand.Transform.Position = Vector3.Lerp(_handFrom, target, t * t * (3 - 2 * t));
        float scale = pressing ? 0.85f : 1f;
        Hand.Transform.LocalScale = new Vector3(scale, scale, 1);
    }
}
