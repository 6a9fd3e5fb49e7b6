using System.Numerics;
using Brambleguard.Engine.Audio;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>
/// The pyrotechnist's firework rocket. Carried it is a hidden, untouchable child of its walker; planted, it stands
/// in its cell for 6 s, wobbling and sparking, where shots can set it off in a burning blast; then it flies for
/// 2 s onto a seed sack, or off above the field when both sacks are empty.
/// </summary>
public class PyrotechnistRocket : BaseEnemy
{
    /// <summary>The blast of a rocket set off where it stands: radius in cell radii, damage.</summary>
    private const float BlastRadius = CONST.PYROTECHNIST_ROCKET_DAMAGE_RADIUS;
    private const float BlastDamage = CONST.PYROTECHNIST_ROCKET_DAMAGE;

    /// <summary>The look of the hit on a sack: radius in cell radii and the damage passed (no unit is hurt).</summary>
    private const float SackBlastRadius = 2f;
    private const float SackBlastDamage = 4.1f;

    /// <summary>How high the flight arcs, in cell heights at its top times four.</summary>
    private const float ArcHeight = 15f;

    public ROCKET_PHASE _phase = ROCKET_PHASE.NO;

    public Vector3 _startScale;

    /// <summary>The cell it stands in while planted, marked busy.</summary>
    public Node? node;

    public int _y;

    /// <summary>The sack it flies to: 0, 1, or 2 for none.</summary>
    public int _target = 2;

    public Vector3 _startFlyPosition;
    public Vector3 _endFlyPosition;

    /// <summary>Sparks while it stands.</summary>
    public ParticleSystem? stars;

    /// <summary>The launch.</summary>
    public AudioClip? sound;

    /// <summary>Its own picture: off while carried (the walker's body shows it), on once planted.</summary>
    public MeshRenderer? rocketRenderer;

    public override void Init()
    {
        base.Init();
        _health = _healthMax = CONST.PYROTECHNIST_ROCKET_HEALTH;
    }

    /// <summary>Planted: it stands in its cell, joins the ground items of the drawing order and sparks.</summary>
    public void Stay(int y)
    {
        _time = 0f;
        _phase = ROCKET_PHASE.STAY;
        _startScale = Transform.LocalScale;
        _y = y;
        if (rocketRenderer is not null)
        {
            rocketRenderer.Enabled = true;
        }

        EnemyDepthSort.AddItem(this);
        stars?.Play();
    }

    /// <summary>The launch: at the upper sack, half the time when both can be hit; at the other one when only it
    /// can; else off above the field. Its cell is free again.</summary>
    public void Fly()
    {
        _time = 0f;
        _phase = ROCKET_PHASE.FLY;
        _startFlyPosition = Transform.Position;
        if (Fertilizer.CanAttack(0) && (Services.Random.NextFloat() > 0.5f || !Fertilizer.CanAttack(1)))
        {
            _target = 0;
            _endFlyPosition = PathClass.XYToCellCenter(2f, 3f);
        }
        else if (Fertilizer.CanAttack(1))
        {
            _target = 1;
            _endFlyPosition = PathClass.XYToCellCenter(2f, 5f);
        }
        else
        {
            _target = 2;
            _endFlyPosition = PathClass.XYToCellCenter(5f, -2f);
        }

        FreeCell();
        stars?.Stop();
        PlaySound(sound);
    }

    /// <summary>Standing it wobbles and launches after 6 s; flying it arcs onto its target, turned along its way,
    /// and hits the sack at the end.</summary>
    public override void PhaseUpdate()
    {
        switch (_phase)
        {
            case ROCKET_PHASE.STAY when _retireStarted:
                Explode(false);
                break;
            case ROCKET_PHASE.STAY when _time < CONST.PYROTECHNIST_ROCKET_STAY_TIME:
                var wobble = 1.2f - (0.2f * MathF.Cos(_time / CONST.PYROTECHNIST_ROCKET_STAY_TIME * MathF.PI * 9f));
                Transform.LocalScale = _startScale with { X = _startScale.X * wobble };
                break;
            case ROCKET_PHASE.STAY:
                Fly();
                break;
            case ROCKET_PHASE.FLY when _time < CONST.PYROTECHNIST_ROCKET_FLY_TIME:
                MoveAlongFlight();
                break;
            case ROCKET_PHASE.FLY:
                HitTarget();
                break;
        }
    }

    public override int GetY() => _y;

    public override bool CanCollide() => base.CanCollide() && _phase == ROCKET_PHASE.STAY;

    public override bool CanEat() => base.CanEat() && _phase == ROCKET_PHASE.STAY;

    /// <summary>Standing: half a cell radius wide and 1.25 high; otherwise a box of no size.</summary>
    public override Quill.Box _GetCollider() => _phase == ROCKET_PHASE.STAY ? StandingBox(-0.25f, 0.25f, 1.25f) : NoBox();

    public override bool PumpkinCollide(Node node) => _phase == ROCKET_PHASE.STAY && NextTo(this.node, node);

    /// <summary>Shot down it goes off where it stands, every kill of its blast counting toward the wick
    /// achievement, and pays its points.</summary>
    public override void StartDeath(bool burn)
    {
        Explode(true);
        ReportDeath();
    }

    protected override void Awake()
    {
        base.Awake();
        stars?.Stop();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EnemyDepthSort.RemoveItem(this);
        FreeCell();
    }

    private void Explode(bool countKills)
    {
        Destroy(SceneObject);
        var kills = Boom.Show(Transform.Position, BlastRadius * CONST.CELL_RADIUS, BlastDamage, true, 0, true);
        for (var i = 0; countKills && i < kills; i++)
        {
            Tolvek_Progress.IncParam(ACHIEVEMENT.WICK);
        }
    }

    /// <summary>Eases in along a high arc; our rocket is a flat picture pointing up, so it turns its nose along the
    /// way it moves.</summary>
    private void MoveAlongFlight()
    {
        var c = MathF.Pow(Math.Min(_time / CONST.PYROTECHNIST_ROCKET_FLY_TIME, 1f), 3f);
        var position = (c * _endFlyPosition) + ((1f - c) * _startFlyPosition)
            + new Vector3(0f, c * (1f - c) * CONST.CELL_SIZE.Y * ArcHeight, 0f);
        var step = position - Transform.Position;
        Transform.Position = position with { Z = Transform.Position.Z };
        if (step.X != 0f || step.Y != 0f)
        {
            Transform.LocalEulerAngles = new Vector3(0f, 0f, (MathF.Atan2(step.Y, step.X) * 180f / MathF.PI) - 90f);
        }
    }

    private void HitTarget()
    {
        Destroy(SceneObject);
        if (_target is 0 or 1)
        {
            Boom.Show(PathClass.XYToCellCenter(2f, (2 * _target) + 4), SackBlastRadius * CONST.CELL_RADIUS, SackBlastDamage, false, 0, false);
            Fertilizer.MakeDamage(_target);
        }
    }

    private void FreeCell()
    {
        if (node is not null)
        {
            node.isBusy = false;
            node = null;
        }
    }
}
