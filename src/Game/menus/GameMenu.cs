using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>
/// The in-level screen over the battle: the level's progress, the power-ups, the pause, the continue offer and
/// the hand-over to the result screen. The level controller drives it; it is the back target of every popup shown
/// during play.
/// </summary>
public sealed partial class GameMenu : BaseMenu
{
    /// <summary>The popups and screens shown over the battle (scene).</summary>
    public BaseMenu? pauseMenu;
    public WinLoseMenu? winLoseMenu;
    public BaseMenu? additionalLifeMenu;
    public AchievementsNewWindow? achievementsNewWindow;

    /// <summary>The earthquake button, which the level controller shows and hides (scene).</summary>
    public SceneObject? earthQuakeButton;

    /// <summary>Pauses the game and opens the pause screen over this one. Nothing happens while a power-up's
    /// tutorial highlight is up (it is modal), nor without a pause screen, since nothing could resume the game.</summary>
    public void Pause()
    {
        if (PowerupHintShowing() || !Alive(pauseMenu))
        {
            return;
        }

        GameLogic.Pause();
        pauseMenu.OpenWithBack(this);
        SDKManager.Instance?.ShowPage();
    }

    /// <summary>Opens the continue offer.</summary>
    public void ShowAdditionalLife() => additionalLifeMenu?.Open();

    /// <summary>Hands the level's result to the result screen before it opens.</summary>
    public void PrepareGameOver(int points, int coins, bool newHighScore) => winLoseMenu?.Setup(points, coins, newHighScore);

    /// <summary>Opens the result screen; a won level keeps the tutorial's free uses not spent as charges.</summary>
    public void GameOver(bool win)
    {
        Log.Debug(nameof(GameMenu), "GameOver " + (win ? "True" : "False"));
        winLoseMenu?.OpenWithBack(this);
        if (win)
        {
            foreach (var button in powerupButton)
            {
                button?.WinLevel();
            }
        }

        SDKManager.Instance?.ShowPage();
    }

    /// <summary>Opens the new-achievement window, which hands over to the result screen when it closes.</summary>
    public void ShowGotAchievement() => achievementsNewWindow?.Show(this);

    /// <summary>The earthquake button.</summary>
    public void EarthQuake() => GameLogic.Earthquake();

    /// <summary>The back key pauses the game while this screen is topmost; it never closes the screen.</summary>
    public override void ClickBackButton()
    {
        if (IsTopmost)
        {
            Pause();
        }
    }

    /// <summary>Shown, the power-up buttons are brought up to date at once, before the first frame.</summary>
    public override void SetActive(bool value)
    {
        base.SetActive(value);
        if (value)
        {
            foreach (var button in powerupButton)
            {
                button?.Refresh();
            }
        }
    }

    /// <summary>The menu's back key and pop-in, then the bars ease towards their target.</summary>
    protected override void Update()
    {
        base.Update();
        StepProgress();
    }
}
