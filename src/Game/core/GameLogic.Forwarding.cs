namespace Brambleguard.Game;

/// <summary>Picked-up bonuses, and the thin operations the controller passes on to the plant control and the
/// in-level screen. Each does nothing while no controller lives.</summary>
public sealed partial class GameLogic
{
    /// <summary>Applies a picked-up bonus (also the freeze power-up and a delivered coin box).</summary>
    public static void TakeBonus(BONUS_TYPE type)
    {
        if (live is not { } c)
        {
            return;
        }

        switch (type)
        {
            case BONUS_TYPE.RELOAD:
                Bonuses.Reload();
                break;
            case BONUS_TYPE.HEALTH:
                Fertilizer.RestoreHealth();
                break;
            case BONUS_TYPE.FROZE:
                BaseEnemy.FreezeAll();
                break;
            case BONUS_TYPE.SLOW:
                BaseEnemy.SlowdownAll();
                break;
            case BONUS_TYPE.COIN_SILVER:
                c._coinsCoins += CONST.COINS_SILVER;
                break;
            case BONUS_TYPE.COIN_GOLD:
                c._coinsCoins += CONST.COINS_GOLD;
                break;
            case BONUS_TYPE.POISON:
                BaseEnemy.PoisonAll();
                break;
            case BONUS_TYPE.EARTHQUAKE:
                Bonuses.canShake = true;
                SetEnableEarthQuake(true);
                break;
        }
    }

    /// <summary>A carrot box brought a gadget to the plant at <paramref name="index"/>.</summary>
    public static void TakeGadget(int index) => live?.plants?.TakeGadget(index);

    /// <summary>A boss quakes the ground under the plants.</summary>
    public static void Quake() => live?.plants?.Quake();

    /// <summary>The earthquake button was pressed: the rocks fall when a bonus has earned them.</summary>
    public static void Earthquake() => live?.plants?.Earthquake();

    /// <summary>Starts the air strike, unless one runs.</summary>
    public static void Annihilation() => live?.plants?.Annihilation();

    /// <summary>No air strike runs; false without a controller.</summary>
    public static bool CanAnnihilation() => live?.plants?.CanAnnihilation() ?? false;

    /// <summary>Shows or hides the earthquake button.</summary>
    public static void SetEnableEarthQuake(bool value) => live?.gameMenu?.earthQuakeButton?.SetActive(value);

    /// <summary>The plants take their current upgrade levels.</summary>
    public static void AfterUpgrade() => live?.plants?.AfterUpgrade();

    public static void SetProgress(float value) => live?.gameMenu?.SetProgress(value);

    public static void InitWaves(float[] waves) => live?.gameMenu?.InitWaves(waves);

    public static void SetCarrotKillCount(bool kill) => live?.gameMenu?.SetCarrotKillCount(kill);
}
