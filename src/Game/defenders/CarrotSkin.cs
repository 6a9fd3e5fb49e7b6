using System.Numerics;

namespace Brambleguard.Game;

/// <summary>The carrots' damaged look: their atlases hold each damaged part (0.497, -0.069) of the texture away
/// from the whole one, except the parts a kind keeps a quarter to the right.</summary>
internal static class CarrotSkin
{
    public static readonly Vector2 Shift = new(0.497f, -0.069f);

    public static readonly Vector2 QuarterShift = new(0.25f, 0f);

    /// <summary>Gives each body renderer of <paramref name="unit"/> a copy of its mesh over the damaged skin: the
    /// first <paramref name="quarterCoordinates"/> coordinates, counted over the renderers in order, shift a
    /// quarter to the right, the rest by <see cref="Shift"/>.</summary>
    public static void Show(BaseEnemy unit, int quarterCoordinates)
    {
        var counted = 0;
        foreach (var renderer in new[] { unit.smr }.Concat(unit.smrAdd))
        {
            if (renderer?.Mesh is not { } mesh)
            {
                continue;
            }

            var copy = mesh.Copy();
            var uvs = copy.Uvs;
            for (var i = 0; i < uvs.Length; i++, counted++)
            {
                uvs[i] += counted < quarterCoordinates ? QuarterShift : Shift;
            }

            renderer.Mesh = copy;
        }
    }
}
