namespace TrafficLessons.Engine;

/// <summary>
/// Runs a world without a window at a given frame time, with pointer events on named elements, so
/// tests and automation play whole scenes in milliseconds.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(World world, float frameTime = 1f / 60f)
    {
        World = world;
        FrameTime = frameTime;
    }

    public World World { get; }
    public float FrameTime { get; set; }
    public long Frames { get; private set; }

    /// <summary>One frame; written settings are made durable after it.</summary>
    public void Step()
    {
        World.Step(FrameTime);
        World.Settings.Flush();
        Frames++;
    }

    public void Run(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs game time forward by about this many seconds of frames.</summary>
    public void RunSeconds(double seconds)
    {
        int frames = (int)Math.Ceiling(seconds / FrameTime - 1e-6);
        Run(frames);
    }

    /// <summary>Runs frames until the condition holds; false if it did not within the time given.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 120)
    {
        int limit = (int)Math.Ceiling(maxSeconds / FrameTime);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>A press at the element's centre, as a finger makes it; false (and nothing happens) when the element is hidden, locked or covered there.</summary>
    public bool Press(string element) => World.QueuePointer(PointerAction.Press, element);
    public bool Release(string element) => World.QueuePointer(PointerAction.Release, element);

    /// <summary>A press, release and click at the element's centre, all in the next frame; false when the press cannot land there.</summary>
    public bool Click(string element)
    {
        if (!World.QueuePointer(PointerAction.Press, element)) return false;
        World.QueuePointer(PointerAction.Release, element);
        World.QueuePointer(PointerAction.Click, element);
        return true;
    }

    /// <summary>Clicks the element and runs the frame that applies it.</summary>
    public bool ClickNow(string element)
    {
        bool ok = Click(element);
        Step();
        return ok;
    }
}
