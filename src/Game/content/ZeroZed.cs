using Brambleguard.Engine.Audio;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>Keeps its object's world z at 0, each frame (a unit's sound child, so sounds sit on the listener's plane).</summary>
public sealed class ZeroZed : Behaviour
{
    /// <summary>Gives <paramref name="owner"/> a child "Sound" at its place, kept on the listener's plane, and
    /// answers the audio source the child carries.</summary>
    public static AudioSource AddSoundChild(Transform owner)
    {
        var sound = new SceneObject("Sound", owner);
        sound.AddComponent<ZeroZed>();
        return sound.AddComponent<AudioSource>();
    }

    protected override void Update() => Transform.Position = Transform.Position with { Z = 0f };
}
