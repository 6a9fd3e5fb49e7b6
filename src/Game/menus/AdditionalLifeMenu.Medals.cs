namespace Brambleguard.Game;

/// <summary>The continue without a medal: the medal pack is offered by the shared medal flow; bought, the pack's
/// medals pay the continue; cancelled, refused or failed, the level is lost.</summary>
public sealed partial class AdditionalLifeMenu
{
    private void BuyMedals()
    {
        if (!Alive(waitMenu))
        {
            Lose();
            return;
        }

        PurchaseFlows.OfferMedals(waitMenu, this, item =>
        {
            Upgrade.AddMedals(PurchaseFlows.MedalsOf(item));
            Upgrade.SpendMedals(CONST.CONTINUE_PRICE);
            ApplicationStatistics.BoughtContinue(BoughtFrom, GameLogic.levelLocationNumber);
            GameLogic.UnPause();
            GameLogic.ContinueAfterGameOver();
        }, Lose, Lose);
    }
}
