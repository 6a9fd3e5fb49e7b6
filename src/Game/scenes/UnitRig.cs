using System.Numerics;
using Brambleguard.Engine.Animation;

namespace Brambleguard.Game;

/// <summary>One part of a unit: a picture of the unit's atlas, hung from its parent part (or the unit itself)
/// at a local position, turning about its pivot, drawn a little in front of or behind the others.</summary>
public sealed record UnitPart(string Name, string Sprite, string Parent, Vector2 Position, Vector2? Pivot, float Z)
{
    /// <summary>The path of the part's object below the unit: its parents' names and its own, joined by '/'.</summary>
    public string Path { get; init; } = Name;
}

/// <summary>
/// A unit as its file in assets/units describes it: the atlas of its pictures, its size, its parts and its clips
/// by the names the game plays. The file sets the clips' natural lengths, which set the unit's pace.
/// </summary>
public sealed partial class UnitRig
{
    /// <summary>The folder of the unit files, inside the assets.</summary>
    public const string Folder = "units";

    public UnitRig(string kind, string atlas, Vector2 size, IReadOnlyList<UnitPart> parts, IReadOnlyList<AnimationClip> clips)
    {
        Kind = kind;
        Atlas = atlas;
        Size = size;
        Parts = parts;
        Clips = clips;
    }

    public string Kind { get; }

    /// <summary>The atlas whose sprites the parts show.</summary>
    public string Atlas { get; }

    /// <summary>Width and height of the unit at scale 1, in world units.</summary>
    public Vector2 Size { get; }

    /// <summary>Parts in drawing order, parents before their children.</summary>
    public IReadOnlyList<UnitPart> Parts { get; }

    public IReadOnlyList<AnimationClip> Clips { get; }

    /// <summary>The asset path of a kind's file.</summary>
    public static string PathOf(string kind) => $"{Folder}/{kind}.json";

    public AnimationClip? Clip(string name)
    {
        foreach (var clip in Clips)
        {
            if (clip.Name == name)
            {
                return clip;
            }
        }

        return null;
    }
}
