namespace TrafficLessons.Engine;

/// <summary>
/// Replaces a regular file whole: the content goes to a fresh temporary file beside the target and is
/// renamed over it, so a kill at any moment leaves the old file or the new one. A path that is a
/// symbolic link keeps its link (the file it points to is replaced); a target that is a folder, a
/// device or a named pipe is never written into or renamed over.
/// </summary>
public static class AtomicFile
{
    /// <summary>Temporary files are named ".&lt;file name&gt;.&lt;process id&gt;.&lt;random&gt;&lt;suffix&gt;".</summary>
    public const string TemporarySuffix = ".tmp";

    /// <summary>Writes <paramref name="content"/> to <paramref name="path"/>; throws <see cref="IOException"/> with a clear message when it cannot.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        var bytes = content.ToArray();
        Write(path, TemporarySuffix, temporary =>
        {
            using var stream = new FileStream(temporary, FileMode.Open, FileAccess.Write, FileShare.None);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        });
    }

    /// <summary>
    /// Lets <paramref name="writeTo"/> fill a temporary file (already created, empty, named with
    /// <paramref name="suffix"/> so writers that pick a format by extension pick the right one), then
    /// moves it over the target.
    /// </summary>
    public static void Write(string path, string suffix, Action<string> writeTo)
    {
        var target = FinalTarget(Path.GetFullPath(path));
        var kind = FileKinds.Of(target, out var problem) ?? throw new IOException(problem);
        if (kind.Kind is not (FileKind.Missing or FileKind.Regular))
            throw new IOException($"\"{target}\" is {FileKinds.Describe(kind.Kind)}; only a regular file is replaced");

        var folder = Path.GetDirectoryName(target)!;
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, $".{Path.GetFileName(target)}.{Environment.ProcessId}.{Guid.NewGuid():N}{suffix}");
        try
        {
            // Created new, so nothing planted under that name is followed.
            using (new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None)) { }
            writeTo(temporary);
            File.Move(temporary, target, overwrite: true);
        }
        catch
        {
            try { File.Delete(temporary); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            throw;
        }
    }

    /// <summary>The file a path ends at once every symbolic link on the way is followed (it may not exist yet).</summary>
    public static string FinalTarget(string path)
    {
        var current = path;
        for (int hops = 0; hops < 40; hops++)
        {
            var info = new FileInfo(current);
            if (info.LinkTarget is not string link) return current;
            current = Path.GetFullPath(link, Path.GetDirectoryName(current)!);
        }
        throw new IOException($"\"{path}\" is a loop of symbolic links");
    }

    /// <summary>
    /// Removes the temporary files of writes to <paramref name="path"/> that a killed process left
    /// behind (those of a process still running are its own business). Returns how many went.
    /// </summary>
    public static int RemoveLeftovers(string path, string suffix = TemporarySuffix)
    {
        var target = FinalTarget(Path.GetFullPath(path));
        var folder = Path.GetDirectoryName(target)!;
        if (!Directory.Exists(folder)) return 0;
        var prefix = "." + Path.GetFileName(target) + ".";
        int removed = 0;
        foreach (var file in Directory.EnumerateFiles(folder, prefix + "*" + suffix))
        {
            var middle = Path.GetFileName(file)[prefix.Length..^suffix.Length];
            int dot = middle.IndexOf('.');
            var pid = dot < 0 ? middle : middle[..dot];
            if (!int.TryParse(pid, out int owner) || (owner != Environment.ProcessId && IsRunning(owner))) continue;
            if (new FileInfo(file).LinkTarget is not null) continue;
            try
            {
                File.Delete(file);
                removed++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return removed;
    }

    private static bool IsRunning(int pid)
    {
        if (OperatingSystem.IsLinux()) return Directory.Exists($"/proc/{pid}");
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException) { return false; }
        catch (InvalidOperationException) { return false; }
    }
}
