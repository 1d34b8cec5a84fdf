using System.Text;
using System.Text.Json;

namespace TrafficLessons.Engine;

/// <summary>
/// Settings read from memory and persisted as a small JSON object of integers. A write reaches disk
/// through a temporary file and an atomic rename, so a kill at any moment leaves either the old or
/// the new file. A file that cannot be read as such an object is moved aside and the game starts
/// from defaults.
/// </summary>
public sealed class FileSettingsStore : MemorySettingsStore
{
    /// <summary>The store holds a few dozen keys; anything much larger is not ours.</summary>
    public const int MaximumFileBytes = 64 * 1024;

    /// <summary>After a failed write, the next attempt waits this long (the host flushes every frame).</summary>
    public static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(1);

    private readonly ErrorLog _log;
    private bool _writeFailureReported;
    private long _retryAfterTicks;

    public FileSettingsStore(string path, ErrorLog log)
    {
        Path = System.IO.Path.GetFullPath(path);
        _log = log;
        Load();
    }

    public string Path { get; }

    /// <summary>The settings file in the user's data folder.</summary>
    public static string DefaultPath()
    {
        string folder;
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            folder = !string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg)
                ? xdg
                : System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        else
        {
            folder = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        }
        return System.IO.Path.Combine(folder, "TrafficLessons", "settings.json");
    }

    private void Load()
    {
        if (!File.Exists(Path)) return;
        string problem;
        try
        {
            var info = new FileInfo(Path);
            if (info.Length > MaximumFileBytes)
            {
                problem = $"it is {info.Length} bytes, more than {MaximumFileBytes}";
            }
            else
            {
                var bytes = File.ReadAllBytes(Path);
                if (TryParse(bytes, out var values, out problem))
                {
                    ReplaceAll(values);
                    return;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"settings: cannot read {Path} ({e.Message}); starting from defaults");
            return;
        }
        MoveAside(problem);
    }

    internal static bool TryParse(byte[] bytes, out List<KeyValuePair<string, int>> values, out string problem)
    {
        values = new List<KeyValuePair<string, int>>();
        problem = "";
        try
        {
            using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 4 });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "it is not a JSON object";
                return false;
            }
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind != JsonValueKind.Number || !property.Value.TryGetInt32(out var v))
                {
                    problem = $"the value of \"{property.Name}\" is not a 32-bit integer";
                    return false;
                }
                values.Add(new(property.Name, v));
            }
            return true;
        }
        catch (JsonException e)
        {
            problem = "it is not valid JSON: " + e.Message;
            return false;
        }
    }

    private void MoveAside(string problem)
    {
        var aside = Path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMddTHHmmssfff");
        try
        {
            File.Move(Path, aside, overwrite: true);
            _log.Error($"settings: {Path} could not be used ({problem}); moved it to {aside} and started from defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"settings: {Path} could not be used ({problem}) nor moved aside ({e.Message}); starting from defaults");
        }
    }

    public override void Flush(bool closing = false)
    {
        if (!Dirty) return;
        if (!closing && Environment.TickCount64 < _retryAfterTicks) return;
        try
        {
            WriteAtomically(Serialise());
            Dirty = false;
            _writeFailureReported = false;
            _retryAfterTicks = 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Kept in memory and retried a little later; reported once until a write succeeds.
            if (!_writeFailureReported) _log.Error($"settings: cannot write {Path} ({e.Message}); progress is kept in memory and written when possible");
            _writeFailureReported = true;
            _retryAfterTicks = Environment.TickCount64 + (long)RetryInterval.TotalMilliseconds;
        }
    }

    private byte[] Serialise()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in Snapshot()) writer.WriteNumber(key, value);
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private void WriteAtomically(byte[] content)
    {
        var folder = System.IO.Path.GetDirectoryName(Path)!;
        Directory.CreateDirectory(folder);
        var temporary = System.IO.Path.Combine(folder, $".{System.IO.Path.GetFileName(Path)}.{Environment.ProcessId}.tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, Path, overwrite: true);
        }
        catch
        {
            try { File.Delete(temporary); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            throw;
        }
    }

    public override string ToString() => Encoding.UTF8.GetString(Serialise());
}
