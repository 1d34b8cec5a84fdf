using System.Text.Json;
using System.Text.Unicode;

namespace TrafficLessons.Engine;

/// <summary>
/// Reads the settings file's bytes: a JSON object whose values are whole numbers (2 and 2.0 alike,
/// a leading byte-order mark allowed). A key with any other value is dropped and named; bytes that
/// are not such an object at all give the <see cref="Problem"/>.
/// </summary>
internal sealed record SettingsJson(List<KeyValuePair<string, int>> Values, List<string> Dropped, string? Problem)
{
    private static readonly byte[] ByteOrderMark = { 0xEF, 0xBB, 0xBF };

    public static SettingsJson Parse(ReadOnlySpan<byte> bytes)
    {
        var values = new List<KeyValuePair<string, int>>();
        var dropped = new List<string>();
        SettingsJson Bad(string problem) => new(new(), new(), problem);

        if (bytes.StartsWith(ByteOrderMark)) bytes = bytes[ByteOrderMark.Length..];
        if (!Utf8.IsValid(bytes)) return Bad("it is not UTF-8 text");
        try
        {
            using var doc = JsonDocument.Parse(bytes.ToArray());
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return Bad("it is not a JSON object");
            var seen = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                string name;
                try { name = property.Name; }
                catch (Exception e) when (e is InvalidOperationException or ArgumentException) { dropped.Add("a name that is no text"); continue; }
                if (!IsWritable(name)) { dropped.Add($"\"{Printable.Shorten(name, 30)}\""); continue; }
                if (!TryWholeNumber(property.Value, out int value)) { dropped.Add($"\"{Printable.Shorten(name, 30)}\""); continue; }
                seen[name] = value; // a repeated key: the last one counts
            }
            values.AddRange(seen);
            return new SettingsJson(values, dropped, null);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            return Bad("it is not valid JSON: " + Printable.Shorten(e.Message, 120));
        }
    }

    private static bool TryWholeNumber(JsonElement value, out int result)
    {
        result = 0;
        if (value.ValueKind != JsonValueKind.Number) return false;
        if (value.TryGetInt32(out result)) return true;
        if (!value.TryGetDouble(out var d) || !double.IsFinite(d) || d != Math.Floor(d) || d < int.MinValue || d > int.MaxValue) return false;
        result = (int)d;
        return true;
    }

    /// <summary>An escaped lone surrogate ("\ud800") is valid JSON but no text: such a key could never be written back.</summary>
    private static bool IsWritable(string name)
    {
        for (int i = 0; i < name.Length; i++)
        {
            if (char.IsHighSurrogate(name[i]) && i + 1 < name.Length && char.IsLowSurrogate(name[i + 1])) { i++; continue; }
            if (char.IsSurrogate(name[i])) return false;
        }
        return true;
    }
}
