using Raylib_cs;
using TrafficLessons.Desktop.Audio;
using TrafficLessons.Desktop.Input;
using TrafficLessons.Desktop.Options;
using TrafficLessons.Desktop.Rendering;
using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Desktop.App;

/// <summary>
/// The game in a resizable window: each frame reads the input, steps the world at the real frame
/// time (or the fixed one), makes the settings durable, mirrors the sound and draws. Only the
/// window's close button ends it (Esc does not: children press it), or the window being taken away
/// from outside, which closes the run in the same order: settings, report, exit code 0.
/// </summary>
public static class WindowRun
{
    public const string Title = "Traffic Lessons";
    public const int StartWidth = 1280, StartHeight = 720;
    public const int MinimumWidth = 640, MinimumHeight = 360;
    public const int DefaultFrameRate = 60;
    /// <summary>
    /// Whether the window itself asks for multisampling: never, since that must be asked before the
    /// window opens and the renderer is only known after. Frames are multisampled (or not) in a
    /// picture of their own, decided from the renderer (see <see cref="WindowGraphics"/>).
    /// </summary>
    public const bool Multisampling = false;

    public static int Run(LaunchOptions options, TextWriter stderr)
    {
        if (X11Display.CannotOpen() is string noDisplay)
        {
            stderr.WriteLine($"{LaunchOptionsParser.ProgramName}: {noDisplay}");
            return ExitCodes.Failure;
        }

        // The music, the model kit, the text layer and the world itself get ready while the window opens,
        // and the pictures of the first scene's texts are painted. The world is only made and read on
        // the worker: its first frame, and everything after, runs on this thread.
        _ = Game.Content.GameAssets.MakeAhead();
        var log = new ErrorLog();
        var textLayer = TextWarmUp.Start(log);
        var script = options.CreateScript();
        var limit = RunLimit.For(options, script);
        var (width, height) = options.WindowSize ?? (StartWidth, StartHeight);
        var worldMade = Task.Run(() =>
        {
            var created = GameFactory.Create(options, log);
            FlatMeshesAhead.LayOut(created);
            StartupFigure.Mark("world made (worker)");
            Task.WhenAny(textLayer).Wait();
            if (textLayer.IsCompletedSuccessfully) FirstFrameTexts.PaintAhead(created, textLayer.Result, width, height);
            StartupFigure.Mark("first frame's texts painted (worker)");
            return created;
        });

        // X errors are caught from before the window shows: one closed from outside while it is still
        // being made (a window manager's forced close) is an orderly close too. So is a connection cut
        // from outside while the display stays (the window taken away by force); the display going away
        // is a failure, with the settings and the report still written.
        World? made = null;
        long frames = 0;
        X11Display.CatchErrors(displayAnswers =>
        {
            var world = made ?? WorldOnceMade(worldMade);
            world?.Settings.Flush(closing: true);
            if (!displayAnswers) stderr.WriteLine($"{LaunchOptionsParser.ProgramName}: the connection to the display was lost");
            bool reported = world is null || WriteReport(options, world, frames, script, stderr);
            return displayAnswers && reported ? ExitCodes.Ok : ExitCodes.Failure;
        });

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | (Multisampling ? ConfigFlags.Msaa4xHint : 0));
        StartupFigure.Mark("before the gamepads are looked for");
        GamepadScanBeforeWindow.Run(stderr);
        StartupFigure.Mark("gamepads looked for");
        Raylib.InitWindow(width, height, Title);
        X11Display.CloseCheckConnection();
        StartupFigure.Mark("window open");
        if (!Raylib.IsWindowReady())
        {
            // Not cut off half-way (it may be moving a broken settings file aside).
            try { Task.WaitAll(worldMade, textLayer); } catch (AggregateException) { }
            if (textLayer.IsCompletedSuccessfully) textLayer.Result.Dispose();
            stderr.WriteLine($"{LaunchOptionsParser.ProgramName}: the window could not be opened; use --headless to run without one");
            return ExitCodes.Failure;
        }

        var world = made = worldMade.GetAwaiter().GetResult();
        StartupFigure.Mark("world taken");
        int exitCode = ExitCodes.Ok;
        WindowGraphics? graphics = null;
        RaylibSoundDevice? device = null;
        AudioMirror? audio = null;
        SceneRenderer? renderer = null;
        try
        {
            Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
            Raylib.SetExitKey(KeyboardKey.Null);
            var texts = textLayer.GetAwaiter().GetResult();
            renderer = new SceneRenderer(log, texts);
            graphics = WindowGraphics.Choose(options.Multisampling);
            if (graphics.Target is { } target) renderer.DrawMultisampled(target);
            stderr.WriteLine($"{LaunchOptionsParser.ProgramName}: {graphics.LogLine}");
            StartupFigure.Mark("renderer made");
            MouseButtonLog.TryInstall();
            var input = new DesktopInput(world);
            var frameRate = new FrameRate();
            frameRate.Follow(world.Time.TargetFrameRate);
            bool captured = false;
            var figure = StartupFigure.ForThisRun(stderr);

            while (!Raylib.WindowShouldClose() && !X11Display.WindowLost)
            {
                figure?.FrameStarts();
                world.InterfaceView.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                input.Poll();
                script?.Feed(world);
                world.Step(options.FixedFrameTime ?? Raylib.GetFrameTime(), applyLoad: false);
                world.Settings.Flush();
                audio?.Update(world, ChosenSoundGains.Read(world.Settings));
                frameRate.Follow(world.Time.TargetFrameRate);
                frames++;

                bool last = limit.Reached(frames, world.Time.UnscaledTime);
                if (frames == 1) StartupFigure.Mark("first step");
                Raylib.BeginDrawing();
                renderer.Draw(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                if (last && options.ScreenshotPath is string shot)
                {
                    captured = true;
                    if (!Capture(shot, stderr)) exitCode = ExitCodes.Failure;
                }
                if (frames == 1) StartupFigure.Mark("first frame drawn, before the swap");
                Raylib.EndDrawing();
                if (frames == 1)
                {
                    // Once the first frame is on screen: the window's icon and the sound device.
                    figure?.FirstFrameDrawn();
                    AppIcon.SetOnWindow();
                    device = RaylibSoundDevice.TryOpen(log);
                    audio = device is null ? null : new AudioMirror(device);
                }
                if (last || X11Display.WindowLost) break;
                // After drawing, so the frame that asked for a lesson shows its loading overlay.
                bool loading = world.IsLoadPending;
                if (loading) texts.ForgetPaintedAhead();
                world.ApplyPendingLoad();
                figure?.FrameEnds(loading);
            }

            // Closed by the player: the last frame drawn is drawn once more for the screenshot.
            if (!captured && options.ScreenshotPath is string && X11Display.WindowLost)
            {
                stderr.WriteLine($"{LaunchOptionsParser.ProgramName}: the window was closed from outside, so there is no last frame for the screenshot");
            }
            else if (!captured && options.ScreenshotPath is string closingShot)
            {
                Raylib.BeginDrawing();
                renderer.Draw(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                if (!Capture(closingShot, stderr)) exitCode = ExitCodes.Failure;
                Raylib.EndDrawing();
            }
        }
        finally
        {
            world.Settings.Flush(closing: true);
            audio?.Dispose();
            device?.Dispose();
            renderer?.Dispose();
            Raylib.CloseWindow();
        }

        if (!WriteReport(options, world, frames, script, stderr, graphics)) exitCode = ExitCodes.Failure;
        return exitCode;
    }

    /// <summary>The world, waited for if it is still being made; null if making it failed.</summary>
    private static World? WorldOnceMade(Task<World> worldMade)
    {
        try { return worldMade.GetAwaiter().GetResult(); }
        catch (Exception) { return null; }
    }

    private static bool WriteReport(LaunchOptions options, World world, long frames, InputScript? script, TextWriter stderr, WindowGraphics? graphics = null) =>
        options.ReportPath is not string report ||
        ReportFile.TryWrite(report, world, frames, script?.Missed ?? (IReadOnlyList<string>)Array.Empty<string>(), stderr, graphics?.ForReport);

    private static bool Capture(string path, TextWriter stderr)
    {
        var problem = ScreenCapture.SavePng(path);
        if (problem is null) return true;
        stderr.WriteLine($"{LaunchOptionsParser.ProgramName}: cannot write the screenshot \"{Printable.Shorten(path)}\": {Printable.Shorten(problem, 200)}");
        return false;
    }

    /// <summary>Keeps raylib's frame cap on the rate the game asks for (60 until it asks).</summary>
    private sealed class FrameRate
    {
        private int _applied = -1;

        public void Follow(int requested)
        {
            int rate = requested > 0 ? requested : DefaultFrameRate;
            if (rate == _applied) return;
            _applied = rate;
            Raylib.SetTargetFPS(rate);
        }
    }
}
