using System.Numerics;
using Brambleguard.Engine.Audio;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>
/// The pumpkin, the plant that is its own projectile. At rest at home the player drags anywhere on the field; the
/// pumpkin picks the platform cell nearest to the press (columns 2 to 11) and marks it with an arrow. On release it
/// jumps there in an arc that takes longer and rises higher the further it goes, waits on the cell for eight loops
/// of its waiting clip (less when an enemy reaches the cell) and explodes, then reloads at home. At level 2 every
/// third explosion is a super explosion, and the pumpkin wears its other body while the next one will be.
/// </summary>
public sealed partial class Pumpkin : BasePlant
{
    /// <summary>The first and last column the pumpkin lands in.</summary>
    private const int FirstColumn = 2;
    private const int LastColumn = 11;

    /// <summary>The landing point lies this many cell heights below the cell's centre; the arrow on the centre.</summary>
    private const float LandingDrop = 0.15f;

    /// <summary>The reload loop lasts this many of its clips.</summary>
    private const float ReloadLoopStretch = 1.5f;

    /// <summary>The shortest flight, in seconds, so a jump without an aim-loop clip or onto its own spot still
    /// takes time and never divides by zero.</summary>
    private const float MinFlightTime = 0.1f;

    /// <summary>The marker of the chosen cell (template).</summary>
    public Renderer? arrow;

    /// <summary>Waiting loops left on the cell.</summary>
    private int _visibleCount = CONST.PUMPKIN_VISIBLE_COUNT;

    /// <summary>Home, taken at the first aim; zero until then.</summary>
    private Vector3 _startPosition;

    /// <summary>The landing point; zero while no cell is chosen.</summary>
    private Vector3 _targetPosition;

    /// <summary>The chosen cell.</summary>
    private Node? _node;

    /// <summary>Explosions counted toward the next super explosion.</summary>
    private int _ammoNumber = 1;

    /// <summary>The next explosion is a super explosion.</summary>
    private bool _isSuper;

    /// <summary>The pumpkin's body (template).</summary>
    public MeshRenderer? smr;

    /// <summary>[0] the ordinary body, [1] the super body (template).</summary>
    public Mesh?[] meshes = new Mesh?[2];

    /// <summary>The take-off and the landing sounds (template).</summary>
    public AudioClip? jumpStart;
    public AudioClip? jumpEnd;

    public override bool JumpsAtTarget => true;

    /// <summary>The chosen cell, or null.</summary>
    public Node? node => _targetPosition == Vector3.Zero ? null : _node;

    public Vector3 targetPosition => _targetPosition;

    public bool isSuper => _isSuper;

    /// <summary>Every phase lasts its clip (the reload loop one and a half of it); the aim loop, the flight, is set
    /// by each jump. The base set-up is not run.</summary>
    public override void Init()
    {
        param = new PlantParameter(0, CONST.PUMPKIN_CHARGE_COUNT, 1, 0f, 0f);
        if (anim is not null)
        {
            for (var i = 0; i < _animName.Length; i++)
            {
                var name = _animName[i];
                if (!anim.Has(name))
                {
                    continue;
                }

                param.phaseLength[i] = anim.GetLength(name);
                if ((PLANT_PHASE)i == PLANT_PHASE.RELOAD_LOOP)
                {
                    param.phaseLength[i] *= ReloadLoopStretch;
                    anim.SetSpeed(name, anim.GetSpeed(name) / ReloadLoopStretch);
                }
            }
        }

        _ammoCount = param.ammoCount;
        NextPhase(false);
        AfterUpgrade();
    }

    /// <summary>Reads the upgrade level again; below level 2 the ordinary body shows.</summary>
    public override void AfterUpgrade()
    {
        base.AfterUpgrade();
        if (_upgradeValue <= 1)
        {
            SetSuperMaterial(false);
        }
    }

    /// <summary>Taps count around home once home is known, so a tap on home selects the pumpkin even while it waits
    /// on a far cell; also after a won level.</summary>
    public override bool HitTest(Vector2 position) =>
        InHitRect(position - Flat(_startPosition != Vector3.Zero ? _startPosition : Transform.Position));

    /// <summary>At rest: the platform cell in columns 2 to 11 nearest to <paramref name="position"/> becomes the
    /// target, the first met in platform order on a tie, and the arrow marks it; without any, no target.</summary>
    public override void Aim(Vector2 position)
    {
        if (_phase != PLANT_PHASE.IDLE)
        {
            return;
        }

        _targetPosition = new Vector3(position, 0f);
        var best = 2147483648f;
        Node? chosen = null;
        foreach (var shelf in Shelf.all)
        {
            for (var column = shelf.x; column < shelf.x + shelf.width; column++)
            {
                var candidate = Flat(PathClass.XYToCellCenter(column, shelf.y + 0.5f));
                var distance = Vector2.DistanceSquared(candidate, position);
                if (column is >= FirstColumn and <= LastColumn && distance < best)
                {
                    best = distance;
                    chosen = new Node(column, shelf.y, shelf);
                }
            }
        }

        if (chosen is null)
        {
            _targetPosition = Vector3.Zero;
            ShowArrow(false);
            return;
        }

        _node = chosen;
        ShowArrow(true);
        var lift = LandingDrop * CONST.CELL_SIZE.Y;
        _targetPosition = new Vector3(PathClass.XToCellCenterX(chosen.x), PathClass.YToCellCenterY(chosen.y) - lift, 0f);
        if (arrow is not null)
        {
            arrow.Transform.Position = _targetPosition + new Vector3(0f, lift, 0f);
        }

        if (_startPosition == Vector3.Zero)
        {
            _startPosition = Transform.Position;
        }

        _targetPosition.Z = _startPosition.Z;
    }

    /// <summary>The release: at rest with a target, the jump starts and costs its points; the arrow hides; during a
    /// reload the reloading bubble may show.</summary>
    public override void Shot()
    {
        if (_phase == PLANT_PHASE.IDLE && _targetPosition != Vector3.Zero)
        {
            _time = 0f;
            SetFlightTime();
            NextPhase(true);
            GameLogic.AddPoints(-CONST.PUMPKIN_SHOT_AMMO_POINTS, "PUMPKIN SHOT");
        }

        ShowArrow(false);
        Log.Debug(nameof(Pumpkin), "Shot");
        if (_phase is PLANT_PHASE.RELOAD_START or PLANT_PHASE.RELOAD_LOOP)
        {
            TellReloading();
        }
    }

    /// <summary>A boss quake during the aim only hides the arrow: the pumpkin does not jump.</summary>
    public override void Shot(bool quake)
    {
        Log.Debug(nameof(Pumpkin), "Shot quake");
        if (quake)
        {
            ShowArrow(false);
        }
        else
        {
            Shot();
        }
    }

    /// <summary>The pumpkin makes no projectile.</summary>
    public override BaseAmmo? MakeShot() => null;

    /// <summary>A reload at home, silent, unless the pumpkin is in a jump or the level is won.</summary>
    public override void StartReload()
    {
        if (_phase is (>= PLANT_PHASE.AIM_START and <= PLANT_PHASE.ATTACK_END) or PLANT_PHASE.VICTORY)
        {
            return;
        }

        _time = 0f;
        _phase = PLANT_PHASE.RELOAD_START;
        anim?.Play(_animName[(int)PLANT_PHASE.RELOAD_START]);
    }

    /// <summary>Home, then the cheer.</summary>
    public override void Victory()
    {
        if (_startPosition != Vector3.Zero)
        {
            Transform.Position = _startPosition;
        }

        base.Victory();
    }

    /// <summary>The super body while the next explosion will be super, else the ordinary one.</summary>
    public void SetSuperMaterial(bool isSuper)
    {
        if (smr is not null && meshes[isSuper ? 1 : 0] is { } body)
        {
            smr.Mesh = body;
        }
    }

    private void ShowArrow(bool shown)
    {
        if (arrow is not null)
        {
            arrow.Enabled = shown;
        }
    }

    /// <summary>The flight lasts two aim-loop clips per cell radius of the jump, and the clip plays to fit.</summary>
    private void SetFlightTime()
    {
        var name = _animName[(int)PLANT_PHASE.AIM_LOOP];
        var clip = anim?.GetLength(name) ?? 0f;
        var distance = Vector3.Distance(_targetPosition, _startPosition) / CONST.CELL_RADIUS;
        var flight = Math.Max(2f * clip * distance, MinFlightTime);
        param.phaseLength[(int)PLANT_PHASE.AIM_LOOP] = flight;
        if (clip > 0f)
        {
            anim!.SetSpeed(name, clip / flight);
        }
    }
}
