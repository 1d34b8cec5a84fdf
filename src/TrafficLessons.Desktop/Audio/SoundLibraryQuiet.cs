using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace TrafficLessons.Desktop.Audio;

/// <summary>
/// Keeps the system's sound library from printing its own messages (a machine without a sound card
/// gets dozens of lines from it while the device is looked for); the game reports the outcome itself.
/// </summary>
internal static unsafe class SoundLibraryQuiet
{
    private static bool _done;

    public static void Silence()
    {
        if (_done || !OperatingSystem.IsLinux()) return;
        _done = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
        // The library stays loaded, so the handler stays in place for the sound device that loads it next.
    }

    /// <summary>The library's handler takes more (printf-style) arguments; a handler that reads none may ignore them.</summary>
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }
}
