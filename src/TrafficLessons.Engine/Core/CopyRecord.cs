using System.Numerics;

namespace TrafficLessons.Engine;

/// <summary>
/// How a copy of a template stood when its build was done: its objects in the order they were made
/// (the copy's root first) with their names, tags, active flags and local poses, and its components in
/// the order they were added, each of which keeps its own built values. A removed copy whose tree is
/// still the one built is parked with its record, out of every list of the world, and the next copy of
/// its template takes it back, put back exactly as built, instead of building a new tree.
/// </summary>
internal sealed class CopyRecord
{
    private readonly string[] _names;
    private readonly string[] _tags;
    private readonly bool[] _active;
    private readonly Vector3[] _positions;
    private readonly Vector3[] _eulers;
    private readonly Quaternion[] _rotations;
    private readonly Vector3[] _scales;
    private readonly int[] _childCounts;
    private readonly int[] _componentCounts;

    /// <param name="objects">The objects made by the build, root first, in creation order.</param>
    /// <param name="components">The components added by the build, in the order they were added.</param>
    public CopyRecord(Template template, GameObject[] objects, Component[] components)
    {
        Template = template;
        Objects = objects;
        Components = components;
        int n = objects.Length;
        _names = new string[n];
        _tags = new string[n];
        _active = new bool[n];
        _positions = new Vector3[n];
        _eulers = new Vector3[n];
        _rotations = new Quaternion[n];
        _scales = new Vector3[n];
        _childCounts = new int[n];
        _componentCounts = new int[n];
        bool reusable = true;
        for (int i = 0; i < n; i++)
        {
            var o = objects[i];
            var t = o.Transform;
            _names[i] = o.Name;
            _tags[i] = o.Tag;
            _active[i] = o.ActiveSelf;
            _positions[i] = t.LocalPosition;
            _eulers[i] = t.LocalEulerAngles;
            _rotations[i] = t.LocalRotation;
            _scales[i] = t.LocalScale;
            _childCounts[i] = t.ChildList.Count;
            _componentCounts[i] = o.Components.Count;
            // every object made must hang under the root, or removing the root would not take it along
            if (i > 0 && !IsUnder(o, objects[0])) reusable = false;
        }
        foreach (var c in components)
        {
            c.KeepBuilt();
            reusable &= c.CanBeReset;
        }
        Reusable = reusable;
    }

    public Template Template { get; }
    public GameObject[] Objects { get; }
    public Component[] Components { get; }
    /// <summary>Every object hangs under the root and every component can be put back as built.</summary>
    public bool Reusable { get; }
    /// <summary>The next parked copy of the same template.</summary>
    public CopyRecord? NextParked { get; set; }
    public bool Parked { get; set; }

    public GameObject Root => Objects[0];

    /// <summary>Nothing was added to or taken from the tree since it was built (a part removed alone, a child or component added).</summary>
    public bool TreeAsBuilt()
    {
        for (int i = 0; i < Objects.Length; i++)
        {
            var o = Objects[i];
            if (!o.IsRemoved || o.Transform.ChildList.Count != _childCounts[i] || o.Components.Count != _componentCounts[i]) return false;
            if (i > 0 && o.Parent is null) return false;
        }
        return true;
    }

    /// <summary>Puts object i back as built: name, tag, active flag, local pose.</summary>
    public void RestoreObject(int i)
    {
        var o = Objects[i];
        o.ReturnAsBuilt(_names[i], _tags[i], _active[i]);
        o.Transform.RestoreLocal(_positions[i], _eulers[i], _rotations[i], _scales[i]);
    }

    private static bool IsUnder(GameObject o, GameObject root)
    {
        for (var p = o.Parent; p is not null; p = p.Parent)
            if (ReferenceEquals(p, root)) return true;
        return false;
    }
}
