using System.Numerics;
using Brambleguard.Engine.Input;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>The earthquake: once a bonus has earned it, key 4, a shake of the device or the earthquake button lets
/// six rocks fall on the field, one every 0.2 s, over columns 3 to 10.</summary>
public sealed partial class PlantControl
{
    /// <summary>Seconds of device acceleration one low-pass step covers.</summary>
    public const float accelerometerUpdateInterval = 1f / 15f;

    public const float lowPassKernelWidthInSeconds = 1f;

    public float lowPassFilterFactor = accelerometerUpdateInterval / lowPassKernelWidthInSeconds;

    /// <summary>The low-passed device acceleration.</summary>
    public Vector3 lowPassValue;

    /// <summary>The acceleration read this frame.</summary>
    public Vector3 acceleration;

    /// <summary>The earthquake's rock (scene).</summary>
    public Template? rockAmmo;

    /// <summary>Seconds to the next rock.</summary>
    private float _earthquakeTime;

    /// <summary>Rocks still to drop minus one; -1 when no rock rain runs.</summary>
    private int _earthquakeCount = -1;

    /// <summary>Starts the rock rain when the earthquake has been earned, the level runs and no rain runs.</summary>
    public void Earthquake()
    {
        if (!Bonuses.canShake || GameLogic.isPause || GameLogic.isEnd || _earthquakeCount >= 0)
        {
            return;
        }

        _earthquakeTime = 0f;
        _earthquakeCount = CONST.EARTHQUAKE_COUNT - 1;
        Bonuses.canShake = false;
        GameLogic.SetEnableEarthQuake(false);
        PlayOwnSound(sounds.Length > 0 ? sounds[0] : null);
        Tolvek_Progress.IncParam(ACHIEVEMENT.EARTHQUAKE);
    }

    /// <summary>A strong change of the device's acceleration against its low-passed value sets off the earthquake.</summary>
    private void DetectShake()
    {
        acceleration = InputState.Acceleration;
        lowPassValue += (acceleration - lowPassValue) * lowPassFilterFactor;
        if ((acceleration - lowPassValue).LengthSquared() >= CONST.EARTHQUAKE_THRESHOLD)
        {
            Earthquake();
        }
    }

    private void RockRainStep(float deltaTime)
    {
        if (_earthquakeCount < 0)
        {
            return;
        }

        _earthquakeTime -= deltaTime;
        if (_earthquakeTime > 0f)
        {
            return;
        }

        _earthquakeTime = CONST.EARTHQUAKE_PERIOD;
        _earthquakeCount--;
        var column = 3f + (7f * Services.Random.NextFloat());
        var spread = 1f + (CONST.EARTHQUAKE_DISPERSION * ((2f * Services.Random.NextFloat()) - 1f));
        Drop(rockAmmo, PathClass.XYToCellCenter(column, -1f), new Vector2(0f, -CONST.EARTHQUAKE_VELOCITY * spread));
        CameraDebug.Shake();
    }

    /// <summary>A projectile of <paramref name="template"/> thrown from <paramref name="position"/> as a child of the
    /// controller, so a level start removes it.</summary>
    private BaseAmmo? Drop(Template? template, Vector3 position, Vector2 velocity)
    {
        if (template is null || Instantiate(template, Transform, position).GetComponent<BaseAmmo>() is not { } shot)
        {
            return null;
        }

        shot.Throw(velocity);
        return shot;
    }
}
