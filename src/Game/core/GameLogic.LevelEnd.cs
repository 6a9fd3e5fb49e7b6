using Brambleguard.Engine.Scenes;

namespace Brambleguard.Game;

/// <summary>
/// The end of a level: the continue offer a loss may bring, the records, rewards and analytics, the life the
/// attempt costs, and after the end delay the hand-over to the cut-scenes, the new-achievement window or the
/// result screen.
/// </summary>
public sealed partial class GameLogic
{
    private const string IntroCutScene = "04_intro";
    private const string FinalCutScene = "05_final";

    /// <summary>The health of both seed sacks when full.</summary>
    private const int FullSacksHealth = 6;

    /// <summary>The end fade's share of black per second: fully black after the end delay.</summary>
    private const float FadePerSecond = 0.25f;

    /// <summary>From this combined number on, a win fades out and goes to the final cut-scene.</summary>
    private const int FinalLevelsFrom = 90;

    /// <summary>Ends the level as a win or a loss. A loss outside the intro level and the Grumbar boss opens the
    /// continue offer first, once; a win that comes while the offer is open is ignored.</summary>
    public static void GameOver(bool win)
    {
        if (live is not { _phase: GAME_PHASE.PLAY } c || (win && c._showAdditionalLife))
        {
            return;
        }

        BaseMenu.CloseOpened();
        Log.Debug(nameof(GameLogic), "GameOver " + (win ? "True" : "False"));
        if (!win && !c._showAdditionalLife && bossType != BOSS_TYPE.GRUMBAR && !isIntroLevel)
        {
            c._showAdditionalLife = true;
            c.gameMenu?.ShowAdditionalLife();
            return;
        }

        c._showAdditionalLife = false;
        if (!isIntroLevel)
        {
            Tolvek_Progress.EndLevel(win, c._levelPoints);
        }

        Upgrade.tempUpgrade = UPGRADE_ENTITY.ALL;
        AfterUpgrade();
        c.PlayMusic(win ? 1 : 2, loop: false);
        var sackHealth = Fertilizer.GetCount();
        if (win)
        {
            c.RewardWin(sackHealth);
        }
        else
        {
            c.RecordLoss();
        }

        c.Report(win, sackHealth);
        Log.Debug(nameof(GameLogic), "You " + (win ? "win" : "lose") + "!");
        c.SettleLife(win);
        c._phase = GAME_PHASE.END_LEVEL;
        c._time = win || isIntroLevel ? 0f : CONST.END_LEVEL_DELAY;
        c._win = win;
    }

    /// <summary>The player bought the continue: the sacks heal, the offer can come again, and a schedule that ran
    /// out restarts. The boss or carrot test may win the level at once.</summary>
    public static void ContinueAfterGameOver()
    {
        if (live is not { } c)
        {
            return;
        }

        c.gameMenu?.Open();
        var healed = CONST.ADDITIONAL_LIFE_ALL ? Fertilizer.RestoreAllHealth() : Fertilizer.RestoreHealth();
        AddPoints(healed * CONST.FIRST_AID_POINTS, "ADDITIONAL LIFE");
        c._showAdditionalLife = false;
        if (Enemies.gourmetEnd)
        {
            Enemies.StartWave();
        }

        Enemies.CheckBossWin();
    }

    /// <summary>Loses the level without a continue offer.</summary>
    public static void ForceLose()
    {
        if (live is { } c)
        {
            c._showAdditionalLife = true;
        }

        GameOver(false);
    }

    private void RecordLoss()
    {
        plants?.Lose();
        if (isIntroLevel)
        {
            if (fade is not null)
            {
                fade.SceneObject.SetActive(true);
                fade.Color = Color.Clear;
            }

            return;
        }

        gameMenu?.PrepareGameOver(0, 0, false);
        WinLoseMenu.loseCount++;
        if (Upgrade.GetLifes() <= 0)
        {
            Discount.Add(false, locationNumber);
        }
    }

    /// <summary>Tells the analytics recorder, the difficulty statistic and the game server how it ended.</summary>
    private void Report(bool win, int sackHealth)
    {
        if (isIntroLevel)
        {
            ApplicationStatistics.ZeroEnd(_killEnemyCount, _tomatoShot, _cornShot);
            return;
        }

        ApplicationStatistics.WinLoseLevel(win, _levelLocationNumber, Tolvek_Progress.GetLevelPoints(2, 29) > 0,
            FullSacksHealth - sackHealth, Tolvek_Progress.GetLevelStars(locationNumber, levelNumber),
            Tolvek_Progress.GetLocationStars(locationNumber), Tolvek_Progress.GetStarCount());
        Tolvek_Progress.SaveComplexityStatistic(win, Fertilizer.GetDeathFertilizerCount());
        RequestsServer.Instance?.Login(false, false);
    }

    /// <summary>An attempt that ends before its free time costs a life only when lost; one that passed it has
    /// paid already and gets the life back on a win. The intro level neither takes nor gives.</summary>
    private void SettleLife(bool win)
    {
        if (!_lifeSpent)
        {
            _lifeSpent = true;
            if (!win && !isIntroLevel)
            {
                Upgrade.SpendLife();
            }

            Log.Debug(nameof(GameLogic), "SpendLife");
        }
        else if (win && !isIntroLevel)
        {
            Upgrade.UnSpendLife(1, false);
            Log.Debug(nameof(GameLogic), "UnSpendLife");
        }
    }

    /// <summary>The per-frame step after the end: the fade, then after the end delay the hand-over.</summary>
    private void EndLevelStep(float deltaTime)
    {
        _time += deltaTime;
        if (fade is not null && ((_win && _levelLocationNumber >= FinalLevelsFrom) || isIntroLevel))
        {
            fade.Color = Color.Black.WithAlpha(_time * FadePerSecond);
        }

        if (_time <= CONST.END_LEVEL_DELAY)
        {
            return;
        }

        if (_win && !isIntroLevel && Tolvek_Progress.showMoPub)
        {
            Review_Tolvek.MustShow(_levelLocationNumber);
        }

        _phase = GAME_PHASE.MENU;
        if (isIntroLevel)
        {
            SavedPreferences.wasIntro.Write(1);
            SceneManager.LoadAsync(IntroCutScene);
        }
        else if (_win && _levelLocationNumber >= FinalLevelsFrom)
        {
            SceneManager.LoadAsync(FinalCutScene);
        }
        else if (Tolvek_Progress.newAchievements.Count > 0)
        {
            gameMenu?.ShowGotAchievement();
        }
        else
        {
            gameMenu?.GameOver(_win);
        }
    }
}
