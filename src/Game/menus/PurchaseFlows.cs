namespace Brambleguard.Game;

/// <summary>
/// The purchase chains the screens share: the lives refill (a full set of lives for medals, buying a medal pack
/// first when they are short) and the coin shortfall (buying the smallest coin pack that covers a purchase the
/// coins could not pay, then retrying it). Each screen runs them on its own popups with its own steps.
/// </summary>
public static partial class PurchaseFlows
{
    /// <summary>The medal pack offered when medals are short.</summary>
    private const Tolvek_ITEM MedalPack = Tolvek_ITEM.STACK;

    /// <summary>Shows the please-wait state on <paramref name="waitMenu"/> over <paramref name="screen"/>: the
    /// decoration, no buttons (the back key cannot close it), no answer.</summary>
    public static void ShowWait(WaitMenu waitMenu, BaseMenu? screen) =>
        waitMenu.Show(Text(TEXT_ID.PROC_WAIT), Text(TEXT_ID.PROC_REQUEST), true, false, false, screen, null);

    /// <summary>Shows the failed-purchase message on <paramref name="waitMenu"/>: OK only, answered by
    /// <paramref name="then"/>.</summary>
    public static void ShowFailure(WaitMenu waitMenu, BaseMenu? screen, Action then) =>
        waitMenu.Show(Text(TEXT_ID.PROC_FAIL), Text(TEXT_ID.PROC_REQUEST_FAIL), false, true, false, screen, _ => then());

    /// <summary>The medal purchase behind a refill or a continue: the alert offering the medal pack; on Buy the
    /// please-wait state and the purchase. <paramref name="bought"/> hears the pack bought; Cancel, a dismissed or
    /// refused alert runs <paramref name="cancel"/>; a failed purchase shows the failure message, whose answer
    /// runs <paramref name="failure"/>.</summary>
    public static void OfferMedals(WaitMenu waitMenu, BaseMenu? screen, Action<Tolvek_ITEM> bought, Action cancel, Action failure)
    {
        var result = KFAlerts.Show(
            Text(TEXT_ID.NOT_ENOUGH_MEDAL_CAPTION),
            Text(TEXT_ID.NOT_ENOUGH_MEDAL_TEXT),
            [Text(TEXT_ID.CANCEL), Text(TEXT_ID.BUY_BUTTON)],
            index =>
            {
                if (index != 1)
                {
                    cancel();
                    return;
                }

                ShowWait(waitMenu, screen);
                waitMenu.BuyItem(MedalPack, (success, item) =>
                {
                    if (success)
                    {
                        bought((Tolvek_ITEM)item);
                    }
                    else
                    {
                        ShowFailure(waitMenu, screen, failure);
                    }
                });
            });
        Log.Debug(nameof(PurchaseFlows), "medal offer: " + result);
        if (result != SHOW_ERROR.OK)
        {
            // No alert, so no answer would ever come: the player has in effect cancelled.
            cancel();
        }
    }

    /// <summary>The medals of medal pack <paramref name="item"/>.</summary>
    public static int MedalsOf(Tolvek_ITEM item) => CONST.MEDAL_PRICE[(int)item - (int)Tolvek_ITEM.STACK];

    private static string Text(TEXT_ID id) => LocalizedTexts.GetValue(id);
}
