using Raylib_cs;

namespace TrafficLessons.Desktop.Input;

/// <summary>
/// Turns key presses and releases into pointer events on the elements of <see cref="KeyBindings"/>.
/// A key remembers the element it pressed, so its release goes to that element even if another
/// one has become reachable since; two keys on one element press it once and release it when the
/// last of them is let go.
/// </summary>
public sealed class KeyboardMapper
{
    private readonly Dictionary<KeyboardKey, KeyTarget> _down = new();

    /// <param name="side">The side of traffic shown: on the left side Left and Right work the other's buttons (see <see cref="KeyBindings.OnScreen"/>).</param>
    public void KeyDown(KeyboardKey key, IPointerTargets targets, Engine.TrafficSide side = Engine.TrafficSide.Right)
    {
        if (_down.ContainsKey(key)) return;
        var binding = KeyBindings.For(KeyBindings.OnScreen(key, side));
        if (binding is null) return;
        foreach (var target in binding.Targets)
        {
            if (!targets.IsReachable(target.Element)) continue;
            bool alreadyHeld = IsHeld(target.Element);
            _down[key] = target;
            if (!alreadyHeld) targets.Press(target.Element);
            return;
        }
    }

    public void KeyUp(KeyboardKey key, IPointerTargets targets)
    {
        if (!_down.Remove(key, out var target)) return;
        if (IsHeld(target.Element)) return;
        targets.Release(target.Element);
        if (target.Role == KeyRole.Click && targets.IsReachable(target.Element)) targets.Click(target.Element);
    }

    /// <summary>Drops every held key without releasing anything (the elements went with their scene).</summary>
    public void Forget() => _down.Clear();

    public bool IsKeyHolding(KeyboardKey key) => _down.ContainsKey(key);

    private bool IsHeld(string element)
    {
        foreach (var (_, target) in _down)
            if (target.Element == element) return true;
        return false;
    }
}
