using System.Numerics;

namespace Brambleguard.Game;

/// <summary>
/// The plants that lob their projectile on a parabola through the aim point: the tomato and the pepper. Their aim
/// loop lasts six clip lengths while its clip plays at a third of its speed; their aiming line is the dotted
/// curve the projectile will fly, and their head turns to the aim.
/// </summary>
public abstract class LobbingPlant : BasePlant
{
    /// <summary>The aim loop's clip plays this many times slower than its natural speed.</summary>
    private const float AimLoopSlowdown = 3f;

    /// <summary>The aim loop lasts this many of its slowed clips.</summary>
    private const float AimLoopRepeats = 2f;

    /// <summary>The least rightward distance from the mouth a lob is computed for, so an aim point behind the mouth
    /// or on it still gives a finite throw.</summary>
    private const float MinLobDx = 0.05f;

    /// <summary>World units between two points of the aiming curve; every tenth is drawn.</summary>
    private const float CurveStep = 0.045f;

    private const int CurveStepsPerDot = 10;

    /// <summary>More curve steps than the highest lob across the field needs; the curve never draws more.</summary>
    private const int MaxCurveSteps = 4000;

    /// <summary>The head's tilt at a level aim, in degrees: the face is drawn looking 15 degrees up.</summary>
    private const float HeadRestTilt = -15f;

    /// <summary>The kind's tuning, before the base set-up.</summary>
    protected abstract PlantParameter Tuning { get; }

    public override void Init()
    {
        param = Tuning;
        base.Init();
        var aimLoop = (int)PLANT_PHASE.AIM_LOOP;
        param.phaseLength[aimLoop] *= AimLoopSlowdown;
        if (anim is not null && param.phaseLength[aimLoop] > 0f)
        {
            var name = _animName[aimLoop];
            anim.SetSpeed(name, anim.GetLength(name) / param.phaseLength[aimLoop]);
        }

        param.phaseLength[aimLoop] *= AimLoopRepeats;
    }

    /// <summary>The launch velocity from the mouth through the aim point (see <see cref="LobVelocity"/>).</summary>
    public Vector3 GetVelocity() => LobVelocity(_aimPosition - Flat(mouthPosition));

    /// <summary>
    /// The launch velocity of the parabola through <paramref name="offset"/> (the aim point from the launch point)
    /// whose horizontal speed makes the launch angle 30 degrees when the aim point is level with the launch point.
    /// An aim point behind the launch point or on it is taken a little to its right, and a height that is not a
    /// number as level, so the velocity is always finite.
    /// </summary>
    public static Vector3 LobVelocity(Vector2 offset)
    {
        var dx = float.IsFinite(offset.X) && offset.X >= MinLobDx ? offset.X : MinLobDx;
        var dy = float.IsFinite(offset.Y) ? offset.Y : 0f;
        var gravity = CONST.GRAVITY.Y;
        var rootDx = MathF.Sqrt(dx);
        var vx = MathF.Sqrt(dx * gravity * -0.8660254f);
        var vy = MathF.Sqrt(gravity * -0.28867513f) * (rootDx + (dy * 1.7320508f / rootDx));
        return new Vector3(vx, vy, 0f);
    }

    /// <summary>One projectile from the mouth, thrown along the lob.</summary>
    public override BaseAmmo? MakeShot()
    {
        if (base.MakeShot() is not { } shot)
        {
            return null;
        }

        var velocity = GetVelocity();
        shot.Throw(new Vector2(velocity.X, velocity.Y));
        return shot;
    }

    /// <summary>While the aim is held: the lob's curve from the mouth, a dot about every 0.45 units along it, until
    /// it passes the right edge or falls below the bottom row (it may rise above the top).</summary>
    public override void ShowAim()
    {
        if (_phase != PLANT_PHASE.AIM_LOOP)
        {
            return;
        }

        var velocity = GetVelocity();
        var right = PathClass.XToCellCenterX(12f);
        var bottom = PathClass.YToCellCenterY(8f);
        var time = 0f;
        var counter = CurveStepsPerDot;
        for (var step = 0; step < MaxCurveSteps; step++)
        {
            var vy = velocity.Y + (time * CONST.GRAVITY.Y);
            time += CurveStep / MathF.Sqrt((velocity.X * velocity.X) + (vy * vy));
            var p = Flat(PathClass.CalculatePositionParabola(mouthPosition, velocity, time));
            if (p.X > right || p.Y < bottom)
            {
                break;
            }

            if (++counter >= CurveStepsPerDot)
            {
                DrawAimDot(p);
                counter = 0;
            }
        }
    }

    /// <summary>The head turns to 0.85 of the aim angle, blending in over the raise and back over the first half of
    /// the lowering.</summary>
    public override void RotateHead() => TurnHeadTo((0.85f * AimAngle()) + HeadRestTilt, 0.5f);
}
