using Brambleguard.Engine.Scenes;

namespace Brambleguard.Game;

/// <summary>The level start: reading the level and resetting every part of the battle for a new attempt.</summary>
public sealed partial class GameLogic
{
    /// <summary>The scene the game goes back to when a level cannot be played.</summary>
    private const string MenuScene = "interface";

    /// <summary>The last level that could not be played, for the menus to tell the player; null when none.</summary>
    public static RefusedLevel? refusedLevel { get; private set; }

    /// <summary>A fresh copy of a level (the intro level for a negative level number), or null when no
    /// controller lives or the level cannot be read; why it cannot is logged.</summary>
    public static GameLevel? GetLevel(int locationNumber, int levelNumber) =>
        live?.ReadLevel(locationNumber, levelNumber).Level;

    /// <summary>Forgets <see cref="refusedLevel"/> once the player has been told.</summary>
    public static void ClearRefusedLevel() => refusedLevel = null;

    /// <summary>
    /// Starts the current level, or starts it again in place (the restart buttons pass false). A level whose
    /// text is missing or faulty is not started: the game goes back to the menus, which can tell the player
    /// which level it was through <see cref="refusedLevel"/>.
    /// </summary>
    public static void PreStartLevel(bool fromMainMenu)
    {
        if (live is not { } c)
        {
            return;
        }

        var location = locationNumber;
        var level = levelNumber;
        Upgrade.tempUpgrade = UPGRADE_ENTITY.ALL;
        Tolvek_Progress.ResetParamAll();
        Tolvek_Progress.SetPlayed(location, level);
        var read = c.ReadLevel(location, level);
        if (read.Level is not { } gameLevel)
        {
            c.Refuse(read.Problems);
            return;
        }

        c.curentLevel = gameLevel;
        CarrotBox.Reset();
        BaseMenu.CloseOpened();
        Tolvek_Progress.CalculateComplexity();
        c.ShowLocationShelves();
        c.plants?.StartLevel(gameLevel.plants);
        gameLevel.bonusChanses.Normalize();
        PathClass.Generate(gameLevel.shelfPositions, gameLevel.shelfStuffs);
        UnPause();
        Enemies.StartLevel();
        Bonuses.StartLevel();
        Fertilizer.Init();
        c.gameMenu?.SetBoss(gameLevel.bossType);
        c.ResetAttempt();
        c.fog?.Show(gameLevel.fog);
        c._hintNumber = 1;
        c._tomatoSecondHint = 1;
        ApplicationStatistics.StartLevel();
        c._killEnemyCount = 0;
        c._tomatoShot = false;
        c._cornShot = false;
        if (isIntroLevel)
        {
            ApplicationStatistics.ZeroStart(fromMainMenu ? "MainMenu" : "Restart");
        }

        SetEnableEarthQuake(false);
        c.PlayMusic(0, loop: true);
    }

    /// <summary>The platforms take the look of the level's location; the intro level has its own.</summary>
    private void ShowLocationShelves()
    {
        var index = isIntroLevel ? shelfTextures.Length - 1 : locationNumber;
        if (shelfMaterial is not null && (uint)index < (uint)shelfTextures.Length)
        {
            shelfMaterial.MainTexture = shelfTextures[index];
        }
    }

    /// <summary>The attempt's points, coins, continue mark, clocks and life mark, and the starting phase.</summary>
    private void ResetAttempt()
    {
        _levelPoints = CONST.START_VALUE;
        _coinsCoins = 0;
        _showAdditionalLife = false;
        _phase = GAME_PHASE.START_LEVEL;
        _time = 0f;
        _boxPoints = 0f;
        _roundTime = 0f;
        _lifeSpent = false;
    }

    private LevelLoadResult ReadLevel(int locationNumber, int levelNumber) =>
        allLevels?.GetLevel(locationNumber, levelNumber)
        ?? LevelLoadResult.Refused(new ContentProblem(AllLevels.PathOf(locationNumber, levelNumber), 0, "file",
            "the battle scene holds no level texts"));

    /// <summary>Leaves a level that cannot be played: nothing of the battle starts, and the menus load.</summary>
    private void Refuse(IReadOnlyList<ContentProblem> problems)
    {
        refusedLevel = new RefusedLevel(_levelLocationNumber, problems);
        Log.Error(nameof(GameLogic), refusedLevel.LogLine);
        _phase = GAME_PHASE.MENU;
        SceneManager.LoadAsync(MenuScene);
    }
}
