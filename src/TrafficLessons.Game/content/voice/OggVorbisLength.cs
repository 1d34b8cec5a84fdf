using System.Buffers.Binary;

namespace TrafficLessons.Game.Content;

/// <summary>
/// The length of an Ogg Vorbis file read from its framing alone: the sample rate from the first
/// page's identification header, the sample count from the granule position of the last page. No
/// audio is decoded, so asking for a lesson's prompt costs a few small reads, not a decoder's set-up.
/// </summary>
public static class OggVorbisLength
{
    /// <summary>How far back from the end the last page is looked for (a page is at most 65 307 bytes).</summary>
    private const int TailBytes = 65_536 + 27;

    /// <summary>The length in seconds, or null when the file is not an Ogg Vorbis stream with sound in it.</summary>
    public static double? Seconds(string path)
    {
        using var file = File.OpenRead(path);
        Span<byte> head = stackalloc byte[58];
        if (file.Read(head) < head.Length) return null;
        // Page header (27 bytes + one lacing value for the one packet), then "\x01vorbis", version, channels, rate.
        if (!head[..4].SequenceEqual("OggS"u8) || head[26] != 1) return null;
        var packet = head[28..];
        if (packet[0] != 1 || !packet.Slice(1, 6).SequenceEqual("vorbis"u8)) return null;
        uint rate = BinaryPrimitives.ReadUInt32LittleEndian(packet.Slice(12, 4));
        if (rate == 0) return null;

        long start = Math.Max(0, file.Length - TailBytes);
        var tail = new byte[file.Length - start];
        file.Position = start;
        file.ReadExactly(tail);
        for (int at = tail.Length - 27; at >= 0; at--)
        {
            if (tail[at] != (byte)'O' || !tail.AsSpan(at, 4).SequenceEqual("OggS"u8) || tail[at + 4] != 0) continue;
            long granule = BinaryPrimitives.ReadInt64LittleEndian(tail.AsSpan(at + 6, 8));
            if (granule <= 0) return null;
            return granule / (double)rate;
        }
        return null;
    }
}
