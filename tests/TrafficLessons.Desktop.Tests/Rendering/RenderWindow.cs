using System.Collections.Concurrent;
using Raylib_cs;

namespace TrafficLessons.Desktop.Tests.Rendering;

/// <summary>
/// One real raylib window for the rendering tests. An OpenGL context belongs to the thread that made
/// it and xunit may run a collection's tests on different threads, so the window lives on a thread of
/// its own and tests hand it their work.
/// </summary>
public sealed class RenderWindow : IDisposable
{
    public const int Width = 1280, Height = 720;

    private readonly BlockingCollection<Action> _work = new();
    private readonly Thread _thread;

    public RenderWindow()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Unavailable = "no display: set DISPLAY (for example run Xvfb :99 and DISPLAY=:99) to run the window tests";
            _thread = new Thread(() => { });
            return;
        }
        // A display that does not answer ends the process inside the window library; ask it first.
        if (global::TrafficLessons.Desktop.App.X11Display.CannotOpen() is { } reason)
        {
            Unavailable = reason;
            _thread = new Thread(() => { });
            return;
        }
        global::TrafficLessons.Desktop.App.X11Display.CloseCheckConnection();
        using var opened = new ManualResetEventSlim();
        _thread = new Thread(() =>
        {
            try
            {
                Raylib.SetTraceLogLevel(TraceLogLevel.Error);
                Raylib.InitWindow(Width, Height, "rendering tests");
                if (!Raylib.IsWindowReady()) Unavailable = "the window could not be opened on DISPLAY " + Environment.GetEnvironmentVariable("DISPLAY");
            }
            catch (Exception e) when (e is DllNotFoundException or TypeInitializationException or EntryPointNotFoundException)
            {
                Unavailable = "raylib could not be loaded: " + e.Message;
            }
            opened.Set();
            if (Unavailable is not null) return;
            foreach (var job in _work.GetConsumingEnumerable()) job();
            Raylib.CloseWindow();
        }) { IsBackground = true, Name = "render window" };
        _thread.Start();
        opened.Wait();
    }

    /// <summary>Why the window tests cannot run here, or null when they can.</summary>
    public string? Unavailable { get; private set; }

    /// <summary>Runs the work on the window's thread and waits for it.</summary>
    public T Run<T>(Func<T> work)
    {
        if (Unavailable is not null) throw new InvalidOperationException(Unavailable);
        T result = default!;
        Exception? failure = null;
        using var done = new ManualResetEventSlim();
        _work.Add(() =>
        {
            try { result = work(); }
            catch (Exception e) { failure = e; }
            finally { done.Set(); }
        });
        done.Wait();
        if (failure is not null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(failure).Throw();
        return result;
    }

    public void Dispose()
    {
        _work.CompleteAdding();
        if (_thread.IsAlive) _thread.Join(TimeSpan.FromSeconds(10));
    }
}

[CollectionDefinition(Name)]
public sealed class RenderWindowCollection : ICollectionFixture<RenderWindow>
{
    public const string Name = "render window";
}
