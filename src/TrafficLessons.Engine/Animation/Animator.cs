using System.Numerics;

namespace TrafficLessons.Engine;

/// <summary>
/// Plays an animator controller on its object: advances each layer's state, takes transitions on
/// triggers or at the end of a clip, and writes the clip's keys into the transforms it drives.
/// </summary>
public sealed class Animator : Component
{
    private AnimatorController? _controller;
    private int[] _state = Array.Empty<int>();
    private float[] _time = Array.Empty<float>();
    /// <summary>Room for a few triggers from the start, so the first one set in a frame allocates nothing.</summary>
    private readonly HashSet<string> _triggers = new(4, StringComparer.Ordinal);
    private readonly Dictionary<string, Transform?> _targets = new(StringComparer.Ordinal);

    public bool Enabled { get; set; } = true;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            int n = value?.Layers.Length ?? 0;
            _state = new int[n];
            _time = new float[n];
            for (int i = 0; i < n; i++) _state[i] = value!.Layers[i].DefaultState;
            _triggers.Clear();
            _targets.Clear();
            // room for every part the clips drive, so the first frame of a state finds them without allocating
            if (value is not null) _targets.EnsureCapacity(value.Layers.SelectMany(l => l.States).SelectMany(s => s.Clip?.Tracks ?? []).Select(t => t.Path).Distinct().Count());
        }
    }

    public void SetTrigger(string name) => _triggers.Add(name);
    public void ResetTrigger(string name) => _triggers.Remove(name);
    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    /// <summary>The name of the current state of a layer ("" without a controller).</summary>
    public string CurrentStateName(int layer = 0) =>
        _controller is null || (uint)layer >= (uint)_state.Length ? "" : _controller.Layers[layer].States[_state[layer]].Name;

    public bool IsInState(int layer, string name) => CurrentStateName(layer) == name;

    /// <summary>Seconds spent in the current state of a layer.</summary>
    public float StateTime(int layer = 0) => (uint)layer < (uint)_time.Length ? _time[layer] : 0f;

    internal bool IsLive => Enabled && IsAttached && !GameObject.IsRemoved && GameObject.ActiveInHierarchy;

    internal override void OnAdded() => World.Animators.Add(this);

    private AnimatorController? _builtController;
    private bool _builtEnabled;

    internal override bool CanBeReset => true;

    /// <summary>
    /// Also looks up every part the clips drive, now that the copy's tree is whole: a copy taken back
    /// has the same parts, so it keeps them and its first frame looks nothing up (a lookup allocates).
    /// </summary>
    internal override void KeepBuilt()
    {
        (_builtController, _builtEnabled) = (_controller, Enabled);
        FindTargets();
    }

    /// <summary>Back in each layer's default state at its start, no trigger set, in place (nothing is allocated).</summary>
    internal override void ResetToBuilt()
    {
        Enabled = _builtEnabled;
        if (!ReferenceEquals(_controller, _builtController))
        {
            Controller = _builtController;
            FindTargets();
            return;
        }
        for (int i = 0; i < _state.Length; i++)
        {
            _state[i] = _controller!.Layers[i].DefaultState;
            _time[i] = 0f;
        }
        _triggers.Clear();
    }

    private void FindTargets()
    {
        if (_controller is null) return;
        foreach (var layer in _controller.Layers)
            foreach (var state in layer.States)
                foreach (var track in state.Clip?.Tracks ?? [])
                    Target(track.Path);
    }

    internal void Advance(float deltaTime)
    {
        if (_controller is null) return;
        for (int layer = 0; layer < _state.Length; layer++)
        {
            var definition = _controller.Layers[layer];
            var state = definition.States[_state[layer]];
            _time[layer] += deltaTime * state.Speed;
            // The pose of this frame first, so a clip that ends leaves its last keys in place.
            if (state.Clip is not null) Apply(state.Clip, _time[layer]);
            if (TakeTransition(layer, definition))
            {
                state = definition.States[_state[layer]];
                if (state.Clip is not null) Apply(state.Clip, 0f);
            }
        }
    }

    private bool TakeTransition(int layer, AnimatorLayer definition)
    {
        var current = definition.States[_state[layer]];
        foreach (var t in definition.Transitions)
        {
            if (t.From is not null && t.From != current.Name) continue;
            bool take;
            if (t.Trigger is not null) take = _triggers.Remove(t.Trigger);
            else take = t.From is not null && (current.Clip is null || (!current.Clip.Loop && _time[layer] >= current.Clip.Length));
            if (!take) continue;
            _state[layer] = definition.IndexOf(t.To);
            _time[layer] = 0f;
            return true;
        }
        return false;
    }

    private void Apply(AnimationClip clip, float time)
    {
        float t = clip.Loop && clip.Length > 0 ? time % clip.Length : Math.Min(time, clip.Length);
        foreach (var track in clip.Tracks)
        {
            var target = Target(track.Path);
            if (target is null) continue;
            Vector3 value = track.Sample(t);
            switch (track.Property)
            {
                case AnimatedProperty.LocalPosition: target.LocalPosition = value; break;
                case AnimatedProperty.LocalEulerAngles: target.LocalEulerAngles = value; break;
                case AnimatedProperty.LocalScale: target.LocalScale = value; break;
            }
        }
    }

    private Transform? Target(string path)
    {
        if (path.Length == 0) return Transform;
        if (!_targets.TryGetValue(path, out var target))
        {
            target = GameObject.Child(path)?.Transform;
            _targets[path] = target;
        }
        return target;
    }
}
