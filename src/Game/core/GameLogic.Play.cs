namespace Brambleguard.Game;

/// <summary>Play: entering it, the per-frame round clock with the life an attempt costs, the timed tutorial
/// hints and the temporary-upgrade offer, and the pause when the application goes to the background.</summary>
public sealed partial class GameLogic
{
    /// <summary>The level on which the release hint repeats while the boss stays healthy.</summary>
    private const int ReleaseHintLevel = 1;

    /// <summary>The hint shown again on <see cref="ReleaseHintLevel"/>.</summary>
    private const int ReleaseHint = 13;

    /// <summary>The hint shown again on the tomato level until a tomato or corn fires.</summary>
    private const int TomatoHint = 1;

    /// <summary>Play begins: the plants have landed. The in-level screen opens and the one-time hint check
    /// starts counting.</summary>
    public static void StartLevel()
    {
        if (live is not { } c)
        {
            return;
        }

        c._phase = GAME_PHASE.PLAY;
        c.gameMenu?.Open();
        c.wasShowFirstEnemy = false;
        c.wasShowFirstEnemyNumber = 0;
    }

    /// <summary>The per-frame step in play; nothing of it runs while starting, paused or ended.</summary>
    private void PlayStep(float deltaTime)
    {
        _roundTime += deltaTime;
        ChargeLifeAfterFreeRound();
        RepeatReleaseHint();
        RepeatTomatoHint();
        OfferTemporaryUpgrade();
    }

    /// <summary>An attempt that lasts its free time has cost a life; the intro level costs none.</summary>
    private void ChargeLifeAfterFreeRound()
    {
        if (_lifeSpent || _roundTime < CONST.FREE_ROUND_TIME)
        {
            return;
        }

        _lifeSpent = true;
        if (!isIntroLevel)
        {
            Upgrade.SpendLife();
        }

        Log.Debug(nameof(GameLogic), "SpendLife");
    }

    private void RepeatReleaseHint()
    {
        if (_levelLocationNumber == ReleaseHintLevel
            && _roundTime > _hintNumber * CONST.SECOND_TUTORIAL_TIME
            && Enemies.bossHealthPercent >= 1f - (CONST.SECOND_TUTORIAL_HEALTH * _hintNumber))
        {
            _hintNumber++;
            SetHint(ReleaseHint);
        }
    }

    private void RepeatTomatoHint()
    {
        if (_levelLocationNumber == CONST.TUTORIAL_TOMATO_LEVEL_NUMBER
            && _tomatoSecondHint >= 1
            && _roundTime > _tomatoSecondHint * CONST.TOMATO_TUTORIAL_TIME)
        {
            SetHint(TomatoHint);
            _tomatoSecondHint++;
        }
    }

    /// <summary>Once per attempt, on the levels that offer one, a plant the player has not fully upgraded plays
    /// at the top level for the rest of the attempt.</summary>
    private void OfferTemporaryUpgrade()
    {
        if (_roundTime <= CONST.TEMP_UPGRADE_TIME || Upgrade.tempUpgrade != UPGRADE_ENTITY.ALL)
        {
            return;
        }

        var entity = CONST.TEMP_UPGRADE_LEVEL.IndexOf(_levelLocationNumber);
        if (entity < 0 || Upgrade.GetValue((UPGRADE_ENTITY)entity) > 1)
        {
            return;
        }

        var value = Upgrade.GetValue((UPGRADE_ENTITY)entity);
        Upgrade.tempUpgrade = (UPGRADE_ENTITY)entity;
        gameMenu?.ShowTempUpgrade(entity, value);
        AfterUpgrade();
    }

    /// <summary>Going to the background, or coming back, during play opens the pause screen, unless the continue
    /// offer is open.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (_phase == GAME_PHASE.PLAY && !_showAdditionalLife)
        {
            gameMenu?.Pause();
        }

        Log.Debug(nameof(GameLogic), "PAuse GL " + (paused ? "True" : "False"));
    }
}
