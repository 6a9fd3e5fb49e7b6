using System.Numerics;

namespace Brambleguard.Engine.Animation;

/// <summary>One key of a curve: a value at a normalized time in [0, 1] of the clip.</summary>
public readonly record struct Keyframe<T>(float Time, T Value);

/// <summary>
/// Keys over the clip's normalized time, sampled between the two keys around a time. Before the first key the
/// first value holds, after the last the last one. Keys may be added in any order.
/// </summary>
public abstract class Curve<T>
    where T : struct
{
    private readonly List<Keyframe<T>> _keys = [];

    public IReadOnlyList<Keyframe<T>> Keys => _keys;

    public Curve<T> Add(float time, T value)
    {
        var key = new Keyframe<T>(Math.Clamp(time, 0f, 1f), value);
        var index = _keys.FindIndex(k => k.Time > key.Time);
        _keys.Insert(index < 0 ? _keys.Count : index, key);
        return this;
    }

    /// <summary>The value at normalized time <paramref name="time"/>; the type's default with no keys.</summary>
    public T Sample(float time)
    {
        if (_keys.Count == 0)
        {
            return default;
        }

        if (time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }

        for (var i = 1; i < _keys.Count; i++)
        {
            var next = _keys[i];
            if (time < next.Time)
            {
                var previous = _keys[i - 1];
                var span = next.Time - previous.Time;
                return Interpolate(previous.Value, next.Value, span <= 0f ? 1f : (time - previous.Time) / span);
            }
        }

        return _keys[^1].Value;
    }

    protected abstract T Interpolate(T from, T to, float t);
}

/// <summary>Positions, Euler angles in degrees, or scales, interpolated linearly.</summary>
public sealed class VectorCurve : Curve<Vector3>
{
    protected override Vector3 Interpolate(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, t);
}

/// <summary>Tints, interpolated linearly.</summary>
public sealed class ColorCurve : Curve<Color>
{
    protected override Color Interpolate(Color from, Color to, float t) => Color.Lerp(from, to, t);
}

/// <summary>Sprite frame numbers: each key holds until the next.</summary>
public sealed class FrameCurve : Curve<int>
{
    protected override int Interpolate(int from, int to, float t) => from;
}
