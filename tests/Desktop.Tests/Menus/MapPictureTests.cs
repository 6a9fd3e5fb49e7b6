/*
 * Fills the saved progress with made-up wins, opens the interface scene on the level map and keeps
 * pictures of it. Each test hands Open a step that writes the saved values; Open runs it after the
 * app has started but before the scene loads, so the menus come up with that progress already in
 * place. Run then steps the app frame by frame, which gives the map time to settle or move before
 * Save takes the picture. The only assertion made here is that each frame runs.
 */
using Brambleguard.Desktop.Tests.Support;
using Brambleguard.Engine;
using Brambleguard.Engine.Scenes;
using Brambleguard.Game;

namespace Brambleguard.Desktop.Tests.Menus;

/// <summary>
/// The level map in the real window: each location's part of the map with saved progress, a location still
/// locked with its balloon, and the walk after a first win (<see cref="Screenshot.SaveFrame"/> keeps them).
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class MapPictureTests : IDisposable
{
    private readonly WindowTestScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Theory]
    [InlineData("map-location-0.png", 11, false)]
    [InlineData("map-location-1.png", 44, false)]
    [InlineData("map-location-2.png", 77, false)]
    [InlineData("map-locked-location.png", 29, true)]
    public void The_map_shows_the_buttons_stars_markers_and_locks_of_the_saved_progress(string picture, int lastWon, bool fewStars)
    {
        using var app = Open(() =>
        {
            for (var n = 0; n <= lastWon; n++)
            {
                // Without fewStars the count cycles through 1, 2 and 3, so one picture holds each
                // kind of marker: level 44 gets 1 + 44 % 3 = 3 stars.
                Win(n, fewStars ? 1 : 1 + (n % 3));
            }

            Upgrade.CheckUnlock();
        });
        Run(app, 30);
        Save(app, picture);
    }

    [Fact]
    public void The_offer_to_open_a_location_for_coins_and_the_hot_deal_icons_show_over_the_map()
    {
        using var app = Open(() =>
        {
            // Levels 0 to 29 are the whole of location 0, so location 1 is the next to open when
            // OpenLocation(1) is called below.
            for (var n = 0; n <= 29; n++)
            {
                Win(n, 1);
            }

            Services.Preferences.SetString("Discount", "COINS;COINS,POT;36000000000;False;False");
            Discount.Load();
        });
        Run(app, 30);
        MenuController.GetMenu<LevelSelectMenu>()!.OpenLocation(1);
        Run(app, 30);
        Save(app, "map-location-offer.png");
    }

    [Fact]
    public void After_a_first_win_the_avatar_walks_to_the_new_level()
    {
        using var app = Open(() =>
        {
            for (var n = 0; n <= 5; n++)
            {
                Win(n, 3);
            }

            LevelSelectMenu.needMove = true;
        });
        Run(app, 70);
        Save(app, "map-walk.png");
        Run(app, 70);
        Save(app, "map-after-win.png");
    }

    private DesktopApp Open(Action prepare)
    {
        var app = DesktopApp.Start(new DesktopOptions { DataDirectory = _scope.DataPath }, TextCodepoints.Shown());
        SceneManager.SetBuildList(GameScenes.BuildList());
        Services.Preferences.SetInt("was_intro", 1);
        prepare();
        MenuController.startMenuIndex = 2;
        SceneManager.LoadNow(GameScenes.Interface);
        return app;
    }

    /// <summary>
    /// Saves the score that earns the given stars, with thirty levels to a location: n = 44 is
    /// stored as points_1_14. The price is read at stars - 1, so stars must be at least 1.
    /// </summary>
    private static void Win(int n, int stars) =>
        Services.Preferences.SetInt($"points_{n / 30}_{n % 30}", CONST.STAR_PRICE[n / 30, n % 30, stars - 1]);

    private static void Run(DesktopApp app, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Assert.True(app.RunFrame());
        }
    }

    private void Save(DesktopApp app, string name) => Screenshot.SaveFrame(app, _scope.DataPath, name);
}
