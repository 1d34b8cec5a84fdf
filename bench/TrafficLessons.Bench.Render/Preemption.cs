using System.Runtime.InteropServices;

namespace TrafficLessons.Bench.Render;

/// <summary>
/// How many times the threads of this process (the game's and the software rasteriser's) have been
/// made to give up their core to another thread before they were done (Linux only; 0 elsewhere).
/// </summary>
internal static partial class Preemption
{
    [StructLayout(LayoutKind.Sequential)]
    private struct ResourceUsage
    {
        public long UserSeconds, UserMicroseconds, SystemSeconds, SystemMicroseconds;
        public long MaxResident, SharedMemory, UnsharedData, UnsharedStack, MinorFaults, MajorFaults, Swaps;
        public long BlockIn, BlockOut, MessagesSent, MessagesReceived, Signals, VoluntarySwitches, InvoluntarySwitches;
    }

    private const int WholeProcess = 0;

    [LibraryImport("libc", EntryPoint = "getrusage")]
    private static partial int GetResourceUsage(int who, out ResourceUsage usage);

    public static bool IsMeasured => OperatingSystem.IsLinux();

    public static long Switches() =>
        IsMeasured && GetResourceUsage(WholeProcess, out var usage) == 0 ? usage.InvoluntarySwitches : 0;
}
