using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace TrafficLessons.Engine;

/// <summary>
/// Settings read from memory and persisted as a small JSON object of integers. A write reaches disk
/// through a temporary file and an atomic rename, so a kill at any moment leaves either the old or
/// the new file, and the next start clears what a killed write left. Whatever is at the path, the
/// game starts: a key whose value is not a whole number is dropped and the rest kept; a file that
/// cannot be read as such an object at all is moved aside and the game starts from defaults; a
/// folder, a device or a named pipe at the path is left alone and never written, the progress
/// staying in memory. Each case is one log line.
/// </summary>
public sealed class FileSettingsStore : MemorySettingsStore
{
    /// <summary>The store holds a few dozen keys; anything much larger is not ours.</summary>
    public const int MaximumFileBytes = 64 * 1024;

    /// <summary>After a failed write, the next attempt waits this long (the host flushes every frame).</summary>
    public static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(1);

    private static readonly JsonWriterOptions Compact = new() { Indented = false, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly ErrorLog _log;
    private readonly Func<string, bool>? _isKnownKey;
    private bool _writeFailureReported;
    private long _retryAfterTicks;
    /// <summary>What is at the path is not ours to replace (a folder, a device): the progress stays in memory.</summary>
    private bool _leftAlone;

    /// <param name="isKnownKey">Which keys the game itself keeps: when the file would grow past
    /// <see cref="MaximumFileBytes"/>, every other key is dropped so that the game's own are written.
    /// Without it no key is ever dropped and such a write waits in memory.</param>
    public FileSettingsStore(string path, ErrorLog log, Func<string, bool>? isKnownKey = null)
    {
        Path = System.IO.Path.GetFullPath(path);
        _log = log;
        _isKnownKey = isKnownKey;
        Load();
    }

    public string Path { get; }

    private string Shown => Printable.Shorten(Path, 200);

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
        try { AtomicFile.RemoveLeftovers(Path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }

        switch (BoundedFile.TryRead(Path, MaximumFileBytes, out var bytes, out var problem))
        {
            case ReadOutcome.Missing:
                return;
            case ReadOutcome.Failed:
                // Not replaced either: the progress in it may come back when it can be read again.
                _leftAlone = true;
                _log.Error($"settings: cannot read {Shown} ({problem}); started from defaults and keep progress in memory only");
                return;
            case ReadOutcome.NotRegular:
                _leftAlone = true;
                _log.Error($"settings: {Shown} could not be used ({problem}); left it alone, started from defaults and keep progress in memory only");
                return;
            case ReadOutcome.TooLarge:
                MoveAside(problem);
                return;
        }
        var parsed = SettingsJson.Parse(bytes);
        if (parsed.Problem is string bad)
        {
            MoveAside(bad);
            return;
        }
        ReplaceAll(parsed.Values);
        if (parsed.Dropped.Count > 0)
            _log.Error($"settings: {Shown}: dropped {parsed.Dropped.Count} key(s) whose value is not a whole number ({Printable.Shorten(string.Join(", ", parsed.Dropped), 120)}); kept the other {parsed.Values.Count}");
    }

    private void MoveAside(string problem)
    {
        string target = Path;
        try
        {
            target = AtomicFile.FinalTarget(Path);
            var aside = target + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMddTHHmmssfff");
            // Only a regular file is renamed: what was read a moment ago is checked again.
            if (FileKinds.Of(target, out _) is not (FileKind.Regular, _)) throw new IOException("it is no longer a regular file");
            File.Move(target, aside, overwrite: false);
            _log.Error($"settings: {Shown} could not be used ({problem}); moved it to {Printable.Shorten(aside, 200)} and started from defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _leftAlone = true;
            _log.Error($"settings: {Shown} could not be used ({problem}) nor moved aside ({e.Message}); started from defaults and keep progress in memory only");
        }
    }

    public override void Flush(bool closing = false)
    {
        if (!Dirty || _leftAlone) return;
        if (!closing && Environment.TickCount64 < _retryAfterTicks) return;
        var content = Serialise();
        if (content.Length > MaximumFileBytes && DropUnknownKeys(content.Length)) content = Serialise();
        if (content.Length > MaximumFileBytes)
        {
            // Never write a file the next start would refuse.
            Fail($"{content.Length} bytes of settings are more than the {MaximumFileBytes} a start reads");
            return;
        }
        try
        {
            AtomicFile.Write(Path, content);
            Dirty = false;
            _writeFailureReported = false;
            _retryAfterTicks = 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e.Message);
        }
    }

    /// <summary>
    /// Makes room for the game's own keys by forgetting the ones it does not know (left by another
    /// program or an older version), in memory too, so they are not offered again; true if any went.
    /// </summary>
    private bool DropUnknownKeys(int bytes)
    {
        if (_isKnownKey is null) return false;
        var unknown = new List<string>();
        foreach (var (key, _) in Snapshot())
            if (!_isKnownKey(key)) unknown.Add(key);
        if (unknown.Count == 0) return false;
        foreach (var key in unknown) Remove(key);
        _log.Error($"settings: {Shown} would be {bytes} bytes, more than the {MaximumFileBytes} a start reads; dropped {unknown.Count} key(s) the game does not use ({Printable.Shorten(string.Join(", ", unknown.Take(5).Select(k => Printable.Shorten(k, 30))), 120)}) to keep the progress");
        return true;
    }

    /// <summary>Kept in memory and retried a little later; reported once until a write succeeds.</summary>
    private void Fail(string reason)
    {
        if (!_writeFailureReported) _log.Error($"settings: cannot write {Shown} ({reason}); progress is kept in memory and written when possible");
        _writeFailureReported = true;
        _retryAfterTicks = Environment.TickCount64 + (long)RetryInterval.TotalMilliseconds;
    }

    private byte[] Serialise()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, Compact))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in Snapshot()) writer.WriteNumber(key, value);
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    public override string ToString() => Encoding.UTF8.GetString(Serialise());
}
