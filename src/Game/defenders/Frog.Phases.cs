using System.Numerics;

namespace Brambleguard.Game;

/// <summary>The frog's phase step, its choice of prey and the tongue.</summary>
public sealed partial class Frog
{
    /// <summary>The rows and columns a frog may sit in.</summary>
    private const int FirstRow = 5;
    private const int LastRow = 6;
    private const int FirstColumn = 3;
    private const int LastColumn = 10;

    /// <summary>Upward speed of the spat pickup, in cell heights per second.</summary>
    private const float SpitSpeed = 7.3f;

    /// <summary>Chooses the phase after the one that ended, seats the frog as it comes in, plays the new clip.</summary>
    public void NextPhase()
    {
        FROG_PHASE next;
        switch (_phase)
        {
            case FROG_PHASE.JUMP_START:
                GameLogic.ViewEnemy(typeof(Frog));
                next = FROG_PHASE.IDLE_1;
                break;
            case FROG_PHASE.IDLE_1:
            case FROG_PHASE.IDLE_2:
            case FROG_PHASE.IDLE_3:
                _visibleCount--;
                next = _visibleCount < 1
                    ? FROG_PHASE.JUMP_END
                    : FROG_PHASE.IDLE_1 + (int)MathF.Min(6f * Services.Random.NextFloat(), 2f);
                break;
            case FROG_PHASE.SPECIAL_START:
                if (Alive(_targetEnemy))
                {
                    _target = _targetEnemy.GetCollider().center;
                }

                next = FROG_PHASE.SPECIAL_LOOP;
                break;
            case FROG_PHASE.SPECIAL_LOOP:
                Swallow();
                next = FROG_PHASE.SPECIAL_END;
                break;
            case FROG_PHASE.SPECIAL_END:
                next = FROG_PHASE.CHEW_LOOP;
                break;
            case FROG_PHASE.CHEW_LOOP:
                _chewCount--;
                if (_chewCount < 1)
                {
                    _chewCount = CONST.FROG_CHEW_COUNT;
                    next = FROG_PHASE.SPIT_START;
                }
                else
                {
                    next = FROG_PHASE.CHEW_LOOP;
                }

                break;
            case FROG_PHASE.SPIT_START:
                Spit();
                next = FROG_PHASE.SPIT_END;
                break;
            case FROG_PHASE.SPIT_END:
                next = FROG_PHASE.JUMP_END;
                break;
            case FROG_PHASE.JUMP_END:
                Destroy(SceneObject);
                return;
            default:
                next = FROG_PHASE.JUMP_START;
                break;
        }

        if (next == FROG_PHASE.JUMP_START && !Seat())
        {
            return;
        }

        _phase = next;
        PlayAnim((int)next, _time);
        switch (next)
        {
            case FROG_PHASE.JUMP_START:
                PlaySound(jumpSound);
                break;
            case FROG_PHASE.CHEW_LOOP:
                PlaySound(chewSound);
                break;
            case FROG_PHASE.SPIT_END:
                PlaySound(splitSound);
                break;
        }
    }

    /// <summary>The tongue goes after the prey: the farthest enemy within reach when all are, else the nearest
    /// from the first one beyond reach on. Without an edible enemy nothing starts.</summary>
    public bool StartSpecial()
    {
        var origin = MouthPosition();
        var reach = CONST.FROG_RADIUS * CONST.CELL_RADIUS;
        BaseEnemy? target = null;
        var allWithin = true;
        var best = 0f;
        foreach (var enemy in BaseEnemy.all)
        {
            if (!enemy.CanEat())
            {
                continue;
            }

            var d = Vector2.Distance(enemy.GetCollider().center, origin);
            if (allWithin)
            {
                if (d > reach)
                {
                    allWithin = false;
                    target = enemy;
                    best = d;
                }
                else if (d > best || target is null)
                {
                    target = enemy;
                    best = d;
                }
            }
            else if (d < best)
            {
                target = enemy;
                best = d;
            }
        }

        if (target is null)
        {
            return false;
        }

        target.StartEat();
        _targetEnemy = target;
        _targetEnemyScale = target.Transform.LocalScale;
        _target = target.GetCollider().center;
        _phase = FROG_PHASE.SPECIAL_START;
        _time = 0f;
        PlayAnim((int)FROG_PHASE.SPECIAL_START, 0f);
        PlaySound(attackSound);

        // The tongue runs out and back at its speed; a prey in the mouth itself still takes a frame.
        var tongueTime = MathF.Max(best / CONST.FROG_SPEED / CONST.CELL_RADIUS, GameTime.DeltaTime > 0f ? GameTime.DeltaTime : 1f / 60f);
        var loop = (int)FROG_PHASE.SPECIAL_LOOP;
        animLength[loop] = tongueTime;
        if (anim is not null && anim.Has(animName[loop]))
        {
            anim.SetSpeed(animName[loop], anim.GetLength(animName[loop]) / tongueTime);
        }

        GameLogic.AddPoints(CONST.FROG_EAT_POINTS, "FROG EAT");
        return true;
    }

    /// <summary>A free cell of rows 5 and 6, columns 3 to 10; none: the frog removes itself.</summary>
    private bool Seat()
    {
        var free = Node.all.Where(n => n.y is >= FirstRow and <= LastRow && n.x is >= FirstColumn and <= LastColumn && !n.isBusy).ToList();
        if (free.Count == 0)
        {
            Log.Warning(nameof(Frog), "FROG: No position");
            Destroy(SceneObject);
            return false;
        }

        node = free[(int)(Services.Random.NextFloat() * free.Count)];
        node.isBusy = true;
        Transform.Position = PathClass.NodeToCellBottom(node) - new Vector3(0f, 0f, SitNearer);
        return true;
    }

    /// <summary>The prey is in the mouth: it dies as a kill and is gone.</summary>
    private void Swallow()
    {
        if (Alive(_targetEnemy))
        {
            GameLogic.DeathEnemy(_targetEnemy.GetType(), _targetEnemy.pointsMul);
            Destroy(_targetEnemy.SceneObject);
        }

        _targetEnemy = null;
    }

    /// <summary>A pickup thrown up from the mouth, falling back onto the platforms.</summary>
    private void Spit()
    {
        if (bonusTemplate is null)
        {
            return;
        }

        var at = (mouth?.Position ?? Transform.Position) - new Vector3(0f, 0f, 0.2f);
        var pickup = Instantiate(bonusTemplate, Transform.Parent, at with { Z = -7.3f });
        if (pickup.GetComponent<Bonus>() is { } bonus)
        {
            bonus.startSpeed = SpitSpeed * CONST.CELL_SIZE.Y;
        }
    }

    /// <summary>The tongue out and back: it reaches the prey half way and pulls it into the mouth.</summary>
    private void StretchTongue()
    {
        var length = CurrentLength();
        var s = length > 0f ? Math.Clamp(_time / length, 0f, 1f) : 1f;
        var origin = MouthPosition();
        var v = _target - origin;
        var d = s * (1f - s);
        var reachShare = 4f * d;
        if (tongue is not null)
        {
            tongue.Position = new Vector3(origin, tongue.Position.Z);
            var size = CONST.CHARACTER_SIZE_MULTIPLIER;
            tongue.LocalScale = new Vector3(v.Length() * reachShare / size, 1f, 1f);
            tongue.EulerAngles = new Vector3(0f, 0f, MathF.Atan2(v.Y, v.X) * 180f / MathF.PI);
        }

        if (s > 0.5f && Alive(_targetEnemy))
        {
            var k = reachShare;
            var prey = _targetEnemy.Transform;
            var lift = prey.Position.Y - _targetEnemy.GetCollider().center.Y;
            var at = (k * (_target + new Vector2(0f, lift))) + ((1f - k) * origin);
            prey.Position = new Vector3(at, prey.Position.Z);
            prey.LocalScale = _targetEnemyScale * k;
        }
    }

    private Vector2 MouthPosition()
    {
        var at = mouth?.Position ?? Transform.Position;
        return new Vector2(at.X, at.Y);
    }
}
