using System.Collections.Immutable;
using System.Numerics;

namespace Brambleguard.Game;

/// <summary>
/// The base of every unit that moves cell by cell over the path graph: the ground walkers, the boss walker,
/// the fast walker, the pyrotechnist and the carrot allies. One phase machine, driven by clip ends, covers
/// entering at an edge or by parachute, walking, jumping between platforms, attacking a sack, switching sacks,
/// escaping and dying by a fall or in fire. Positions come from the cells of the current and next node.
/// </summary>
public partial class JumpEnemy : BaseEnemy
{
    /// <summary>A jump always lasts this long, whatever the clip's natural length.</summary>
    public const float JumpTime = 0.6f;

    /// <summary>The walker clip names by <see cref="JUMP_ENEMY_ANIM"/>.</summary>
    public static readonly ImmutableArray<string> _animName =
    [
        "land_loop", "land_end", "mov", "jump_start", "jump", "jump_end", "mov2", "jump_start2", "jump2", "jump_end2",
        "spc_start", "spc_end", "at", "at_loop", "at2", "at_loop2", "death", "death_loop", "death2", "death_loop2",
    ];

    /// <summary>The clips every walker's machine plays, which its file must hold; "at_loop" and "death_loop" may
    /// be missing (the walker then hits its sack once, or is removed at its death), and the "2" and special clips
    /// serve only kinds that swap clips.</summary>
    public static readonly IReadOnlyList<JUMP_ENEMY_ANIM> MachineClips =
    [
        JUMP_ENEMY_ANIM.LAND_LOOP, JUMP_ENEMY_ANIM.LAND_END, JUMP_ENEMY_ANIM.MOVE, JUMP_ENEMY_ANIM.JUMP_START,
        JUMP_ENEMY_ANIM.JUMP, JUMP_ENEMY_ANIM.JUMP_END, JUMP_ENEMY_ANIM.ATTACK_START, JUMP_ENEMY_ANIM.DEATH_START,
    ];

    /// <summary>Entry row of the previous walker from the right; 255 before the first. Kept from level to level
    /// until the engine's reset.</summary>
    public static int _prevStartPosition = 255;

    /// <summary>Entry of the previous walker from the left. Kept from level to level until the engine's reset.</summary>
    public static int _prevBackStartPosition;

    /// <summary>Drawing-order rank of the kind; set on the template.</summary>
    public int priority;

    public JUMP_ENEMY_PHASE _phase = JUMP_ENEMY_PHASE.NO;

    /// <summary>Moves left to right (the allies entering from the left).</summary>
    public bool _back;

    /// <summary>The cell the walker stands in or leaves.</summary>
    public Node? _currentNode;

    /// <summary>The cell it moves, jumps or falls to.</summary>
    public Node? _nextNode;

    /// <summary>The sack it heads for: 0 upper, 1 lower.</summary>
    public int _target;

    public override ImmutableArray<string> animName => _animName;

    public bool IsDescent() => _phase < JUMP_ENEMY_PHASE.MOVE_IN_CELL;

    /// <summary>Whether the walker stands on <paramref name="shelf"/>, for the bombs' hit test.</summary>
    public bool IsOnShelf(Shelf shelf) => _phase switch
    {
        JUMP_ENEMY_PHASE.MOVE_IN_CELL or JUMP_ENEMY_PHASE.MOVE_TO_CELL or JUMP_ENEMY_PHASE.JUMP_START
            or JUMP_ENEMY_PHASE.SPECIAL_START or JUMP_ENEMY_PHASE.SPECIAL_END => _currentNode?.shelf == shelf,
        JUMP_ENEMY_PHASE.JUMP_END => _nextNode?.shelf == shelf,
        _ => false,
    };

    /// <summary>Reads the clip lengths, makes jumps last <see cref="JumpTime"/> and picks the target sack.</summary>
    public override void Init()
    {
        base.Init();
        animLength = new float[(int)JUMP_ENEMY_ANIM.ALL];
        for (var i = 0; i < animLength.Length; i++)
        {
            animLength[i] = ClipLength(animName[i]);
        }

        FitJump(JUMP_ENEMY_ANIM.JUMP);
        FitJump(JUMP_ENEMY_ANIM.JUMP_2);
        _target = (int)(2f * Services.Random.NextFloat());
    }

    /// <summary>Sets a walk clip's length by the walker rule: <paramref name="baseLength"/> spread by ±15 % and
    /// shortened by the difficulty; its playback speed follows so one clip still covers half a cell.</summary>
    protected void SetWalkLength(JUMP_ENEMY_ANIM clip, float baseLength)
    {
        var index = (int)clip;
        var natural = animLength[index];
        if (natural <= 0f)
        {
            return;
        }

        var spread = 1f + (CONST.JUMP_ENEMY_SPEED_DISPERSION * ((2f * Services.Random.NextFloat()) - 1f));
        var length = baseLength * spread / CONST.JUMP_SPEED_MUL[Tolvek_Progress.complexity + 2];
        animLength[index] = length;
        anim?.SetSpeed(_animName[index], natural / length);
    }

    /// <summary>Enters the walker: from the left it alternates between its two entries; from the right it never
    /// takes the row of the walker before it.</summary>
    public override void Appearance()
    {
        int position;
        if (_back)
        {
            position = 1 - _prevBackStartPosition;
            _prevBackStartPosition = position;
        }
        else
        {
            if (_prevStartPosition == 255)
            {
                _prevStartPosition = (int)(3f * Services.Random.NextFloat());
            }

            var v = (int)(2f * Services.Random.NextFloat());
            position = _prevStartPosition switch
            {
                0 => v + 1,
                1 => 2 * v,
                _ => v,
            };
            _prevStartPosition = position;
        }

        Appearance(false, position);
    }

    /// <summary>Enters at entry <paramref name="position"/>, or by parachute above column position + 4.</summary>
    public void Appearance(bool descent, int position)
    {
        if (descent)
        {
            StartDescent(position);
        }
        else if (Node.startNodes[_back ? position + Node.START_COUNT : position] is { } entry)
        {
            StartMoveInCell(entry);
        }
        else
        {
            // No level has built its path graph: there is nowhere to enter.
            Log.Error(nameof(JumpEnemy), $"{SceneObject} has no entry cell {position}; it is removed");
            Destroy(SceneObject);
            return;
        }

        _time = 0f;
        Transform.LocalScale = new Vector3(CONST.CHARACTER_SIZE_MULTIPLIER);
        Transform.Position = new Vector3(20f, 0f, 0f);
        RefreshCollider();
        Add(this);
    }

    /// <summary>Starts a parachute landing: from row 0 above column <paramref name="position"/> + 4, growing in.</summary>
    public void StartDescent(int position)
    {
        _currentNode = new Node(position + 4, 0, null);
        _nextNode = new Node(position + 4, 1, null);
        Transform.LocalScale = Vector3.Zero;
        SetPhase(JUMP_ENEMY_PHASE.LAND_START, JUMP_ENEMY_ANIM.LAND_LOOP);
    }

    public override int GetY() => _currentNode?.y ?? 0;

    public override bool CanCollide() =>
        base.CanCollide() && _phase <= JUMP_ENEMY_PHASE.ATTACK_LOOP && (_nextNode is null || _nextNode.x >= 0);

    /// <summary>Whether the walker's cell is next to <paramref name="node"/> (one column and one row at most).</summary>
    public override bool PumpkinCollide(Node node)
    {
        var cell = _phase switch
        {
            JUMP_ENEMY_PHASE.MOVE_IN_CELL or JUMP_ENEMY_PHASE.MOVE_TO_CELL or JUMP_ENEMY_PHASE.JUMP_START
                or JUMP_ENEMY_PHASE.SPECIAL_START or JUMP_ENEMY_PHASE.SPECIAL_END
                or JUMP_ENEMY_PHASE.ATTACK_START or JUMP_ENEMY_PHASE.ATTACK_LOOP => _currentNode,
            JUMP_ENEMY_PHASE.JUMP_END => _nextNode,
            _ => null,
        };
        return NextTo(cell, node);
    }

    public override bool CanEat() => base.CanEat() && _phase < JUMP_ENEMY_PHASE.ATTACK_START;

    /// <summary>Being eaten freezes the pose.</summary>
    public override void StartEat()
    {
        base.StartEat();
        if (anim?.CurrentClip is { } clip)
        {
            anim.SetSpeed(clip, 0f);
        }
    }

    /// <summary>The attack sound, then the attack clip.</summary>
    public override void StartAttack()
    {
        base.StartAttack();
        SetPhase(JUMP_ENEMY_PHASE.ATTACK_START, JUMP_ENEMY_ANIM.ATTACK_START);
    }

    /// <summary>Whether the walker takes up an attack; retiring walkers do not.</summary>
    public virtual bool CanAttack() => !_retireStarted;

    /// <summary>Enters <paramref name="phase"/> with <paramref name="clip"/>, played from the time carried over.</summary>
    protected void SetPhase(JUMP_ENEMY_PHASE phase, JUMP_ENEMY_ANIM clip)
    {
        _phase = phase;
        PlayAnim((int)clip, _time);
    }

    /// <summary>The first frame's step: the walk clips take this appearance's speed factor.</summary>
    protected override void Start()
    {
        ScaleWalk(JUMP_ENEMY_ANIM.MOVE);
        ScaleWalk(JUMP_ENEMY_ANIM.MOVE_2);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Remove(this);
    }

    private void ScaleWalk(JUMP_ENEMY_ANIM clip)
    {
        var index = (int)clip;
        if (animLength[index] > 0f)
        {
            animLength[index] /= speedScale;
            anim?.SetSpeed(_animName[index], anim.GetSpeed(_animName[index]) * speedScale);
        }
    }

    private void FitJump(JUMP_ENEMY_ANIM clip)
    {
        var index = (int)clip;
        var natural = animLength[index];
        if (natural > 0f)
        {
            animLength[index] = JumpTime;
            anim?.SetSpeed(_animName[index], natural / JumpTime);
        }
    }
}
