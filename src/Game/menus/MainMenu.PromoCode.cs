namespace Brambleguard.Game;

/// <summary>
/// The promo code: the title waits while the player is asked for a code; an empty or cancelled answer, and any
/// code (this game redeems none), end in an alert saying so, and closing the alert closes the wait. Where the
/// platform has no text prompt the answer counts as cancelled, so the wait never stays up.
/// </summary>
public partial class MainMenu
{
    public const string PromoTitle = "Outgiving of goodies.";
    public const string PromoEmpty = "Didn't you forget to enter something?";
    public const string PromoRefused = "This password is not accepted.";

    public void EnterPromoCode()
    {
        waitMenu?.Show(LocalizedTexts.GetValue(TEXT_ID.PROC_WAIT), LocalizedTexts.GetValue(TEXT_ID.PROC_REQUEST), true, false, false, this, null);
        var shown = KFAlerts.ShowPrompt(PromoTitle, "Enter the password!", "OK", PromptFinishedWithTextEvent);
        if (shown != SHOW_ERROR.OK)
        {
            Log.Debug(nameof(MainMenu), "promo code prompt " + shown);
            PromptCancelledEvent();
        }
    }

    private void PromptFinishedWithTextEvent(string text) => ReedemError(string.IsNullOrEmpty(text) ? PromoEmpty : PromoRefused);

    private void PromptCancelledEvent() => PromptFinishedWithTextEvent(string.Empty);

    private void ReedemError(string message)
    {
        var shown = KFAlerts.Show(PromoTitle, message, [string.Empty, "OK"], _ => CloseWait());
        Log.Debug(nameof(MainMenu), "promo code alert " + shown);
        if (shown != SHOW_ERROR.OK)
        {
            CloseWait();
        }
    }

    private void CloseWait()
    {
        if (Alive(waitMenu))
        {
            waitMenu.SetActive(false);
        }
    }
}
