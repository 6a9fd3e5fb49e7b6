using System.Numerics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>
/// The battle camera's own behaviour: published while it lives, it shakes the camera up and down on request with
/// a swing that dies away as the shake runs out. (The plants draw their aim in their own after-render step.)
/// </summary>
public sealed class CameraDebug : Behaviour
{
    /// <summary>Where the camera stands when it does not shake.</summary>
    public static readonly Vector3 restPosition = new(0f, 0f, -10f);

    private static CameraDebug? _this;

    /// <summary>Seconds of shake left; negative when none runs.</summary>
    private float _shakeTime;

    /// <summary>The largest swing, in world units per second of shake left.</summary>
    public float shakeAmplitude = 0.1f;

    static CameraDebug() => EngineState.RegisterReset(() => _this = null);

    /// <summary>Shakes the camera for half a second.</summary>
    public static void Shake() => Shake(0.5f);

    /// <summary>Shakes the camera for <paramref name="time"/> seconds, replacing a shake in progress; without a
    /// battle camera nothing happens.</summary>
    public static void Shake(float time)
    {
        if (Alive(_this))
        {
            _this._shakeTime = time;
        }
    }

    protected override void Awake() => _this = this;

    protected override void OnDestroy()
    {
        if (_this == this)
        {
            _this = null;
        }
    }

    protected override void Update()
    {
        if (_shakeTime < 0f)
        {
            return;
        }

        _shakeTime -= GameTime.DeltaTime;
        var swing = _shakeTime <= 0f ? 0f : shakeAmplitude * MathF.Sin(100f * _shakeTime) * _shakeTime;
        Transform.Position = restPosition + new Vector3(0f, swing, 0f);
    }
}
