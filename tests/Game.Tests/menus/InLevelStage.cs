using Brambleguard.Engine;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Storage;
using Brambleguard.Engine.Ui;
using Brambleguard.Game.Tests.Core;

namespace Brambleguard.Game.Tests.Menus;

/// <summary>
/// A battle on a level text held in memory, with the in-level screen the battle scene builds (its bars, buttons,
/// popups and result screen) over the shipped texts. The goal and carrot pictures are stand-ins with names, so a
/// test can tell which one a mark shows. Frames are a quarter second.
/// </summary>
internal sealed class InLevelStage : IDisposable
{
    public InLevelStage(int location, int level, string text = BattleFixture.PlainLevel)
    {
        Battle = new BattleFixture().WithLevel(location, level, text);
        Services.Assets = new LayeredAssets(Services.Assets, AssetDirectory.BesideProgram());
        Battle.Build(location, level);
        Screen = InLevelScreen.Build(Battle.Controller, Brambleguard.Engine.Objects.SceneObject.Find("Enemies")?.GetComponent<Game.Enemies>());
        Screen.progressIconSprites = Pictures("goal", InLevelBars.GoalPictures);
        Screen.carrotCheckSprites = Pictures("carrot", 2);
        Battle.RunUntilPlaying();
    }

    public BattleFixture Battle { get; }

    public GameMenu Screen { get; }

    public WinLoseMenu Results => Screen.winLoseMenu!;

    public PauseMenu Pause => (PauseMenu)Screen.pauseMenu!;

    public AdditionalLifeMenu ContinueOffer => (AdditionalLifeMenu)Screen.additionalLifeMenu!;

    public BuyPowerupMenu PowerupOffer => Screen.buyPowerupMenu!;

    /// <summary>The name of the picture <paramref name="image"/> shows, or null.</summary>
    public static string? PictureOf(Image? image) => image?.Sprite?.Name;

    public static Sprite?[] Pictures(string kind, int count) =>
        [.. Enumerable.Range(0, count).Select(i => new Sprite($"{kind} {i}", new Texture(TextureOrigin.Svg, kind, 8, 8), new PixelRect(0, 0, 8, 8)))];

    /// <summary>Clicks the middle of <paramref name="target"/> on the screen.</summary>
    public void Click(Component target)
    {
        UiFrame.Prepare();
        Battle.Host.Click(RectTransform.Of(target.SceneObject).ScreenBounds.Center);
    }

    public bool ShownAsPopup(BaseMenu menu) => Battle.ShownAsPopup(menu);

    public void Dispose() => Battle.Dispose();
}
