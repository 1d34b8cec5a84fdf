using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace TrafficLessons.Desktop.App;

/// <summary>
/// The X display the window lives on. Before the window is made, <see cref="CannotOpen"/> tries the
/// display itself, so a display that is not there is one clear line rather than a crash inside the
/// window library. While the window is up, X errors are caught instead of ending the process: a
/// window destroyed from outside (a window manager's forced close) becomes <see cref="WindowLost"/>,
/// and the run closes in order. A connection cut from outside (a window manager's or xdotool's
/// "kill": the X server drops the game as a client) ends the process, as Xlib demands, after the
/// run has closed in order; whether the display still answers then tells a window taken away from
/// the display itself going away.
/// </summary>
internal static unsafe class X11Display
{
    private const string Library = "libX11.so.6";
    private const byte BadWindow = 3, BadDrawable = 9;
    private const int ErrorCodeOffset = 32;

    private static nint _library;
    private static nint _checkConnection;
    private static volatile bool _windowLost;
    private static Func<bool, int>? _connectionLost;

    /// <summary>True once the X server said the window or its drawable is gone.</summary>
    public static bool WindowLost => _windowLost;

    /// <summary>Null when a window can be opened; otherwise why not, as one line.</summary>
    public static string? CannotOpen()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display to open a window on (DISPLAY and WAYLAND_DISPLAY are unset); use --headless, or a virtual screen such as Xvfb"
                : "the window needs an X display and DISPLAY is unset (under Wayland, XWayland provides one); use --headless to run without a window";
        }
        if (!TryLoad()) return $"cannot open the display {Engine.Printable.Shorten(display)}: the X library ({Library}) is not installed (apt-get install libx11-6); use --headless to run without a window";
        var open = (delegate* unmanaged[Cdecl]<nint, nint>)NativeLibrary.GetExport(_library, "XOpenDisplay");
        var connection = open(0);
        if (connection == 0) return $"cannot open the display {Engine.Printable.Shorten(display)} (no X server answers there); use --headless, or start a virtual screen such as Xvfb";
        // Held open until the window's own connection is up: closing the server's only client makes
        // it reset, and the window would wait for that (about 40 ms under Xvfb).
        _checkConnection = connection;
        return null;
    }

    /// <summary>Closes the connection <see cref="CannotOpen"/> tried, once the window has its own.</summary>
    public static void CloseCheckConnection()
    {
        // Taken once: two callers must never both close it (a second close would close whatever
        // file took its descriptor meanwhile).
        var connection = Interlocked.Exchange(ref _checkConnection, 0);
        if (connection == 0) return;
        var close = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(_library, "XCloseDisplay");
        close(connection);
    }

    /// <summary>Whether the display answers now, asked on a connection of its own that is closed again.</summary>
    public static bool Answers() => !(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) || (TryLoad() && DisplayAnswers());

    /// <summary>
    /// From now on X errors are noted rather than fatal. <paramref name="connectionLost"/> runs if the
    /// connection to the X server itself breaks (the process must end then), so settings and report are
    /// still written: it is told whether the display still answers (so only the game's connection was
    /// cut) and gives the exit code.
    /// </summary>
    public static void CatchErrors(Func<bool, int> connectionLost)
    {
        if (!TryLoad()) return;
        _connectionLost = connectionLost;
        var setError = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, nint, int>, nint>)NativeLibrary.GetExport(_library, "XSetErrorHandler");
        var setIoError = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int>, nint>)NativeLibrary.GetExport(_library, "XSetIOErrorHandler");
        setError(&OnError);
        setIoError(&OnConnectionLost);
    }

    private static bool TryLoad() => _library != 0 || NativeLibrary.TryLoad(Library, out _library);

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int OnError(nint display, nint errorEvent)
    {
        byte code = ((byte*)errorEvent)[ErrorCodeOffset];
        if (code is BadWindow or BadDrawable) _windowLost = true;
        return 0;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int OnConnectionLost(nint display)
    {
        _windowLost = true;
        int code = Options.ExitCodes.Failure;
        try { code = _connectionLost?.Invoke(DisplayAnswers()) ?? code; }
        catch (Exception) { /* the process ends either way */ }
        Environment.Exit(code);
        return 0;
    }

    /// <summary>Whether a new connection to the display can be made (the X server is still there).</summary>
    private static bool DisplayAnswers()
    {
        var open = (delegate* unmanaged[Cdecl]<nint, nint>)NativeLibrary.GetExport(_library, "XOpenDisplay");
        var close = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(_library, "XCloseDisplay");
        var connection = open(0);
        if (connection == 0) return false;
        close(connection);
        return true;
    }
}
