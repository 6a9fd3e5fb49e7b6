namespace Brambleguard.Engine.Animation;

/// <summary>What a clip does when its time passes its length.</summary>
public enum WrapMode
{
    /// <summary>Starts over from the beginning.</summary>
    Loop,

    /// <summary>Holds the last pose.</summary>
    Hold,
}

/// <summary>
/// A named clip: its natural length in seconds, how it wraps, and one track per posed part. The game's rig
/// loader fills it; the player samples it.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<PartTrack> _tracks = [];

    public AnimationClip(string name, float length, WrapMode wrap = WrapMode.Loop)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Length = Math.Max(0f, length);
        Wrap = wrap;
    }

    public string Name { get; }

    /// <summary>Seconds at speed 1.</summary>
    public float Length { get; }

    /// <summary>The wrap a player starts with for this clip.</summary>
    public WrapMode Wrap { get; }

    public IReadOnlyList<PartTrack> Tracks => _tracks;

    /// <summary>The track of the part at <paramref name="path"/> (child names joined by '/', "" for the unit's
    /// own object), added when missing.</summary>
    public PartTrack Track(string path)
    {
        var track = _tracks.Find(t => t.Path == path);
        if (track is null)
        {
            track = new PartTrack(path);
            _tracks.Add(track);
        }

        return track;
    }
}

/// <summary>The curves that pose one part. A missing curve leaves that value of the part alone.</summary>
public sealed class PartTrack(string path)
{
    public string Path { get; } = path;

    public VectorCurve? Position { get; set; }

    /// <summary>Local Euler angles in degrees.</summary>
    public VectorCurve? Rotation { get; set; }

    public VectorCurve? Scale { get; set; }

    public ColorCurve? Tint { get; set; }

    public FrameCurve? SpriteFrame { get; set; }
}
