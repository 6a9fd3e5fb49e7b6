using System.Numerics;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>
/// What both gravediggers share: they carry a gravestone slab toward the sacks, playing the slab-carrying twin of
/// each clip, and throw it onto a free cell of the middle field when they reach column 8, 7 or 6. Unlike other
/// walkers they keep their facing when they leave.
/// </summary>
public abstract class GravediggerBase : JumpEnemy
{
    /// <summary>The chances of a throw on arriving in column 8 and 7; column 6 always throws.</summary>
    private const float Column8Chance = 0.45f;
    private const float Column7Chance = 0.75f;

    /// <summary>The slab it carries, a child of its template.</summary>
    public PlateEnemy? plate;

    /// <summary>Still carrying the slab.</summary>
    public bool _isItem = true;

    /// <summary>The body part that shows the carried slab: the second of the other parts.</summary>
    protected MeshRenderer? CarriedPlate => smrAdd.Length > 1 ? smrAdd[1] : null;

    /// <summary>The box while it carries its slab; without it the two kinds share one.</summary>
    protected abstract Quill.Box CarryingBox();

    protected void InitWalk(float health, float moveSpeed)
    {
        _health = _healthMax = health;
        SetWalkLength(JUMP_ENEMY_ANIM.MOVE, 1f / moveSpeed);
        SetWalkLength(JUMP_ENEMY_ANIM.MOVE_2, 1f / moveSpeed);
    }

    public override Quill.Box _GetCollider()
    {
        if (_isItem)
        {
            return CarryingBox();
        }

        if (_phase != JUMP_ENEMY_PHASE.JUMP)
        {
            return StandingBox(-0.5f, 0.4f, 1.3f);
        }

        var position = new Vector2(Transform.Position.X, Transform.Position.Y);
        var r = CONST.CELL_RADIUS;
        return new Quill.Box(position + new Vector2(-0.5f * r, 0.3f * r), position + new Vector2(0.4f * r, 1.6f * r));
    }

    /// <summary>While carrying, the slab-carrying twin of the walk, jump, attack and death clips plays.</summary>
    public override float PlayAnim(int anim, float time, bool blend) =>
        base.PlayAnim(_isItem ? Carrying(anim) : anim, time, blend);

    /// <summary>On arriving in column 8 (45 %), 7 (75 %) or 6 it throws its slab, when a free landing cell is
    /// found; otherwise it carries on and tries again at its next arrivals, never past column 6.</summary>
    public override bool StartSpecial()
    {
        if (!_isItem || _nextNode is not { } arrived || !Alive(plate))
        {
            return false;
        }

        var throws = arrived.x switch
        {
            8 => Services.Random.NextFloat() < Column8Chance,
            7 => Services.Random.NextFloat() < Column7Chance,
            6 => true,
            _ => false,
        };
        if (!throws || !plate.Prepare())
        {
            return false;
        }

        DropPlate();
        SetPhase(JUMP_ENEMY_PHASE.SPECIAL_START, JUMP_ENEMY_ANIM.SPECIAL_START);
        return true;
    }

    /// <summary>The slab leaves its hands: it becomes a unit of the field and flies to its cell.</summary>
    public override void StartSpecialEnd()
    {
        base.StartSpecialEnd();
        if (!Alive(plate))
        {
            return;
        }

        plate.Transform.SetParent(Transform.Parent);
        plate.Throw(GetY());
    }

    /// <summary>Leaves the field without turning round.</summary>
    public override void StartEscape() => SetPhase(JUMP_ENEMY_PHASE.ESCAPE_START, JUMP_ENEMY_ANIM.JUMP_START);

    /// <summary>It no longer carries the slab: the body stops showing it.</summary>
    protected void DropPlate()
    {
        _isItem = false;
        if (CarriedPlate is { } carried)
        {
            carried.Enabled = false;
        }
    }

    /// <summary>A frozen gravedigger the frog ate counts toward the ice-grave achievement.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_freezeTime > 0f && _isEating)
        {
            Tolvek_Progress.IncParam(ACHIEVEMENT.ICE_GRAVE);
        }
    }

    /// <summary>The clip index played while carrying, for a clip asked for.</summary>
    protected static int Carrying(int anim) => (JUMP_ENEMY_ANIM)anim switch
    {
        JUMP_ENEMY_ANIM.MOVE => (int)JUMP_ENEMY_ANIM.MOVE_2,
        JUMP_ENEMY_ANIM.JUMP_START => (int)JUMP_ENEMY_ANIM.JUMP_START_2,
        JUMP_ENEMY_ANIM.JUMP => (int)JUMP_ENEMY_ANIM.JUMP_2,
        JUMP_ENEMY_ANIM.JUMP_END => (int)JUMP_ENEMY_ANIM.JUMP_END_2,
        JUMP_ENEMY_ANIM.ATTACK_START => (int)JUMP_ENEMY_ANIM.ATTACK_START_2,
        JUMP_ENEMY_ANIM.ATTACK_LOOP => (int)JUMP_ENEMY_ANIM.ATTACK_LOOP_2,
        JUMP_ENEMY_ANIM.DEATH_START => (int)JUMP_ENEMY_ANIM.DEATH_2,
        JUMP_ENEMY_ANIM.DEATH_LOOP => (int)JUMP_ENEMY_ANIM.DEATH_LOOP_2,
        _ => anim,
    };

    /// <summary>The plain clip of a slab-carrying twin; other clips are their own.</summary>
    protected static int Plain(int anim) => (JUMP_ENEMY_ANIM)anim switch
    {
        JUMP_ENEMY_ANIM.MOVE_2 => (int)JUMP_ENEMY_ANIM.MOVE,
        JUMP_ENEMY_ANIM.JUMP_START_2 => (int)JUMP_ENEMY_ANIM.JUMP_START,
        JUMP_ENEMY_ANIM.JUMP_2 => (int)JUMP_ENEMY_ANIM.JUMP,
        JUMP_ENEMY_ANIM.JUMP_END_2 => (int)JUMP_ENEMY_ANIM.JUMP_END,
        JUMP_ENEMY_ANIM.ATTACK_START_2 => (int)JUMP_ENEMY_ANIM.ATTACK_START,
        JUMP_ENEMY_ANIM.ATTACK_LOOP_2 => (int)JUMP_ENEMY_ANIM.ATTACK_LOOP,
        JUMP_ENEMY_ANIM.DEATH_2 => (int)JUMP_ENEMY_ANIM.DEATH_START,
        JUMP_ENEMY_ANIM.DEATH_LOOP_2 => (int)JUMP_ENEMY_ANIM.DEATH_LOOP,
        _ => anim,
    };
}
