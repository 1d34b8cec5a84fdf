using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace TrafficLessons.Desktop.Input;

/// <summary>The left button's presses and releases between two frames, and where the last press landed.</summary>
public readonly record struct ButtonTransitions(int Presses, int Releases, Vector2 PressedAt)
{
    public static readonly ButtonTransitions None = default;
}

/// <summary>
/// Counts the mouse button's presses and releases as the window library receives them. raylib keeps
/// only the button's state at each frame, so a press and release that arrive between the same two
/// frames (a quick touchpad tap, a synthetic click) leave no trace there. The window library's button
/// callback is wrapped: raylib's own callback still runs first, then the transition is counted.
/// The wrapping needs two functions of the window library that raylib does not export; they are found
/// in the library file's symbol table and checked against an exported one. Where that is not possible
/// (another build, another system) nothing is wrapped and taps work as raylib sees them.
/// </summary>
internal static unsafe class MouseButtonLog
{
    private const int LeftButton = 0, Press = 1, Release = 0;

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _raylibCallback;
    private static int _presses, _releases;
    private static Vector2 _pressedAt;

    public static bool Installed { get; private set; }

    /// <summary>Call once the window is open. False (and nothing changed) when the callback cannot be wrapped here.</summary>
    public static bool TryInstall()
    {
        if (Installed) return true;
        if (!OperatingSystem.IsLinux() || !RuntimeInformation.ProcessArchitecture.Equals(Architecture.X64) && !RuntimeInformation.ProcessArchitecture.Equals(Architecture.Arm64))
            return false;
        try
        {
            var symbols = HiddenSymbols.Find(typeof(Raylib).Assembly, "raylib", "InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback");
            if (symbols is null) return false;
            var currentContext = (delegate* unmanaged[Cdecl]<nint>)symbols[0];
            var setCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)symbols[1];
            var window = currentContext();
            if (window == 0) return false;
            _raylibCallback = setCallback(window, &OnButton);
            Installed = true;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or InvalidOperationException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>What happened since the last call.</summary>
    public static ButtonTransitions Take()
    {
        var taken = new ButtonTransitions(_presses, _releases, _pressedAt);
        _presses = _releases = 0;
        return taken;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (_raylibCallback != null) _raylibCallback(window, button, action, mods);
        if (button != LeftButton) return;
        if (action == Press)
        {
            _presses++;
            _pressedAt = Raylib.GetMousePosition();
        }
        else if (action == Release)
        {
            _releases++;
        }
    }
}
