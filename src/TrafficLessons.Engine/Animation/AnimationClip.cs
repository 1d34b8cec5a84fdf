using System.Numerics;

namespace TrafficLessons.Engine;

/// <summary>What a track of a clip drives.</summary>
public enum AnimatedProperty { LocalPosition, LocalEulerAngles, LocalScale }

/// <summary>A value at a time, linearly interpolated to the next key.</summary>
public readonly record struct Key(float Time, Vector3 Value);

/// <summary>One property of one object under the animated object ("" is the object itself, or a child path "a/b").</summary>
public sealed class Track
{
    public Track(string path, AnimatedProperty property, params Key[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a track needs a key", nameof(keys));
        Path = path;
        Property = property;
        Keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public string Path { get; }
    public AnimatedProperty Property { get; }
    public Key[] Keys { get; }

    public Vector3 Sample(float time)
    {
        var keys = Keys;
        if (time <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (time <= keys[i].Time)
            {
                var a = keys[i - 1];
                var b = keys[i];
                float span = b.Time - a.Time;
                float t = span > 0 ? (time - a.Time) / span : 1f;
                return Vector3.Lerp(a.Value, b.Value, t);
            }
        }
        return keys[^1].Value;
    }
}

/// <summary>Tracks played together over a length of time.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool loop, params Track[] tracks)
    {
        Name = name;
        Length = Math.Max(0f, length);
        Loop = loop;
        Tracks = tracks;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    public Track[] Tracks { get; }
}
