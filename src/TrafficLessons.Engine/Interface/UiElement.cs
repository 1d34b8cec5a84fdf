using System.Numerics;

namespace TrafficLessons.Engine;

/// <summary>
/// An on-screen element. Its object's transform places it on the reference canvas of 1920 × 1080 units
/// with the origin at the centre and y up; <see cref="Size"/> is scaled by the object's scale.
/// </summary>
public abstract class UiElement : Component
{
    public const float CanvasWidth = 1920f;
    public const float CanvasHeight = 1080f;

    public Vector2 Size { get; set; } = new(100, 100);
    /// <summary>Whether a pointer can land on it.</summary>
    public bool RaycastTarget { get; set; } = true;
    /// <summary>Drawing layer: elements of a higher layer (taken from the element or its nearest layered
    /// ancestor) are drawn over and hit before lower ones, whatever their order in the scene.</summary>
    public int Layer { get; set; }
    /// <summary>Held by a pointer right now.</summary>
    public bool IsHeld { get; internal set; }

    internal override void OnAdded() => World.Interface.Add(this);

    /// <summary>Centre and size on the canvas, after the parents' positions and scales.</summary>
    public (Vector2 Center, Vector2 Size) CanvasRect()
    {
        var position = Transform.Position;
        var scale = Transform.LossyScale;
        return (new Vector2(position.X, position.Y), new Vector2(Size.X * MathF.Abs(scale.X), Size.Y * MathF.Abs(scale.Y)));
    }

    /// <summary>Centre and size in the window's view of the interface (see <see cref="InterfaceView"/>); the canvas rectangle when no window shows it.</summary>
    public (Vector2 Center, Vector2 Size) PlacedRect() => World.InterfaceView.Place(this);

    /// <summary>Whether a point of the view (canvas units, origin at the view's centre) lands on the element as placed.</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        var (center, size) = PlacedRect();
        return MathF.Abs(canvasPoint.X - center.X) <= size.X / 2 && MathF.Abs(canvasPoint.Y - center.Y) <= size.Y / 2;
    }

    internal bool IsLive => IsAttached && !GameObject.IsRemoved && GameObject.ActiveInHierarchy;
}
