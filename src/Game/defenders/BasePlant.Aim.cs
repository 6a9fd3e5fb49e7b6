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
    /// right, below the bottom row or above the top row. A direction that points left or is not a number is bent
    /// to a small rightward one, so the line always ends.</summary>
    protected void ShowStraightAim()
    {
        var direction = AimDirection(_aimPosition - Flat(mouthPosition));
        var half = 0.08f * CONST.CHARACTER_SIZE_MULTIPLIER;
        var right = PathClass.XToCellCenterX(12f);
        var bottom = PathClass.YToCellCenterY(8f);
        var top = PathClass.YToCellCenterY(-1f);
        var material = TemplateBank.mat;
        for (var dot = 1; dot <= MaxAimDots; dot++)
        {
            var p = Flat(mouthPosition) + (direction * (dot * AimDotStep));
            if (p.X > right || p.Y < bottom || p.Y > top)
            {
                break;
            }

            ImmediateDraw.Quad(
                new Vector3(p.X - half, p.Y - half, 0f),
                new Vector3(p.X + half, p.Y - half, 0f),
                new Vector3(p.X + half, p.Y + half, 0f),
                new Vector3(p.X - half, p.Y + half, 0f),
                Color.White,
                material,
                UvRect.Full);
        }
    }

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
