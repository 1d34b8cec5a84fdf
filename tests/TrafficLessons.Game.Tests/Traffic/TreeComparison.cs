using System.Collections;
using System.Reflection;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Tests.Traffic;

/// <summary>
/// Compares two object trees field by field, through every field of every object, transform and
/// component (private ones and those of base classes included). A reference into a tree must point
/// at the same place in the other tree; a reference out of the trees (a mesh, a clip, the player) must
/// be the same object; lists, sets, dictionaries and arrays are compared element by element. Only the
/// object's number in the world is left out: every new copy gets a new one.
/// </summary>
internal sealed class TreeComparison
{
    private static readonly HashSet<string> Unnumbered = new(StringComparer.Ordinal) { "<Id>k__BackingField", "<Record>k__BackingField" };

    private readonly Dictionary<object, string> _placesA = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<object, string> _placesB = new(ReferenceEqualityComparer.Instance);
    private readonly List<string> _differences = new();

    /// <summary>Every difference between the trees under the two roots, as "place: a vs b".</summary>
    public static IReadOnlyList<string> Differences(GameObject a, GameObject b)
    {
        var comparison = new TreeComparison();
        comparison.Place(a, "", comparison._placesA);
        comparison.Place(b, "", comparison._placesB);
        comparison.CompareTree(a, b, a.Name);
        return comparison._differences;
    }

    /// <summary>Names every object, transform and component of a tree by where it sits.</summary>
    private void Place(GameObject obj, string at, Dictionary<object, string> places)
    {
        _ = obj.Transform.WorldMatrix; // cached world values are worked out, in both trees alike
        places[obj] = at + "/" + obj.Name;
        places[obj.Transform] = at + "/" + obj.Name + ".transform";
        for (int i = 0; i < obj.Components.Count; i++) places[obj.Components[i]] = $"{at}/{obj.Name}[{i}]";
        foreach (var child in obj.Transform.Children) Place(child.GameObject, at + "/" + obj.Name, places);
    }

    private void CompareTree(GameObject a, GameObject b, string at)
    {
        CompareFields(a, b, at);
        CompareFields(a.Transform, b.Transform, at + ".transform");
        if (a.Components.Count != b.Components.Count) { Differ(at + " components", a.Components.Count, b.Components.Count); return; }
        for (int i = 0; i < a.Components.Count; i++) CompareFields(a.Components[i], b.Components[i], $"{at}[{i}] {a.Components[i].GetType().Name}");
        if (a.Transform.Children.Count != b.Transform.Children.Count) { Differ(at + " children", a.Transform.Children.Count, b.Transform.Children.Count); return; }
        for (int i = 0; i < a.Transform.Children.Count; i++)
        {
            var ca = a.Transform.Children[i].GameObject;
            CompareTree(ca, b.Transform.Children[i].GameObject, at + "/" + ca.Name);
        }
    }

    private void CompareFields(object a, object b, string at)
    {
        if (a.GetType() != b.GetType()) { Differ(at, a.GetType().Name, b.GetType().Name); return; }
        for (var type = a.GetType(); type is not null && type != typeof(object); type = type.BaseType)
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!Unnumbered.Contains(field.Name)) CompareValues(field.GetValue(a), field.GetValue(b), at + "." + field.Name);
    }

    private void CompareValues(object? a, object? b, string at)
    {
        if (a is null || b is null)
        {
            if (a is not null || b is not null) Differ(at, a, b);
            return;
        }
        if (a.GetType() != b.GetType()) { Differ(at, a.GetType().Name, b.GetType().Name); return; }
        bool inA = _placesA.TryGetValue(a, out var placeA), inB = _placesB.TryGetValue(b, out var placeB);
        if (inA || inB)
        {
            // a part of one tree stands for the same part of the other
            if (placeA != placeB) Differ(at, placeA ?? "outside", placeB ?? "outside");
            return;
        }
        if (a.GetType().IsValueType || a is string)
        {
            if (!a.Equals(b)) Differ(at, a, b);
            return;
        }
        switch (a)
        {
            case IDictionary da:
                var db = (IDictionary)b;
                if (da.Count != db.Count) { Differ(at + ".Count", da.Count, db.Count); return; }
                foreach (DictionaryEntry e in da)
                {
                    if (!db.Contains(e.Key)) { Differ(at + $"[{e.Key}]", "present", "missing"); continue; }
                    CompareValues(e.Value, db[e.Key], at + $"[{e.Key}]");
                }
                return;
            case IList la:
                var lb = (IList)b;
                if (la.Count != lb.Count) { Differ(at + ".Count", la.Count, lb.Count); return; }
                for (int i = 0; i < la.Count; i++) CompareValues(la[i], lb[i], at + $"[{i}]");
                return;
            case IEnumerable sa when a.GetType().IsGenericType && a.GetType().GetGenericTypeDefinition() == typeof(HashSet<>):
                var setA = sa.Cast<object>().ToHashSet();
                var setB = ((IEnumerable)b).Cast<object>().ToHashSet();
                if (!setA.SetEquals(setB)) Differ(at, string.Join(",", setA), string.Join(",", setB));
                return;
        }
        // anything else out of the trees (assets, controllers, the world, handlers) is shared
        if (!ReferenceEquals(a, b)) Differ(at, a, b);
    }

    private void Differ(string at, object? a, object? b) => _differences.Add($"{at}: {a ?? "null"} vs {b ?? "null"}");
}
