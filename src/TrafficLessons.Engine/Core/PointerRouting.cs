using System.Numerics;

namespace TrafficLessons.Engine;

/// <summary>
/// Where a finger lands on the interface and what it does there: presses, releases and clicks are
/// queued on elements and applied in the input step of the next frame, to the element's behaviours
/// (pressed / released hooks), its held looks and its button's click handlers.
/// </summary>
internal sealed class PointerRouting
{
    private readonly World _world;
    // room for the press, release and click of a tap and more, so queueing one allocates nothing
    private readonly List<PointerEvent> _queued = new(8);
    private readonly List<PointerEvent> _applying = new(8);

    public PointerRouting(World world) => _world = world;

    /// <summary>
    /// Queues an event on the named element as a finger would make it: a press or click lands at the
    /// element's centre, so it is false (and nothing is queued) when the element is missing, inactive,
    /// not interactable, or covered there by another element. A release lifts the finger from the
    /// element wherever it is.
    /// </summary>
    public bool Queue(PointerAction action, string elementName)
    {
        var target = _world.Find(elementName);
        if (target is null || target.Get<UiElement>() is null) return false;
        if (action != PointerAction.Release && !IsReachable(target)) return false;
        _queued.Add(new PointerEvent(action, target));
        return true;
    }

    public void Queue(PointerAction action, GameObject target) => _queued.Add(new PointerEvent(action, target));

    /// <summary>Events queued for a scene that is being replaced go with it.</summary>
    public void Clear() => _queued.Clear();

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

    /// <summary>The top-most pointer target under a point of the canvas; nothing off the screen (a panel waiting outside it).</summary>
    public GameObject? ElementAt(Vector2 canvasPoint)
    {
        var half = _world.InterfaceView.Extent / 2;
        if (MathF.Abs(canvasPoint.X) > half.X || MathF.Abs(canvasPoint.Y) > half.Y) return null;
        var items = _world.Interface.Items;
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
    public static long DrawOrder(GameObject obj)
    {
        // Objects are created parent first, so creation order (id) is a depth-first order for trees
        // built in one go. A layer set on an element or an ancestor lifts the whole tree above the rest.
        int layer = 0;
        for (var t = obj.Transform; t is not null; t = t.Parent)
            if (t.GameObject.Get<UiElement>() is { Layer: not 0 } e) { layer = e.Layer; break; }
        return ((long)layer << 32) + obj.Id;
    }

    /// <summary>Applies the events queued before this frame; those queued while applying wait for the next.</summary>
    public void Apply()
    {
        _applying.Clear();
        _applying.AddRange(_queued);
        _queued.Clear();
        foreach (var (action, target) in _applying)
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
}
