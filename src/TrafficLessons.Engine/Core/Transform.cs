using System.Numerics;

namespace TrafficLessons.Engine;

/// <summary>
/// Position, rotation and scale relative to the parent. Rotations are Euler angles in degrees applied
/// z, then x, then y; a heading about y of 0 faces +z and 90 faces +x. Angles read back lie in [0, 360).
/// </summary>
/// <remarks>
/// World values are kept and worked out again only after the transform or one of its parents changed:
/// a change marks the transform and everything under it stale, and a read refreshes the stale chain
/// from the top down. A stale transform's children are always stale too, so marking stops early.
/// A change of parent also works out again whether the object is active in the hierarchy (see GameObject).
/// </remarks>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    private bool _stale = true;
    private Matrix4x4 _worldMatrix;
    private Quaternion _worldRotation;
    private Vector3 _lossyScale;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children;
    internal List<Transform> ChildList => _children;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkStale();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => _localEuler;
        set
        {
            _localEuler = new Vector3(Angles.Normalise(value.X), Angles.Normalise(value.Y), Angles.Normalise(value.Z));
            _localRotation = Angles.ToQuaternion(_localEuler);
            MarkStale();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            _localEuler = Angles.FromQuaternion(_localRotation);
            MarkStale();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkStale();
        }
    }

    /// <summary>Puts the local pose back exactly (a parked copy taken back), angles and rotation as they were kept.</summary>
    internal void RestoreLocal(Vector3 position, Vector3 euler, Quaternion rotation, Vector3 scale)
    {
        _localPosition = position;
        _localEuler = euler;
        _localRotation = rotation;
        _localScale = scale;
        MarkStale();
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);

    /// <summary>Local to world, for row vectors (v * M).</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (_stale) Refresh();
            return _worldMatrix;
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? _localPosition : Vector3.Transform(_localPosition, Parent.WorldMatrix);
        set
        {
            if (Parent is null) { LocalPosition = value; return; }
            Matrix4x4.Invert(Parent.WorldMatrix, out var inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            if (_stale) Refresh();
            return _worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Parent is null ? _localEuler : Angles.FromQuaternion(Rotation);
        set
        {
            if (Parent is null) LocalEulerAngles = value;
            else Rotation = Angles.ToQuaternion(value);
        }
    }

    public Vector3 LossyScale
    {
        get
        {
            if (_stale) Refresh();
            return _lossyScale;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public void SetParent(Transform? parent, bool keepWorldPosition = true)
    {
        if (parent == Parent) return;
        // Only a transform with children can end up above itself; new objects skip the walk up.
        if (parent == this || (_children.Count > 0 && IsAncestorOf(parent)))
            throw new InvalidOperationException("an object cannot be its own ancestor");
        var worldPosition = Position;
        var worldRotation = Rotation;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        MarkStale();
        GameObject.RefreshActive();
        if (keepWorldPosition)
        {
            Position = worldPosition;
            Rotation = worldRotation;
        }
    }

    private bool IsAncestorOf(Transform? t)
    {
        for (var p = t; p is not null; p = p.Parent)
            if (p == this) return true;
        return false;
    }

    internal void DetachFromParent()
    {
        Parent?._children.Remove(this);
        Parent = null;
        MarkStale();
        GameObject.RefreshActive();
    }

    /// <summary>This transform and everything under it must work their world values out again.</summary>
    private void MarkStale()
    {
        if (_stale) return;
        var walk = GameObject.World.TransformWalk;
        int bottom = walk.Count;
        _stale = true;
        walk.Add(this);
        while (walk.Count > bottom)
        {
            var t = walk[^1];
            walk.RemoveAt(walk.Count - 1);
            var children = t._children;
            for (int i = 0; i < children.Count; i++)
            {
                var child = children[i];
                if (child._stale) continue;
                child._stale = true;
                walk.Add(child);
            }
        }
    }

    /// <summary>Works out the world values of the stale chain above and including this transform, top first.</summary>
    private void Refresh()
    {
        var walk = GameObject.World.TransformWalk;
        int bottom = walk.Count;
        for (var t = this; t is not null && t._stale; t = t.Parent) walk.Add(t);
        while (walk.Count > bottom)
        {
            var t = walk[^1];
            walk.RemoveAt(walk.Count - 1);
            t.ComputeWorld();
        }
    }

    private void ComputeWorld()
    {
        var parent = Parent;
        if (parent is null)
        {
            _worldMatrix = LocalMatrix;
            _worldRotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            _worldMatrix = LocalMatrix * parent._worldMatrix;
            _worldRotation = parent._worldRotation * _localRotation;
            _lossyScale = _localScale * parent._lossyScale;
        }
        _stale = false;
    }
}
