using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Input;

/// <summary>The elements of a running world, reached by name the way a pointer would reach them.</summary>
public sealed class WorldPointerTargets : IPointerTargets
{
    private readonly World _world;

    public WorldPointerTargets(World world) => _world = world;

    public bool IsReachable(string element)
    {
        var target = _world.Find(element);
        var ui = target?.Get<UiElement>();
        if (target is null || ui is null) return false;
        if (target.Get<UiButton>() is { Interactable: false }) return false;
        // What a pointer at the element's centre would land on: the element itself (or a part of it), not a card over it.
        var hit = _world.ElementAt(ui.PlacedRect().Center);
        for (var o = hit; o is not null; o = o.Parent)
            if (ReferenceEquals(o, target)) return true;
        return false;
    }

    public void Press(string element) => _world.QueuePointer(PointerAction.Press, element);

    public void Release(string element)
    {
        var target = _world.FindIncludingInactive(element);
        if (target is not null) _world.QueuePointer(PointerAction.Release, target);
    }

    public void Click(string element) => _world.QueuePointer(PointerAction.Click, element);
}
