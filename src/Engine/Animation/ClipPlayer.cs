using Brambleguard.Engine.Diagnostics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Engine.Animation;

/// <summary>
/// Plays a unit's clips by name and poses its parts (child transforms, tint, sprite frame). Clips are sampled once
/// a frame after the per-frame steps and routines, before the late steps, so a late step can override a pose.
/// Each clip keeps its own speed and wrap across plays. A clip name the player does not have answers a length
/// of 0 and logs "NO ANIMATION: " + name, once per name.
/// </summary>
public sealed partial class ClipPlayer : Behaviour
{
    private static readonly List<ClipPlayer> _live = [];
    private static readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    private readonly Dictionary<string, ClipState> _clips = new(StringComparer.Ordinal);
    private readonly List<ClipState> _playing = [];
    private ClipState? _current;

    /// <summary>The clip that plays (or fades in), or null when stopped.</summary>
    public string? CurrentClip => _current?.Clip.Name;

    public bool IsPlaying => _current is not null;

    /// <summary>The current clip's time in seconds since its start, not wrapped; 0 when stopped. Setting it
    /// jumps the current clip there.</summary>
    public float Time
    {
        get => _current?.Time ?? 0f;
        set
        {
            if (_current is not null)
            {
                _current.Time = value;
            }
        }
    }

    /// <summary>Adds a clip, or replaces the one of the same name (keeping its speed and wrap).</summary>
    public void AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_clips.TryGetValue(clip.Name, out var old))
        {
            Stop();
            _clips[clip.Name] = new ClipState(clip) { Speed = old.Speed, Wrap = old.Wrap };
        }
        else
        {
            _clips[clip.Name] = new ClipState(clip);
        }
    }

    public bool Has(string name) => _clips.ContainsKey(name);

    /// <summary>The names of the clips the player holds.</summary>
    public IReadOnlyCollection<string> ClipNames => _clips.Keys;

    /// <summary>The clip's natural length in seconds (at speed 1); 0 for a clip the player does not have.</summary>
    public float GetLength(string name) => Find(name)?.Clip.Length ?? 0f;

    /// <summary>Plays the clip from <paramref name="startTime"/> seconds, at once, stopping the others.</summary>
    public void Play(string name, float startTime = 0f)
    {
        var state = Find(name);
        if (state is null)
        {
            return;
        }

        foreach (var other in _playing)
        {
            other.IsPlaying = false;
        }

        _playing.Clear();
        Start(state, startTime, weight: 1f);
    }

    /// <summary>Fades the clip in from <paramref name="startTime"/> over <paramref name="duration"/> seconds while
    /// the others fade out. A clip already fading in or playing goes on where it is.</summary>
    public void CrossFade(string name, float duration, float startTime = 0f)
    {
        var state = Find(name);
        if (state is null)
        {
            return;
        }

        if (duration <= 0f || _playing.Count == 0)
        {
            Play(name, startTime);
            return;
        }

        var rate = 1f / duration;
        foreach (var other in _playing)
        {
            other.FadeRate = other == state ? rate : -rate;
        }

        if (state != _current || !state.IsPlaying)
        {
            if (!state.IsPlaying)
            {
                Start(state, startTime, weight: 0f);
            }

            _current = state;
        }

        state.FadeRate = rate;
    }

    /// <summary>Stops every clip; the parts keep their last pose.</summary>
    public void Stop()
    {
        foreach (var state in _playing)
        {
            state.IsPlaying = false;
        }

        _playing.Clear();
        _current = null;
    }

    /// <summary>The clip's speed factor (1 unless set); it stays across plays.</summary>
    public float GetSpeed(string name) => Find(name)?.Speed ?? 1f;

    public void SetSpeed(string name, float speed)
    {
        if (Find(name) is { } state)
        {
            state.Speed = speed;
        }
    }

    public WrapMode GetWrap(string name) => Find(name)?.Wrap ?? WrapMode.Loop;

    public void SetWrap(string name, WrapMode wrap)
    {
        if (Find(name) is { } state)
        {
            state.Wrap = wrap;
        }
    }

    /// <summary>Poses the parts at the clips' current times now, without moving time on.</summary>
    public void Sample() => ApplyPose();

    internal static void ResetAll()
    {
        _live.Clear();
        _reportedMissing.Clear();
    }

    /// <summary>The clip-sampling point of the frame: every live player moves its clips on and poses its parts.</summary>
    internal static void SampleAll(float deltaTime)
    {
        var count = _live.Count;
        for (var i = 0; i < count; i++)
        {
            var player = _live[i];
            if (player._playing.Count > 0)
            {
                player.Advance(deltaTime);
                player.ApplyPose();
            }
        }
    }

    protected override void OnEnable() => _live.Add(this);

    protected override void OnDisable() => _live.Remove(this);

    private ClipState? Find(string name)
    {
        if (_clips.TryGetValue(name, out var state))
        {
            return state;
        }

        if (_reportedMissing.Add(name))
        {
            Log.Warning(nameof(ClipPlayer), "NO ANIMATION: " + name);
        }

        return null;
    }

    private void Start(ClipState state, float startTime, float weight)
    {
        state.Time = startTime;
        state.Weight = weight;
        state.FadeRate = 0f;
        state.IsPlaying = true;
        state.StartedThisFrame = true;
        state.Bindings ??= Bind(state.Clip);
        if (!_playing.Contains(state))
        {
            _playing.Add(state);
        }

        _current = state;
    }

    private void Advance(float deltaTime)
    {
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            var state = _playing[i];
            if (state.StartedThisFrame)
            {
                state.StartedThisFrame = false;
            }
            else
            {
                state.Time += deltaTime * state.Speed;
            }

            if (state.FadeRate != 0f)
            {
                state.Weight = Math.Clamp(state.Weight + (state.FadeRate * deltaTime), 0f, 1f);
                if (state.Weight <= 0f && state != _current)
                {
                    state.IsPlaying = false;
                    _playing.RemoveAt(i);
                }
                else if (state.Weight >= 1f)
                {
                    state.FadeRate = 0f;
                }
            }
        }
    }
}
