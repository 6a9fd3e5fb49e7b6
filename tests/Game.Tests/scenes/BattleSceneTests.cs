/*
 * Loads a location's background scene in a headless host and checks that the battle scene joins
 * it, replaces its camera and starts the level chosen beforehand. A second test covers the
 * background of the intro, location -1.
 */
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Scenes;
using Brambleguard.Engine.Storage;
using Brambleguard.Game.Tests.Core;

namespace Brambleguard.Game.Tests.Scenes;

public class BattleSceneTests
{
    [Fact]
    public void A_background_loads_the_battle_over_itself_which_starts_the_chosen_level()
    {
        const int location = 0;
        const int level = 0;
        const string background = "02_back_0";
        using var grid = new GridScope();
        using var services = new ServiceScope(AssetDirectory.BesideProgram());
        using var host = new HeadlessHost(new HeadlessHostOptions { FrameTime = 0.1f });
        SceneManager.SetBuildList(GameScenes.BuildList());
        // Set before the load, because the battle starts whatever level is current when it
        // arrives.
        GameLogic.SetLevelLocationNumber(level, location);

        Assert.Equal(background, GameScenes.BackgroundOf(location));
        SceneManager.LoadNow(background);
        // Kept before stepping, since Camera.Main gives the battle's camera afterwards.
        var standIn = Camera.Main!.SceneObject;
        host.Step(3);

        Assert.Equal([background, GameScenes.Battle], SceneManager.LoadedScenes);
        Assert.True(GameLogic.inGame);
        Assert.False(EngineObject.Alive(standIn), "the stand-in camera outlived the battle's load");
        Assert.Equal("Main Camera", Camera.Main!.Name);
        Assert.NotNull(SceneObject.Find("background")!.GetComponent<BackScale>());
        // Forty frames of 0.1 s allow the level start about four seconds.
        Assert.True(host.StepUntil(() => !GameLogic.isStartingLevel, 40), "the level never started");
        Assert.Equal(2, Fertilizer.all.Count);
    }

    [Fact]
    public void The_intro_level_plays_on_the_last_location_background() =>
        Assert.Equal("02_back_3", GameScenes.BackgroundOf(-1));
}
