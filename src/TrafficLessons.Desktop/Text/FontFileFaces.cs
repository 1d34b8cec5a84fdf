using System.Buffers.Binary;
using System.Text;

namespace TrafficLessons.Desktop.Text;

/// <summary>
/// The faces a font file holds, by family name and weight, read from the file's own tables (its
/// collection header, its name table and its OS/2 table) with a few small reads: no face is opened,
/// so a 20 MB collection costs a few kilobytes until one of its faces is asked for. Null when the file
/// is not a font this reader understands (the caller then lets the font library decide).
/// </summary>
internal static class FontFileFaces
{
    /// <summary>One face of a file: its index in the file, the family names it gives (typographic and legacy) and its weight.</summary>
    public sealed record Face(int Index, IReadOnlyList<string> Families, int Weight);

    private const uint Collection = 0x74746366; // "ttcf"
    private const uint NameTag = 0x6E616D65, Os2Tag = 0x4F532F32; // "name", "OS/2"
    private const int MostFaces = 64, MostTables = 256, LargestNameTable = 1 << 20;
    private const int FamilyId = 1, TypographicFamilyId = 16;
    private const int WindowsPlatform = 3, MacPlatform = 1;

    public static IReadOnlyList<Face>? Read(string path)
    {
        try
        {
            using var file = File.OpenHandle(path);
            long length = RandomAccess.GetLength(file);
            uint tag = U32(file, 0);
            if (tag != Collection) return Single(file, length, 0, 0) is { } face ? new[] { face } : null;
            uint count = U32(file, 8);
            if (count == 0 || count > MostFaces) return null;
            var faces = new List<Face>();
            for (int i = 0; i < count; i++)
            {
                var face = Single(file, length, U32(file, 12 + 4 * i), i);
                if (face is null) return null;
                faces.Add(face);
            }
            return faces;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or EndOfStreamException)
        {
            return null;
        }
    }

    private static Face? Single(Microsoft.Win32.SafeHandles.SafeFileHandle file, long length, long at, int index)
    {
        uint version = U32(file, at);
        if (version is not (0x00010000 or 0x4F54544F or 0x74727565)) return null; // TrueType, "OTTO", "true"
        int tables = U16(file, at + 4);
        if (tables > MostTables) return null;
        long name = -1, nameLength = 0, os2 = -1;
        for (int t = 0; t < tables; t++)
        {
            long record = at + 12 + 16 * t;
            uint tableTag = U32(file, record);
            if (tableTag == NameTag)
            {
                name = U32(file, record + 8);
                nameLength = U32(file, record + 12);
            }
            else if (tableTag == Os2Tag) os2 = U32(file, record + 8);
        }
        if (name < 0 || nameLength > LargestNameTable || name + nameLength > length) return null;
        var families = Families(Bytes(file, name, (int)nameLength));
        if (families.Count == 0) return null;
        int weight = os2 >= 0 && os2 + 6 <= length ? U16(file, os2 + 4) : 400;
        return new Face(index, families, weight);
    }

    /// <summary>The typographic family, then the legacy one, in English where the table has it.</summary>
    private static List<string> Families(byte[] table)
    {
        var found = new List<string>();
        if (table.Length < 6) return found;
        int count = BinaryPrimitives.ReadUInt16BigEndian(table.AsSpan(2)), strings = BinaryPrimitives.ReadUInt16BigEndian(table.AsSpan(4));
        foreach (int wanted in new[] { TypographicFamilyId, FamilyId })
        {
            string? best = null;
            int bestRank = int.MaxValue;
            for (int r = 0; r < count && 6 + 12 * r + 12 <= table.Length; r++)
            {
                var record = table.AsSpan(6 + 12 * r, 12);
                int platform = BinaryPrimitives.ReadUInt16BigEndian(record), encoding = BinaryPrimitives.ReadUInt16BigEndian(record[2..]);
                int language = BinaryPrimitives.ReadUInt16BigEndian(record[4..]), id = BinaryPrimitives.ReadUInt16BigEndian(record[6..]);
                int size = BinaryPrimitives.ReadUInt16BigEndian(record[8..]), offset = BinaryPrimitives.ReadUInt16BigEndian(record[10..]);
                if (id != wanted || strings + offset + size > table.Length) continue;
                int rank = platform == WindowsPlatform && encoding is 1 or 10 ? (language == 0x0409 ? 0 : 1)
                    : platform == MacPlatform && encoding == 0 ? (language == 0 ? 2 : 3) : int.MaxValue;
                if (rank >= bestRank) continue;
                var text = table.AsSpan(strings + offset, size);
                best = platform == WindowsPlatform ? Encoding.BigEndianUnicode.GetString(text) : Encoding.Latin1.GetString(text);
                bestRank = rank;
            }
            if (!string.IsNullOrWhiteSpace(best) && !found.Contains(best, StringComparer.OrdinalIgnoreCase)) found.Add(best);
        }
        return found;
    }

    private static byte[] Bytes(Microsoft.Win32.SafeHandles.SafeFileHandle file, long at, int count)
    {
        var bytes = new byte[count];
        if (RandomAccess.Read(file, bytes, at) != count) throw new EndOfStreamException();
        return bytes;
    }

    private static uint U32(Microsoft.Win32.SafeHandles.SafeFileHandle file, long at)
    {
        Span<byte> four = stackalloc byte[4];
        if (RandomAccess.Read(file, four, at) != 4) throw new EndOfStreamException();
        return BinaryPrimitives.ReadUInt32BigEndian(four);
    }

    private static int U16(Microsoft.Win32.SafeHandles.SafeFileHandle file, long at)
    {
        Span<byte> two = stackalloc byte[2];
        if (RandomAccess.Read(file, two, at) != 2) throw new EndOfStreamException();
        return BinaryPrimitives.ReadUInt16BigEndian(two);
    }
}
