using System.Numerics;
using Brambleguard.Engine;
using Brambleguard.Engine.Input;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Scenes;
using Brambleguard.Engine.Storage;
using Brambleguard.Engine.Time;
using Brambleguard.Game;

namespace Brambleguard.Desktop.Tests.Support;

/// <summary>
/// Location 0's first level in the real window with a scripted mouse and keys, for the picture tests: running
/// frames (drawn or not) until something holds, starting play past the level's hint, tapping keys, saving the
/// picture (into the test's folder, and into the folder BRAMBLEGUARD_PICTURES names when it is set, for a person
/// to look at), and finding the plants and walkers and their places on the screen.
/// </summary>
internal sealed class BattleWindow : IDisposable
{
    public const int FramesPerSecond = 60;

    private readonly string _folder;

    /// <summary>The window on location 0's level <paramref name="level"/>, read from <paramref name="levelText"/>
    /// when that is given instead of from the shipped level.</summary>
    public BattleWindow(string dataPath, int level = 0, string? levelText = null)
    {
        _folder = dataPath;
        App = DesktopApp.Start(new DesktopOptions { DataDirectory = dataPath }, TextCodepoints.Shown());
        App.Loop.Input = Input;
        if (levelText is not null)
        {
            Services.Assets = new OneTextOver(Services.Assets, AllLevels.PathOf(0, level), levelText);
        }

        SceneManager.SetBuildList(GameScenes.BuildList());
        GameLogic.SetLevelLocationNumber(level, 0);
        SceneManager.LoadNow(GameScenes.BackgroundOf(0));
    }

    public DesktopApp App { get; }

    public ScriptedInput Input { get; } = new();

    public static bool Playing => GameLogic.inGame && !GameLogic.isPause && !GameLogic.isEnd;

    public static PlantControl Control => SceneObject.Find("PlantControl")!.GetComponent<PlantControl>()!;

    public static BasePlant Plant(int position) => Control.GetPlant(position)!;

    public static BaseEnemy? NearestWalker() =>
        BaseEnemy.all.Where(e => e is JumpEnemy { _phase: >= JUMP_ENEMY_PHASE.MOVE_IN_CELL } && e.health > 0f)
            .MinBy(e => e.Transform.Position.X);

    public static Vector2 Center(BaseEnemy walker) =>
        new(walker.Transform.Position.X, walker.Transform.Position.Y + (0.5f * CONST.CELL_RADIUS));

    public static Vector2 ScreenOf(Vector2 world) => (world / BaseMenu.pixelSize) + (new Vector2(Screen.Width, Screen.Height) / 2f);

    public int AfterRenderQuads() => App.LastFrame.Items.Count(item => item.Layer == DrawLayer.AfterWorld);

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Assert.True(App.RunFrame(1f / FramesPerSecond));
        }
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; without <paramref name="draw"/> the frames are
    /// not shown, which is far quicker.</summary>
    public void Run(Func<bool> done, int maxFrames, bool draw = true)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (done())
            {
                return;
            }

            if (draw)
            {
                Assert.True(App.RunFrame(1f / FramesPerSecond));
            }
            else
            {
                App.Loop.RunFrame(1f / FramesPerSecond);
            }
        }

        Assert.Fail($"the level never got there: in game {GameLogic.inGame}, paused {GameLogic.isPause}, starting {GameLogic.isStartingLevel}, ended {GameLogic.isEnd}, popup {BaseMenu.activePopupMenu?.Name}");
    }

    /// <summary>Runs until play begins, closing the level's opening hint when it shows.</summary>
    public void StartPlay()
    {
        Run(() => BaseMenu.activePopupMenu is HintMenu || Playing, 10 * FramesPerSecond);
        if (BaseMenu.activePopupMenu is HintMenu)
        {
            Tap(Key.Escape);
            Run(() => Playing, 10 * FramesPerSecond);
        }
    }

    public void Tap(Key key)
    {
        var frame = GameTime.FrameCount;
        Input.At(frame + 1, input => input.PressKey(key));
        Input.At(frame + 2, input => input.ReleaseKey(key));
    }

    public void Save(string name) => Screenshot.SaveFrame(App, _folder, name);

    public void Dispose() => App.Dispose();
}

/// <summary>The game's assets with one text file put in front of them.</summary>
internal sealed class OneTextOver(IAssetSource inner, string path, string text) : IAssetSource
{
    public bool Exists(string asset) => asset == path || inner.Exists(asset);

    public string ReadText(string asset) => asset == path ? text : inner.ReadText(asset);

    public byte[] ReadBytes(string asset) => asset == path ? System.Text.Encoding.UTF8.GetBytes(text) : inner.ReadBytes(asset);

    public IReadOnlyList<string> List(string folder, string extension) => inner.List(folder, extension);
}
