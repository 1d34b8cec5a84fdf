namespace TrafficLessons.Engine;

/// <summary>The persisted integers of the game. A key never written reads 0.</summary>
public interface ISettingsStore
{
    int GetInt(string key);
    /// <summary>The stored value, or false when the key was never written (a value read with a default other than 0).</summary>
    bool TryGetInt(string key, out int value);
    void SetInt(string key, int value);
    /// <summary>Forgets the key, so that it reads 0 and is no longer stored.</summary>
    void Remove(string key);
    /// <summary>Every stored key and value, sorted by key.</summary>
    IReadOnlyList<KeyValuePair<string, int>> Snapshot();
    /// <summary>Make written values durable: the host calls it after every frame, and with
    /// <paramref name="closing"/> set when the game ends (then a store tries even if it failed a moment ago).</summary>
    void Flush(bool closing = false);
}
