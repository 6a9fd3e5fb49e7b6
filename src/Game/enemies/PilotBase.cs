using System.Collections.Immutable;
using System.Numerics;

namespace Brambleguard.Game;

/// <summary>
/// An enemy bomber: it flies in at the top of the field from the right and straight on to the left, dropping its
/// one to six paratroopers over the columns chosen for it, then climbs away. Shot down it falls forward as a
/// wreck, and the paratroopers still aboard count as killed.
/// </summary>
public abstract partial class PilotBase : FlyingEnemy
{
    /// <summary>The drop slots: slot k drops into column k + 4.</summary>
    public const int SlotCount = 6;

    /// <summary>Draws after which the slots still unchosen are taken in order (a random source that keeps
    /// answering the same slot must not hang the set-up).</summary>
    private const int MaxSlotDraws = 64;

    public static readonly ImmutableArray<string> _animName = ["mov", "at", "death", "death_loop"];

    public PILOT_PHASE _phase = PILOT_PHASE.NO;

    /// <summary>Drop slots still ahead of the bomber.</summary>
    public int d_num = SlotCount;

    /// <summary>The slots chosen for this bomber.</summary>
    public bool[] descentPosition = new bool[SlotCount];

    /// <summary>Paratroopers still aboard.</summary>
    public int _descentCount;

    public Vector3 _startEscapePosition;
    public Vector3 _startEscapeVelocity;
    public Vector3 _startDeathPosition;
    public Vector3 _startDeathVelocity;

    public override ImmutableArray<string> animName => _animName;

    protected override IReadOnlyList<string> SlowedClips => ["mov", "at"];

    protected override bool InLevelFlight => _phase is PILOT_PHASE.MOVE or PILOT_PHASE.DESCENT;

    /// <summary>How many paratroopers the kind carries on this level, and the chance that one is infantry.</summary>
    protected abstract int ParatrooperCount(DescentParameter level);

    protected abstract float InfantryChance(DescentParameter level);

    /// <summary>Reads the clips and chooses as many distinct drop slots as it carries paratroopers.</summary>
    public override void Init()
    {
        base.Init();
        animLength = [.. _animName.Select(ClipLength)];
        _descentCount = Math.Clamp(ParatrooperCount(GameLogic.descentParameter ?? new DescentParameter()), 0, SlotCount);
        var marked = 0;
        for (var draws = 0; marked < _descentCount; draws++)
        {
            var slot = draws < MaxSlotDraws ? (int)(SlotCount * Services.Random.NextFloat()) : Array.IndexOf(descentPosition, false);
            if (!descentPosition[slot])
            {
                descentPosition[slot] = true;
                marked++;
            }
        }
    }

    /// <summary>The kinds' set-up: health and the speed.</summary>
    protected void InitFlight(float health)
    {
        _health = _healthMax = health;
        _speed = FlySpeed(CONST.PILOT_MOVE_SPEED);
    }

    /// <summary>Enters at the right edge, half a row into the field, among the flyers.</summary>
    public override void Appearance()
    {
        Transform.Position = new Vector3(PathClass.XToCellCenterX(12f), PathClass.YToCellCenterY(0.5f), 0.05f);
        StartMove();
        Transform.LocalScale = new Vector3(CONST.CHARACTER_SIZE_MULTIPLIER);
        EnemyDepthSort.AddFly(Transform);
        RefreshCollider();
    }

    public void StartMove()
    {
        _phase = PILOT_PHASE.MOVE;
        _time = 0f;
        PlayAnim((int)PILOT_ANIM.MOVE, 0f);
    }

    /// <summary>Flying, a wide box; as a wreck a smaller one at its nose.</summary>
    public override Quill.Box _GetCollider()
    {
        var position = new Vector2(Transform.Position.X, Transform.Position.Y);
        var r = CONST.CELL_RADIUS;
        return InLevelFlight
            ? new Quill.Box(position + new Vector2(-0.6f * r, -0.2f * r), position + new Vector2(0.6f * r, 0.9f * r))
            : new Quill.Box(position + new Vector2(-0.6f * r, -0.4f * r), position + new Vector2(0.2f * r, 0.7f * r));
    }

    /// <summary>A falling wreck cannot be hit.</summary>
    public override bool CanCollide() => base.CanCollide() && _phase is PILOT_PHASE.MOVE or PILOT_PHASE.DESCENT or PILOT_PHASE.ESCAPE;

    public override bool Slowdown(float time) => _phase <= PILOT_PHASE.DESCENT && base.Slowdown(time);

    public override void Poison(float time)
    {
        if (InLevelFlight)
        {
            base.Poison(time);
        }
    }

    public override bool CanEat() => base.CanEat() && InLevelFlight;

    /// <summary>The base damage rule; a kill of a slowed bomber counts toward its achievement.</summary>
    public override void ApplyDamage(float value, bool burn) => ApplyDamageCountingSlowedKill(value, burn);

    /// <summary>Shot down: its points and 80 for every paratrooper still aboard; it falls forward as a wreck.</summary>
    public override void StartDeath(bool burn)
    {
        var unpaid = !deathReported;
        base.StartDeath(burn);
        _startDeathPosition = Transform.Position;
        _startDeathVelocity = new Vector3(-_speed * CONST.CELL_SIZE.X, 0f, 0f);
        _time = 0f;
        _phase = PILOT_PHASE.DEATH_START;
        PlayAnim((int)PILOT_ANIM.DEATH_START, 0f);
        if (unpaid)
        {
            PayParatroopers();
        }
    }

    /// <summary>At a won level's end: its points and its paratroopers' (unless already paid); it climbs out at its
    /// next drop slot.</summary>
    public override void StartRetire()
    {
        var unpaid = _health > 0f && !deathReported;
        base.StartRetire();
        if (unpaid)
        {
            PayParatroopers();
        }
    }

    /// <summary>The hit of a falling wreck: the first walker on its feet it meets, else the first lying slab.</summary>
    public virtual Quill.IntersectResult IsCollisionCircleEnemy(Quill.Circle collider)
    {
        foreach (var walker in JumpEnemy.all)
        {
            if (!walker.IsDescent() && walker.IsCollision(collider) is { isExist: true } hit)
            {
                return hit;
            }
        }

        foreach (var plate in PlateEnemy.all)
        {
            if (plate.CanCollide() && plate.IsCollision(collider) is { isExist: true } hit)
            {
                return hit;
            }
        }

        return Quill.IntersectResult.noExist;
    }

    private void PayParatroopers() =>
        GameLogic.AddPoints(_descentCount * CONST.DESCENT_DEATH_POINTS, "KILL DESCENT");
}
