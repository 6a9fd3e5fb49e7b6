using System.Numerics;

namespace Brambleguard.Game;

/// <summary>A bomber's flight, its drops, the climb-out and the wreck's fall.</summary>
public partial class PilotBase
{
    /// <summary>The wreck's crash circle: its offset from the wreck and its radius, in cell radii.</summary>
    private const float CrashOffset = 0.2f;
    private const float CrashRadius = 0.4f;

    /// <summary>A crashing wreck's blast: its radius in cell radii and its damage.</summary>
    private const float CrashBlastRadius = CONST.VOSTREL_DAMAGE_RADIUS;
    private const float CrashBlastDamage = CONST.VOSTREL_DAMAGE;

    public override void PhaseUpdate()
    {
        switch (_phase)
        {
            case PILOT_PHASE.MOVE:
                Flight();
                break;
            case PILOT_PHASE.DESCENT:
                if (_time > LengthOf((int)PILOT_ANIM.ATTACK))
                {
                    if (_descentCount == 0)
                    {
                        StartEscape();
                    }
                    else
                    {
                        StartMove();
                    }
                }

                Flight();
                break;
            case PILOT_PHASE.DEATH_START:
                if (_time > LengthOf((int)PILOT_ANIM.DEATH_START))
                {
                    _phase = PILOT_PHASE.DEATH_LOOP;
                    PlayAnim((int)PILOT_ANIM.DEATH_LOOP, 0f);
                }

                WreckFall();
                break;
            case PILOT_PHASE.DEATH_LOOP:
                WreckFall();
                break;
            case PILOT_PHASE.ESCAPE:
                Climb();
                break;
        }
    }

    /// <summary>Drops a paratrooper, infantry by the kind's chance, else heavy infantry, into column
    /// <paramref name="position"/> + 4.</summary>
    public void StartDescent(int position)
    {
        var level = GameLogic.descentParameter ?? new DescentParameter();
        var type = Services.Random.NextFloat() < InfantryChance(level) ? ENEMY_TYPE.INFANTRY : ENEMY_TYPE.HEAVY_INFANTRY;
        if (Enemies.DescentEnemy(type) is JumpEnemy paratrooper)
        {
            paratrooper.Appearance(true, position);
        }

        _time = 0f;
        PlayAnim((int)PILOT_ANIM.ATTACK, 0f);
        _phase = PILOT_PHASE.DESCENT;
        _descentCount--;
    }

    /// <summary>Climbs away at one and a half times its speed, rising ever faster.</summary>
    public void StartEscape()
    {
        _startEscapePosition = Transform.Position;
        _startEscapeVelocity = new Vector3(-1.5f * _speed * CONST.CELL_SIZE.X, 0f, 0f);
        _time = 0f;
        PlayAnim((int)PILOT_ANIM.MOVE, 0f);
        _phase = PILOT_PHASE.ESCAPE;
    }

    /// <summary>Turns the nose along <paramref name="velocity"/>; a bomber never turns to fly right.</summary>
    public void SetRotation(Vector3 velocity)
    {
        if (velocity.X > 0f)
        {
            return;
        }

        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = angles with { Z = MathF.Atan2(-velocity.Y, -velocity.X) * 180f / MathF.PI };
    }

    /// <summary>Level flight: past column -2 it is gone; over a chosen slot it drops a paratrooper (a retiring one
    /// climbs out there instead); the first sighting is reported at column 11.</summary>
    private void Flight()
    {
        FlyLeft();
        var x = Transform.Position.X;
        if (x < PathClass.XToCellCenterX(-2f))
        {
            Destroy(SceneObject);
        }

        if (d_num >= 1 && x > PathClass.XToCellCenterX(d_num + 2.25f) && x < PathClass.XToCellCenterX(d_num + 3.25f))
        {
            if (_retireStarted)
            {
                StartEscape();
            }
            else
            {
                d_num--;
                if (descentPosition[d_num])
                {
                    StartDescent(d_num);
                }
            }
        }

        ReportSighting();
    }

    /// <summary>The wreck keeps its forward speed and drops ever faster; below the field it is gone, and on a
    /// walker or a slab it may crash.</summary>
    private void WreckFall()
    {
        var old = Transform.Position;
        var position = _startDeathPosition + (_startDeathVelocity * _time) + (CONST.GRAVITY * 0.125f * _time * _time * CONST.CELL_SIZE.Y);
        Transform.Position = position with { Z = old.Z };
        SetRotation(position - old);
        if (position.Y <= PathClass.YToCellCenterY(9f))
        {
            Destroy(SceneObject);
            return;
        }

        var r = CONST.CELL_RADIUS;
        var circle = new Quill.Circle(new Vector2(position.X - (CrashOffset * r), position.Y), CrashRadius * r);
        if (IsCollisionCircleEnemy(circle).isExist)
        {
            Boom.Show(Transform.Position, CrashBlastRadius * r, CrashBlastDamage, true, 0, true);
            CameraDebug.Shake();
            Destroy(SceneObject);
        }
    }

    private void Climb()
    {
        var old = Transform.Position;
        var position = _startEscapePosition + (_startEscapeVelocity * _time) - (CONST.GRAVITY * 0.05f * _time * _time * CONST.CELL_SIZE.Y);
        Transform.Position = position with { Z = old.Z };
        SetRotation(position - old);
        if (position.Y >= PathClass.YToCellCenterY(-2f))
        {
            Destroy(SceneObject);
        }
    }
}
