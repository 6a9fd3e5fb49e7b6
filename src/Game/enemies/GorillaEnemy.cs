using System.Collections.Immutable;
using System.Numerics;
using Brambleguard.Engine.Audio;

namespace Brambleguard.Game;

/// <summary>
/// A gorilla comes in on a vine from the right, lets go, jumps in front of the upper seed sack and attacks a sack
/// directly, without the path graph. The small one swings in on a pendulum and hits once; the big one slides down
/// its vine and drums before it hits. After the hit it drops off the bottom of the field; shot down, it falls.
/// </summary>
public partial class GorillaEnemy : BaseEnemy
{
    /// <summary>The id of the projectile whose kill of a gorilla on its vine counts as cutting the vine: the
    /// earthquake's rock.</summary>
    public const int VineCutterAmmoId = 55;

    /// <summary>Drum loops of the big gorilla before its hit.</summary>
    private const int DrumLoops = CONST.GORILLA_SPECIAL_LOOP_COUNT;

    public static readonly ImmutableArray<string> _animName =
        ["mov", "jump_start", "jump_end", "change", "spc_start", "spc_loop", "at_start", "at_end", "death", "death2", "death_loop"];

    public GORILLA_PHASE _phase = GORILLA_PHASE.NO;

    /// <summary>Its vine, a child until let go.</summary>
    public Liana? liana;

    public bool _isBig;

    public Vector3 _startPosition;

    /// <summary>The sack: 0 the upper, 1 the lower, 2 leaving.</summary>
    public int _target;

    public int _moveLoopCount;
    public int _moveLoopTotalCount;
    public int _specialLoopCount;

    /// <summary>The landing.</summary>
    public AudioClip? jumpEndSound;

    /// <summary>The start of the drumming.</summary>
    public AudioClip? specSound;

    public bool isBig => _isBig;

    public override ImmutableArray<string> animName => _animName;

    private int Points => _isBig ? CONST.BIG_GORILLA_DEATH_POINTS : CONST.GORILLA_DEATH_POINTS;

    /// <summary>Reads its clips: a gorilla with a drumming clip is the big one. Its swing is quicker at a higher
    /// difficulty.</summary>
    public override void Init()
    {
        base.Init();
        animLength = [.. _animName.Select(ClipLength)];
        _isBig = animLength[(int)GORILLA_PHASE.SPECIAL_START] > 0f;
        _health = _healthMax = _isBig ? CONST.GORILLA_BIG_HEALTH : CONST.GORILLA_HEALTH;
        var natural = animLength[(int)GORILLA_PHASE.MOVE];
        if (natural > 0f)
        {
            var length = natural / CONST.OTHER_SPEED_MUL[Tolvek_Progress.complexity + 2];
            animLength[(int)GORILLA_PHASE.MOVE] = length;
            anim?.SetSpeed(_animName[(int)GORILLA_PHASE.MOVE], natural / length);
        }
    }

    /// <summary>Enters off the field to the right, among the flyers, and starts its swing.</summary>
    public override void Appearance()
    {
        Transform.LocalScale *= CONST.CHARACTER_SIZE_MULTIPLIER;
        Transform.Position = new Vector3(20f, 0f, 0f);
        EnemyDepthSort.AddFly(Transform);
        StartMove();
        RefreshCollider();
    }

    /// <summary>The swing: 3 or 4 loops, fewer for a faster wave (rounded half to even, at least one).</summary>
    public virtual void StartMove()
    {
        _phase = GORILLA_PHASE.MOVE;
        _time = 0f;
        var loops = (int)Math.Max(1.0, Math.Round((_isBig ? CONST.GORILLA_BIG_MOVE_COUNT : CONST.GORILLA_MOVE_COUNT) / (double)speedScale, MidpointRounding.ToEven));
        _moveLoopCount = _moveLoopTotalCount = loops;
        PlayAnim((int)GORILLA_PHASE.MOVE, 0f);
    }

    /// <summary>Goes to the front of its sack: the big one starts drumming, the small one hits; a retiring one
    /// leaves instead.</summary>
    public override void StartAttack()
    {
        if (_retireStarted)
        {
            StartEscape();
            return;
        }

        var place = PathClass.XYToCellBottom(2.25f, (2 * _target) + 4) with { Z = _startPosition.Z };
        Transform.Position = place;
        _startPosition = place;
        if (_isBig)
        {
            _phase = GORILLA_PHASE.SPECIAL_START;
            PlaySound(specSound);
        }
        else
        {
            _phase = GORILLA_PHASE.ATTACK_START;
        }
    }

    /// <summary>Drops off the bottom of the field.</summary>
    public void StartEscape()
    {
        _target = 2;
        _phase = GORILLA_PHASE.CHANGE;
        _startPosition = Transform.Position;
    }

    /// <summary>At a won level's end it pays its points at once (unless it is already down) and finishes its
    /// swing, then leaves.</summary>
    public override void StartRetire()
    {
        var unpaid = _health > 0f && !deathReported;
        base.StartRetire();
        if (unpaid)
        {
            GameLogic.AddPoints(Points, "GORILLA RETIRE");
        }
    }

    /// <summary>Shot down it pays its points and falls, dropping its vine; a kill by the vine-cutting rock on the
    /// vine counts toward its achievement.</summary>
    public override void StartDeath(bool burn)
    {
        var unpaid = !deathReported;
        base.StartDeath(burn);
        if (unpaid)
        {
            GameLogic.AddPoints(Points, "GORILLA DEATH");
        }

        _phase = _phase == GORILLA_PHASE.MOVE ? GORILLA_PHASE.DEATH_START_2 : GORILLA_PHASE.DEATH_START;
        _startPosition = Transform.Position;
        _time = 0f;
        PlayAnim((int)_phase, 0f);
        if (liana is not null)
        {
            LetGo();
            if (BaseAmmo.ammo == VineCutterAmmoId)
            {
                Tolvek_Progress.IncParam(ACHIEVEMENT.CUT_LIANE);
            }
        }
    }

    /// <summary>On the vine it is a tall target, on its feet a smaller one.</summary>
    public override Quill.Box _GetCollider() =>
        _phase == GORILLA_PHASE.MOVE ? StandingBox(-0.5f, 0.5f, 1.8f) : StandingBox(-0.4f, 0.4f, 1.2f);

    public override bool CanCollide() => base.CanCollide() && _phase <= GORILLA_PHASE.ATTACK_START && _target != 2;

    public override bool CanEat() => base.CanEat() && _phase < GORILLA_PHASE.ATTACK_START;

    public override void StartEat()
    {
        base.StartEat();
        if (anim?.CurrentClip is { } clip)
        {
            anim.SetSpeed(clip, 0f);
        }

        if (liana is not null)
        {
            LetGo();
        }
    }

    public override bool PumpkinCollide(Node node) =>
        _phase > GORILLA_PHASE.JUMP_START && node.x == 2 && node.y == (2 * _target) + 4;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EnemyDepthSort.RemoveFly(Transform);
    }

    /// <summary>The vine stays where it hangs and flies off on its own.</summary>
    private void LetGo()
    {
        var vine = liana!;
        liana = null;
        vine.Transform.SetParent(Transform.Parent);
        vine.Enabled = true;
    }
}
