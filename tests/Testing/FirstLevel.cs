using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Input;
using Brambleguard.Engine.Scenes;
using Brambleguard.Game;

namespace Brambleguard.Testing;

/// <summary>Location 0's first level, as shipped, started headless from its background scene.</summary>
public static class FirstLevel
{
    /// <summary>Loads the level's scenes and runs until play begins, closing the opening hint. Fails with a
    /// message when it does not get there.</summary>
    public static void Start(HeadlessHost host)
    {
        SceneManager.SetBuildList(GameScenes.BuildList());
        GameLogic.SetLevelLocationNumber(0, 0);
        SceneManager.LoadNow(GameScenes.BackgroundOf(0));
        var frames = (int)(10f / host.FrameTime);
        Require(host.StepUntil(() => BaseMenu.activePopupMenu is HintMenu, frames), "the first level's hint never showed");
        host.TapKey(Key.Escape);
        Require(host.StepUntil(() => GameLogic.inGame && !GameLogic.isPause, frames), "play never started");
    }

    private static void Require(bool condition, string what)
    {
        if (!condition)
        {
            throw new InvalidOperationException(what);
        }
    }
}
