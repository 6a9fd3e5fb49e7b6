using Brambleguard.Engine.Scenes;

namespace Brambleguard.Game;

/// <summary>
/// The build list: every scene by its index and name. The menus must be index 1; the first scene is the one the
/// program starts.
/// </summary>
public static class GameScenes
{
    public const string Splash = "splash";
    public const string Interface = "interface";
    public const string BackPrefix = "02_back_";
    public const string Battle = "02_game";
    public const string Intro = "04_intro";
    public const string Final = "05_final";

    /// <summary>The location whose background the intro level plays on.</summary>
    public const int IntroLocation = 3;

    /// <summary>The scenes in build order.</summary>
    public static IReadOnlyList<SceneDefinition> BuildList() =>
    [
        new(Splash, SplashScene.Build),
        new(Interface, InterfaceScene.Build),
        new(BackPrefix + "0", () => BackgroundScene.Build(0)),
        new(BackPrefix + "1", () => BackgroundScene.Build(1)),
        new(BackPrefix + "2", () => BackgroundScene.Build(2)),
        new(BackPrefix + "3", () => BackgroundScene.Build(3)),
        new(Battle, BattleScene.Build),
        new(Intro, CutScenes.BuildIntro),
        new(Final, CutScenes.BuildFinal),
    ];

    /// <summary>The background scene a level of <paramref name="location"/> plays in; the intro level (a negative
    /// location) plays on the last location's background.</summary>
    public static string BackgroundOf(int location) => BackPrefix + (location < 0 ? IntroLocation : location);

    /// <summary>Texts the scenes show that are not in the text tables, so the font holds their characters.</summary>
    public static IEnumerable<string> OwnTexts() => [InterfaceScene.ChineseTitle, InterfaceScene.LatinTitle, .. FloatingTemplates.Words, InLevelButtons.AttackWord, ShopCoinsTab.WatchVideo];
}
