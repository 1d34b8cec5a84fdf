using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Input;

/// <summary>
/// The focus that the keyboard's arrows and the gamepad's pad walk, one shared by both: one of the
/// buttons a finger could press now (on screen, pressable, not covered), among those of the top-most
/// layer that has any, so the focus stays on an open panel.
/// It moves to the nearest such button in the direction pushed, and when its button goes (a panel
/// closed, another scene) it lands on the screen's first choice or the button nearest to where it was.
/// The focused button is marked <see cref="UiButton.Focused"/> for the renderer.
/// </summary>
public sealed class MenuFocus
{
    private readonly World _world;
    private readonly List<GameObject> _candidates = new();
    private GameObject? _current;
    private Vector2 _lastPlace;
    private bool _playing;
    /// <summary>The child moved the focus to where it is; a focus the screen chose may still move to the screen's first choice as it appears.</summary>
    private bool _movedByChild;

    public MenuFocus(World world) => _world = world;

    public GameObject? Current => _current;

    /// <summary>The top-most buttons on screen are a lesson's controls: the pad plays rather than walks the focus.</summary>
    public bool Playing => _playing;

    /// <summary>Takes stock of the buttons on screen and keeps the focus on one of them; shows it when <paramref name="show"/>.</summary>
    public void Refresh(bool show)
    {
        Collect();
        _playing = false;
        foreach (var c in _candidates)
            if (IsPlayControl(c.Name)) { _playing = true; break; }

        bool keep = _current is not null && _candidates.Contains(_current) && _movedByChild;
        var next = _playing ? null : keep ? _current : Choose();
        if (!ReferenceEquals(next, _current)) _movedByChild = false;
        if (!ReferenceEquals(next, _current)) Mark(_current, false);
        _current = next;
        if (_current is not null) _lastPlace = Place(_current);
        Mark(_current, show);
    }

    /// <summary>Moves to the nearest button whose centre lies that way; stays where there is none.</summary>
    public void Move(PadButtons direction)
    {
        if (_current is null || _playing) return;
        var way = direction switch
        {
            PadButtons.Up => new Vector2(0, 1),
            PadButtons.Down => new Vector2(0, -1),
            PadButtons.Left => new Vector2(-1, 0),
            PadButtons.Right => new Vector2(1, 0),
            _ => Vector2.Zero,
        };
        if (way == Vector2.Zero) return;
        var from = Place(_current);
        GameObject? best = null;
        float bestScore = float.MaxValue;
        foreach (var c in _candidates)
        {
            if (ReferenceEquals(c, _current)) continue;
            var d = Place(c) - from;
            float along = Vector2.Dot(d, way);
            if (along <= 1f) continue;
            float across = MathF.Abs(d.X * way.Y - d.Y * way.X);
            // Straight ahead first: a button off to the side counts as twice as far.
            float score = along + 2 * across;
            if (score < bestScore) { bestScore = score; best = c; }
        }
        if (best is null) return;
        Mark(_current, false);
        _current = best;
        _lastPlace = from;
        _movedByChild = true;
        Mark(_current, true);
    }

    private GameObject? Choose()
    {
        if (_candidates.Count == 0) return null;
        if (_current is not null && _candidates.Contains(_current) && !IsFirstChoiceHere()) return _current;
        foreach (var name in GamepadBindings.FirstFocus)
            foreach (var c in _candidates)
                if (c.Name == name) return c;
        GameObject? nearest = null;
        float nearestDistance = float.MaxValue;
        foreach (var c in _candidates)
        {
            float d = Vector2.DistanceSquared(Place(c), _lastPlace);
            if (d < nearestDistance) { nearestDistance = d; nearest = c; }
        }
        return nearest;
    }

    private bool IsFirstChoiceHere()
    {
        foreach (var name in GamepadBindings.FirstFocus)
            foreach (var c in _candidates)
                if (c.Name == name) return true;
        return false;
    }

    private void Collect()
    {
        _candidates.Clear();
        var half = _world.InterfaceView.Extent / 2;
        int topLayer = int.MinValue;
        var elements = _world.AllInterfaceElements;
        for (int i = 0; i < elements.Count; i++)
        {
            if (elements[i] is not UiButton button || !button.IsAttached) continue;
            var obj = button.GameObject;
            if (obj.IsRemoved || !obj.ActiveInHierarchy) continue;
            var at = Place(obj);
            if (MathF.Abs(at.X) > half.X || MathF.Abs(at.Y) > half.Y) continue;
            if (!_world.IsReachable(obj)) continue;
            int layer = (int)(_world.DrawOrder(obj) >> 32);
            if (layer < topLayer) continue;
            if (layer > topLayer) { topLayer = layer; _candidates.Clear(); }
            _candidates.Add(obj);
        }
    }

    private static bool IsPlayControl(string name)
    {
        foreach (var control in GamepadBindings.PlayControls)
            if (control == name) return true;
        return false;
    }

    private static Vector2 Place(GameObject obj) => obj.Get<UiElement>()!.PlacedRect().Center;

    private static void Mark(GameObject? obj, bool focused)
    {
        if (obj?.Get<UiButton>() is UiButton button) button.Focused = focused;
    }
}
