using TrafficLessons.Desktop.Input;
using TrafficLessons.Engine;
using KeyboardKey = Raylib_cs.KeyboardKey;

namespace TrafficLessons.Desktop.Tests.Input;

/// <summary>What a child without a pointer does: push a way, press, go back, pause, drive.</summary>
public enum ChildMove { Up, Down, Left, Right, Press, Back, Pause, Drive }

/// <summary>
/// A child at the keyboard or the gamepad, through the same input layer the window uses: one frame of
/// the world a call, the key or button down for a frame and let go the next.
/// </summary>
public abstract class FocusChild
{
    protected FocusChild(World world) => World = world;

    public World World { get; }
    public abstract GameObject? Focused { get; }

    /// <summary>"keyboard" (Enter presses), "keyboard-space" (Space presses) or "pad".</summary>
    public static FocusChild For(string device, World world) => device switch
    {
        "keyboard" => new KeyboardChild(world, KeyboardKey.Enter),
        "keyboard-space" => new KeyboardChild(world, KeyboardKey.Space),
        "pad" => new PadChild(world),
        _ => throw new ArgumentException($"no such device: {device}"),
    };

    /// <summary>One frame with <paramref name="held"/> down (nothing when null).</summary>
    public abstract void Frame(ChildMove? held);

    public void Tap(ChildMove move)
    {
        Frame(move);
        Frame(null);
    }

    /// <summary>Holds the move for that many seconds of frames, then lets go.</summary>
    public void Hold(ChildMove move, double seconds)
    {
        int frames = (int)Math.Round(seconds * 60);
        for (int i = 0; i < frames; i++) Frame(move);
        Frame(null);
    }

    /// <summary>Waits, touching nothing, until the condition holds; false if it did not within the time.</summary>
    public bool WaitUntil(Func<bool> condition, double seconds)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            if (condition()) return true;
            Frame(null);
        }
        return condition();
    }

    /// <summary>Walks the focus that way until it is on the named button, at most a few steps.</summary>
    public bool WalkTo(string name, ChildMove way)
    {
        for (int i = 0; i < 4 && Focused?.Name != name; i++) Tap(way);
        return Focused?.Name == name;
    }

    /// <summary>
    /// Every button the focus can reach on the screen under the object <paramref name="root"/>, with the
    /// moves that reach it: each way out of each button found, every walk begun afresh by
    /// <paramref name="open"/>, which brings a child to the screen with the focus showing. The focus
    /// must never leave the screen.
    /// </summary>
    public static Dictionary<string, ChildMove[]> Explore(Func<FocusChild> open, string root)
    {
        ChildMove[] ways = [ChildMove.Up, ChildMove.Down, ChildMove.Left, ChildMove.Right];
        var start = open();
        var first = start.Focused?.Name ?? throw new InvalidOperationException("the screen opened with no focus");
        var reached = new Dictionary<string, ChildMove[]> { [first] = [] };
        var queue = new Queue<ChildMove[]>([[]]);
        while (queue.Count > 0)
        {
            var path = queue.Dequeue();
            foreach (var way in ways)
            {
                var child = open();
                foreach (var step in path) child.Tap(step);
                child.Tap(way);
                var name = child.Focused?.Name;
                var screen = child.World.Find(root);
                if (name is null || screen is null || !IsUnder(child.Focused, screen))
                    throw new InvalidOperationException($"the focus left the screen for {name} after {string.Join(' ', path.Append(way))}");
                if (reached.ContainsKey(name)) continue;
                reached[name] = [.. path, way];
                queue.Enqueue(reached[name]);
            }
        }
        return reached;
    }

    /// <summary>The buttons under <paramref name="root"/> that a finger could press now.</summary>
    public List<string> PressableUnder(string rootName) => PressableUnder(World.Find(rootName)!);

    public List<string> PressableUnder(GameObject root) =>
        World.AllInterfaceElements.OfType<UiButton>().Select(b => b.GameObject)
            .Where(o => o.ActiveInHierarchy && IsUnder(o, root) && World.IsReachable(o)).Select(o => o.Name).OrderBy(n => n, StringComparer.Ordinal).ToList();

    public static bool IsUnder(GameObject? o, GameObject root) => o is not null && (ReferenceEquals(o, root) || IsUnder(o.Parent, root));

    private sealed class KeyboardChild(World world, KeyboardKey press) : FocusChild(world)
    {
        private readonly KeyboardControl _keys = new(world, new MenuFocus(world));
        private KeyboardKey? _down;

        public override GameObject? Focused => _keys.Focused;

        private KeyboardKey Key(ChildMove move) => move switch
        {
            ChildMove.Up or ChildMove.Drive => KeyboardKey.Up,
            ChildMove.Down => KeyboardKey.Down,
            ChildMove.Left => KeyboardKey.Left,
            ChildMove.Right => KeyboardKey.Right,
            ChildMove.Press => press,
            ChildMove.Back => KeyboardKey.Escape,
            _ => KeyboardKey.P,
        };

        public override void Frame(ChildMove? held)
        {
            _keys.BeginFrame();
            KeyboardKey? now = held is ChildMove move ? Key(move) : null;
            if (_down is KeyboardKey was && was != now) _keys.KeyUp(was);
            if (now is KeyboardKey key && key != _down) _keys.KeyDown(key);
            _down = now;
            World.Step(1f / 60);
        }
    }

    private sealed class PadChild(World world) : FocusChild(world)
    {
        private readonly GamepadMapper _pad = new(world);

        public override GameObject? Focused => _pad.Focused;

        private static PadButtons Button(ChildMove move) => move switch
        {
            ChildMove.Up => PadButtons.Up,
            ChildMove.Down => PadButtons.Down,
            ChildMove.Left => PadButtons.Left,
            ChildMove.Right => PadButtons.Right,
            ChildMove.Press or ChildMove.Drive => PadButtons.South,
            ChildMove.Back => PadButtons.East,
            _ => PadButtons.Start,
        };

        public override void Frame(ChildMove? held)
        {
            _pad.Update(held is ChildMove move ? Button(move) : PadButtons.None);
            World.Step(1f / 60);
        }
    }
}
