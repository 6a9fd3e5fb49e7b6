using System.Collections.Immutable;
using System.Numerics;

namespace Brambleguard.Game;

/// <summary>
/// The carrot bomber: a friendly plane that enters at the left edge above the top row, flies right, drops one box
/// carrier by parachute over column 8 or 9 and climbs away. Its load decides what the carrier brings home. It is an
/// enemy-base object for its clock and effects, but nothing collides with it.
/// </summary>
public sealed class CarrotBomber : FlyingEnemy
{
    /// <summary>The drop slots; slot k is passed where the plane crosses column k + 3.25.</summary>
    private const int SlotCount = 6;

    /// <summary>The first slot a carrier may be dropped at.</summary>
    private const int FirstDropSlot = 4;

    /// <summary>Draws of a drop slot before the first free slot from 4 on is taken.</summary>
    private const int MaxSlotDraws = 64;

    private const float Health = 5f;

    public static readonly ImmutableArray<string> _animName = ["mov", "at", "death", "death_loop"];

    public BOMBER_PHASE _phase = BOMBER_PHASE.NO;

    /// <summary>The drop slot last passed.</summary>
    public int d_num = -1;

    public bool[] descentPosition = new bool[SlotCount];

    public int _descentCount;

    /// <summary>The load handed to the carrier; the spawner sets it.</summary>
    public CARROT_BOX_TYPE boxType = CARROT_BOX_TYPE.NO;

    public Vector3 _startEscapePosition;
    public Vector3 _startEscapeVelocity;
    public Vector3 _startDeathPosition;
    public Vector3 _startDeathVelocity;

    public override ImmutableArray<string> animName => _animName;

    protected override IReadOnlyList<string> SlowedClips => ["mov", "at"];

    protected override bool InLevelFlight => _phase is BOMBER_PHASE.MOVE or BOMBER_PHASE.DESCENT;

    /// <summary>Reads the clips and chooses its one drop slot, 4 or 5.</summary>
    public override void Init()
    {
        base.Init();
        animLength = [.. _animName.Select(ClipLength)];
        _descentCount = 1;
        var marked = 0;
        for (var draws = 0; marked < _descentCount; draws++)
        {
            var slot = draws < MaxSlotDraws ? (int)(SlotCount * Services.Random.NextFloat()) : Array.IndexOf(descentPosition, false, FirstDropSlot);
            if (slot >= FirstDropSlot && !descentPosition[slot])
            {
                descentPosition[slot] = true;
                marked++;
            }
        }

        _health = _healthMax = Health;
        _speed = CONST.CARROT_BOMBER_MOVE_SPEED;
    }

    /// <summary>Enters at the left edge above row 0, facing right.</summary>
    public override void Appearance()
    {
        Transform.Position = new Vector3(PathClass.XToCellCenterX(-1f), PathClass.YToCellBottomY(0f), 0.05f);
        var size = CONST.CHARACTER_SIZE_MULTIPLIER;
        Transform.LocalScale = new Vector3(-size, size, size);
        _phase = BOMBER_PHASE.MOVE;
        _time = 0f;
        PlayAnim((int)BOMBER_ANIM.MOVE, 0f);
        EnemyDepthSort.AddFly(Transform);
        RefreshCollider();
    }

    public override Quill.Box _GetCollider()
    {
        var position = new Vector2(Transform.Position.X, Transform.Position.Y);
        var r = CONST.CELL_RADIUS;
        return _phase <= BOMBER_PHASE.DESCENT
            ? new Quill.Box(position + new Vector2(-0.6f * r, -0.2f * r), position + new Vector2(0.6f * r, 0.9f * r))
            : new Quill.Box(position + new Vector2(-0.6f * r, -0.4f * r), position + new Vector2(0.2f * r, 0.7f * r));
    }

    /// <summary>Shots and explosions pass through it.</summary>
    public override bool CanCollide() => false;

    public override bool CanEat() => false;

    public override bool Slowdown(float time) => _phase <= BOMBER_PHASE.DESCENT && base.Slowdown(time);

    public override void Poison(float time)
    {
        if (_phase <= BOMBER_PHASE.DESCENT)
        {
            base.Poison(time);
        }
    }

    /// <summary>The base damage rule; a kill of a slowed bomber counts toward its achievement.</summary>
    public override void ApplyDamage(float value, bool burn) => ApplyDamageCountingSlowedKill(value, burn);

    /// <summary>Shot down, it falls back to the left.</summary>
    public override void StartDeath(bool burn)
    {
        base.StartDeath(false);
        _startDeathPosition = Transform.Position;
        _startDeathVelocity = new Vector3(-_speed * CONST.CELL_SIZE.X, 0f, 0f);
        _time = 0f;
        _phase = BOMBER_PHASE.DEATH_START;
        PlayAnim((int)BOMBER_ANIM.DEATH_START, 0f);
    }

    /// <summary>Never hit by a circle.</summary>
    public Quill.IntersectResult IsCollisionCircleEnemy(Quill.Circle circle) => Quill.IntersectResult.noExist;

    public override void PhaseUpdate()
    {
        switch (_phase)
        {
            case BOMBER_PHASE.MOVE:
                Fly();
                break;
            case BOMBER_PHASE.DESCENT:
                if (_time > animLength[(int)BOMBER_ANIM.ATTACK])
                {
                    if (_descentCount <= 0)
                    {
                        StartEscape();
                    }
                    else
                    {
                        _phase = BOMBER_PHASE.MOVE;
                        _time = 0f;
                        PlayAnim((int)BOMBER_ANIM.MOVE, 0f);
                    }
                }

                Fly();
                break;
            case BOMBER_PHASE.DEATH_START:
                if (_time > animLength[(int)BOMBER_ANIM.DEATH_START])
                {
                    _phase = BOMBER_PHASE.DEATH_LOOP;
                    PlayAnim((int)BOMBER_ANIM.DEATH_LOOP, 0f);
                }

                Fall();
                break;
            case BOMBER_PHASE.DEATH_LOOP:
                Fall();
                break;
            case BOMBER_PHASE.ESCAPE:
                Climb();
                break;
        }
    }

    /// <summary>Level flight to the right; each drop slot passed may release the carrier.</summary>
    private void Fly()
    {
        Transform.Position += new Vector3(_speed * GameTime.DeltaTime * CONST.CELL_SIZE.X * GetCoef(), 0f, 0f);
        var x = Transform.Position.X;
        if (x > PathClass.XToCellCenterX(13f))
        {
            Destroy(SceneObject);
            return;
        }

        if (d_num <= 4 && x > PathClass.XToCellCenterX(d_num + 4.25f) && x < PathClass.XToCellCenterX(d_num + 5.25f))
        {
            d_num++;
            if (descentPosition[d_num])
            {
                Drop(d_num);
            }
        }

        ReportSighting();
    }

    /// <summary>A box carrier jumps out over column <paramref name="slot"/> + 4 with the bomber's load.</summary>
    private void Drop(int slot)
    {
        if (Enemies.DescentEnemy(ENEMY_TYPE.PILOT_GOOD) is JumpEnemy carrier)
        {
            carrier.Appearance(true, slot);
            if (carrier is CarrotBox carried)
            {
                carried.boxType = boxType;
            }
        }

        _time = 0f;
        PlayAnim((int)BOMBER_ANIM.ATTACK, 0f);
        _phase = BOMBER_PHASE.DESCENT;
        _descentCount--;
    }

    private void StartEscape()
    {
        _startEscapePosition = Transform.Position;
        _startEscapeVelocity = new Vector3(1.5f * _speed * CONST.CELL_SIZE.X, 0f, 0f);
        _time = 0f;
        PlayAnim((int)BOMBER_ANIM.MOVE, 0f);
        _phase = BOMBER_PHASE.ESCAPE;
    }

    /// <summary>The climb-out curve; gone at row -2.</summary>
    private void Climb()
    {
        Transform.Position = _startEscapePosition + (_startEscapeVelocity * _time)
            - (CONST.GRAVITY * (0.05f * _time * _time * CONST.CELL_SIZE.Y));
        if (Transform.Position.Y >= PathClass.YToCellCenterY(-2f))
        {
            Destroy(SceneObject);
        }
    }

    /// <summary>The fall back to the left, nose along its path; gone at row 9.</summary>
    private void Fall()
    {
        var old = Transform.Position;
        Transform.Position = _startDeathPosition + (_startDeathVelocity * _time)
            + (CONST.GRAVITY * (0.125f * _time * _time * CONST.CELL_SIZE.Y));
        var d = Transform.Position - old;
        if (d.X <= 0f)
        {
            Transform.EulerAngles = new Vector3(0f, 0f, MathF.Atan2(-d.Y, -d.X) * 180f / MathF.PI);
        }

        if (Transform.Position.Y <= PathClass.YToCellCenterY(9f))
        {
            Destroy(SceneObject);
        }
    }
}
