/*
 * Gives the contact system a box, its body and whether it takes part. ContactSystem.Step reads
 * these afresh for each live collider, so a change to the transform or settings counts from the
 * next step.
 */
using System.Numerics;

namespace TrafficLessons.Engine;

/// <summary>A box in the object's local space (centre and full size) that can touch other boxes.</summary>
public sealed class BoxCollider : Component
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;
    public bool Enabled { get; set; } = true;

    internal bool IsLive => Enabled && IsAttached && !GameObject.IsRemoved && GameObject.ActiveInHierarchy;

    /// <summary>The nearest body on this object or an ancestor, if any.</summary>
    public Body? AttachedBody
    {
        get
        {
            // The search starts at this object, so its own body wins over an ancestor's. With null
            // the box counts as not moving.
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var body = t.GameObject.Get<Body>();
                if (body is not null) return body;
            }
            return null;
        }
    }

    internal OrientedBox WorldBox()
    {
        // The matrix rows are the local axes in world space and their lengths the scale: Size.X 2
        // on a row of length 3 gives a half extent of 3. A zero-length row falls back to a unit
        // axis, avoiding a division by zero.
        var m = Transform.WorldMatrix;
        var center = Vector3.Transform(Center, m);
        var ax = new Vector3(m.M11, m.M12, m.M13);
        var ay = new Vector3(m.M21, m.M22, m.M23);
        var az = new Vector3(m.M31, m.M32, m.M33);
        float sx = ax.Length(), sy = ay.Length(), sz = az.Length();
        var half = new Vector3(MathF.Abs(Size.X) * sx, MathF.Abs(Size.Y) * sy, MathF.Abs(Size.Z) * sz) / 2;
        return new OrientedBox(center,
            sx > 0 ? ax / sx : Vector3.UnitX,
            sy > 0 ? ay / sy : Vector3.UnitY,
            sz > 0 ? az / sz : Vector3.UnitZ,
            half);
    }

    internal override void OnAdded() => World.Physics.Register(this);

    private Vector3 _builtCenter, _builtSize;
    private bool _builtEnabled;

    internal override bool CanBeReset => true;

    internal override void KeepBuilt() => (_builtCenter, _builtSize, _builtEnabled) = (Center, Size, Enabled);

    /// <summary>
    /// Needs KeepBuilt first; otherwise the size becomes zero and the collider disabled.
    /// </summary>
    internal override void ResetToBuilt() => (Center, Size, Enabled) = (_builtCenter, _builtSize, _builtEnabled);
}
