using System.Numerics;

namespace TrafficLessons.Engine;

/// <summary>
/// Copies of templates kept for reuse: a copy's build is recorded, and once the copy is removed with
/// its tree still as built it is parked, out of every list of the world, until the next copy of its
/// template takes it back instead of building a new tree.
/// </summary>
internal sealed class CopyParking
{
    private readonly World _world;
    /// <summary>Removed copies waiting to be taken back, a chain per template copied in this scene.</summary>
    private readonly Dictionary<Template, CopyRecord?> _parked = new();
    /// <summary>Components added while a copy is being built.</summary>
    private List<Component>? _recording;

    public CopyParking(World world) => _world = world;

    /// <summary>A template's build is running: objects switched on inside it wait for the build to end before their created hooks run.</summary>
    public bool IsBuilding { get; private set; }

    /// <summary>The scene is being replaced: copies of the old one are not taken back in the new one.</summary>
    public void Clear() => _parked.Clear();

    /// <summary>How many removed copies of the template wait to be taken back.</summary>
    public int Count(Template template)
    {
        int n = 0;
        for (var r = _parked.GetValueOrDefault(template); r is not null; r = r.NextParked) n++;
        return n;
    }

    /// <summary>Notes a component added to the world, which belongs to the copy being built if any.</summary>
    public void NoteComponent(Component component) => _recording?.Add(component);

    /// <summary>Builds a new copy of the template and records how it was built.</summary>
    public GameObject Build(Template template, Vector3 position)
    {
        var all = _world.Objects;
        int first = all.Count;
        var outerRecording = _recording;
        bool outerBuild = IsBuilding;
        var components = _recording = new List<Component>();
        IsBuilding = true;
        GameObject root;
        try { root = template.Instantiate(_world, position); }
        finally
        {
            _recording = outerRecording;
            IsBuilding = outerBuild;
        }
        // a copy made by the build of another belongs to that build too (which then cannot be taken back)
        outerRecording?.AddRange(components);
        var objects = new GameObject[all.Count - first];
        for (int i = 0; i < objects.Length; i++) objects[i] = all[first + i];
        root.Record = new CopyRecord(template, objects, components.ToArray());
        _parked.TryAdd(template, null);
        return root;
    }

    /// <summary>A parked copy of the template put back exactly as built at the position, or null when none waits.</summary>
    public GameObject? TakeBack(Template template, Vector3 position)
    {
        if (!_parked.TryGetValue(template, out var record) || record is null) return null;
        _parked[template] = record.NextParked;
        record.NextParked = null;
        record.Parked = false;
        var objects = record.Objects;
        for (int i = 0; i < objects.Length; i++)
        {
            record.RestoreObject(i);
            _world.Admit(objects[i]);
        }
        foreach (var component in record.Components)
        {
            component.ResetToBuilt();
            _world.OnComponentAdded(component);
        }
        var root = record.Root;
        root.Transform.Position = position;
        root.Transform.LocalRotation = Quaternion.Identity;
        return root;
    }

    /// <summary>A removed copy still as built is parked for the next copy of its template.</summary>
    public void Park(GameObject obj)
    {
        if (obj.Record is not { Reusable: true, Parked: false } record || obj.Parent is not null) return;
        if (!_parked.TryGetValue(record.Template, out var head) || !record.TreeAsBuilt()) return;
        record.Parked = true;
        record.NextParked = head;
        _parked[record.Template] = record;
    }
}
