using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;

namespace TrafficLessons.Desktop.Input;

/// <summary>
/// Addresses of functions inside a loaded native library that it does not export, read from the
/// symbol table of its ELF file. The file is the one the process loaded (asked of the dynamic
/// loader), and the table is trusted only if it places an exported function where the loader has it.
/// </summary>
internal static unsafe class HiddenSymbols
{
    private const uint SymbolTable = 2;

    /// <summary>
    /// The addresses of <paramref name="names"/> in the library, or null when the library, its file or
    /// a name cannot be found, or the check against <paramref name="exported"/> fails.
    /// </summary>
    public static nint[]? Find(Assembly owner, string library, string exported, params string[] names)
    {
        if (!NativeLibrary.TryLoad(library, owner, null, out var handle)) return null;
        if (!NativeLibrary.TryGetExport(handle, exported, out var exportedAddress)) return null;
        if (!TryLocate(exportedAddress, out var path, out var loadBase)) return null;

        var file = File.ReadAllBytes(path);
        var table = ReadSymbols(file, names.Append(exported).ToHashSet(StringComparer.Ordinal));
        if (table is null || !table.TryGetValue(exported, out var exportedValue)) return null;
        if (loadBase + (nint)exportedValue != exportedAddress) return null;

        var found = new nint[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            if (!table.TryGetValue(names[i], out var value) || value == 0) return null;
            found[i] = loadBase + (nint)value;
        }
        return found;
    }

    /// <summary>The file an address lies in and where that file is loaded, from the dynamic loader.</summary>
    private static bool TryLocate(nint address, out string path, out nint loadBase)
    {
        path = "";
        loadBase = 0;
        // Dl_info: file name, load base, symbol name, symbol address.
        var info = stackalloc nint[4];
        int ok;
        try { ok = dladdr_libc(address, info); }
        catch (EntryPointNotFoundException) { ok = dladdr_libdl(address, info); }
        catch (DllNotFoundException) { ok = dladdr_libdl(address, info); }
        if (ok == 0 || info[0] == 0) return false;
        path = Marshal.PtrToStringUTF8(info[0]) ?? "";
        loadBase = info[1];
        return path.Length > 0 && File.Exists(path);
    }

    /// <summary>The values of the wanted names in the ELF64 file's full symbol table; null if the file has none.</summary>
    private static Dictionary<string, ulong>? ReadSymbols(byte[] elf, HashSet<string> wanted)
    {
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != 'E' || elf[2] != 'L' || elf[3] != 'F' || elf[4] != 2 || elf[5] != 1) return null;
        ulong sectionsAt = BitConverter.ToUInt64(elf, 0x28);
        int sectionSize = BitConverter.ToUInt16(elf, 0x3A);
        int sectionCount = BitConverter.ToUInt16(elf, 0x3C);
        if (sectionSize < 64 || sectionsAt + (ulong)(sectionSize * sectionCount) > (ulong)elf.Length) return null;

        for (int s = 0; s < sectionCount; s++)
        {
            int header = (int)sectionsAt + s * sectionSize;
            if (BitConverter.ToUInt32(elf, header + 4) != SymbolTable) continue;
            ulong at = BitConverter.ToUInt64(elf, header + 0x18);
            ulong size = BitConverter.ToUInt64(elf, header + 0x20);
            int link = (int)BitConverter.ToUInt32(elf, header + 0x28);
            ulong entry = BitConverter.ToUInt64(elf, header + 0x38);
            if (link >= sectionCount || entry < 24 || at + size > (ulong)elf.Length) return null;
            int names = (int)sectionsAt + link * sectionSize;
            ulong namesAt = BitConverter.ToUInt64(elf, names + 0x18);
            ulong namesSize = BitConverter.ToUInt64(elf, names + 0x20);
            if (namesAt + namesSize > (ulong)elf.Length) return null;

            var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
            for (ulong symbol = at; symbol + entry <= at + size; symbol += entry)
            {
                uint nameOffset = BitConverter.ToUInt32(elf, (int)symbol);
                if (nameOffset >= namesSize) continue;
                int start = (int)(namesAt + nameOffset);
                int end = Array.IndexOf(elf, (byte)0, start, (int)(namesSize - nameOffset));
                if (end < 0) continue;
                var name = Encoding.ASCII.GetString(elf, start, end - start);
                if (wanted.Contains(name)) found[name] = BitConverter.ToUInt64(elf, (int)symbol + 8);
            }
            return found;
        }
        return null;
    }

#pragma warning disable SYSLIB1054 // plain imports of the dynamic loader
    [DllImport("libc", EntryPoint = "dladdr")]
    private static extern int dladdr_libc(nint address, nint* info);

    [DllImport("libdl.so.2", EntryPoint = "dladdr")]
    private static extern int dladdr_libdl(nint address, nint* info);
#pragma warning restore SYSLIB1054
}
