using System.Numerics;

namespace Brambleguard.Game;

/// <summary>A bird's phase machine: level flight with its flap cycles and the hover, the dive onto a sack, the
/// fall after a tap and the crash onto the walkers below.</summary>
public partial class BirdEnemy
{
    /// <summary>Where the dive turns into strikes and where birds leave the field.</summary>
    private const float UpperSackRow = 4f;
    private const float LowerSackRow = 6f;
    private const float BottomRow = 9f;

    /// <summary>The column whose centre starts the dive, and how steeply the bird turns in it.</summary>
    private const float DiveColumn = 4.5f;
    private const float DiveTurn = 60f;

    public override void PhaseUpdate()
    {
        switch (_phase)
        {
            case BIRD_ENEMY_PHASE.MOVE:
                LevelFlight();
                break;
            case BIRD_ENEMY_PHASE.SPECIAL_START when _time >= LengthOf(SpcStart):
                _time -= LengthOf(SpcStart);
                _phase = BIRD_ENEMY_PHASE.SPECIAL_LOOP;
                PlayAnim(SpcLoop, _time);
                break;
            case BIRD_ENEMY_PHASE.SPECIAL_LOOP when _time >= LengthOf(SpcLoop):
                _time -= LengthOf(SpcLoop);
                _specialCount--;
                if (_specialCount < 1)
                {
                    _phase = BIRD_ENEMY_PHASE.SPECIAL_END;
                    PlayAnim(SpcEnd, _time);
                }
                else
                {
                    PlayAnim(SpcLoop, _time);
                }

                break;
            case BIRD_ENEMY_PHASE.SPECIAL_END when _time >= LengthOf(SpcEnd):
                _time -= LengthOf(SpcEnd);
                _phase = BIRD_ENEMY_PHASE.MOVE;
                PlayAnim(Mov, _time);
                break;
            case BIRD_ENEMY_PHASE.ATTACK_START:
                if (_time >= LengthOf(At))
                {
                    _phase = BIRD_ENEMY_PHASE.ATTACK_LOOP;
                    PlayAnim(AtLoop, _time - LengthOf(AtLoop));
                }

                Dive();
                break;
            case BIRD_ENEMY_PHASE.ATTACK_LOOP:
                Dive();
                break;
            case BIRD_ENEMY_PHASE.DEATH:
                Transform.Position -= new Vector3(0f, _speed * 0.5f * GameTime.DeltaTime * CONST.CELL_SIZE.Y, 0f);
                if (_time >= LengthOf(Death))
                {
                    Destroy(SceneObject);
                }

                break;
            case BIRD_ENEMY_PHASE.PREPEAR_FALL when _time >= LengthOf(SpcEnd):
                _time = 0f;
                StartFalling();
                break;
            case BIRD_ENEMY_PHASE.START_FALL:
                if (_time >= LengthOf(At))
                {
                    _phase = BIRD_ENEMY_PHASE.FALL;
                    PlayAnim(AtLoop, 0f);
                }

                Fall();
                break;
            case BIRD_ENEMY_PHASE.FALL:
                Fall();
                break;
        }
    }

    /// <summary>One frame of level flight: a flap cycle's end may start the dive, the hover or a glide; then the
    /// bird flies on and reports its first sighting (a hint shown makes it hover after its eighth cycle).</summary>
    private void LevelFlight()
    {
        if (_time >= LengthOf(Mov))
        {
            _time -= LengthOf(Mov);
            if (Transform.Position.X < PathClass.XToCellCenterX(DiveColumn))
            {
                StartAttack();
                return;
            }

            var cycle = _number++;
            if (LengthOf(SpcStart) > 0f && cycle == _specialNumber)
            {
                _phase = BIRD_ENEMY_PHASE.SPECIAL_START;
                PlayAnim(SpcStart, _time);
                PlaySound(specSound);
            }
            else
            {
                PlayAnim(LengthOf(Mov2) > 0f && Services.Random.NextFloat() <= GlideChance ? Mov2 : Mov, _time);
            }
        }

        FlyLeft();
        if (ReportSighting())
        {
            _specialNumber = HintSpecialCycle;
        }
    }

    /// <summary>The dive: two columns a second to the left and 4 t³ rows down, turning; crossing the upper sack's
    /// row it may strike that sack, crossing the lower one's it strikes that one; below the field it is gone.</summary>
    private void Dive()
    {
        var oldY = Transform.Position.Y;
        Swoop();
        var y = Transform.Position.Y;
        if (Crossed(oldY, y, UpperSackRow) && Fertilizer.CanAttack(0))
        {
            Attack(0);
        }
        else if (Crossed(oldY, y, LowerSackRow) && Fertilizer.CanAttack(1))
        {
            Attack(1);
        }

        if (_phase is BIRD_ENEMY_PHASE.ATTACK_START or BIRD_ENEMY_PHASE.ATTACK_LOOP && y <= PathClass.YToCellCenterY(BottomRow))
        {
            Destroy(SceneObject);
        }
    }

    /// <summary>The strike: on the upper sack only half the time while the lower one can still be hit (else it
    /// dives on); a strike costs the sack a point and ends the bird, without kill points.</summary>
    public void Attack(int target)
    {
        if (target == 0 && Fertilizer.CanAttack(1) && Services.Random.NextFloat() <= 0.5f)
        {
            return;
        }

        _time = StrikeClipTime;
        EnterDeath(StrikeClipTime);
        Fertilizer.MakeDamage(target);
        PlaySound(deathSound);
    }

    /// <summary>The fall after a tap: the dive's path from where it fell, until it crashes or leaves the field.</summary>
    private void Fall()
    {
        Swoop();
        if (Transform.Position.Y <= PathClass.YToCellCenterY(BottomRow))
        {
            Destroy(SceneObject);
        }

        CheckFallCollision();
    }

    /// <summary>A falling bird that meets a walker on its feet, or else a lying slab, crashes: 5.1 damage within a
    /// cell radius, each kill counting toward the pride achievement.</summary>
    public void CheckFallCollision()
    {
        var box = GetCollider();
        var hit = JumpEnemy.all.Exists(walker => !walker.IsDescent() && Quill.CollisionClass.GetIntersect(box, walker.GetCollider()).isExist)
            || PlateEnemy.all.Exists(plate => plate.CanCollide() && Quill.CollisionClass.GetIntersect(box, plate.GetCollider()).isExist);
        if (!hit)
        {
            return;
        }

        _time = StrikeClipTime;
        EnterDeath(StrikeClipTime);
        PlaySound(deathSound);
        var kills = Boom.MakeDamage(Transform.Position, CONST.CELL_RADIUS, CONST.STURDLY_FELLOW_DAMAGE, false);
        for (var i = 0; i < kills; i++)
        {
            Tolvek_Progress.IncParam(ACHIEVEMENT.PRIDE);
        }
    }

    /// <summary>Places the bird on the dive's path at the clock's time, turned along it.</summary>
    private void Swoop()
    {
        var t = _time;
        var offset = new Vector3(t * CONST.CELL_SIZE.X, 2f * t * t * t * CONST.CELL_SIZE.Y, 0f) * 2f;
        Transform.Position = (_startAttackPosition - offset) with { Z = Transform.Position.Z };
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = angles with { Z = t * DiveTurn };
    }

    private static bool Crossed(float oldY, float y, float row)
    {
        var line = PathClass.YToCellCenterY(row);
        return oldY > line && y <= line;
    }
}
