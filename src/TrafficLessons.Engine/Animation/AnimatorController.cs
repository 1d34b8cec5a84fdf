namespace TrafficLessons.Engine;

/// <summary>A state of a layer: a clip played at a speed (no clip: the object stays as it is).</summary>
public sealed record AnimatorState(string Name, AnimationClip? Clip = null, float Speed = 1f);

/// <summary>
/// A way from one state (null: from any state) to another, taken when its trigger is set (the trigger
/// is used up) or, without a trigger, when the state's clip has played to its end.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, string? Trigger = null);

public sealed class AnimatorLayer
{
    public AnimatorLayer(string name, string defaultState, IEnumerable<AnimatorState> states, IEnumerable<AnimatorTransition> transitions)
    {
        Name = name;
        States = states.ToArray();
        Transitions = transitions.ToArray();
        DefaultState = Array.FindIndex(States, s => s.Name == defaultState);
        if (DefaultState < 0) throw new ArgumentException($"no state \"{defaultState}\"", nameof(defaultState));
        foreach (var t in Transitions)
        {
            if (t.From is not null && IndexOf(t.From) < 0) throw new ArgumentException($"no state \"{t.From}\"");
            if (IndexOf(t.To) < 0) throw new ArgumentException($"no state \"{t.To}\"");
        }
    }

    public string Name { get; }
    public AnimatorState[] States { get; }
    public AnimatorTransition[] Transitions { get; }
    public int DefaultState { get; }

    /// <summary>The index of a state by name, -1 when there is none; a plain loop, so taking a transition allocates nothing.</summary>
    public int IndexOf(string state)
    {
        for (int i = 0; i < States.Length; i++)
            if (States[i].Name == state) return i;
        return -1;
    }
}

/// <summary>The layers of states an animator plays.</summary>
public sealed class AnimatorController
{
    public AnimatorController(params AnimatorLayer[] layers)
    {
        if (layers.Length == 0) throw new ArgumentException("a controller needs a layer", nameof(layers));
        Layers = layers;
    }

    public AnimatorLayer[] Layers { get; }

    /// <summary>One layer of states.</summary>
    public static AnimatorController Single(string defaultState, AnimatorState[] states, params AnimatorTransition[] transitions) =>
        new(new AnimatorLayer("Base Layer", defaultState, states, transitions));
}
