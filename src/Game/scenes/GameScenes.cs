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

    /// <summary>The scenes in build order. Scenes whose content is still to come build nothing yet.</summary>
    public static IReadOnlyList<SceneDefinition> BuildList() =>
    [
        new(Splash, SplashScene.Build),
        new(Interface, InterfaceScene.Build),
        new(BackPrefix + "0", BuildsNothingYet),
        new(BackPrefix + "1", BuildsNothingYet),
        new(BackPrefix + "2", BuildsNothingYet),
        new(BackPrefix + "3", BuildsNothingYet),
        new(Battle, BuildsNothingYet),
        new(Intro, BuildsNothingYet),
        new(Final, BuildsNothingYet),
    ];

    /// <summary>Texts the scenes show that are not in the text tables, so the font holds their characters.</summary>
    public static IEnumerable<string> OwnTexts() => [SplashScene.ChineseTitle, SplashScene.LatinTitle];

    private static void BuildsNothingYet()
    {
    }
}
