using System.Runtime.InteropServices;

namespace TrafficLessons.Desktop.App;

/// <summary>
/// Loads the system's OpenGL libraries on a worker while the runtime starts and the command line is
/// read, so that opening the window finds them already in memory. On Linux that is the GL dispatch
/// library, Mesa's GLX and Mesa's driver: one shared object (every DRI driver name of a Mesa install
/// is the same file, or a small file that loads it), about 30 ms to load and relocate, which the
/// window otherwise waits for in its first GL call. Nothing here is needed: whatever cannot be
/// found is left to the window library, which loads what it needs as before.
/// </summary>
internal static class GraphicsDriverWarmUp
{
    private static readonly string[] Libraries = { "libGL.so.1", "libGLX_mesa.so.0" };
    /// <summary>Mesa's software driver, present in every install of Mesa's DRI drivers.</summary>
    private const string MesaDriver = "swrast_dri.so";

    public static void Start()
    {
        if (!OperatingSystem.IsLinux()) return;
        _ = Task.Run(Load);
    }

    private static void Load()
    {
        foreach (var library in Libraries) NativeLibrary.TryLoad(library, out _);
        foreach (var folder in DriverFolders())
        {
            var path = Path.Combine(folder, MesaDriver);
            if (File.Exists(path) && NativeLibrary.TryLoad(path, out _)) return;
        }
    }

    /// <summary>Where Mesa looks for its drivers: the folders its variable names, then the usual ones.</summary>
    private static IEnumerable<string> DriverFolders()
    {
        if (Environment.GetEnvironmentVariable("LIBGL_DRIVERS_PATH") is { Length: > 0 } listed)
            foreach (var folder in listed.Split(':', StringSplitOptions.RemoveEmptyEntries)) yield return folder;
        var multiarch = RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.X64 => "x86_64-linux-gnu",
            Architecture.Arm64 => "aarch64-linux-gnu",
            _ => null,
        };
        if (multiarch is not null) yield return $"/usr/lib/{multiarch}/dri";
        yield return "/usr/lib64/dri";
        yield return "/usr/lib/dri";
    }
}
