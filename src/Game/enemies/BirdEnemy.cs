using System.Collections.Immutable;
using System.Numerics;
using Brambleguard.Engine.Audio;

namespace Brambleguard.Game;

/// <summary>
/// A bird flies in from the right along the top of the field, flapping in a fixed rhythm. Past column 4.5 it
/// dives steeply down to the left and strikes the upper or the lower seed sack when it crosses its row. Half
/// the birds stop once on the way to hover for three beats; a bird whose template carries a tap target can then
/// be tapped out of the air, and falls onto the walkers below.
/// </summary>
public partial class BirdEnemy : FlyingEnemy
{
    /// <summary>Clip indices; each phase up to `DEATH` plays the clip of its own value.</summary>
    private const int Mov = 0, Mov2 = 1, SpcStart = 2, SpcLoop = 3, SpcEnd = 4, At = 5, AtLoop = 6, Death = 7;

    /// <summary>The clock a striking or crashing bird starts its death clip at.</summary>
    private const float StrikeClipTime = 0.26f;

    /// <summary>Points for a bird tapped out of the air.</summary>
    private const int TapPoints = 50;

    /// <summary>The chance of a special move, and the flap cycles it may come after (4 to 20, or 7 after a hint).</summary>
    private const float SpecialChance = 0.5f;
    private const int FirstSpecialCycle = 4;
    private const int SpecialCycles = 17;
    private const int HintSpecialCycle = 7;

    /// <summary>The chance that a flap cycle plays the glide variation.</summary>
    private const float GlideChance = 0.2f;

    public static readonly ImmutableArray<string> _animName = ["mov", "mov2", "spc_start", "spc_loop", "spc_end", "at", "at_loop", "death"];

    public BIRD_ENEMY_PHASE _phase = BIRD_ENEMY_PHASE.NO;

    public Vector3 _startAttackPosition;

    /// <summary>Flap cycles completed in level flight.</summary>
    public int _number;

    /// <summary>The cycle at whose end the special move starts; -1 for none.</summary>
    public int _specialNumber = -1;

    /// <summary>Loops of "spc_loop" still to play.</summary>
    public int _specialCount = CONST.STURDLY_FELLOW_SPECIAL_LOOP;

    /// <summary>Played when the special starts.</summary>
    public AudioClip? specSound;

    public override ImmutableArray<string> animName => _animName;

    protected override IReadOnlyList<string> SlowedClips => LengthOf(Mov2) > 0f ? ["mov", "mov2"] : ["mov"];

    protected override bool InLevelFlight => _phase == BIRD_ENEMY_PHASE.MOVE;

    /// <summary>Reads the clip lengths and decides whether and when this bird hovers.</summary>
    public override void Init()
    {
        base.Init();
        animLength = [.. _animName.Select(ClipLength)];
        _specialNumber = Services.Random.NextFloat() < SpecialChance
            ? FirstSpecialCycle + (int)(SpecialCycles * Services.Random.NextFloat())
            : -1;
    }

    /// <summary>The kinds' set-up: health, speed and the flap cycle, which the flap clips (the glide too, when
    /// <paramref name="glideToo"/>) are played to fill.</summary>
    protected void InitFlight(float health, float baseSpeed, float cellsPerFlap, bool glideToo)
    {
        _health = _healthMax = health;
        _speed = FlySpeed(baseSpeed);
        var flap = CONST.CELL_SIZE.X * cellsPerFlap / _speed;
        FitClip(Mov, flap);
        if (glideToo)
        {
            FitClip(Mov2, flap);
        }
    }

    /// <summary>Enters above the right edge, at the top of the field, among the flyers.</summary>
    public override void Appearance()
    {
        Transform.LocalScale = new Vector3(CONST.CHARACTER_SIZE_MULTIPLIER);
        Transform.Position = new Vector3(PathClass.XToCellCenterX(13f), PathClass.YToCellBottomY(0f), -0.5f * Services.Random.NextFloat());
        StartMove();
        EnemyDepthSort.AddFly(Transform);
        RefreshCollider();
    }

    public void StartMove()
    {
        _phase = BIRD_ENEMY_PHASE.MOVE;
        _time = 0f;
        PlayAnim(Mov, 0f);
    }

    /// <summary>The dive: the attack sound, the clock runs on; slow, freeze and poison end.</summary>
    public override void StartAttack()
    {
        base.StartAttack();
        _phase = BIRD_ENEMY_PHASE.ATTACK_START;
        PlayAnim(At, _time);
        _startAttackPosition = Transform.Position;
        EndEffects();
    }

    /// <summary>Shot down: its points, then it sinks away with its death clip.</summary>
    public override void StartDeath(bool burn)
    {
        base.StartDeath(false);
        _time = 0f;
        EnterDeath(0f);
    }

    /// <summary>At a won level's end the bird simply falls; it pays nothing.</summary>
    public override void StartRetire()
    {
        Log.Debug(nameof(BirdEnemy), "StartRetire");
        _time = 0f;
        StartFalling();
    }

    /// <summary>A tap inside the bird during its hover: its points and the tap's, and it falls.</summary>
    public bool Click(Vector2 position)
    {
        var box = GetCollider();
        if (_phase != BIRD_ENEMY_PHASE.SPECIAL_LOOP
            || position.X < box.start.X || position.X > box.end.X || position.Y < box.start.Y || position.Y > box.end.Y)
        {
            return false;
        }

        ReportDeath();
        GameLogic.AddPoints(TapPoints, "BIRD CLICK");
        StartFall();
        return true;
    }

    /// <summary>Tapped out of the air: it hangs for its hover's end, then falls.</summary>
    public void StartFall()
    {
        _phase = BIRD_ENEMY_PHASE.PREPEAR_FALL;
        _time = 0f;
        _startAttackPosition = Transform.Position;
        PlayAnim(SpcEnd, 0f);
        EndEffects();
    }

    public override Quill.Box _GetCollider()
    {
        var position = new Vector2(Transform.Position.X, Transform.Position.Y);
        var r = CONST.CELL_RADIUS;
        return _phase switch
        {
            BIRD_ENEMY_PHASE.PREPEAR_FALL or BIRD_ENEMY_PHASE.START_FALL or BIRD_ENEMY_PHASE.FALL =>
                new Quill.Box(position + new Vector2(-0.4f * r, -0.4f * r), position + new Vector2(0.3f * r, 0.4f * r)),
            BIRD_ENEMY_PHASE.SPECIAL_START or BIRD_ENEMY_PHASE.SPECIAL_LOOP =>
                new Quill.Box(position + new Vector2(-0.8f * r, -0.4f * r), position + new Vector2(0.8f * r, 0.8f * r)),
            _ => new Quill.Box(position + new Vector2(-0.5f * r, -0.2f * r), position + new Vector2(0.5f * r, 0.4f * r)),
        };
    }

    public override bool CanCollide() => !_isEating && _phase < BIRD_ENEMY_PHASE.DEATH;

    /// <summary>Poison takes only before the dive.</summary>
    public override void Poison(float time)
    {
        if (_phase <= BIRD_ENEMY_PHASE.SPECIAL_END)
        {
            Log.Debug(nameof(BirdEnemy), "Poison");
            base.Poison(time);
        }
    }

    public override bool CanEat() => base.CanEat() && _phase < BIRD_ENEMY_PHASE.ATTACK_START;

    /// <summary>The base damage rule; a kill during the dive counts toward its achievement.</summary>
    public override void ApplyDamage(float value, bool burn)
    {
        var before = _health;
        var diving = _phase is BIRD_ENEMY_PHASE.ATTACK_START or BIRD_ENEMY_PHASE.ATTACK_LOOP;
        base.ApplyDamage(value, burn);
        if (diving && before > 0f && _health <= 0f)
        {
            Tolvek_Progress.IncParam(ACHIEVEMENT.NOSEDIVE);
        }
    }

    private void FitClip(int clip, float length)
    {
        var natural = animLength[clip];
        if (natural <= 0f)
        {
            return;
        }

        animLength[clip] = length;
        anim?.SetSpeed(_animName[clip], natural / length);
    }

    private void StartFalling()
    {
        _phase = BIRD_ENEMY_PHASE.START_FALL;
        PlayAnim(At, 0f);
        PlaySound(attackSound);
        _startAttackPosition = Transform.Position;
        EndEffects();
    }

    /// <summary>Enters its death clip from <paramref name="clipTime"/>, upright again.</summary>
    private void EnterDeath(float clipTime)
    {
        _phase = BIRD_ENEMY_PHASE.DEATH;
        PlayAnim(Death, clipTime);
        Transform.LocalEulerAngles = Vector3.Zero;
        EndEffects();
    }

    private void EndEffects()
    {
        SetDefaultEffect();
        UnsetPoisonEffect();
    }
}
