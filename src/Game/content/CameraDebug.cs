using System.Numerics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>
/// The battle camera's own behaviour: published while it lives, it shakes the camera up and down on request with
/// a swing that dies away as the shake runs out, and after the world is drawn it runs the chain of drawings that
/// go over the finished picture (the plants' aim dots).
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

    /// <summary>Drawings made after the camera renders, in the order they were added. The chain outlives the
    /// battle scene; a drawing whose object is gone is skipped.</summary>
    public static readonly List<Action> onPostRenderCallback = [];

    static CameraDebug() => EngineState.RegisterReset(() =>
    {
        _this = null;
        onPostRenderCallback.Clear();
    });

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

    /// <summary>Runs the chain by index, so a drawing may add or take out drawings while it runs.</summary>
    protected override void OnAfterRender()
    {
        for (var i = 0; i < onPostRenderCallback.Count; i++)
        {
            var callback = onPostRenderCallback[i];
            if (callback.Target is not EngineObject owner || Alive(owner))
            {
                callback();
            }
        }
    }
}
