namespace Brambleguard.Engine.Animation;

/// <summary>A state of an animator: the clip it plays and a speed factor over the animator's speed.</summary>
public sealed class AnimatorState(string name, string clip)
{
    public string Name { get; } = name;

    /// <summary>The name of the clip, as the object's clip player knows it.</summary>
    public string Clip { get; } = clip;

    public float Speed { get; set; } = 1f;
}

/// <summary>A condition of a transition: a boolean parameter must have this value.</summary>
public readonly record struct AnimatorCondition(string Parameter, bool Value);

/// <summary>A move from one state (or from any state, when <see cref="From"/> is null) to another, cross-faded over
/// <see cref="Duration"/> seconds, taken when all its conditions hold.</summary>
public sealed record AnimatorTransition(string? From, string To, float Duration, params AnimatorCondition[] Conditions);

/// <summary>
/// What an animator runs: named boolean parameters with their start values, states (the first is where it
/// starts) and transitions between them, tried in the order added.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> _states = [];
    private readonly List<AnimatorTransition> _transitions = [];
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);

    public IReadOnlyList<AnimatorState> States => _states;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public IReadOnlyDictionary<string, bool> Bools => _bools;

    public AnimatorController AddBool(string name, bool startValue = false)
    {
        _bools[name] = startValue;
        return this;
    }

    public AnimatorState AddState(string name, string clip)
    {
        var state = new AnimatorState(name, clip);
        _states.Add(state);
        return state;
    }

    public AnimatorController AddTransition(AnimatorTransition transition)
    {
        _transitions.Add(transition);
        return this;
    }

    public AnimatorState? FindState(string name) => _states.Find(state => state.Name == name);
}
