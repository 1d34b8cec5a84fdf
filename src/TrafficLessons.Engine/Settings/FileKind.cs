using System.Runtime.InteropServices;

namespace TrafficLessons.Engine;

/// <summary>What a path names once symbolic links are followed.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,
    /// <summary>A named pipe, a device, a socket: never read whole, renamed or replaced.</summary>
    Special,
}

/// <summary>
/// Asks the system what a path or an open file is, without opening it (opening a named pipe waits
/// for a writer). On Linux through the kernel's own file status; elsewhere through the library's view,
/// which knows only files and folders.
/// </summary>
internal static class FileKinds
{
    private const int CurrentFolder = -100;      // AT_FDCWD
    private const int EmptyPath = 0x1000;        // AT_EMPTY_PATH: the status of the descriptor itself
    private const uint TypeAndSize = 0x1 | 0x200; // STATX_TYPE | STATX_SIZE
    private const int StatusBytes = 256;
    private const int ModeOffset = 28, SizeOffset = 40;
    private const int NoSuchFile = 2, NotAFolder = 20, LinkLoop = 40;

    private static bool _nativeMissing = !OperatingSystem.IsLinux();

    /// <summary>The kind and size of what the path names; null when the system cannot tell (the reason in <paramref name="problem"/>).</summary>
    public static (FileKind Kind, long Size)? Of(string path, out string problem)
    {
        problem = "";
        if (!_nativeMissing)
        {
            try
            {
                var status = new byte[StatusBytes];
                if (statx(CurrentFolder, path, 0, TypeAndSize, status) == 0) return Decode(status);
                int error = Marshal.GetLastPInvokeError();
                if (error is NoSuchFile or NotAFolder) return (FileKind.Missing, 0);
                if (error is LinkLoop) return (FileKind.Special, 0);
                problem = Marshal.GetPInvokeErrorMessage(error);
                return null;
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
                _nativeMissing = true;
            }
        }
        if (Directory.Exists(path)) return (FileKind.Directory, 0);
        var info = new FileInfo(path);
        return info.Exists ? (FileKind.Regular, info.Length) : (FileKind.Missing, 0);
    }

    /// <summary>The kind and size of an open file (so a file swapped after its path was checked is caught).</summary>
    public static (FileKind Kind, long Size)? Of(Microsoft.Win32.SafeHandles.SafeFileHandle handle)
    {
        if (_nativeMissing) return (FileKind.Regular, RandomAccess.GetLength(handle));
        var status = new byte[StatusBytes];
        bool added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            if (statx((int)handle.DangerousGetHandle(), "", EmptyPath, TypeAndSize, status) != 0) return null;
            return Decode(status);
        }
        finally
        {
            if (added) handle.DangerousRelease();
        }
    }

    /// <summary>Opens a file for reading without waiting (a named pipe swapped in would otherwise block the open).</summary>
    public static Microsoft.Win32.SafeHandles.SafeFileHandle OpenForReading(string path)
    {
        if (_nativeMissing) return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        const int ReadOnly = 0, NonBlocking = 0x800, NoControllingTerminal = 0x100, CloseOnExec = 0x80000;
        int fd = open(path, ReadOnly | NonBlocking | NoControllingTerminal | CloseOnExec);
        if (fd < 0) throw new IOException(Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));
        return new Microsoft.Win32.SafeHandles.SafeFileHandle((nint)fd, ownsHandle: true);
    }

    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Missing => "missing",
        FileKind.Regular => "a file",
        FileKind.Directory => "a folder",
        _ => "not a regular file (a device, a named pipe, a socket or a loop of links)",
    };

    private static (FileKind, long) Decode(byte[] status)
    {
        int type = BitConverter.ToUInt16(status, ModeOffset) & 0xF000;
        long size = (long)BitConverter.ToUInt64(status, SizeOffset);
        return type switch
        {
            0x8000 => (FileKind.Regular, size),
            0x4000 => (FileKind.Directory, 0),
            _ => (FileKind.Special, 0),
        };
    }

#pragma warning disable SYSLIB1054 // a plain import: the project allows no unsafe code
    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, string path, int flags, uint mask, byte[] status);

    [DllImport("libc", SetLastError = true)]
    private static extern int open(string path, int flags);
#pragma warning restore SYSLIB1054
}
