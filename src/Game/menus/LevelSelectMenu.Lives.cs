namespace Brambleguard.Game;

/// <summary>The map's lives widget: its popup refills the lives, buying medals first when they are short.</summary>
public sealed partial class LevelSelectMenu
{
    /// <summary>The lives popup (scene).</summary>
    public WaitMenu? healthMenu;

    /// <summary>The map's message and please-wait popup (scene).</summary>
    public WaitMenu? waitMenu;

    /// <summary>Opens the lives popup. A refill only fills the lives; a bought medal pack also hides the
    /// please-wait state; a cancelled offer or an answered failure message changes nothing more.</summary>
    public void ShowLifes()
    {
        if (!Alive(healthMenu) || !Alive(waitMenu))
        {
            return;
        }

        var wait = waitMenu;
        PurchaseFlows.ShowLives(healthMenu, wait, this, new LivesRefillSteps(
            Retry: static () => { },
            Success: () => wait.SetActive(false),
            Cancel: static () => { },
            Failure: static () => { }));
    }
}
