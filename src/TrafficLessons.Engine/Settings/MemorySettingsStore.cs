namespace TrafficLessons.Engine;

/// <summary>Settings kept only in memory (tests, and a fall-back when nothing can be written).</summary>
public class MemorySettingsStore : ISettingsStore
{
    /// <summary>Room for every key a game keeps, so the first write of a new key in a frame allocates nothing.</summary>
    public const int ExpectedKeys = 256;

    private readonly Dictionary<string, int> _values = new(ExpectedKeys, StringComparer.Ordinal);

    public MemorySettingsStore() { }

    public MemorySettingsStore(IEnumerable<KeyValuePair<string, int>> values)
    {
        foreach (var (k, v) in values) _values[k] = v;
    }

    /// <summary>True when a value changed since the last flush.</summary>
    protected bool Dirty { get; set; }

    public int GetInt(string key) => _values.TryGetValue(key, out var v) ? v : 0;

    public bool TryGetInt(string key, out int value) => _values.TryGetValue(key, out value);

    public void SetInt(string key, int value)
    {
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        Dirty = true;
    }

    public void Remove(string key)
    {
        if (_values.Remove(key)) Dirty = true;
    }

    public IReadOnlyList<KeyValuePair<string, int>> Snapshot() =>
        _values.OrderBy(p => p.Key, StringComparer.Ordinal).ToArray();

    protected void ReplaceAll(IEnumerable<KeyValuePair<string, int>> values)
    {
        _values.Clear();
        foreach (var (k, v) in values) _values[k] = v;
    }

    public virtual void Flush(bool closing = false) => Dirty = false;
}
