using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The continue offer when a level is about to be lost: one medal continues the level with the sacks restored;
/// without an answer within 3 s the level is lost. Play goes on beneath while the countdown runs, and the back key
/// cannot close the offer. Every way out ends in exactly one continue or one loss.
/// </summary>
public sealed partial class AdditionalLifeMenu : BaseMenu
{
    /// <summary>Where the shop's analytics say a continue was bought.</summary>
    private const string BoughtFrom = "Shop";

    /// <summary>The countdown ring; its fill is the share of the time used (scene).</summary>
    public Image? timer;

    /// <summary>The purchase wait and error popup (scene).</summary>
    public WaitMenu? waitMenu;

    /// <summary>The share of the countdown left: 1 when shown, 0 when it has run out.</summary>
    private float _time;

    /// <summary>The countdown's share left.</summary>
    public float timeLeft => _time;

    /// <summary>Continues for a medal, or offers medals when there is none.</summary>
    public void Continue()
    {
        SetActive(false);
        ApplicationStatistics.ClickBuyContinue(GameLogic.levelLocationNumber);
        if (Upgrade.SpendMedals(CONST.CONTINUE_PRICE))
        {
            ApplicationStatistics.BoughtContinue(BoughtFrom, GameLogic.levelLocationNumber);
            GameLogic.ContinueAfterGameOver();
            return;
        }

        GameLogic.Pause();
        BuyMedals();
    }

    /// <summary>Declines the offer: the level is lost.</summary>
    public void Lose()
    {
        SetActive(false);
        GameLogic.UnPause();
        GameLogic.GameOver(false);
    }

    /// <summary>Shown, the countdown starts again from the full time.</summary>
    public override void SetActive(bool value)
    {
        base.SetActive(value);
        if (value)
        {
            _time = 1f;
        }
    }

    /// <summary>The back key does nothing here.</summary>
    public override void ClickBackButton()
    {
    }

    /// <summary>The countdown: when it runs out the level is lost.</summary>
    protected override void Update()
    {
        base.Update();
        if (_time <= 0f)
        {
            return;
        }

        _time -= GameTime.DeltaTime / CONST.ADDITIONAL_LIFE_TIME;
        if (_time <= 0f)
        {
            Lose();
        }

        if (Alive(timer))
        {
            timer.FillAmount = 1f - _time;
        }
    }
}
