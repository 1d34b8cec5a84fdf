namespace TrafficLessons.Engine;

/// <summary>A named thing in a scene: a transform, a tag, an active flag and components.</summary>
/// <remarks>
/// Whether the object is active in the hierarchy is kept, as the transform keeps its world values, and
/// worked out again when its own flag or its parent changes: the change is carried down the tree at
/// once and stops at every object whose kept flag comes out the same, since nothing under it changes.
/// Kept flags are therefore always the ones a fresh walk up the parents gives; a read is one field.
/// </remarks>
public sealed class GameObject
{
    private readonly List<Component> _components = new(2);
    private string _name;
    private bool _activeSelf = true;
    // a new object has no parent yet and is active
    private bool _activeInHierarchy = true;

    internal GameObject(World world, string name, GameObject? parent)
    {
        World = world;
        _name = name;
        Id = world.NextObjectId();
        Transform = new Transform(this);
        if (parent is not null) Transform.SetParent(parent.Transform, keepWorldPosition: false);
    }

    public World World { get; }
    /// <summary>Creation order in the world; a parked copy taken back is numbered again, as a new copy would be.</summary>
    public int Id { get; private set; }
    public Transform Transform { get; }
    public string Tag { get; set; } = "Untagged";
    public IReadOnlyList<Component> Components => _components;

    public string Name
    {
        get => _name;
        set
        {
            if (_name == value) return;
            World.Rename(this, _name, value);
            _name = value;
        }
    }

    public GameObject? Parent => Transform.Parent?.GameObject;
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy;
    /// <summary>Set by removal; a removed object is no longer found and goes at the end of the frame.</summary>
    public bool IsRemoved { get; internal set; }
    /// <summary>Kept when another scene is loaded: true for the whole tree under a kept top-most object.</summary>
    public bool SurvivesLoads => Parent?.SurvivesLoads ?? KeptAcrossLoads;
    internal bool KeptAcrossLoads { get; set; }
    /// <summary>On the root of a copy of a template: how the copy was built, so that it can be taken back once removed.</summary>
    internal CopyRecord? Record { get; set; }

    /// <summary>A parked object comes back into the world with a new number and its built name, tag and active flag.</summary>
    internal void ReturnAsBuilt(string name, string tag, bool active)
    {
        Id = World.NextObjectId();
        _name = name;
        Tag = tag;
        _activeSelf = active;
        RefreshActive();
        KeptAcrossLoads = false;
        IsRemoved = false;
    }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        bool parentActive = Parent?.ActiveInHierarchy ?? true;
        _activeSelf = active;
        // before the hooks, which may read it
        RefreshActive();
        if (parentActive) PropagateActivation(active);
    }

    /// <summary>
    /// Works out again whether this object is active in the hierarchy (its own flag or its parent
    /// changed), and so on down for the children of every object whose flag changed.
    /// </summary>
    internal void RefreshActive()
    {
        var walk = World.TransformWalk;
        int bottom = walk.Count;
        walk.Add(Transform);
        while (walk.Count > bottom)
        {
            var t = walk[^1];
            walk.RemoveAt(walk.Count - 1);
            var o = t.GameObject;
            bool active = o._activeSelf && (t.Parent is null || t.Parent.GameObject._activeInHierarchy);
            // an unchanged flag changes nothing under it
            if (active == o._activeInHierarchy) continue;
            o._activeInHierarchy = active;
            var children = t.ChildList;
            for (int i = 0; i < children.Count; i++) walk.Add(children[i]);
        }
    }

    private void PropagateActivation(bool nowActive)
    {
        foreach (var c in _components)
        {
            if (nowActive) c.OnActivated();
            else c.OnDeactivated();
        }
        if (nowActive) World.OnObjectActivated(this);
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (child._activeSelf) child.PropagateActivation(nowActive);
        }
    }

    public T Add<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    public T Add<T>(Action<T> configure) where T : Component, new()
    {
        var component = Add<T>();
        configure(component);
        return component;
    }

    public void AddComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        World.OnComponentAdded(component);
    }

    public T? Get<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    public T? GetInChildren<T>() where T : class
    {
        var own = Get<T>();
        if (own is not null) return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.GameObject.GetInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>A descendant by a path of names separated by '/', e.g. "rodas/roda1"; the path is read in place (nothing is allocated).</summary>
    public GameObject? Child(string path)
    {
        var node = this;
        for (int start = 0; start <= path.Length;)
        {
            int end = path.IndexOf('/', start);
            if (end < 0) end = path.Length;
            var part = path.AsSpan(start, end - start);
            GameObject? next = null;
            var children = node.Transform.ChildList;
            for (int i = 0; i < children.Count; i++)
                if (part.SequenceEqual(children[i].GameObject.Name)) { next = children[i].GameObject; break; }
            if (next is null) return null;
            node = next;
            start = end + 1;
        }
        return node;
    }

    public override string ToString() => _name;
}
