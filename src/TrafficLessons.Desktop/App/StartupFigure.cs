using System.Diagnostics;
using System.Runtime;

namespace TrafficLessons.Desktop.App;

/// <summary>
/// For measuring the start-up: when TRAFFICLESSONS_STARTUP_FIGURE holds the moment the process was
/// launched (nanoseconds since 1970, as <c>date +%s%N</c> prints it), the first frame drawn reports
/// how long after that it came, and the first lesson opened in the run reports its load against the
/// lesson's steady frame. tools/startup-figure uses both. The steps of the start up to the first
/// frame are listed too (<see cref="Mark"/>).
/// </summary>
internal sealed class StartupFigure
{
    public const string Variable = "TRAFFICLESSONS_STARTUP_FIGURE";
    /// <summary>Frames of the new scene, after its first, whose median is its steady frame.</summary>
    private const int SteadyFrames = 60;

    private readonly TextWriter _stderr;
    private readonly long _launched;
    private readonly double[] _steady = new double[SteadyFrames];
    private long _frameStarted;
    private LoadStage _stage;
    private double _load;
    private int _measured;

    private StartupFigure(TextWriter stderr, long launched)
    {
        _stderr = stderr;
        _launched = launched;
    }

    /// <summary>The figure of this run; null unless the variable asks for it.</summary>
    public static StartupFigure? ForThisRun(TextWriter stderr)
    {
        if (!long.TryParse(Environment.GetEnvironmentVariable(Variable), out long launched) || launched <= 0) return null;
        return new StartupFigure(stderr, launched);
    }

    public void FirstFrameDrawn()
    {
        _stderr.WriteLine($"first frame drawn {SinceLaunch(DateTime.UtcNow.Ticks):F0} ms after launch");
        lock (Stages)
        {
            for (int i = 0; i < _stageCount; i++)
            {
                var s = Stages[i];
                _stderr.WriteLine($"start stage {s.Name}: {SinceLaunch(s.Ticks):F1} ms after launch, {s.Compiled} methods compiled on its thread so far ({s.CompileMs:F1} ms)");
            }
        }
    }

    private double SinceLaunch(long utcTicks) => (utcTicks - DateTime.UnixEpoch.Ticks) / 1e4 - _launched / 1e6;

    private static readonly bool Measuring = long.TryParse(Environment.GetEnvironmentVariable(Variable), out long launched) && launched > 0;
    private static readonly (string Name, long Ticks, long Compiled, double CompileMs)[] Stages = new (string, long, long, double)[16];
    private static int _stageCount;

    /// <summary>
    /// Notes that a step of the start is done, from any thread, when the start is being measured; the
    /// first frame drawn lists the steps with the methods the just-in-time compiler had compiled on
    /// that thread by then (none in a native build). Only the first few are kept.
    /// </summary>
    public static void Mark(string stage)
    {
        if (!Measuring) return;
        long now = DateTime.UtcNow.Ticks;
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        var compileMs = JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds;
        lock (Stages)
            if (_stageCount < Stages.Length) Stages[_stageCount++] = (stage, now, compiled, compileMs);
    }

    public void FrameStarts() => _frameStarted = Stopwatch.GetTimestamp();

    /// <summary>At the end of a frame; <paramref name="loaded"/> when this frame applied a scene load.</summary>
    public void FrameEnds(bool loaded)
    {
        double ms = Stopwatch.GetElapsedTime(_frameStarted).TotalMilliseconds;
        switch (_stage)
        {
            case LoadStage.Waiting when loaded:
                _load = ms;
                _stage = LoadStage.FirstFrame;
                break;
            case LoadStage.FirstFrame:
                // the load's own frame has ended; this is the new scene's first drawn frame
                _load += ms;
                _stage = LoadStage.Steady;
                break;
            case LoadStage.Steady:
                _steady[_measured++] = ms;
                if (_measured < SteadyFrames) break;
                Array.Sort(_steady);
                double steady = _steady[SteadyFrames / 2];
                _stderr.WriteLine($"lesson load {_load:F0} ms, {_load - steady:F0} ms above its steady frame of {steady:F1} ms");
                _stage = LoadStage.Reported;
                break;
        }
    }

    private enum LoadStage { Waiting, FirstFrame, Steady, Reported }
}
