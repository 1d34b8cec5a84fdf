using System.Collections;

namespace TrafficLessons.Engine;

/// <summary>A pause inside a routine, in game time (scaled by the time scale).</summary>
public sealed class Wait
{
    public Wait(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}

/// <summary>A running sequence of steps; <c>yield return null</c> waits one frame.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator steps)
    {
        Owner = owner;
        Steps = steps;
    }

    internal Behaviour Owner { get; }
    internal IEnumerator Steps { get; }
    internal double ResumeAt { get; set; }
    public bool Finished { get; internal set; }
}

/// <summary>The routines of a world, resumed by the frame loop once their wait has elapsed.</summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = new();
    private readonly GameTime _time;

    internal RoutineScheduler(GameTime time) => _time = time;

    public int Count => _routines.Count;

    internal Routine Start(Behaviour owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        _routines.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void ResumeDue()
    {
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.Finished && _time.Time >= r.ResumeAt) Advance(r);
        }
        _routines.RemoveAll(static r => r.Finished);
    }

    private void Advance(Routine routine)
    {
        if (!routine.Steps.MoveNext())
        {
            routine.Finished = true;
            return;
        }
        routine.ResumeAt = routine.Steps.Current switch
        {
            Wait wait => _time.Time + Math.Max(0f, wait.Seconds),
            // null and anything else: the next frame
            _ => _time.Time + 1e-9,
        };
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.Finished = true;
    }

    internal void Clear(Func<Routine, bool> which)
    {
        foreach (var r in _routines)
            if (which(r)) r.Finished = true;
        _routines.RemoveAll(static r => r.Finished);
    }
}
