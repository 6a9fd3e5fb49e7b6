using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>
/// The in-level screen over the battle: the level's progress, the hints, the pause, the continue offer and the
/// hand-over to the result screen. The level controller drives it; it is the back target of every popup shown
/// during play.
/// </summary>
public sealed partial class GameMenu : BaseMenu
{
    /// <summary>The bars move at most this share of their length per second.</summary>
    private const float ProgressSpeed = 0.1f;

    /// <summary>The popups and screens shown over the battle (scene).</summary>
    public BaseMenu? pauseMenu;
    public WinLoseMenu? winLoseMenu;
    public BaseMenu? additionalLifeMenu;
    public BaseMenu? achievementsNewWindow;

    /// <summary>The earthquake button, which the level controller shows and hides (scene).</summary>
    public SceneObject? earthQuakeButton;

    /// <summary>Where the bars move to and where they stand, 0..1; 1 is a full goal bar.</summary>
    private float _progressTarget = 1f;
    private float _progressCurrent = 1f;

    /// <summary>The next carrot mark to fill.</summary>
    private int _killCarrotNumber;

    /// <summary>A level starts against <paramref name="value"/>: the carrot marks start again.</summary>
    public void SetBoss(BOSS_TYPE value) => _killCarrotNumber = 0;

    /// <summary>The schedule times of the attack alarms and, last, the schedule's total; the bars start full.</summary>
    public void InitWaves(float[] waves)
    {
        _progressTarget = 1f;
        _progressCurrent = 1f;
    }

    /// <summary>The level is <paramref name="value"/> done, 0..1.</summary>
    public void SetProgress(float value) => _progressTarget = 1f - Math.Clamp(value, 0f, 1f);

    /// <summary>The next carrot mark: killed (true) or through (false).</summary>
    public void SetCarrotKillCount(bool kill) => _killCarrotNumber++;

    /// <summary>Highlights power-up button <paramref name="index"/> as a tutorial (pausing the game), or ends the
    /// highlight with -1 (resuming it).</summary>
    public void SetPowerupHint(int index)
    {
        if (index < 0)
        {
            GameLogic.UnPause();
        }
        else
        {
            GameLogic.Pause();
        }
    }

    /// <summary>Pauses the game and opens the pause screen. Without a pause screen nothing pauses, since nothing
    /// could resume the game.</summary>
    public void Pause()
    {
        if (!Alive(pauseMenu))
        {
            return;
        }

        GameLogic.Pause();
        pauseMenu.OpenWithBack(this);
    }

    /// <summary>Opens the continue offer.</summary>
    public void ShowAdditionalLife() => additionalLifeMenu?.Open();

    /// <summary>Hands the level's result to the result screen before it opens.</summary>
    public void PrepareGameOver(int points, int coins, bool newHighScore) => winLoseMenu?.Setup(points, coins, newHighScore);

    /// <summary>Opens the result screen.</summary>
    public void GameOver(bool win)
    {
        Log.Info(nameof(GameMenu), "GameOver " + (win ? "True" : "False"));
        winLoseMenu?.OpenWithBack(this);
    }

    /// <summary>Opens the new-achievement window, which hands over to the result screen when it closes.</summary>
    public void ShowGotAchievement() => achievementsNewWindow?.OpenWithBack(this);

    /// <summary>The back key pauses the game while this screen is topmost; it never closes the screen.</summary>
    public override void ClickBackButton()
    {
        if (IsTopmost)
        {
            Pause();
        }
    }

    /// <summary>The menu's back key and pop-in, then the bars ease towards their target.</summary>
    protected override void Update()
    {
        base.Update();
        var step = ProgressSpeed * GameTime.DeltaTime;
        _progressCurrent -= Math.Clamp(_progressCurrent - _progressTarget, -step, step);
    }
}
