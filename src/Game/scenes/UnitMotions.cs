using System.Numerics;
using Brambleguard.Engine.Animation;

namespace Brambleguard.Game;

/// <summary>
/// Named motion shapes that keep unit files short: each writes the keys of one curve of a part's track around
/// the part's rest pose. Amounts are world units for moves, degrees for turns and fractions for squash; a shape
/// repeats <c>cycles</c> times over the clip and may start <c>phase</c> of a cycle late (a second leg).
/// </summary>
public static class UnitMotions
{
    /// <summary>Keys per cycle of the periodic shapes.</summary>
    private const int Steps = 8;

    /// <summary>Writes the motion; false for a name no shape has.</summary>
    public static bool Apply(string motion, PartTrack track, UnitPart part, float amount, int cycles, float phase)
    {
        var rest = new Vector3(part.Position, 0f);
        switch (motion)
        {
            case "bob":
                track.Position = Periodic(cycles, phase, s => rest + new Vector3(0f, amount * 0.5f * (1f - MathF.Cos(s)), 0f));
                return true;
            case "hop":
                track.Position = Periodic(cycles, phase, s => rest + new Vector3(0f, amount * MathF.Abs(MathF.Sin(s / 2f)), 0f));
                return true;
            case "squash":
                track.Scale = Periodic(cycles, phase, s =>
                {
                    var k = amount * 0.5f * (1f - MathF.Cos(s));
                    return new Vector3(1f + k, 1f - k, 1f);
                });
                return true;
            case "swing":
                track.Rotation = Periodic(cycles, phase, s => new Vector3(0f, 0f, amount * MathF.Sin(s)));
                return true;
            case "spin":
                track.Rotation = Periodic(cycles, phase, s => new Vector3(0f, 0f, -amount * 360f * s / (2f * MathF.PI)));
                return true;
            case "lean":
                track.Rotation = Ramp(Vector3.Zero, new Vector3(0f, 0f, amount));
                return true;
            case "fall":
                track.Rotation = Ramp(Vector3.Zero, new Vector3(0f, 0f, amount));
                track.Position = Ramp(rest, rest + new Vector3(0f, -0.25f * MathF.Abs(amount) / 90f, 0f));
                return true;
            case "recoil":
                track.Position = new VectorCurve();
                track.Position.Add(0f, rest).Add(0.2f, rest + new Vector3(-amount, 0f, 0f)).Add(1f, rest);
                return true;
            case "fade":
                track.Tint = new ColorCurve();
                track.Tint.Add(0f, Color.White).Add(1f, Color.White.WithAlpha(Math.Clamp(1f - amount, 0f, 1f)));
                return true;
            default:
                return false;
        }
    }

    /// <summary>Keys of a shape given at angle s (a full cycle is 2π), repeated <paramref name="cycles"/> times.</summary>
    private static VectorCurve Periodic(int cycles, float phase, Func<float, Vector3> shape)
    {
        var curve = new VectorCurve();
        var keys = Steps * cycles;
        for (var i = 0; i <= keys; i++)
        {
            var time = i / (float)keys;
            curve.Add(time, shape(2f * MathF.PI * ((time * cycles) + phase)));
        }

        return curve;
    }

    private static VectorCurve Ramp(Vector3 from, Vector3 to)
    {
        var curve = new VectorCurve();
        curve.Add(0f, from).Add(1f, to);
        return curve;
    }
}
