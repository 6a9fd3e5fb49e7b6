using Brambleguard.Engine.Diagnostics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Engine.Animation;

/// <summary>The clip a layer of an animator plays: its name and natural length in seconds.</summary>
public readonly record struct AnimatorClipInfo(string Name, float Length);

/// <summary>
/// A state machine over the object's clip player: it holds the boolean parameters of its controller, takes the
/// first transition whose conditions hold each frame (cross-fading to the new state's clip), and runs its clips
/// at <see cref="Speed"/> times each state's speed. It has one layer, layer 0. A parameter the controller does not
/// name reads false and is not set; each such name is logged once.
/// </summary>
public sealed class Animator : Behaviour
{
    private static readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private AnimatorController? _controller;
    private AnimatorState? _state;
    private float _speed = 1f;

    static Animator() => EngineState.RegisterReset(_reportedMissing.Clear);

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _bools.Clear();
            _state = null;
            if (value is null)
            {
                return;
            }

            foreach (var (name, start) in value.Bools)
            {
                _bools[name] = start;
            }

            if (value.States.Count > 0 && IsAwake)
            {
                Enter(value.States[0], 0f);
            }
        }
    }

    /// <summary>The factor on every clip's speed; 0 holds the pose.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            _speed = value;
            ApplySpeed();
        }
    }

    public string? CurrentStateName => _state?.Name;

    public bool GetBool(string name)
    {
        if (_bools.TryGetValue(name, out var value))
        {
            return value;
        }

        ReportMissing(name);
        return false;
    }

    public void SetBool(string name, bool value)
    {
        if (_bools.ContainsKey(name))
        {
            _bools[name] = value;
        }
        else
        {
            ReportMissing(name);
        }
    }

    /// <summary>The clip the layer plays, or null (no state, or a layer other than 0).</summary>
    public AnimatorClipInfo? GetCurrentClip(int layer)
    {
        if (layer != 0 || _state is null)
        {
            return null;
        }

        return new AnimatorClipInfo(_state.Clip, Player?.GetLength(_state.Clip) ?? 0f);
    }

    /// <summary>Takes any transition due, then moves the clip on by <paramref name="seconds"/> (times the speeds)
    /// and poses the object at once; 0 only evaluates.</summary>
    public void Advance(float seconds)
    {
        EvaluateTransitions();
        if (Player is { } player && _state is not null)
        {
            player.Time += seconds * _speed * _state.Speed;
            player.Sample();
        }
    }

    protected override void Awake()
    {
        if (_controller is { States.Count: > 0 } controller && _state is null)
        {
            Enter(controller.States[0], 0f);
        }
    }

    protected override void Update() => EvaluateTransitions();

    private ClipPlayer? Player => GetComponent<ClipPlayer>();

    private void EvaluateTransitions()
    {
        if (_controller is null)
        {
            return;
        }

        foreach (var transition in _controller.Transitions)
        {
            if ((transition.From is null || transition.From == _state?.Name) && transition.To != _state?.Name &&
                Array.TrueForAll(transition.Conditions, c => GetBool(c.Parameter) == c.Value) &&
                _controller.FindState(transition.To) is { } next)
            {
                Enter(next, transition.Duration);
                return;
            }
        }
    }

    private void Enter(AnimatorState state, float fade)
    {
        _state = state;
        if (Player is not { } player)
        {
            return;
        }

        ApplySpeed();
        player.CrossFade(state.Clip, fade);
    }

    private void ApplySpeed()
    {
        if (_state is not null)
        {
            Player?.SetSpeed(_state.Clip, _speed * _state.Speed);
        }
    }

    private void ReportMissing(string name)
    {
        if (_reportedMissing.Add(name))
        {
            Log.Warning(nameof(Animator), $"{SceneObject} has no parameter \"{name}\"");
        }
    }
}
