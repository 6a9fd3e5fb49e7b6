using System.Numerics;
using Brambleguard.Engine.Audio;

namespace Brambleguard.Game;

/// <summary>
/// The pea shooter: each salvo is a fan of five pellets thrown at once, 3.5 degrees apart. The plant makes its
/// five pellets on its first fan and reuses them for every later one; a pellet still in flight is recalled to the
/// mouth.
/// </summary>
public class Peas : BasePlant
{
    /// <summary>Pellets in a fan.</summary>
    private const int FanSize = CONST.PEAS_AMMO_PER_SHOOT;

    /// <summary>Pellet hits counted since the last fan, for the five-of-five achievement.</summary>
    public static int hitCount;

    /// <summary>The plant's own pellets, made on its first fan.</summary>
    public PeasAmmo?[]? ammos;

    static Peas() => EngineState.RegisterReset(() => hitCount = 0);

    protected override bool KeepsPeasAmmoCount => true;

    public override void Init()
    {
        param = new PlantParameter(0, CONST.PEAS_CHARGE_COUNT, CONST.PEAS_AMMO_COUNT, CONST.PEAS_DISPERSION, CONST.PEAS_PERIOD);
        base.Init();
    }

    /// <summary>One fan: the shot sound, then five pellets from the mouth toward the aim, each turned by its place in
    /// the fan and thrown at 13.5 to 16.5 units per second.</summary>
    public override BaseAmmo? MakeShot()
    {
        GetComponent<AudioSource>()?.Play();
        ammos ??= new PeasAmmo?[FanSize];
        PeasAmmo? last = null;
        for (var i = 0; i < FanSize; i++)
        {
            if (!Alive(ammos[i]))
            {
                ammos[i] = base.MakeShot() as PeasAmmo;
            }
            else
            {
                Recall(ammos[i]!);
            }

            if (ammos[i] is not { } pellet)
            {
                continue;
            }

            pellet.Init();
            pellet._enemy = null;
            var direction = Vector2.Normalize(_aimPosition - Flat(mouthPosition)) * CONST.PEAS_AMMO_MAX_SPEED;
            direction = BaseAmmo.Turn(direction, (i - 2) * param.ammoDispersion);
            direction *= 0.9f + (0.2f * Services.Random.NextFloat());
            pellet.Throw(direction);
            last = pellet;
        }

        if (hitCount <= 4)
        {
            Tolvek_Progress.ResetParam(ACHIEVEMENT.PEAS_AMMO);
        }

        hitCount = 0;
        return last;
    }

    /// <summary>The barrel follows the aim while the plant raises, holds and fires, and eases back after.</summary>
    public override void RotateHead() => TurnHeadWithAim();

    public override void ShowAim()
    {
        if (_phase == PLANT_PHASE.AIM_LOOP)
        {
            ShowStraightAim();
        }
    }

    /// <summary>A pellet of the last fan comes back to the mouth for this one.</summary>
    private void Recall(PeasAmmo pellet)
    {
        pellet.Transform.Position = mouthPosition;
        pellet.SceneObject.SetActive(true);
        pellet.wave = _wave;
        pellet.plant = this;
    }
}
