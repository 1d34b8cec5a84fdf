using System.Reflection;

namespace TrafficLessons.Engine;

/// <summary>
/// Marks a static field of a behaviour class as a value shared by the whole class: it survives scene
/// loads, and a new game (a new <see cref="World"/>) puts it back to the value it had at first use.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ClassWideAttribute : Attribute
{
    private static readonly Dictionary<FieldInfo, object?> FirstValues = new();
    private static readonly object Gate = new();

    /// <summary>Puts every class-wide field of these assemblies back to its first-use value.</summary>
    internal static void ResetAll(IEnumerable<Assembly> assemblies)
    {
        lock (Gate)
        {
            foreach (var assembly in assemblies.Distinct())
                foreach (var type in assembly.GetTypes())
                    foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                    {
                        if (field.GetCustomAttribute<ClassWideAttribute>() is null || field.IsInitOnly) continue;
                        if (!FirstValues.TryGetValue(field, out var first))
                        {
                            first = field.GetValue(null);
                            FirstValues[field] = first;
                        }
                        field.SetValue(null, first);
                    }
        }
    }
}
