namespace Brambleguard.Game;

/// <summary>
/// The advert occasion service. Screens report occasions at which an advert may be shown; interstitial occasions
/// pass a time gate, the free-coin occasions arm a 100-coin reward that the end of a reward video pays. No advert
/// network stands behind it, so a passing gate shows nothing and no video end is reported.
/// </summary>
public partial class Nym_ADV
{
    /// <summary>The advert occasions.</summary>
    public enum Adv_Type
    {
        None = 0,
        Start = 1,
        Restartlevel = 2,
        First_Start = 3,
        Restore = 4,
        FreeCoins_shop = 5,
        FreeCoins_Game = 6,
        Faillevel = 7,
        Fail_buy = 8,
    }

    /// <summary>The coins a watched free-coin video pays.</summary>
    private const int RewardCoins = 100;

    /// <summary>Seconds since start-up at which the last interstitial and the last restore advert were shown.</summary>
    public static float TimerCB = -1000f;
    public static float TimerCB_res = -1000f;

    /// <summary>Seconds that must pass between two interstitials, and between two restore adverts.</summary>
    public static float TimerThrsold = 180f;
    private const float RestoreThreshold = 30f;

    /// <summary>Set by the shop's coin purchase and the achievements button; nothing reads it.</summary>
    public static bool NoCBOnResume;

    /// <summary>The free-coin occasions of this run.</summary>
    public static int TypeOfAdv;

    /// <summary>The popup the reward message shows on; the free-coin callers set it before they report.</summary>
    public static WaitMenu? _waitmenu;

    /// <summary>The reward video's zone.</summary>
    public static string zoneId = "qrVideo";

    /// <summary>A free-coin reward is armed.</summary>
    public static bool NeeD_Reward;

    static Nym_ADV() => EngineState.RegisterReset(() =>
    {
        TimerCB = TimerCB_res = -1000f;
        TimerThrsold = 180f;
        NoCBOnResume = false;
        TypeOfAdv = 0;
        _waitmenu = null;
        NeeD_Reward = false;
    });

    /// <summary>Reports an occasion. Every report disarms the free-coin reward first; a free-coin occasion arms
    /// it again.</summary>
    public static void ShowAdv(Adv_Type advevent)
    {
        Log.Debug(nameof(Nym_ADV), "Show adv " + advevent);
        NeeD_Reward = false;
        switch (advevent)
        {
            case Adv_Type.Start:
            case Adv_Type.Restartlevel:
            case Adv_Type.First_Start:
                ShowCB();
                break;
            case Adv_Type.Restore when GameTime.RealTimeSinceStartup - TimerCB_res <= RestoreThreshold:
                Log.Debug(nameof(Nym_ADV), "NoTimer1");
                break;
            case Adv_Type.FreeCoins_shop:
            case Adv_Type.FreeCoins_Game:
                TypeOfAdv++;
                NeeD_Reward = true;
                break;
        }
    }

    /// <summary>The interstitial gate: it passes once the threshold has gone by since the last interstitial.</summary>
    public static void ShowCB()
    {
        if (GameTime.RealTimeSinceStartup - TimerCB <= TimerThrsold)
        {
            Log.Debug(nameof(Nym_ADV), "NoTimer");
        }
    }

    /// <summary>A reward video ended: pays the armed reward.</summary>
    public static void VungleEnd()
    {
        if (NeeD_Reward)
        {
            GetRewardCoins();
        }
    }

    /// <summary>Pays the free-coin reward and says so on <see cref="_waitmenu"/>, an OK-only message with the
    /// coins in place of the text's number mark.</summary>
    public static void GetRewardCoins()
    {
        Upgrade.AddCoins(RewardCoins);
        Log.Debug(nameof(Nym_ADV), "End Video");
        var menu = _waitmenu;
        if (!Engine.Objects.EngineObject.Alive(menu))
        {
            Log.Debug(nameof(Nym_ADV), "No wait menu");
            return;
        }

        var text = LocalizedTexts.GetValue(TEXT_ID.GOT_COINS).Replace("#", RewardCoins.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        menu.Show(LocalizedTexts.GetValue(TEXT_ID.SUCCESS_HEADER), text, false, true, false, null, _ => menu.SetActive(false));
    }
}
