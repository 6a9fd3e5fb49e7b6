using Brambleguard.Engine;
using Brambleguard.Engine.Diagnostics;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Scenes;
using Brambleguard.Engine.Storage;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game.Tests.Core;

/// <summary>
/// A battle scene run by the headless host: the level controller with its plant control, two seed sacks, the
/// spawner, the drop timer, the fog and the in-level screen with its popups, on level texts held in memory. The
/// frame time is a quarter second, so round times add up exactly. The game's stores are the real ones, on
/// in-memory preferences; log lines are recorded. Everything is put back on dispose.
/// </summary>
internal sealed class BattleFixture : IDisposable
{
    /// <summary>A level with a schedule and nothing else.</summary>
    public const string PlainLevel = "PLANTS\nSUNFLOWER_AG\n" + LongSchedule;

    /// <summary>A schedule whose second entry is so far off that the spawner never ends a test's level by itself
    /// (an empty schedule on a field without units is a won level).</summary>
    public const string LongSchedule = "ENEMY_APPEARANCE\nINFANTRY 1000\nINFANTRY";

    public const float FrameTime = 0.25f;

    private readonly ILogSink _sink = Log.Sink;
    private readonly IAssetSource _assets = Services.Assets;
    private readonly MemoryAssetSource _levelTexts = new();

    public BattleFixture()
    {
        Host = new HeadlessHost(new HeadlessHostOptions { FrameTime = FrameTime, ClockFollowsFrames = false });
        Log.Sink = Lines;
        Services.Assets = _levelTexts;
        SceneManager.SetBuildList(
            new SceneDefinition("splash", () => { }),
            new SceneDefinition("interface", () => { }),
            new SceneDefinition("04_intro", () => { }),
            new SceneDefinition("05_final", () => { }));
        BaseMenu.Init();
    }

    public HeadlessHost Host { get; }

    public RecordingLogSink Lines { get; } = new();

    public MemoryPreferenceStore Preferences => Host.Preferences;

    public GameLogic Controller { get; private set; } = null!;

    public GameMenu Menu { get; private set; } = null!;

    public WinLoseMenu Results { get; private set; } = null!;

    public BaseMenu ContinueOffer { get; private set; } = null!;

    public AchievementsNewWindow AchievementWindow { get; private set; } = null!;

    /// <summary>Stores a level text for (location, level); (-1, -1) is the intro level.</summary>
    public BattleFixture WithLevel(int location, int level, string text)
    {
        _levelTexts.Add(AllLevels.PathOf(location, level), text);
        return this;
    }

    /// <summary>Builds the battle scene for the chosen level; its level start runs in the next frame. Without
    /// sacks the level ends with no sack health.</summary>
    public void Build(int location, int level, bool withSacks = true)
    {
        GameLogic.SetLevelLocationNumber(level, location);
        var controllerObject = new SceneObject("GameLogic");
        Controller = controllerObject.AddComponent<GameLogic>();

        var bank = new SceneObject("TemplateBank").AddComponent<TemplateBank>();
        bank._fertilizerTemplate = withSacks ? new Template("sack", root => root.AddComponent<Fertilizer>()) : null;

        Results = Popup<WinLoseMenu>("results", fullScreen: true);
        ContinueOffer = Popup<BaseMenu>("continue offer");
        AchievementWindow = Popup<AchievementsNewWindow>("new achievements");
        Menu = new SceneObject("GameMenu", active: false).AddComponent<GameMenu>();
        Menu.winLoseMenu = Results;
        Menu.additionalLifeMenu = ContinueOffer;
        Menu.achievementsNewWindow = AchievementWindow;
        Menu.hintMenu = Popup<HintMenu>("hint");
        Menu.pauseMenu = Popup<BaseMenu>("pause");
        Menu.tempUpgradeMenu = Popup<TempUpgradeMenu>("temporary upgrade");
        Menu.earthQuakeButton = new SceneObject("earthquake button");

        Controller.plants = new SceneObject("PlantControl").AddComponent<PlantControl>();
        Controller.allLevels = AllLevels.Load(_levelTexts);
        Controller.gameMenu = Menu;
        Controller.fog = new SceneObject("fog").AddComponent<FogAnim>();
        Controller.fade = RectTransform.Create("fade", null, active: false).SceneObject.AddComponent<Image>();
        new SceneObject("Enemies").AddComponent<Game.Enemies>();
        new SceneObject("Bonuses").AddComponent<Bonuses>();
    }

    /// <summary>A fixture with <paramref name="text"/> stored for (location, level), already playing it; when
    /// the start fails the fixture is disposed before the failure goes on.</summary>
    public static BattleFixture Playing(int location, int level, string text = PlainLevel, bool withSacks = true)
    {
        var battle = new BattleFixture().WithLevel(location, level, text);
        try
        {
            battle.StartPlaying(location, level, withSacks);
            return battle;
        }
        catch
        {
            battle.Dispose();
            throw;
        }
    }

    /// <summary>Builds the battle and runs frames until the plants have landed and play runs; a hint shown at
    /// the level start is closed.</summary>
    public void StartPlaying(int location, int level, bool withSacks = true)
    {
        Build(location, level, withSacks);
        RunUntilPlaying();
        Assert.False(GameLogic.isPause);
    }

    /// <summary>Runs the built battle's level start until play runs, and closes a hint shown at the start.</summary>
    public void RunUntilPlaying()
    {
        Host.Step();
        Assert.True(Host.StepUntil(() => !GameLogic.isStartingLevel, 20), "play never started");
        GameLogic.UnPause();
    }

    /// <summary>Runs play for <paramref name="seconds"/> (a whole number of frames).</summary>
    public void Play(float seconds) => Host.Step((int)MathF.Round(seconds / FrameTime));

    /// <summary>Ends the level as a win or a loss, as the battle would.</summary>
    public void End(bool win) => GameLogic.GameOver(win);

    public bool ShownAsPopup(BaseMenu menu) => BaseMenu.activePopupMenu == menu && menu.SceneObject.ActiveSelf;

    public void Dispose()
    {
        Host.Dispose();
        Log.Sink = _sink;
        Services.Assets = _assets;
    }

    private static T Popup<T>(string name, bool fullScreen = false)
        where T : BaseMenu, new()
    {
        var menu = new SceneObject(name, active: false).AddComponent<T>();
        menu.popup = !fullScreen;
        return menu;
    }
}
