using System.Numerics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>The battle's fog overlay: at each level start it slides in over 5 s from its first stored place to
/// the place of the level's fog value, quickly at first and settling softly; fog 0 hides it.</summary>
public sealed class FogAnim : Behaviour
{
    /// <summary>Share of the slide done per second.</summary>
    private const float SlideSpeed = 0.2f;

    /// <summary>The overlay's local positions: where every slide starts, and its ends for fog 1 and 2.</summary>
    private static readonly Vector3[] _position =
    [
        new(0.6893929f, 0.008822109f, 0.2f),
        new(0.3638577f, 0.008822109f, 0.2f),
        new(0.213f, 0f, 0.2f),
    ];

    /// <summary>The overlay that slides (scene).</summary>
    public Transform? child;

    /// <summary>Slide progress: 1 when a slide starts, 0 when it is done.</summary>
    private float _time;

    /// <summary>The fog value in force.</summary>
    private int _value;

    /// <summary>Sets the level's fog: 0 hides the overlay, 1 or 2 slide it in. Level texts hold no other value;
    /// one would hide the fog.</summary>
    public void Show(int value)
    {
        _value = value;
        if (value is not (1 or 2))
        {
            SceneObject.SetActive(false);
            return;
        }

        _time = 1f;
        SceneObject.SetActive(true);
        if (child is not null)
        {
            child.LocalPosition = _position[0];
        }
    }

    protected override void Update()
    {
        if (_time <= 0f)
        {
            return;
        }

        _time = Math.Max(0f, _time - (SlideSpeed * GameTime.DeltaTime));
        var k = _time * _time;
        if (child is not null)
        {
            child.LocalPosition = (_position[0] * k) + (_position[_value] * (1f - k));
        }
    }
}
