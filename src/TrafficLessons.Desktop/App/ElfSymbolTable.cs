using System.Buffers.Binary;

namespace TrafficLessons.Desktop.App;

/// <summary>
/// The functions a 64-bit little-endian ELF shared library defines, read from its full symbol table
/// (the one that also lists the functions it does not export), as offsets from where it is loaded.
/// </summary>
internal static class ElfSymbolTable
{
    private const int SectionHeaderSize = 64, SymbolSize = 24;
    private const uint SymbolTableType = 2;
    private const byte FunctionType = 2;
    /// <summary>More than any symbol table this is read for has; a file claiming more is not read.</summary>
    private const long MostTableBytes = 16 << 20;

    /// <summary>
    /// The offsets of the functions named that the file defines; null when it is no such ELF file or
    /// has no full symbol table (a stripped library). Names it does not define are missing from the result.
    /// </summary>
    public static Dictionary<string, ulong>? Functions(string path, IReadOnlyCollection<string> names)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.None);
            if (!file.CanSeek) return null;
            var header = Read(file, 0, 64);
            if (header is null || header[0] != 0x7F || header[1] != 'E' || header[2] != 'L' || header[3] != 'F' || header[4] != 2 || header[5] != 1)
                return null;
            long sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(0x28));
            int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3C));
            var sections = Read(file, sectionsAt, (long)sectionCount * SectionHeaderSize);
            if (sections is null) return null;
            for (int s = 0; s < sectionCount; s++)
            {
                var section = sections.AsSpan(s * SectionHeaderSize, SectionHeaderSize);
                if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTableType) continue;
                int stringsIndex = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[40..]);
                if (stringsIndex >= sectionCount) return null;
                var stringsSection = sections.AsSpan(stringsIndex * SectionHeaderSize, SectionHeaderSize);
                var symbols = Read(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(section[24..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(section[32..]));
                var strings = Read(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(stringsSection[24..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(stringsSection[32..]));
                return symbols is null || strings is null ? null : Find(symbols, strings, names);
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    private static Dictionary<string, ulong> Find(byte[] symbols, byte[] strings, IReadOnlyCollection<string> names)
    {
        var wanted = new HashSet<string>(names, StringComparer.Ordinal);
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        for (int at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
        {
            var symbol = symbols.AsSpan(at, SymbolSize);
            bool defined = BinaryPrimitives.ReadUInt16LittleEndian(symbol[6..]) != 0;
            if ((symbol[4] & 0xF) != FunctionType || !defined) continue;
            int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
            if (nameAt >= strings.Length) continue;
            int length = Array.IndexOf(strings, (byte)0, nameAt) - nameAt;
            if (length <= 0) continue;
            var name = System.Text.Encoding.ASCII.GetString(strings, nameAt, length);
            if (wanted.Contains(name)) found[name] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
        }
        return found;
    }

    private static byte[]? Read(FileStream file, long offset, long count)
    {
        if (offset < 0 || count < 0 || count > MostTableBytes || offset + count > file.Length) return null;
        var bytes = new byte[count];
        file.Position = offset;
        file.ReadExactly(bytes);
        return bytes;
    }
}
