/*
 * Turns game happenings into named events with small text parameter sets. Each public method
 * builds a fresh dictionary and hands it to CountedEvent, which adds the count entries and passes
 * it to Drop. Two pieces of static state outlive a call: the per-level power-up tally, which a won
 * level's row reads, and the last active screen and popup, which the "Go_Out" event reports. Click
 * and OpenMenu first decide whether an interface change is an event at all.
 */
namespace Brambleguard.Game;

/// <summary>The recorder's counted events: power-ups, continues, locations, lives, restarts, purchases and the
/// interface actions.</summary>
public sealed partial class ApplicationStatistics
{
    /// <summary>A power-up was used on a combined level.</summary>
    public static void UseSpec(int id, int level)
    {
        // An id outside the name table is ignored: with three names, 0 to 2 pass, while -1 and 3
        // neither count nor raise an event.
        if (id < 0 || id >= _specNames.Length)
        {
            return;
        }

        // StartLevel normally makes this array. Creating it here lets a use before the first level
        // start, or after an engine reset, count instead of failing on null.
        _specCount ??= new int[_specNames.Length];
        _specCount[id]++;
        // The last argument stays false because true would make CountedEvent overwrite "lvl" with
        // the highest level plus one, losing the level passed in. Id 0 on level 4 gives
        // "Bonus_use_Airstrike" with "lvl" of "5".
        CountedEvent("Bonus_use_" + _specNames[id], Level(level), false);
    }

    public static void ClickBuyContinue(int number)
    {
        CountedEvent("Click_buy_game_continue", Level(number), false);
        FirstBuy("continue");
    }

    public static void BoughtContinue(string from, int number)
    {
        var parameters = Level(number);
        parameters["from"] = from;
        CountedEvent("Bought_game_continue", parameters, false);
        FirstBuy("continue");
    }

    /// <summary>A location was opened, for "Stars" or "Coins".</summary>
    public static void OpenLocation(string reason, int number) =>
        CountedEvent("Open_location", new() { ["method"] = reason, ["number"] = Decimal(number + 1) }, false);

    /// <summary>All lives were restored, for "Coins" or "Video".</summary>
    public static void RestoreLifes(string reason) => CountedEvent("Restore_lifes", new() { ["method"] = reason }, true);

    /// <summary>A level was restarted from the result screen, after a "Win" or a "Lose".</summary>
    public static void RestartLevel(string reason, int number)
    {
        var parameters = Level(number);
        parameters["method"] = reason;
        CountedEvent("Restart_level", parameters, false);
    }

    /// <summary>The offer wall was opened; a desktop has no network state to report.</summary>
    public static void OpenOfferWall() => CountedEvent("OpenOfferWall", new() { ["internet"] = "NotReachable" }, true);

    public static void OpenNotEnought(string reason) => CountedEvent("Shown_popup_not_enought", new() { ["reason"] = reason }, true);

    public static void NoMoreLives(string reason) => CountedEvent("Shown_no_more_lives", new() { ["reason"] = reason }, true);

    public static void ClickBuyUpgrade(string what) => CountedEvent("Click_buy_upgrade", new() { ["what"] = what }, true);

    public static void BoughtUpgrade(string what)
    {
        CountedEvent("Bought_upgrade", new() { ["what"] = what }, true);
        FirstBuy(what);
    }

    public static void ClickBuyBonus(string what, string from) => CountedEvent("Click_buy_bonus", WhatFrom(what, from), true);

    public static void BoughtBonus(string what, string from)
    {
        CountedEvent("Bought_bonus", WhatFrom(what, from), true);
        FirstBuy(what);
    }

    public static void ClickBuyCoins(string what, string from) => CountedEvent("Click_buy_coins", WhatFrom(what, from), true);

    public static void BoughtCoins(string what, string from) => CountedEvent("Bought_coins", WhatFrom(what, from), true);

    /// <summary>
    /// Only 1 reads as "ON"; 0 and every other value read as "OFF".
    /// </summary>
    public static void ToggleSound(int value) =>
        CountedEvent("Settings_changed_sound", new() { ["value"] = value == 1 ? "ON" : "OFF" }, true);

    public static void GoToShop(string way) => CountedEvent("Go_Shop", new() { ["way"] = way }, false);

    /// <summary>Maps an interface action on a screen to its event.</summary>
    public static void Click(IF_ACTION action, int value, IF_MENU_ID menuId, int number)
    {
        switch (menuId)
        {
            case IF_MENU_ID.MAIN_MENU:
                // Pairs without an arm, such as RESTART with 2, give null and raise no event.
                // SOUND matches whatever its value.
                var button = (action, value) switch
                {
                    (IF_ACTION.RESTART, 0) => "PLAY",
                    (IF_ACTION.RESTART, 1) => "ACHIEVEMENTS",
                    (IF_ACTION.RESTART, 3) => "ABOUT",
                    (IF_ACTION.SHOP, 0) => "SHOP",
                    (IF_ACTION.SOUND, _) => "SOUND",
                    (IF_ACTION.SCORES, 2) => "FACEBOOK",
                    _ => null,
                };
                if (button is not null)
                {
                    // Only "ACHIEVEMENTS" also asks for the highest level; as GetMaxLevel answers
                    // 0, its "lvl" is "1".
                    CountedEvent("Go_from_MainMenu", new() { ["button"] = button }, button == "ACHIEVEMENTS");
                }

                break;
            case IF_MENU_ID.PAUSE:
                // The value test covers both 100 and 101 and applies to RESTART alone; the other
                // three actions pass with any value.
                if (action is IF_ACTION.PAUSE or IF_ACTION.SHOP or IF_ACTION.SOUND
                    || (action == IF_ACTION.RESTART && value is 100 or 101))
                {
                    var parameters = Level(number);
                    parameters["button"] = "RESUME";
                    CountedEvent("Pause", parameters, false);
                }

                break;
            case IF_MENU_ID.LOCATION_SELECT:
                if (action == IF_ACTION.SCORES && value == 0)
                {
                    // Null is allowed here: CountedEvent starts an empty set and fills in the
                    // counts and "lvl".
                    CountedEvent("FB_connect", null, true);
                }

                break;
            default:
                // Reached from every screen without a case above; the enum member's own name
                // becomes the "way" text, so renaming it changes the reported data.
                if (action is IF_ACTION.TWITTER or IF_ACTION.FACEBOOK)
                {
                    CountedEvent("Share", new() { ["way"] = action.ToString() }, true);
                }

                break;
        }
    }

    /// <summary>Notes the screen and popup now active; leaving the title screen for the quit prompt is an event.</summary>
    public static void OpenMenu(IF_MENU_ID activeID, IF_MENU_ID activePopupID, IF_MENU_ID wasActiveID, IF_MENU_ID wasActivePopupID)
    {
        // A change of either the screen or the popup is enough to go on; only when both are
        // unchanged is the call ignored.
        if (activeID == wasActiveID && activePopupID == wasActivePopupID)
        {
            return;
        }

        // GoOut reads these two when the game is paused or quits, so they must follow every
        // change, including those that raise no event.
        _activeID = activeID;
        _activePopupID = activePopupID;
        // The quit prompt counts whether it arrives as a screen or as a popup over one, but only
        // when the previous screen was the title.
        if (wasActiveID == IF_MENU_ID.MAIN_MENU && (activeID == IF_MENU_ID.QUIT || activePopupID == IF_MENU_ID.QUIT))
        {
            CountedEvent("Go_from_MainMenu", new() { ["button"] = "QUIT" }, false);
        }
    }

    /// <summary>A first purchase: only makes sure the recorder exists.</summary>
    private static void FirstBuy(string what)
    {
        _ = what;
        _ = Instance;
    }

    /// <summary>
    /// Level numbers come in counted from 0 and are reported from 1, so 0 becomes "1". Each call
    /// returns a new dictionary, which callers and CountedEvent then add to.
    /// </summary>
    private static Dictionary<string, string> Level(int number) => new() { ["lvl"] = Decimal(number + 1) };

    private static Dictionary<string, string> WhatFrom(string what, string from) => new() { ["what"] = what, ["from"] = from };
}
