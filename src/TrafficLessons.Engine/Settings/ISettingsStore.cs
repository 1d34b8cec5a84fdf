namespace TrafficLessons.Engine;

/// <summary>The persisted integers of the game. A key never written reads 0.</summary>
public interface ISettingsStore
{
    int GetInt(string key);
    void SetInt(string key, int value);
    /// <summary>Every stored key and value, sorted by key.</summary>
    IReadOnlyList<KeyValuePair<string, int>> Snapshot();
    /// <summary>Make written values durable (called by the host after a frame and at close).</summary>
    void Flush();
}
