using System.Collections;
using System.Numerics;

namespace TrafficLessons.Engine;

/// <summary>
/// Game logic attached to an object. The frame loop calls the hooks; a behaviour reaches the rest of
/// the game only through the members below.
/// </summary>
public abstract class Behaviour : Component
{
    public bool Enabled { get; set; } = true;
    internal bool CreatedRun { get; set; }
    internal bool Started { get; set; }
    internal bool IsRemoved => !IsAttached || GameObject.IsRemoved;
    internal bool IsLive => Enabled && IsAttached && !GameObject.IsRemoved && GameObject.ActiveInHierarchy;

    /// <summary>
    /// True for what must go on while the world is paused (time scale 0): the pause itself, a replay,
    /// the music. Everything else stands still with the world, including rules that step a fixed
    /// amount per frame rather than by frame time, and goes on from there when the world runs again.
    /// </summary>
    public virtual bool RunsWhilePaused => false;

    /// <summary>As soon as the object exists in the scene (after the scene or copy is built).</summary>
    public virtual void Created() { }
    /// <summary>Before the behaviour's first frame.</summary>
    public virtual void Start() { }
    /// <summary>Once per frame; not in a paused frame unless <see cref="RunsWhilePaused"/>.</summary>
    public virtual void Update() { }
    /// <summary>This object's collider started to touch another collider.</summary>
    public virtual void OnContact(GameObject other) { }
    /// <summary>A pointer was pressed on this object's on-screen element.</summary>
    public virtual void OnPointerPressed() { }
    /// <summary>A pointer was released from this object's on-screen element.</summary>
    public virtual void OnPointerReleased() { }

    /// <summary>
    /// A removed copy of a template comes back as the next copy of that template, instead of a new
    /// tree, only when every behaviour on it says how it is put back as built: such a behaviour returns
    /// true here and puts in <see cref="OnReused"/> every field that its life may have changed back to
    /// what a fresh copy has (keeping in <see cref="OnBuilt"/> any value the build set). The engine puts
    /// back <see cref="Enabled"/> and the hooks: created and start run again, as for a new copy.
    /// </summary>
    protected virtual bool Reusable => false;
    /// <summary>The copy's build is done (its created hook has not run yet).</summary>
    protected virtual void OnBuilt() { }
    /// <summary>A parked copy is taken back; its created and start hooks run after this, as for a new copy.</summary>
    protected virtual void OnReused() { }

    private bool _builtEnabled = true;

    internal override bool CanBeReset => Reusable;

    internal override void KeepBuilt()
    {
        _builtEnabled = Enabled;
        OnBuilt();
    }

    internal override void ResetToBuilt()
    {
        Enabled = _builtEnabled;
        CreatedRun = false;
        Started = false;
        OnReused();
    }

    internal override void OnDeactivated() => World.Routines.StopAll(this);
    internal override void OnRemoved() => World.Routines.StopAll(this);

    // What a behaviour may use of the game.
    protected SceneHandle ActiveScene => World.ActiveScene;
    protected float DeltaTime => World.Time.DeltaTime;
    protected ISettingsStore Settings => World.Settings;
    protected AssetLibrary Assets => World.Assets;
    protected GameServices Services => World.Services;
    protected ErrorLog Log => World.Log;

    protected float TimeScale
    {
        get => World.Time.TimeScale;
        set => World.Time.TimeScale = value;
    }

    protected int TargetFrameRate
    {
        get => World.Time.TargetFrameRate;
        set => World.Time.TargetFrameRate = value;
    }

    protected void LoadScene(string name) => World.LoadScene(name);
    protected void ReloadScene() => World.ReloadScene();
    /// <summary>A scene load was asked for in this frame; it replaces the scene at the frame's end.</summary>
    protected bool IsLoadPending => World.IsLoadPending;
    protected GameObject? Find(string name) => World.Find(name);
    protected GameObject Copy(Template template, Vector3 position) => World.Copy(template, position);
    protected void Remove(GameObject target) => World.Remove(target);
    /// <summary>Builds copies of the template ahead, out of sight, for the copies this scene will make (see <see cref="World.Prepare"/>).</summary>
    protected void Prepare(Template? template, int count)
    {
        if (template is not null && count > 0) World.Prepare(template, count);
    }
    protected void KeepAcrossLoads(GameObject target) => World.KeepAcrossLoads(target);
    /// <summary>A uniform integer in [min, maxExclusive).</summary>
    protected int RandomRange(int min, int maxExclusive) => World.Random.Range(min, maxExclusive);
    protected Routine StartRoutine(IEnumerator steps) => World.Routines.Start(this, steps);
    protected static Wait WaitSeconds(float seconds) => new(seconds);
}

/// <summary>The active scene as a behaviour sees it.</summary>
public readonly record struct SceneHandle(string Name);
