namespace TrafficLessons.Engine;

/// <summary>Anything attached to an object: behaviours, colliders, audio sources, interface parts.</summary>
public abstract class Component
{
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("component is not attached");
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;
    public bool IsAttached => _gameObject is not null;

    internal void Attach(GameObject owner) => _gameObject = owner;

    /// <summary>The object became active in the hierarchy (not called when it is created active).</summary>
    internal virtual void OnActivated() { }
    /// <summary>The object stopped being active in the hierarchy.</summary>
    internal virtual void OnDeactivated() { }
    /// <summary>The object is leaving the world.</summary>
    internal virtual void OnRemoved() { }
    /// <summary>The component was attached to its object.</summary>
    internal virtual void OnAdded() { }

    /// <summary>
    /// Whether it can be put back exactly as its template built it, so that a removed copy carrying it
    /// can be taken back by the next copy of the template (see <see cref="KeepBuilt"/>, <see cref="ResetToBuilt"/>).
    /// </summary>
    internal virtual bool CanBeReset => false;
    /// <summary>The copy's build is done: keep the values set by the build that the copy's life may change.</summary>
    internal virtual void KeepBuilt() { }
    /// <summary>A parked copy is taken back: every field as a freshly built copy has it.</summary>
    internal virtual void ResetToBuilt() { }
}
