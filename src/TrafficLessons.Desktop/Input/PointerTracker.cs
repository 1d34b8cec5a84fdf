using System.Numerics;
using TrafficLessons.Desktop.Rendering;
using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Input;

/// <summary>
/// Follows every pointer that is down (the mouse and each finger) and the element it pressed. A new
/// pointer presses the element under it; a pointer that lifts releases the element it pressed and
/// clicks it if it is still over it. Several pointers work at once: hold drive with one finger and
/// sound the horn with another.
/// </summary>
public sealed class PointerTracker
{
    /// <summary>The id the mouse's button goes by.</summary>
    public const int MouseId = -1;
    /// <summary>More fingers than this are ignored.</summary>
    public const int Capacity = 16;

    private readonly int[] _ids = new int[Capacity];
    private readonly GameObject?[] _pressed = new GameObject?[Capacity];
    private readonly Vector2[] _last = new Vector2[Capacity];
    private int _count;

    public int Count => _count;

    /// <summary>Takes the pointers that are down in this frame; those missing since the last frame have lifted.</summary>
    public void Update(ReadOnlySpan<PointerSample> down, CanvasMapping mapping, World world)
    {
        for (int i = _count - 1; i >= 0; i--)
        {
            if (Contains(down, _ids[i])) continue;
            Lift(i, mapping, world);
            RemoveAt(i);
        }
        foreach (var sample in down)
        {
            int index = IndexOf(sample.Id);
            if (index >= 0)
            {
                _last[index] = sample.Screen;
                continue;
            }
            if (_count == Capacity) continue;
            _ids[_count] = sample.Id;
            _last[_count] = sample.Screen;
            _pressed[_count] = Land(sample.Screen, mapping, world);
            _count++;
        }
    }

    /// <summary>Whether that pointer is down (on an element or not).</summary>
    public bool IsDown(int id) => IndexOf(id) >= 0;

    /// <summary>The element the pointer pressed, if it is down and pressed one.</summary>
    public GameObject? PressedBy(int id)
    {
        int index = IndexOf(id);
        return index >= 0 ? _pressed[index] : null;
    }

    private static GameObject? Land(Vector2 screen, CanvasMapping mapping, World world)
    {
        var hit = world.ElementAt(mapping.ToCanvas(screen));
        // A button that cannot be pressed swallows the pointer without reacting.
        if (hit is null || hit.Get<UiButton>() is { Interactable: false }) return null;
        world.QueuePointer(PointerAction.Press, hit);
        return hit;
    }

    private void Lift(int index, CanvasMapping mapping, World world)
    {
        var target = _pressed[index];
        if (target is null) return;
        for (int i = 0; i < _count; i++)
            if (i != index && ReferenceEquals(_pressed[i], target)) return; // another finger still holds it
        world.QueuePointer(PointerAction.Release, target);
        if (ReferenceEquals(world.ElementAt(mapping.ToCanvas(_last[index])), target))
            world.QueuePointer(PointerAction.Click, target);
    }

    private void RemoveAt(int index)
    {
        _count--;
        _ids[index] = _ids[_count];
        _pressed[index] = _pressed[_count];
        _last[index] = _last[_count];
        _pressed[_count] = null;
    }

    private int IndexOf(int id)
    {
        for (int i = 0; i < _count; i++)
            if (_ids[i] == id) return i;
        return -1;
    }

    private static bool Contains(ReadOnlySpan<PointerSample> down, int id)
    {
        foreach (var s in down)
            if (s.Id == id) return true;
        return false;
    }
}
