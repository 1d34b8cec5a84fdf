using System.Numerics;

namespace TrafficLessons.Engine;

/// <summary>
/// One running game: the active scene's objects, the frame loop, time, settings, assets and services.
/// A new world is a new game: class-wide values start again from their first-use values.
/// </summary>
public sealed class World
{
    private readonly List<GameObject> _objects = new();
    private readonly Dictionary<string, List<GameObject>> _byName = new(StringComparer.Ordinal);
    private readonly List<Behaviour> _behaviours = new();
    private readonly List<Behaviour> _pendingCreated = new();
    private readonly List<AudioSource> _pendingSources = new();
    private readonly List<GameObject> _removed = new();
    private readonly PointerRouting _pointers;
    private readonly CopyParking _parking;
    private string? _pendingLoad;
    /// <summary>A scene's builder is running: created hooks wait for the whole scene to exist.</summary>
    private bool _buildingScene;
    private int _nextObjectId = 1;

    public World(WorldSetup setup)
    {
        Scenes = setup.Scenes;
        Assets = setup.Assets;
        Settings = setup.Settings;
        Services = setup.Services;
        Log = setup.Log;
        Assets.Log ??= Log;
        Random = new SeededRandom(setup.Seed);
        Routines = new RoutineScheduler(Time);
        _pointers = new PointerRouting(this);
        _parking = new CopyParking(this);
        ClassWideAttribute.ResetAll(setup.GameAssemblies);
    }

    public SceneCatalogue Scenes { get; }
    public AssetLibrary Assets { get; }
    public ISettingsStore Settings { get; }
    public GameServices Services { get; }
    public ErrorLog Log { get; }
    public SeededRandom Random { get; }
    public GameTime Time { get; } = new();
    public RoutineScheduler Routines { get; }
    public ContactSystem Physics { get; } = new();
    /// <summary>How a window shows the interface; the host fits it to the window's size.</summary>
    public InterfaceView InterfaceView { get; } = new();
    public SceneHandle ActiveScene { get; private set; } = new("");
    /// <summary>The side traffic keeps in the picture; the game sets it as a lesson loads.</summary>
    public TrafficSide TrafficSide { get; set; } = TrafficSide.Right;
    /// <summary>Counts scene loads, so a front end can tell that everything was replaced.</summary>
    public int SceneGeneration { get; private set; }

    /// <summary>Scratch list for walking transform trees, which can be deeper than the call stack.</summary>
    internal List<Transform> TransformWalk { get; } = new();
    internal ComponentList<Animator> Animators { get; } = new();
    internal ComponentList<AudioSource> AudioSources { get; } = new();
    internal ComponentList<MeshHolder> Meshes { get; } = new();
    internal ComponentList<Text3D> Texts3D { get; } = new();
    internal ComponentList<UiElement> Interface { get; } = new();

    public IReadOnlyList<GameObject> Objects => _objects;
    public IReadOnlyList<AudioSource> AllAudioSources => AudioSources.Items;
    public IReadOnlyList<MeshHolder> AllMeshes => Meshes.Items;
    public IReadOnlyList<Text3D> AllTexts3D => Texts3D.Items;
    public IReadOnlyList<UiElement> AllInterfaceElements => Interface.Items;

    internal int NextObjectId() => _nextObjectId++;

    // ---- objects ----

    public GameObject CreateObject(string name, GameObject? parent = null)
    {
        var obj = new GameObject(this, name, parent);
        Admit(obj);
        return obj;
    }

    /// <summary>The object is in the world and found by its name (a new object, or a parked one taken back).</summary>
    internal void Admit(GameObject obj)
    {
        _objects.Add(obj);
        Index(obj, obj.Name);
    }

    internal void Rename(GameObject obj, string oldName, string newName)
    {
        if (_byName.TryGetValue(oldName, out var list)) list.Remove(obj);
        Index(obj, newName);
    }

    private void Index(GameObject obj, string name)
    {
        if (!_byName.TryGetValue(name, out var list)) _byName[name] = list = new List<GameObject>(1);
        list.Add(obj);
    }

    /// <summary>The first active object with this name; removed and inactive objects are not found.</summary>
    public GameObject? Find(string name)
    {
        if (!_byName.TryGetValue(name, out var list)) return null;
        for (int i = 0; i < list.Count; i++)
        {
            var o = list[i];
            if (!o.IsRemoved && o.ActiveInHierarchy) return o;
        }
        return null;
    }

    /// <summary>Every object with this name, active or not (for scene set-up and tests).</summary>
    public IReadOnlyList<GameObject> FindAll(string name) =>
        _byName.TryGetValue(name, out var list) ? list.Where(o => !o.IsRemoved).ToArray() : Array.Empty<GameObject>();

    /// <summary>The first object with this name whether active or not.</summary>
    public GameObject? FindIncludingInactive(string name)
    {
        if (!_byName.TryGetValue(name, out var list)) return null;
        foreach (var o in list)
            if (!o.IsRemoved) return o;
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var o in _objects)
            if (!o.IsRemoved && o.ActiveInHierarchy && o.CompareTag(tag)) return o;
        return null;
    }

    /// <summary>
    /// A copy of the template at the position, with no rotation. A removed copy of the same template is
    /// taken back when there is one, put back exactly as built, so that copying allocates nothing;
    /// otherwise a new one is built. Either way its created hooks run now and its start hooks before its
    /// first frame.
    /// </summary>
    public GameObject Copy(Template template, Vector3 position)
    {
        var copy = _parking.TakeBack(template, position) ?? _parking.Build(template, position);
        RunCreatedHooks();
        return copy;
    }

    /// <summary>
    /// Builds copies ahead, parked out of sight, so that the first copies a scene makes take them
    /// instead of building in the middle of a frame. They never appear, and their hooks run only when
    /// a copy takes them.
    /// </summary>
    public void Prepare(Template template, int count)
    {
        for (int i = 0; i < count; i++) MarkRemoved(_parking.Build(template, Vector3.Zero));
    }

    /// <summary>How many removed copies of the template wait to be taken back.</summary>
    public int ParkedCopies(Template template) => _parking.Count(template);

    /// <summary>The object and its children are no longer found and go at the end of the frame.</summary>
    public void Remove(GameObject target)
    {
        if (target.IsRemoved) return;
        MarkRemoved(target);
    }

    private void MarkRemoved(GameObject obj)
    {
        obj.IsRemoved = true;
        _removed.Add(obj);
        // by index: a removal in a steady frame (a car leaving the road) allocates nothing
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++) components[i].OnRemoved();
        foreach (var child in obj.Transform.ChildList) MarkRemoved(child.GameObject);
    }

    /// <summary>The object's whole tree (from its top-most parent down, children added later too) survives scene loads.</summary>
    public void KeepAcrossLoads(GameObject target)
    {
        var root = target;
        while (root.Parent is not null) root = root.Parent;
        root.KeptAcrossLoads = true;
    }

    internal void OnComponentAdded(Component component)
    {
        _parking.NoteComponent(component);
        component.OnAdded();
        if (component is AudioSource source) _pendingSources.Add(source);
        if (component is Behaviour behaviour)
        {
            _behaviours.Add(behaviour);
            _pendingCreated.Add(behaviour);
        }
    }

    internal void OnObjectActivated(GameObject obj)
    {
        // Created hooks of objects that were made inactive run when they first become active.
        if (_pendingCreated.Count > 0 && !_buildingScene && !_parking.IsBuilding) RunCreatedHooks();
    }

    private void RunCreatedHooks()
    {
        // A source set to play on activation starts when its object first exists active; one made
        // inactive starts when it is switched on.
        for (int i = 0; i < _pendingSources.Count; i++)
        {
            var s = _pendingSources[i];
            if (s.IsAttached && !s.GameObject.IsRemoved && s.GameObject.ActiveInHierarchy && s.PlayOnActivate && !s.IsPlaying) s.Play();
        }
        _pendingSources.Clear();
        for (int i = 0; i < _pendingCreated.Count; i++)
        {
            var b = _pendingCreated[i];
            if (b.IsRemoved) { _pendingCreated.RemoveAt(i--); continue; }
            if (!b.GameObject.ActiveInHierarchy) continue;
            _pendingCreated.RemoveAt(i--);
            b.CreatedRun = true;
            b.Created();
        }
    }

    // ---- scenes ----

    /// <summary>Opens the game's first scene at once.</summary>
    public void Start(string? sceneName = null) => ReplaceScene(sceneName ?? Scenes.StartupScene);

    /// <summary>The scene replaces the current one after the current frame.</summary>
    public void LoadScene(string name)
    {
        if (!Scenes.Contains(name))
        {
            Log.Error($"no scene named \"{name}\"");
            return;
        }
        _pendingLoad = name;
    }

    public void ReloadScene() => LoadScene(ActiveScene.Name);

    public bool IsLoadPending => _pendingLoad is not null;

    private void ReplaceScene(string name)
    {
        var builder = Scenes.Builder(name);
        if (builder is null)
        {
            Log.Error($"no scene named \"{name}\"");
            return;
        }
        foreach (var obj in _objects)
            if (!obj.SurvivesLoads && !obj.IsRemoved && obj.Parent is null) MarkRemoved(obj);
        DropRemoved();
        _parking.Clear();
        Physics.ClearContacts();
        _pointers.Clear();
        ActiveScene = new SceneHandle(name);
        SceneGeneration++;
        Time.Pace = 1f; // a scene that wants another pace sets it as it is built

        _buildingScene = true;
        try { builder(this); }
        finally { _buildingScene = false; }
        RunCreatedHooks();
        // copies built ahead by the created hooks are parked before the first frame
        DropRemoved();
    }

    // ---- input ----

    /// <inheritdoc cref="PointerRouting.Queue(PointerAction, string)"/>
    public bool QueuePointer(PointerAction action, string elementName) => _pointers.Queue(action, elementName);

    /// <summary>Queues a pointer event on the object as it is, for a front end that found it under the pointer.</summary>
    public void QueuePointer(PointerAction action, GameObject target) => _pointers.Queue(action, target);

    /// <inheritdoc cref="PointerRouting.IsReachable(GameObject)"/>
    public bool IsReachable(GameObject target) => _pointers.IsReachable(target);

    /// <inheritdoc cref="PointerRouting.ElementAt(Vector2)"/>
    public GameObject? ElementAt(Vector2 canvasPoint) => _pointers.ElementAt(canvasPoint);

    /// <inheritdoc cref="PointerRouting.DrawOrder(GameObject)"/>
    public long DrawOrder(GameObject obj) => PointerRouting.DrawOrder(obj);

    // ---- the frame ----

    /// <summary>One frame. A front end that draws between frames passes <paramref name="applyLoad"/>
    /// false and calls <see cref="ApplyPendingLoad"/> after drawing, so the frame that asked for a
    /// load (with its loading overlay) is seen before the new scene replaces it.</summary>
    public void Step(float frameTime, bool applyLoad = true)
    {
        Time.BeginFrame(frameTime);
        RunCreatedHooks();

        // 1. start hooks
        int count = _behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (b.Started || !b.IsLive) continue;
            b.Started = true;
            b.Start();
        }

        // 2. input
        _pointers.Apply();
        Time.NoteInput();

        // 3. per-frame hooks, in creation order; a paused frame runs only those that run while paused
        bool paused = Time.Paused;
        count = _behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (b.Started && b.IsLive && (!paused || b.RunsWhilePaused)) b.Update();
        }

        // 4. routines
        Routines.ResumeDue();

        // 5. animation
        float dt = Time.DeltaTime;
        var animators = Animators.Items;
        for (int i = 0; i < animators.Count; i++)
            if (animators[i].IsLive) animators[i].Advance(dt);

        // 6. contacts; none begin in a paused frame, not even where a replay shows things again
        if (!paused) Physics.Step();

        // 7. audio
        float realDt = Time.UnscaledDeltaTime;
        var sources = AudioSources.Items;
        for (int i = 0; i < sources.Count; i++) sources[i].Advance(realDt);

        // 8. removal
        DropRemoved();

        // 9. scene load
        if (applyLoad) ApplyPendingLoad();
    }

    /// <summary>Replaces the scene when a load was asked for.</summary>
    public void ApplyPendingLoad()
    {
        if (_pendingLoad is not string next) return;
        _pendingLoad = null;
        ReplaceScene(next);
    }

    private void DropRemoved()
    {
        if (_removed.Count == 0) return;
        foreach (var obj in _removed)
        {
            if (_byName.TryGetValue(obj.Name, out var list)) list.Remove(obj);
            if (obj.Parent is { IsRemoved: false }) obj.Transform.DetachFromParent();
        }
        foreach (var obj in _removed) _parking.Park(obj);
        _removed.Clear();
        _objects.RemoveAll(static o => o.IsRemoved);
        _behaviours.RemoveAll(static b => b.IsRemoved);
        _pendingCreated.RemoveAll(static b => b.IsRemoved);
        Routines.Clear(static r => r.Owner.IsRemoved);
        Physics.Forget(static c => !c.IsAttached || c.GameObject.IsRemoved);
        Animators.Prune();
        AudioSources.Prune();
        Meshes.Prune();
        Texts3D.Prune();
        Interface.Prune();
    }
}
