namespace Brambleguard.Game;

/// <summary>The phases of a plant. A value also indexes the plant's clip names and phase lengths.</summary>
public enum PLANT_PHASE
{
    /// <summary>Before the plant is set up; also set for an instant to restart the idle loop.</summary>
    NO = -1,

    /// <summary>Waiting; repeats.</summary>
    IDLE = 0,

    /// <summary>Raising to aim.</summary>
    AIM_START = 1,

    /// <summary>Holding the aim; repeats until the player releases.</summary>
    AIM_LOOP = 2,

    /// <summary>The first shot of a salvo, at its end.</summary>
    ATTACK = 3,

    /// <summary>One further shot of the salvo at each end.</summary>
    ATTACK_LOOP = 4,

    /// <summary>Lowering after a salvo.</summary>
    ATTACK_END = 5,

    RELOAD_START = 6,

    /// <summary>One cycle of reloading; repeats.</summary>
    RELOAD_LOOP = 7,

    /// <summary>The end of a reload; the magazine is full afterwards.</summary>
    RELOAD_END = 8,

    /// <summary>The level was won; nothing leaves this phase.</summary>
    VICTORY = 9,

    /// <summary>The count of phases.</summary>
    ALL = 10,
}
