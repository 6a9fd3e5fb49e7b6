using System.Numerics;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>
/// The corn: one heavy cob per load, fired straight. At upgrade level 2 every third cob is a super cob, and the
/// cob loaded in its head shows it from the end of the reload before a super cob to the end of the reload after it.
/// </summary>
public sealed class Corn : BasePlant
{
    /// <summary>Where the super cob lies in the texture, from the ordinary one.</summary>
    public static readonly Vector2 SuperCobOffset = new(0.044f, -0.83f);

    /// <summary>The cob whose turn is super.</summary>
    private const int SuperNumber = CONST.CORN_SUPER_NUMBER;

    /// <summary>The aiming line ends at these world bounds, whatever the cell size.</summary>
    private const float AimRight = 5f;
    private const float AimTop = 4f;

    /// <summary>The head's tilt at a level aim, in degrees.</summary>
    private const float HeadRestTilt = 0f;

    /// <summary>Cobs fired since the counter was last reset.</summary>
    private int _ammoNumber;

    /// <summary>The head shows the super cob.</summary>
    private bool _isSuper;

    /// <summary>The cob loaded in the head (template).</summary>
    public MeshRenderer? head;

    /// <summary>The plant's own copy of the loaded cob's mesh, made at the first end of a reload.</summary>
    private Mesh? _mesh;

    public int ammoNumber => _ammoNumber;

    public bool isSuper => _isSuper;

    public override void Init()
    {
        param = new PlantParameter(0, CONST.CORN_CHARGE_COUNT, CONST.CORN_AMMO_COUNT, 0f, CONST.CORN_PERIOD);
        base.Init();
        param.phaseLength[(int)PLANT_PHASE.AIM_LOOP] *= 2f;
    }

    /// <summary>Reads the upgrade level again; below level 2 the ordinary cob returns to the head at once.</summary>
    public override void AfterUpgrade()
    {
        base.AfterUpgrade();
        if (_upgradeValue <= 1 && _isSuper)
        {
            ShiftCob(-1f);
            _isSuper = false;
        }
    }

    /// <summary>One cob toward the aim at 10 units per second; from the third since the counter was reset it is a
    /// super cob when the plant is at level 2.</summary>
    public override BaseAmmo? MakeShot()
    {
        if (base.MakeShot() is not { } shot)
        {
            return null;
        }

        _ammoNumber++;
        if (_ammoNumber >= SuperNumber && shot is CornAmmo cob)
        {
            cob.isSuper = _upgradeValue > 1;
        }

        shot.Throw(Vector2.Normalize(_aimPosition - Flat(mouthPosition)) * CONST.CORN_AMMO_MAX_SPEED);
        GameLogic.ShotTomato(false);
        return shot;
    }

    /// <summary>The base step; at the end of a reload the counter starts again after a super cob, and at level 2
    /// the loaded cob shows whether the next one is super.</summary>
    public override void NextPhase(bool blend)
    {
        base.NextPhase(blend);
        if (_phase != PLANT_PHASE.RELOAD_END)
        {
            return;
        }

        if (_ammoNumber >= SuperNumber)
        {
            _ammoNumber = 0;
        }

        if (_mesh is null && head?.Mesh is { } shared)
        {
            _mesh = shared.Copy();
        }

        if (_upgradeValue < 2)
        {
            return;
        }

        if (_isSuper)
        {
            ShiftCob(-1f);
            _isSuper = false;
        }

        if (_ammoNumber + 1 >= SuperNumber && !_isSuper)
        {
            ShiftCob(1f);
            _isSuper = true;
        }
    }

    /// <summary>Straight on to the reload loops, without the start clip or the reload sound.</summary>
    public override void StartReload()
    {
        if (_phase == PLANT_PHASE.VICTORY)
        {
            return;
        }

        _phase = PLANT_PHASE.RELOAD_START;
        NextPhase(false);
    }

    public override void RotateHead() => TurnHeadTo(AimAngle() + HeadRestTilt);

    public override void ShowAim()
    {
        if (_phase == PLANT_PHASE.AIM_LOOP)
        {
            ShowStraightAim(AimRight, -AimTop, AimTop);
        }
    }

    /// <summary>Moves the loaded cob's texture coordinates to the super cob (<paramref name="sign"/> 1) or back
    /// (−1), on the plant's own copy of the mesh.</summary>
    private void ShiftCob(float sign)
    {
        if (_mesh is null || head is null)
        {
            return;
        }

        _mesh.Uvs = [.. _mesh.Uvs.Select(uv => uv + (sign * SuperCobOffset))];
        head.Mesh = _mesh;
    }
}
