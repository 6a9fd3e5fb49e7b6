using System.Numerics;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>The dotted straight aiming line of the plants that shoot straight.</summary>
public partial class BasePlant
{
    /// <summary>World units between two dots of the aiming line.</summary>
    private const float AimDotStep = 0.45f;

    /// <summary>More dots than the longest line across the field needs; a line never draws more.</summary>
    private const int MaxAimDots = 64;

    /// <summary>The least rightward part of the aiming direction, so the line always runs out of the field.</summary>
    private const float MinAimDx = 0.05f;

    /// <summary>Dots from the mouth toward the aim point, every 0.45 units, until the line leaves the field to the
    /// right, below the bottom row or above the top row.</summary>
    protected void ShowStraightAim() =>
        ShowStraightAim(PathClass.XToCellCenterX(12f), PathClass.YToCellCenterY(8f), PathClass.YToCellCenterY(-1f));

    /// <summary>Dots from the mouth toward the aim point, every 0.45 units, until a dot lies right of
    /// <paramref name="right"/>, below <paramref name="bottom"/> or above <paramref name="top"/>. A direction that
    /// points left or is not a number is bent to a small rightward one, so the line always ends.</summary>
    protected void ShowStraightAim(float right, float bottom, float top)
    {
        var direction = AimDirection(_aimPosition - Flat(mouthPosition));
        for (var dot = 1; dot <= MaxAimDots; dot++)
        {
            var p = Flat(mouthPosition) + (direction * (dot * AimDotStep));
            if (p.X > right || p.Y < bottom || p.Y > top)
            {
                break;
            }

            DrawAimDot(p);
        }
    }

    /// <summary>One dot of an aiming line: a small white square of the aim material at <paramref name="p"/>.</summary>
    protected static void DrawAimDot(Vector2 p)
    {
        var half = 0.08f * CONST.CHARACTER_SIZE_MULTIPLIER;
        ImmediateDraw.Quad(
            new Vector3(p.X - half, p.Y - half, 0f),
            new Vector3(p.X + half, p.Y - half, 0f),
            new Vector3(p.X + half, p.Y + half, 0f),
            new Vector3(p.X - half, p.Y + half, 0f),
            Color.White,
            TemplateBank.mat,
            UvRect.Full);
    }

    /// <summary>The pea shooter's turn, also the cucumber's: the head follows 0.85 of the aim angle while the plant
    /// raises (blending in), holds and fires, and eases back after the salvo.</summary>
    protected void TurnHeadWithAim()
    {
        if (head_ is null)
        {
            return;
        }

        var weight = _phase switch
        {
            PLANT_PHASE.AIM_START => Share(PLANT_PHASE.AIM_START),
            PLANT_PHASE.AIM_LOOP or PLANT_PHASE.ATTACK or PLANT_PHASE.ATTACK_LOOP => 1f,
            PLANT_PHASE.ATTACK_END => PhaseLength(PLANT_PHASE.ATTACK_END) > 0f ? 1f - Share(PLANT_PHASE.ATTACK_END) : 0f,
            _ => 0f,
        };
        var angles = head_.LocalEulerAngles;
        head_.LocalEulerAngles = angles with { Z = angles.Z + (weight * 0.85f * AimAngle()) };
    }

    /// <summary>Turns the head to <paramref name="aimed"/> degrees while the plant aims and fires, blending from the
    /// clip's pose over the raise and back to it over the first part of the lowering
    /// (<paramref name="lowerShare"/> of it). The blend goes the short way round.</summary>
    protected void TurnHeadTo(float aimed, float lowerShare = 1f)
    {
        if (head_ is null)
        {
            return;
        }

        var angles = head_.LocalEulerAngles;
        var rest = angles.Z > 180f ? angles.Z - 360f : angles.Z;
        float? turned = _phase switch
        {
            PLANT_PHASE.AIM_START when PhaseLength(_phase) > 0f => Blend(aimed, rest, Share(_phase)),
            PLANT_PHASE.AIM_LOOP or PLANT_PHASE.ATTACK or PLANT_PHASE.ATTACK_LOOP => aimed,
            PLANT_PHASE.ATTACK_END when PhaseLength(_phase) > 0f => Blend(rest, aimed, Math.Min(Share(_phase) / lowerShare, 1f)),
            _ => null,
        };
        if (turned is { } z)
        {
            head_.LocalEulerAngles = angles with { Z = z };
        }
    }

    /// <summary><paramref name="to"/> × share + <paramref name="from"/> × (1 − share).</summary>
    protected static float Blend(float to, float from, float share) => (to * share) + (from * (1f - share));

    /// <summary>The unit direction of <paramref name="offset"/>, its x at least <see cref="MinAimDx"/> (also when it is
    /// not a finite number) and a y that is not finite taken as 0.</summary>
    protected internal static Vector2 AimDirection(Vector2 offset)
    {
        var x = float.IsFinite(offset.X) && offset.X >= MinAimDx ? offset.X : MinAimDx;
        var y = float.IsFinite(offset.Y) ? offset.Y : 0f;
        return Vector2.Normalize(new Vector2(x, y));
    }

    /// <summary>The aim angle in degrees, from the mouth to the aim point.</summary>
    protected float AimAngle()
    {
        var offset = _aimPosition - Flat(mouthPosition);
        return MathF.Atan2(offset.Y, offset.X) * 57.29578f;
    }

    /// <summary>The part of phase <paramref name="value"/> already run; 0 for a phase without length.</summary>
    protected float Share(PLANT_PHASE value)
    {
        var length = PhaseLength(value);
        return length > 0f ? _time / length : 0f;
    }

    protected static Vector2 Flat(Vector3 position) => new(position.X, position.Y);
}
