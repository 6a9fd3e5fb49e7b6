using Brambleguard.Engine.Audio;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>The sounds an enemy makes.</summary>
public enum ENEMY_SOUND
{
    DEATH = 0,
    ATTACK = 1,
}

/// <summary>The unit's sound child and its two sounds.</summary>
public partial class BaseEnemy
{
    public AudioClip? deathSound;
    public AudioClip? attackSound;

    /// <summary>The child "Sound" that carries the unit's audio source.</summary>
    public SceneObject? _audio;

    public void PlaySound(ENEMY_SOUND sound) => PlaySound(sound == ENEMY_SOUND.DEATH ? deathSound : attackSound);

    /// <summary>Plays <paramref name="clip"/> from its start, cutting off what the unit played.</summary>
    public void PlaySound(AudioClip? clip)
    {
        if (clip is null || _audio?.GetComponent<AudioSource>() is not { } source)
        {
            return;
        }

        source.Clip = clip;
        source.Play();
    }

    /// <summary>The sound child: at the unit's place, kept on the listener's plane.</summary>
    private void AddAudio() => _audio = ZeroZed.AddSoundChild(Transform).SceneObject;
}
