/*
 * Plays the level once to a win and once to a loss and saves the menus met on the way. In the won
 * level a NearestWalkerPlayer acts through the window's input, while the lost one gets no player
 * at all. The tests follow the game through the static BaseMenu.activeMenu and activePopupMenu,
 * and a seeded random source is in place for each test.
 */
using Brambleguard.Desktop.Tests.Support;
using Brambleguard.Engine;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Time;
using Brambleguard.Game;
using Brambleguard.Testing;

namespace Brambleguard.Desktop.Tests.Menus;

/// <summary>
/// Location 0's first level in the real window: the in-level screen during a wave, the pause popup, the result
/// screen of a won level with three stars, and the continue offer of a lost one.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class InLevelPictureTests : IDisposable
{
    private const int FramesPerSecond = BattleWindow.FramesPerSecond;

    private readonly WindowTestScope _scope = new();
    private readonly IRandomSource _random = Services.Random;

    public InLevelPictureTests() => Services.Random = new SeededRandom(5);

    public void Dispose()
    {
        Services.Random = _random;
        _scope.Dispose();
    }

    [Fact]
    public void A_won_level_shows_its_wave_the_pause_popup_and_the_result_screen_with_three_stars()
    {
        using var window = new BattleWindow(_scope.DataPath);
        window.StartPlay();
        var player = new NearestWalkerPlayer(window.Input, FramesPerSecond, fires: true);
        // The player acts inside the condition, so that it gets its turn as the frames go by. The
        // wait ends with two enemies on the field.
        window.Run(() =>
        {
            player.Frame();
            return Game.Enemies.GetTransform()!.Children.Count(c => c.SceneObject.GetComponent<BaseEnemy>() is not null) >= 2;
        }, 60 * FramesPerSecond, draw: false);
        window.Run(30);
        window.Save("inlevel-wave.png");
        var screen = SceneObject.Find(nameof(GameMenu))!.GetComponent<GameMenu>()!;
        Assert.Same(screen, BaseMenu.activeMenu);

        screen.Pause();
        window.Run(30);
        window.Save("inlevel-pause.png");
        var pause = Assert.IsType<PauseMenu>(BaseMenu.activePopupMenu);
        // The pause has to end here, or the level could not go on to its result below.
        pause.Resume();

        window.Run(() =>
        {
            player.Frame();
            return BaseMenu.activeMenu is WinLoseMenu;
        }, 240 * FramesPerSecond, draw: false);
        var results = (WinLoseMenu)BaseMenu.activeMenu!;
        // Waits for the END phase, so the stars are counted after the result screen has played
        // through.
        window.Run(() => results.phase == WinLoseMenu.WIN_LOSE_PHASE.END, 5 * FramesPerSecond);
        window.Run(30);
        window.Save("inlevel-result.png");
        Assert.Equal(3, results.stars.Count(s => s!.FillAmount >= 1f));
        // The stars must also be stored as progress for location 0, level 0, not just shown.
        Assert.Equal(3, Tolvek_Progress.GetLevelStars(0, 0));
    }

    [Fact]
    public void A_lost_level_offers_the_continue_with_its_countdown()
    {
        using var window = new BattleWindow(_scope.DataPath);
        window.StartPlay();

        // Nobody fires, so the walkers win and the continue offer comes up.
        window.Run(() => BaseMenu.activePopupMenu is AdditionalLifeMenu, 200 * FramesPerSecond, draw: false);
        window.Run(FramesPerSecond);
        window.Save("inlevel-continue.png");
        var offer = (AdditionalLifeMenu)BaseMenu.activePopupMenu!;
        // One second of frames after the offer appears the timer must be partly filled. A range is
        // checked because the exact value depends on the frame in which the offer opened.
        Assert.InRange(offer.timer!.FillAmount, 0.2f, 0.5f);
    }
}
