using Brambleguard.Engine.Audio;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>The sounds the battle's templates and scene objects carry, by their names in the sound bank.</summary>
internal static class EffectSounds
{
    /// <summary>The wave spawner's list: seven groans, the freeze power-up, the attack alarm.</summary>
    public static AudioClip?[] SpawnerSounds() =>
        [.. Enumerable.Range(0, 7).Select(i => SoundBank.Get("groan_" + i)), SoundBank.Get("freeze"), SoundBank.Get("alarm")];

    /// <summary>The plant control's: the earthquake, the sack reward.</summary>
    public static AudioClip?[] PlantControlSounds() => [SoundBank.Get("earthquake"), SoundBank.Get("sack_reward")];

    /// <summary>The level controller's music: the boss loop on the levels a location's boss or the boss walker
    /// comes to, else the loop of <paramref name="location"/> (the intro level, below 0, has the last
    /// location's); the win and the loss jingle.</summary>
    public static AudioClip?[] LevelMusic(int location, int level) =>
    [
        SoundBank.Get(CONST.MUST_BOSS_DIE(BOSS_TYPE.NONE, location, level) || CONST.MUST_BOSS_RETIRE(BOSS_TYPE.NONE, location, level)
            ? "level_boss"
            : "level_location" + (location < 0 ? GameScenes.IntroLocation : location)),
        SoundBank.Get("win"), SoundBank.Get("lose"),
    ];

    /// <summary>An audio source on <paramref name="owner"/> that plays sound <paramref name="name"/> whenever the
    /// object comes on: an explosion's bang, a sack's thump.</summary>
    public static void PlayOnAwake(SceneObject owner, string name)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Clip = SoundBank.Get(name);
        source.PlayOnAwake = true;
    }

    /// <summary>A walker's death and attack sounds.</summary>
    public static Action<BaseEnemy> Voice(string death, string attack) => unit =>
    {
        unit.deathSound = SoundBank.Get(death);
        unit.attackSound = SoundBank.Get(attack);
    };
}
