namespace TrafficLessons.Engine;

/// <summary>How reading a small file went.</summary>
public enum ReadOutcome
{
    Read,
    Missing,
    /// <summary>A folder, a device, a named pipe: left alone, never opened for reading.</summary>
    NotRegular,
    TooLarge,
    /// <summary>The system refused (permissions, an input/output error).</summary>
    Failed,
}

/// <summary>
/// Reads a regular file of bounded size and nothing else: a link to an endless device, a named pipe
/// or a huge file is answered at once with what it is, never read until memory runs out or waited on.
/// </summary>
public static class BoundedFile
{
    public static ReadOutcome TryRead(string path, int maximumBytes, out byte[] bytes, out string problem)
    {
        bytes = Array.Empty<byte>();
        try
        {
            var kind = FileKinds.Of(path, out problem);
            if (kind is null) return ReadOutcome.Failed;
            var outcome = Check(kind.Value, maximumBytes, out problem);
            if (outcome != ReadOutcome.Read) return outcome;

            using var handle = FileKinds.OpenForReading(path);
            // Checked again on the open file: the path may have been pointed elsewhere in between.
            var opened = FileKinds.Of(handle);
            if (opened is null) { problem = "its status cannot be read"; return ReadOutcome.Failed; }
            outcome = Check(opened.Value, maximumBytes, out problem);
            if (outcome != ReadOutcome.Read) return outcome;

            // One byte more than allowed tells a file that grew since from one that fits.
            var buffer = new byte[Math.Min(opened.Value.Size, maximumBytes) + 1];
            int total = 0;
            while (total < buffer.Length)
            {
                int read = RandomAccess.Read(handle, buffer.AsSpan(total), total);
                if (read == 0) break;
                total += read;
            }
            if (total > maximumBytes) { problem = $"it is more than {maximumBytes} bytes"; return ReadOutcome.TooLarge; }
            bytes = buffer.AsSpan(0, total).ToArray();
            return ReadOutcome.Read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
            return e is FileNotFoundException or DirectoryNotFoundException ? ReadOutcome.Missing : ReadOutcome.Failed;
        }
    }

    private static ReadOutcome Check((FileKind Kind, long Size) file, int maximumBytes, out string problem)
    {
        problem = "";
        switch (file.Kind)
        {
            case FileKind.Missing: problem = "it does not exist"; return ReadOutcome.Missing;
            case FileKind.Regular when file.Size > maximumBytes:
                problem = $"it is {file.Size} bytes, more than {maximumBytes}";
                return ReadOutcome.TooLarge;
            case FileKind.Regular: return ReadOutcome.Read;
            default: problem = "it is " + FileKinds.Describe(file.Kind); return ReadOutcome.NotRegular;
        }
    }
}
