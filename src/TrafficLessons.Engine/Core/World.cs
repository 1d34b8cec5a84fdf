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
    // room for the press, release and click of a tap and more, so queueing one allocates nothing
    private readonly List<PointerEvent> _pointerEvents = new(8);
    private readonly List<PointerEvent> _pointerEventsNow = new(8);
    /// <summary>Removed copies waiting to be taken back, a chain per template copied in this scene.</summary>
    private readonly Dictionary<Template, CopyRecord?> _parked = new();
    /// <summary>Components added while a copy is being built.</summary>
    private List<Component>? _recording;
    private string? _pendingLoad;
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
        _objects.Add(obj);
        Index(obj, name);
        return obj;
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
        var copy = TakeParked(template, position) ?? Build(template, position);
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
        for (int i = 0; i < count; i++) MarkRemoved(Build(template, Vector3.Zero));
    }

    /// <summary>How many removed copies of the template wait to be taken back.</summary>
    public int ParkedCopies(Template template)
    {
        int n = 0;
        for (var r = _parked.GetValueOrDefault(template); r is not null; r = r.NextParked) n++;
        return n;
    }

    private GameObject Build(Template template, Vector3 position)
    {
        int first = _objects.Count;
        var outerRecording = _recording;
        bool outerBuild = _inBuild;
        var components = _recording = new List<Component>();
        _inBuild = true;
        GameObject root;
        try { root = template.Instantiate(this, position); }
        finally
        {
            _recording = outerRecording;
            _inBuild = outerBuild;
        }
        // a copy made by the build of another belongs to that build too (which then cannot be taken back)
        outerRecording?.AddRange(components);
        var objects = new GameObject[_objects.Count - first];
        _objects.CopyTo(first, objects, 0, objects.Length);
        root.Record = new CopyRecord(template, objects, components.ToArray());
        _parked.TryAdd(template, null);
        return root;
    }

    private GameObject? TakeParked(Template template, Vector3 position)
    {
        if (!_parked.TryGetValue(template, out var record) || record is null) return null;
        _parked[template] = record.NextParked;
        record.NextParked = null;
        record.Parked = false;
        var objects = record.Objects;
        for (int i = 0; i < objects.Length; i++)
        {
            record.RestoreObject(i);
            _objects.Add(objects[i]);
            Index(objects[i], objects[i].Name);
        }
        foreach (var component in record.Components)
        {
            component.ResetToBuilt();
            OnComponentAdded(component);
        }
        var root = record.Root;
        root.Transform.Position = position;
        root.Transform.LocalRotation = Quaternion.Identity;
        return root;
    }

    /// <summary>A removed copy still as built is parked for the next copy of its template.</summary>
    private void Park(GameObject obj)
    {
        if (obj.Record is not { Reusable: true, Parked: false } record || obj.Parent is not null) return;
        if (!_parked.TryGetValue(record.Template, out var head) || !record.TreeAsBuilt()) return;
        record.Parked = true;
        record.NextParked = head;
        _parked[record.Template] = record;
    }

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
        _recording?.Add(component);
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
        if (_pendingCreated.Count > 0 && !_inBuild) RunCreatedHooks();
    }

    private bool _inBuild;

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
        _parked.Clear();
        Physics.ClearContacts();
        _pointerEvents.Clear();
        ActiveScene = new SceneHandle(name);
        SceneGeneration++;
        _inBuild = true;
        try { builder(this); }
        finally { _inBuild = false; }
        RunCreatedHooks();
        // copies built ahead by the created hooks are parked before the first frame
        DropRemoved();
    }

    // ---- input ----

    /// <summary>
    /// Queues a pointer event on the named element as a finger would make it: a press or click lands
    /// at the element's centre, so it is false (and nothing is queued) when the element is missing,
    /// inactive, not interactable, or covered there by another element. A release lifts the finger
    /// from the element wherever it is.
    /// </summary>
    public bool QueuePointer(PointerAction action, string elementName)
    {
        var target = Find(elementName);
        if (target is null || target.Get<UiElement>() is null) return false;
        if (action != PointerAction.Release && !IsReachable(target)) return false;
        _pointerEvents.Add(new PointerEvent(action, target));
        return true;
    }

    /// <summary>
    /// A pointer at the element's centre would land on it (or on a part of it) and it takes presses:
    /// it is active, interactable if a button, and not covered there by another element.
    /// </summary>
    public bool IsReachable(GameObject target)
    {
        var ui = target.Get<UiElement>();
        if (ui is null || !ui.IsLive) return false;
        if (target.Get<UiButton>() is { Interactable: false }) return false;
        for (var o = ElementAt(ui.PlacedRect().Center); o is not null; o = o.Parent)
            if (ReferenceEquals(o, target)) return true;
        return false;
    }

    public void QueuePointer(PointerAction action, GameObject target) => _pointerEvents.Add(new PointerEvent(action, target));

    /// <summary>The top-most pointer target under a point of the canvas.</summary>
    public GameObject? ElementAt(Vector2 canvasPoint)
    {
        var items = Interface.Items;
        GameObject? hit = null;
        long hitDepth = long.MinValue;
        // Later elements in drawing order are on top; drawing order is hierarchy order.
        for (int i = 0; i < items.Count; i++)
        {
            var e = items[i];
            if (!e.RaycastTarget || !e.IsLive || !e.Contains(canvasPoint)) continue;
            long depth = DrawOrder(e.GameObject);
            if (depth >= hitDepth) { hit = e.GameObject; hitDepth = depth; }
        }
        return hit;
    }

    /// <summary>Position in a depth-first walk of the scene: parents before children, siblings in order.</summary>
    public long DrawOrder(GameObject obj)
    {
        // Objects are created parent first, so creation order (id) is a depth-first order for trees
        // built in one go. A layer set on an element or an ancestor lifts the whole tree above the rest.
        int layer = 0;
        for (var t = obj.Transform; t is not null; t = t.Parent)
            if (t.GameObject.Get<UiElement>() is { Layer: not 0 } e) { layer = e.Layer; break; }
        return ((long)layer << 32) + obj.Id;
    }

    private void ApplyPointerEvents()
    {
        _pointerEventsNow.Clear();
        _pointerEventsNow.AddRange(_pointerEvents);
        _pointerEvents.Clear();
        foreach (var (action, target) in _pointerEventsNow)
        {
            if (target.IsRemoved) continue;
            // by index: a press on a button allocates nothing
            var components = target.Components;
            if (action == PointerAction.Release)
            {
                SetHeld(target, false);
                for (int i = 0; i < components.Count; i++)
                    if (components[i] is Behaviour { IsLive: true } b) b.OnPointerReleased();
                continue;
            }
            if (!target.ActiveInHierarchy) continue;
            if (action == PointerAction.Press)
            {
                SetHeld(target, true);
                for (int i = 0; i < components.Count; i++)
                    if (components[i] is Behaviour { IsLive: true } b) b.OnPointerPressed();
            }
            else
            {
                target.Get<UiButton>()?.Click();
            }
        }
    }

    /// <summary>Every interface part of the object (its image and its button) is held or let go together.</summary>
    private static void SetHeld(GameObject target, bool held)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is UiElement e) e.IsHeld = held;
    }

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
        ApplyPointerEvents();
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
        foreach (var obj in _removed) Park(obj);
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
