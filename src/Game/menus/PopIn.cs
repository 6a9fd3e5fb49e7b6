using System.Numerics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>
/// The pop-in of a popup's parts: over a quarter second they grow from nothing, overshoot to about 0.879 and
/// settle at exactly their rest scale of 0.8, along s = (1 - u²) / 0.91 with u = 1.3 t - 1 over the elapsed
/// share t.
/// </summary>
internal static class PopIn
{
    /// <summary>The scale a menu's parts rest at.</summary>
    public const float RestScale = 0.8f;

    /// <summary>The pop-in clock runs down from 1 at this rate, so the pop-in lasts a quarter second.</summary>
    private const float Rate = 4f;

    /// <summary>Runs the clock down by a frame and answers the parts' scale; false once the clock is out, when
    /// nothing needs setting.</summary>
    public static bool Advance(ref float time, out float scale)
    {
        scale = RestScale;
        if (time <= 0f)
        {
            return false;
        }

        time -= Rate * GameTime.DeltaTime;
        if (time > 0f)
        {
            var u = ((1f - time) * 1.3f) - 1f;
            scale *= (1f - (u * u)) / 0.91f;
        }

        return true;
    }

    public static void Apply(IEnumerable<Transform> parts, float scale)
    {
        foreach (var part in parts)
        {
            part.LocalScale = new Vector3(scale);
        }
    }

    public static void Apply(Transform? part, float scale)
    {
        if (part is not null)
        {
            part.LocalScale = new Vector3(scale);
        }
    }
}
