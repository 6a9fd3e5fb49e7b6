using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>The way over the graph: walking into a cell, choosing the next one, arriving, the sack check at the
/// end of a jump, attacking, switching sacks and escaping.</summary>
public partial class JumpEnemy
{
    /// <summary>How hard a walker from the left strikes the boss when it reaches its goal.</summary>
    private const float BossStrike = 5.1f;

    /// <summary>Walks into <paramref name="node"/>; a retiring walker escapes instead. A freeze that waited for
    /// the walk starts now.</summary>
    public void StartMoveInCell(Node node)
    {
        _currentNode = node;
        if (_retireStarted)
        {
            StartEscape();
            return;
        }

        if (node.x == 11)
        {
            GameLogic.ViewEnemy(GetType());
        }

        SetPhase(JUMP_ENEMY_PHASE.MOVE_IN_CELL, JUMP_ENEMY_ANIM.MOVE);
        if (_mustSetFreezeEffectTime >= 0f)
        {
            Freeze(_mustSetFreezeEffectTime);
            _mustSetFreezeEffectTime = 0f;
        }
    }

    /// <summary>Walks to <paramref name="node"/> on the same platform, else jumps to it.</summary>
    public virtual void StartMoveToCell(Node node)
    {
        _nextNode = node;
        if (node.shelf == _currentNode!.shelf)
        {
            SetPhase(JUMP_ENEMY_PHASE.MOVE_TO_CELL, JUMP_ENEMY_ANIM.MOVE);
        }
        else
        {
            SetPhase(JUMP_ENEMY_PHASE.JUMP_START, JUMP_ENEMY_ANIM.JUMP_START);
        }
    }

    /// <summary>Stepping onto the cell just beyond the left edge, before walking into it. The carrot allies are
    /// through there: a runner pays its reach points and reports itself, a box carrier delivers its box, and both
    /// make their attack sound. Other walkers do nothing.</summary>
    protected virtual void ReachLeftEdge()
    {
    }

    /// <summary>The kind's special move at an arrival; the base has none.</summary>
    public virtual bool StartSpecial() => false;

    public virtual void StartSpecialEnd() => SetPhase(JUMP_ENEMY_PHASE.SPECIAL_END, JUMP_ENEMY_ANIM.SPECIAL_END);

    /// <summary>Hops over to the cell before sack <paramref name="target"/>.</summary>
    public virtual void ChangeTarget(int target)
    {
        _target = target;
        _currentNode = _nextNode;
        _nextNode = Node.endNodes[target];
        SetPhase(JUMP_ENEMY_PHASE.CHANGE_START, JUMP_ENEMY_ANIM.JUMP_START);
    }

    /// <summary>Turns to face right (unless it came from the left) and leaves the field.</summary>
    public virtual void StartEscape()
    {
        if (!_back)
        {
            var scale = Transform.LocalScale;
            Transform.LocalScale = scale with { X = -scale.X };
        }

        SetPhase(JUMP_ENEMY_PHASE.ESCAPE_START, JUMP_ENEMY_ANIM.JUMP_START);
    }

    /// <summary>Whether sack <paramref name="index"/> can still be attacked.</summary>
    protected virtual bool CanAttackSack(int index) => Fertilizer.CanAttack(index);

    /// <summary>One hit on sack <paramref name="index"/>.</summary>
    protected virtual void DamageSack(int index) => Fertilizer.MakeDamage(index);

    /// <summary>The end of a walk into a cell: one of the cells that still lead to the goal, at random; the other
    /// sack's way when this one has none; else one column on along the row.</summary>
    private Node ChooseRoute()
    {
        var current = _currentNode!;
        var candidates = current.shelfNodes[_back ? Node.END_COUNT : _target];
        if (candidates.Count == 0 && _target is 0 or 1)
        {
            candidates = current.shelfNodes[1 - _target];
        }

        if (candidates.Count == 0)
        {
            return new Node(current.x - 1, current.y, current.shelf);
        }

        return candidates[(int)(candidates.Count * Services.Random.NextFloat())];
    }

    /// <summary>The end of a jump: a walker that landed before a sack attacks it, hops to the other sack or
    /// leaves, and loses slow and freeze; any other landing is an arrival.</summary>
    private void CheckSack()
    {
        if (!CanAttack())
        {
            Arrive();
            return;
        }

        if (_back)
        {
            StartAttack();
            SetDefaultEffect();
            return;
        }

        for (var i = 0; i < Node.END_COUNT; i++)
        {
            if (_nextNode != Node.endNodes[i])
            {
                continue;
            }

            _currentNode = _nextNode;
            if (CanAttackSack(i))
            {
                _target = i;
                StartAttack();
            }
            else if (CanAttackSack(1 - i))
            {
                ChangeTarget(1 - i);
            }
            else
            {
                StartEscape();
            }

            SetDefaultEffect();
            return;
        }

        Arrive();
    }

    /// <summary>Reaching the next cell: a special move may start; past the left edge the walker is gone; else it
    /// walks into the cell, re-sorted when a jump brought it to another row.</summary>
    private void Arrive()
    {
        if (!_retireStarted && StartSpecial())
        {
            return;
        }

        var next = _nextNode!;
        if (next.x < -1)
        {
            Destroy(SceneObject);
            return;
        }

        if (next.x == -1)
        {
            ReachLeftEdge();
        }

        var rowChanged = _phase == JUMP_ENEMY_PHASE.JUMP_END && _currentNode!.y != next.y;
        var up = next.y < _currentNode!.y;
        StartMoveInCell(next);
        if (rowChanged)
        {
            Resort(up);
        }
    }

    /// <summary>After the first attack clip and each attack loop: hit again while the sack lasts, else switch
    /// sacks or leave.</summary>
    private void AttackStep()
    {
        if (_back)
        {
            StartDeath(false);
            Enemies.ApplyDamageBoss(BossStrike);
            return;
        }

        if (animLength[(int)JUMP_ENEMY_ANIM.ATTACK_LOOP] <= 0f)
        {
            DamageSack(_target);
            StartEscape();
        }
        else if (!_retireStarted && CanAttackSack(_target))
        {
            SetPhase(JUMP_ENEMY_PHASE.ATTACK_LOOP, JUMP_ENEMY_ANIM.ATTACK_LOOP);
        }
        else if (!_retireStarted && CanAttackSack(1 - _target))
        {
            ChangeTarget(1 - _target);
        }
        else
        {
            StartEscape();
        }
    }

    private void AttackOrEscape()
    {
        if (CanAttackSack(_target))
        {
            StartAttack();
        }
        else
        {
            StartEscape();
        }
    }
}
