using System.Numerics;

namespace TrafficLessons.Engine;

/// <summary>
/// The part of the interface a window shows. The 1920 × 1080 canvas is scaled to fit the window and
/// centred; a window of another shape shows more canvas units across or down (the view's
/// <see cref="Extent"/>). Scene content is written for the canvas alone, and one rule places it in
/// the view, the same for drawing and for finding what a pointer lands on:
/// <list type="bullet">
/// <item>an element as large as the canvas in a direction (a backdrop) stretches over the whole view
/// in that direction, and so does its movement (a backdrop slid off the canvas is off the view);</item>
/// <item>an element in the outer quarters of the canvas and within <see cref="AnchorNear"/> units of
/// its edge, or beyond it (a hidden panel), moves with that edge to the window's edge, so corner
/// buttons sit in the corners and hidden panels stay hidden; one further than <see cref="AnchorFar"/>
/// from the edge, or about the centre, stays where it is (the centred content); in between it is pulled
/// part of the way, so a panel sliding in moves smoothly;</item>
/// <item>the children of a backdrop follow the same rule within it; the children of a strip (as wide
/// as the canvas but not as tall, or the other way round) spread along it as it stretches (the marks
/// of a road); the children of any other element move with their parent.</item>
/// </list>
/// A world without a window (headless runs, tests) shows exactly the canvas, where every element is
/// where the scene put it.
/// </summary>
public sealed class InterfaceView
{
    public static readonly Vector2 Canvas = new(UiElement.CanvasWidth, UiElement.CanvasHeight);

    /// <summary>Distances, in canvas units, from an element's outer side to the canvas edge.</summary>
    public const float AnchorNear = 120f, AnchorFar = 240f;

    /// <summary>How far from the centre an element's centre must be, as a share of the half canvas, to be pulled at all, and fully.</summary>
    private const float OffCentreNone = 0.25f, OffCentreFull = 0.5f;

    /// <summary>Share of the canvas an element must span to count as a backdrop.</summary>
    private const float BackdropShare = 0.99f;

    /// <summary>The canvas units the window shows across and down: the canvas itself or more.</summary>
    public Vector2 Extent { get; private set; } = Canvas;

    /// <summary>Pixels per canvas unit when the canvas is fitted into a window of that size.</summary>
    public static float FitScale(float windowWidth, float windowHeight) =>
        MathF.Min(MathF.Max(1, windowWidth) / UiElement.CanvasWidth, MathF.Max(1, windowHeight) / UiElement.CanvasHeight);

    /// <summary>Shows the interface in a window of this many pixels.</summary>
    public void Fit(float windowWidth, float windowHeight)
    {
        float scale = FitScale(windowWidth, windowHeight);
        Extent = Vector2.Max(Canvas, new Vector2(MathF.Max(1, windowWidth) / scale, MathF.Max(1, windowHeight) / scale));
    }

    /// <summary>Shows exactly the canvas, as a world without a window does.</summary>
    public void Reset() => Extent = Canvas;

    /// <summary>Where the element is in the view: centre and size in canvas units, origin at the view's centre, y up.</summary>
    public (Vector2 Center, Vector2 Size) Place(UiElement element)
    {
        var own = element.CanvasRect();
        if (Extent == Canvas) return own;
        var parent = InterfaceParent(element);
        if (parent is null) return Within(own, (Vector2.Zero, Canvas), (Vector2.Zero, Extent));
        var parentOwn = parent.CanvasRect();
        var parentPlaced = Place(parent);
        bool wide = parentOwn.Size.X >= Canvas.X * BackdropShare, tall = parentOwn.Size.Y >= Canvas.Y * BackdropShare;
        if (wide && tall) return Within(own, parentOwn, parentPlaced);
        var moved = own.Center + parentPlaced.Center - parentOwn.Center;
        if (wide) moved.X = Spread(own.Center.X, parentOwn.Center.X, parentOwn.Size.X, parentPlaced.Center.X, parentPlaced.Size.X);
        if (tall) moved.Y = Spread(own.Center.Y, parentOwn.Center.Y, parentOwn.Size.Y, parentPlaced.Center.Y, parentPlaced.Size.Y);
        return (moved, own.Size);
    }

    /// <summary>A position along a stretched container, stretched with it.</summary>
    private static float Spread(float center, float containerCenter, float containerSize, float placedCenter, float placedSize) =>
        containerSize <= 0 ? center : placedCenter + (center - containerCenter) * (placedSize / containerSize);

    /// <summary>The element placed inside a container that was itself placed (stretched, moved).</summary>
    private static (Vector2 Center, Vector2 Size) Within((Vector2 Center, Vector2 Size) own, (Vector2 Center, Vector2 Size) container, (Vector2 Center, Vector2 Size) placed)
    {
        var (x, width) = Axis(own.Center.X, own.Size.X, container.Center.X, container.Size.X, placed.Center.X, placed.Size.X);
        var (y, height) = Axis(own.Center.Y, own.Size.Y, container.Center.Y, container.Size.Y, placed.Center.Y, placed.Size.Y);
        return (new Vector2(x, y), new Vector2(width, height));
    }

    private static (float Center, float Size) Axis(float center, float size, float containerCenter, float containerSize, float placedCenter, float placedSize)
    {
        if (containerSize <= 0) return (center, size);
        if (size >= containerSize * BackdropShare)
        {
            float stretch = placedSize / containerSize;
            return (placedCenter + (center - containerCenter) * stretch, size * stretch);
        }
        float lowGap = (center - size / 2) - (containerCenter - containerSize / 2);
        float highGap = (containerCenter + containerSize / 2) - (center + size / 2);
        float side = lowGap < highGap ? -1 : lowGap > highGap ? 1 : 0;
        float nearEdge = Math.Clamp((AnchorFar - MathF.Min(lowGap, highGap)) / (AnchorFar - AnchorNear), 0, 1);
        float offCentre = MathF.Abs(center - containerCenter) / (containerSize / 2);
        float pull = nearEdge * Math.Clamp((offCentre - OffCentreNone) / (OffCentreFull - OffCentreNone), 0, 1);
        return (placedCenter + (center - containerCenter) + side * pull * (placedSize - containerSize) / 2, size);
    }

    /// <summary>The nearest ancestor that is itself on the interface.</summary>
    private static UiElement? InterfaceParent(UiElement element)
    {
        for (var t = element.Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.Get<UiElement>() is UiElement parent) return parent;
        return null;
    }
}
