using System.Numerics;
using Brambleguard.Engine;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Storage;
using Brambleguard.Engine.Ui;
using Brambleguard.Game.Tests.Platform;

namespace Brambleguard.Game.Tests.Menus;

/// <summary>
/// The level map as the menu scene builds it over the shipped texts and art, opened at the map as after a
/// result. The preparation runs before the scene is built, for saved progress and the walk flag. Levels are
/// combined numbers.
/// </summary>
internal sealed class MapStage : IDisposable
{
    public MapStage(Action? prepare = null, float frameTime = 1f / 60f)
    {
        Host = new HeadlessHost(new HeadlessHostOptions { Scenes = GameScenes.BuildList(), FrameTime = frameTime });
        Services.Assets = AssetDirectory.BesideProgram();
        SDKManager.findActivity = static () => null;
        KFAlerts.facility = Alerts;
        prepare?.Invoke();
        MenuController.startMenuIndex = 2;
        Host.LoadScene(GameScenes.Interface);
        Host.Step();
        Map = MenuController.GetMenu<LevelSelectMenu>()!;
        Briefing = MenuController.GetMenu<BriefingMenu>()!;
    }

    public HeadlessHost Host { get; }

    public ScriptedAlerts Alerts { get; } = new();

    public LevelSelectMenu Map { get; }

    public BriefingMenu Briefing { get; }

    /// <summary>Gives level <paramref name="n"/> points worth <paramref name="stars"/> stars (1 to 3).</summary>
    public static void Win(int n, int stars) =>
        Services.Preferences.SetInt(Key(n), CONST.STAR_PRICE[n / CONST.LEVEL_COUNT, n % CONST.LEVEL_COUNT, stars - 1]);

    /// <summary>Wins levels 0 to <paramref name="last"/> with <paramref name="stars"/> stars each.</summary>
    public static void WinUpTo(int last, int stars)
    {
        for (var n = 0; n <= last; n++)
        {
            Win(n, stars);
        }
    }

    public static string Key(int n) => $"points_{n / CONST.LEVEL_COUNT}_{n % CONST.LEVEL_COUNT}";

    /// <summary>What button <paramref name="n"/> shows: -1 locked, else the number of stars lit.</summary>
    public int Shows(int n)
    {
        var button = Map.buttons[n];
        return button.back!.Interactable ? button.stars.Count(star => star.SceneObject.ActiveSelf && star.Transform.Parent!.SceneObject.ActiveSelf) : -1;
    }

    /// <summary>Where a marker stands among the buttons.</summary>
    public static Vector2 PlaceOf(Component marker) => RectTransform.Of(marker.SceneObject).PivotInParent;

    public Vector2 ButtonPlace(int n) => PlaceOf(Map.buttons[n]);

    /// <summary>Whether the marker stands on button <paramref name="n"/>, within a canvas unit.</summary>
    public bool StandsOn(Component marker, int n) => Vector2.Distance(PlaceOf(marker), ButtonPlace(n)) < 1f;

    public bool BriefingShows(int n) => Briefing.SceneObject.ActiveSelf && Briefing.number == n;

    public void Dispose() => Host.Dispose();
}
