using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace TrafficLessons.Desktop.Input;

/// <summary>
/// Looks for gamepads on Linux before the window is made, so that a stray node in /dev/input (a named
/// pipe, a plain file, a folder, /dev/null under an event name) cannot stop the window from opening.
/// <para>
/// The window library (raylib, with GLFW built in) scans /dev/input while it opens the window; GLFW
/// reports every event node that answers no input-device query as an error, and raylib then reads that
/// still-pending error as a failed graphics context and ends the process. GLFW scans only once, so here
/// GLFW is started and made to scan first, its errors become one line each, and the pending one is
/// cleared; the window library then finds GLFW started and its gamepads already known. GLFW is not
/// exported by the window library, so its functions are found in the library's own symbol table
/// and checked against what the library does export; where they cannot be found nothing is done.
/// </para>
/// </summary>
internal static unsafe class GamepadScanBeforeWindow
{
    private const string WindowLibrary = "raylib";
    /// <summary>Two functions the window library exports: one places it in memory, the other checks that.</summary>
    private const string Anchor = "TraceLog", Check = "SetTraceLogLevel";
    private const string Init = "glfwInit", GetError = "glfwGetError", SetErrorCallback = "glfwSetErrorCallback", JoystickPresent = "glfwJoystickPresent";
    private static readonly string[] Functions = { Anchor, Check, Init, GetError, SetErrorCallback, JoystickPresent };

    private static List<string>? _errors;

    /// <summary>Runs the scan on the thread that will open the window; writes one line for each node skipped.</summary>
    public static void Run(TextWriter stderr)
    {
        if (!OperatingSystem.IsLinux()) return;
        if (Find() is not { } glfw) return;
        _errors = new List<string>();
        try
        {
            glfw.SetErrorCallback(&OnError);
            // GLFW failing to start is left to the window library, which starts it again and says why.
            bool started = glfw.Init() != 0;
            _errors.Clear();
            if (started) glfw.JoystickPresent(0);
            glfw.GetError(null);
            glfw.SetErrorCallback(null);
            foreach (var error in _errors)
                stderr.WriteLine($"{Options.LaunchOptionsParser.ProgramName}: gamepads: {Engine.Printable.Shorten(error, 200)} (a node in /dev/input that is no input device is left out; the game goes on)");
        }
        finally
        {
            _errors = null;
        }
    }

    private readonly struct Glfw
    {
        public delegate* unmanaged[Cdecl]<int> Init { get; init; }
        public delegate* unmanaged[Cdecl]<byte**, int> GetError { get; init; }
        public delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<int, byte*, void>, nint> SetErrorCallback { get; init; }
        public delegate* unmanaged[Cdecl]<int, int> JoystickPresent { get; init; }
    }

    private static Glfw? Find()
    {
        if (!NativeLibrary.TryLoad(WindowLibrary, typeof(Raylib_cs.Raylib).Assembly, null, out var library)) return null;
        if (!NativeLibrary.TryGetExport(library, Anchor, out var anchor) || !NativeLibrary.TryGetExport(library, Check, out var check)) return null;
        if (MappedFile(anchor) is not string path) return null;
        var offsets = App.ElfSymbolTable.Functions(path, Functions);
        if (offsets is null || Functions.Any(f => !offsets.ContainsKey(f))) return null;
        nint loadedAt = anchor - (nint)offsets[Anchor];
        // The file read is the library loaded only if a second export lands where its table says.
        if (loadedAt + (nint)offsets[Check] != check) return null;
        return new Glfw
        {
            Init = (delegate* unmanaged[Cdecl]<int>)(loadedAt + (nint)offsets[Init]),
            GetError = (delegate* unmanaged[Cdecl]<byte**, int>)(loadedAt + (nint)offsets[GetError]),
            SetErrorCallback = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<int, byte*, void>, nint>)(loadedAt + (nint)offsets[SetErrorCallback]),
            JoystickPresent = (delegate* unmanaged[Cdecl]<int, int>)(loadedAt + (nint)offsets[JoystickPresent]),
        };
    }

    /// <summary>The file mapped at this address of the process, from /proc/self/maps.</summary>
    private static string? MappedFile(nint address)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                // "start-end perms offset device inode path"
                var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                if (fields.Length < 6) continue;
                var range = fields[0].Split('-');
                if (range.Length != 2
                    || !ulong.TryParse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ulong start)
                    || !ulong.TryParse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ulong end))
                    continue;
                if ((ulong)address >= start && (ulong)address < end) return fields[5].Trim();
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnError(int code, byte* description)
    {
        _errors?.Add(Marshal.PtrToStringUTF8((nint)description) ?? $"error {code}");
    }
}
