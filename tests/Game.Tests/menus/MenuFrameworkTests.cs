/*
 * Checks the rules shared by all menus: which screen and popup are shown after each operation,
 * what the controller registers, how popups scale in, and how currency labels follow the balances.
 * Registry builds two screens and a popup under a MenuController, and its sound output counts
 * clicks. The shown menus are kept in the static BaseMenu.activeMenu and BaseMenu.activePopupMenu,
 * so tests compare these with the objects' own active flags. The currency tests build menus
 * directly on a MenuStage canvas, without a controller.
 */
using System.Numerics;
using Brambleguard.Engine.Audio;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game.Tests.Menus;

public sealed class MenuFrameworkTests
{
    /// <summary>Counts the sound device's plays, so a test can tell how often the menus clicked.</summary>
    private sealed class CountingOutput : IAudioOutput
    {
        public int Plays { get; private set; }

        /// <summary>
        /// Returns the running count as the voice number, so no two plays share one. The count
        /// never goes down, which is why tests compare it before and after an operation.
        /// </summary>
        public int Play(AudioClip clip, float volume, bool loop) => ++Plays;

        public void Stop(int voice)
        {
        }

        public void SetVolume(int voice, float volume)
        {
        }
    }

    /// <summary>A menu that counts how often it was shown and hidden.</summary>
    private sealed class StepCountingMenu : BaseMenu
    {
        public int Shows { get; private set; }

        public int Hides { get; private set; }

        /// <summary>
        /// Counts calls and not changes of state: showing a menu that is already shown adds one as
        /// well. The reopening test relies on this.
        /// </summary>
        public override void SetActive(bool value)
        {
            if (value)
            {
                Shows++;
            }
            else
            {
                Hides++;
            }

            base.SetActive(value);
        }
    }

    /// <summary>Two screens and a popup under a menu controller whose object carries the click; the controller
    /// shows the map (entry 0) when it wakes.</summary>
    private sealed class Registry : IDisposable
    {
        /// <summary>
        /// Stage and Output are property initializers and so exist before this body runs. The menus
        /// are created in the order map, shop, popup, which gives them entries 0, 1 and 2.
        /// </summary>
        public Registry(int startMenuIndex = -1)
        {
            MenuController.startMenuIndex = startMenuIndex;
            AudioListener.Output = Output;
            // The root starts inactive so that the controller added below does not wake before the
            // menus and the click sound are in place.
            var root = PopupParts.Stretched("controller", Stage.Canvas, active: false);
            root.SceneObject.AddComponent<AudioSource>().Clip = new AudioClip("click", new float[100], 44100);
            Map = PopupParts.Menu<StepCountingMenu>("map", root.Transform, popup: false);
            Shop = PopupParts.Menu<StepCountingMenu>("shop", root.Transform, popup: false);
            Popup = MenuPopups.Question("popup", root.Transform);
            root.SceneObject.AddComponent<MenuController>();
            // Wakes the controller, which now registers the menus and shows the start entry.
            // Anything added to the root later would miss that.
            root.SceneObject.SetActive(true);
        }

        public MenuStage Stage { get; } = new();

        public CountingOutput Output { get; } = new();

        public StepCountingMenu Map { get; }

        public StepCountingMenu Shop { get; }

        public WaitMenu Popup { get; }

        public BaseMenu Named(string name) => name switch
        {
            "map" => Map,
            "shop" => Shop,
            _ => Popup,
        };

        public void Dispose() => Stage.Dispose();
    }

    /// <summary>
    /// The expected state is the screen, a slash and the popup, with "-" for none. An operation is
    /// a verb followed by a menu's name; in "close all" the second word is not used.
    /// </summary>
    public static TheoryData<string, string, string, string, int> Operations => new()
    {
        // case, what is shown first, the operation, expected screen / popup afterwards, clicks of the operation
        { "Open of a screen hides the shown popup", "map+popup", "open shop", "shop/-", 1 },
        { "OpenWithBack of a screen leaves the popup shown", "map+popup", "with-back shop", "shop/popup", 1 },
        { "a popup opens over the screen and never hides it", "map", "open popup", "map/popup", 1 },
        { "back on the screen beneath a popup does nothing, not even a click", "map+popup", "back map", "map/popup", 0 },
        { "back on the popup returns to its one-shot target", "map+popup", "back popup", "map/-", 1 },
        { "back on a screen without targets only hides it, with a click", "map", "back map", "-/-", 1 },
        { "back on a screen opened with a back target shows that target", "shop with back map", "back shop", "map/-", 1 },
        { "CloseOpened hides both, silently", "map+popup", "close all", "-/-", 0 },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_leaves_one_screen_and_at_most_one_popup_shown(string @case, string before, string operation, string after, int clicks)
    {
        using var registry = new Registry();
        // A plain "map" needs no case, because the controller has already shown the map when it
        // woke.
        switch (before)
        {
            case "map+popup":
                // Leaves the map shown and makes it the popup's one-shot back target.
                registry.Popup.OpenWithBack(registry.Map);
                break;
            case "shop with back map":
                registry.Shop.OpenWithBack(registry.Map);
                break;
        }

        // Read after the starting state is set up, so the clicks made on the way there do not
        // count.
        var playsBefore = registry.Output.Plays;
        var parts = operation.Split(' ');
        // For "close all" this falls through to the popup, but the default branch below never
        // touches it.
        var menu = registry.Named(parts[^1]);
        switch (parts[0])
        {
            case "open":
                menu.Open();
                break;
            case "with-back":
                menu.OpenWithBack(null);
                break;
            case "back":
                menu.ClickBackButton();
                break;
            default:
                BaseMenu.CloseOpened();
                break;
        }

        var expected = after.Split('/');
        Assert.Equal(expected[0], BaseMenu.activeMenu?.SceneObject.Name ?? "-");
        Assert.Equal(expected[1], BaseMenu.activePopupMenu?.SceneObject.Name ?? "-");
        // The static fields and the scene must agree: a menu is active exactly when one of the two
        // fields points to it. This catches a menu left visible after the fields have moved on.
        foreach (var shown in new BaseMenu[] { registry.Map, registry.Shop, registry.Popup })
        {
            var isActive = shown == BaseMenu.activeMenu || shown == BaseMenu.activePopupMenu;
            Assert.Equal(isActive, shown.SceneObject.ActiveSelf);
        }

        Assert.Equal(clicks, registry.Output.Plays - playsBefore);
    }

    /// <summary>
    /// The controller has already shown the map once, so the counts are taken as a baseline.
    /// OpenWithBack on the shown screen adds a show without a hide, while Open adds one of each,
    /// which makes two shows and one hide in total.
    /// </summary>
    [Fact]
    public void Reopening_the_shown_screen_with_Open_hides_and_shows_it_and_OpenWithBack_keeps_it()
    {
        using var registry = new Registry();
        var map = registry.Map;
        var (shows, hides) = (map.Shows, map.Hides);

        map.OpenWithBack(null);
        Assert.Equal((shows + 1, hides), (map.Shows, map.Hides));

        map.Open();
        Assert.Equal((shows + 2, hides + 1), (map.Shows, map.Hides));
        Assert.Same(map, BaseMenu.activeMenu);
        Assert.True(map.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// A start index of -1 means entry 0. Index 1 shows the shop and is then set back to -1, so it
    /// does not affect a later start.
    /// </summary>
    [Theory]
    [InlineData("a fresh start shows the first entry", -1, "map", -1)]
    [InlineData("the start index picks its entry and is used up", 1, "shop", -1)]
    public void The_controller_registers_its_direct_children_and_shows_the_start_entry(string @case, int start, string shown, int indexAfter)
    {
        using var registry = new Registry(start);

        Assert.Equal(shown, BaseMenu.activeMenu!.SceneObject.Name);
        Assert.Equal(indexAfter, MenuController.startMenuIndex);
        Assert.Equal(["map", "shop", "popup"], MenuController.menus.Select(m => m.SceneObject.Name));
        Assert.Single(new BaseMenu[] { registry.Map, registry.Shop, registry.Popup }, m => m.SceneObject.ActiveSelf);
        // Without an index the lookup goes by type; with one, the entry must also be of the type
        // asked for. Entry 0 is not a WaitMenu and entry 7 does not exist, so both give null.
        Assert.Same(registry.Popup, MenuController.GetMenu<WaitMenu>());
        Assert.Same(registry.Shop, MenuController.GetMenu<StepCountingMenu>(1));
        Assert.Null(MenuController.GetMenu<WaitMenu>(0));
        Assert.Null(MenuController.GetMenu<BaseMenu>(7));
        // Showing the start entry is not a player's action and must make no click.
        Assert.Equal(0, registry.Output.Plays);
    }

    /// <summary>
    /// The wait menu sits inside the screen and not directly under the controller, so neither the
    /// list nor a lookup by type may find it.
    /// </summary>
    [Fact]
    public void Menus_nested_deeper_than_the_controllers_children_are_not_registered()
    {
        using var stage = new MenuStage();
        var root = PopupParts.Stretched("controller", stage.Canvas, active: false);
        var screen = PopupParts.Menu<BaseMenu>("screen", root.Transform, popup: false);
        PopupParts.Menu<WaitMenu>("nested", screen.Transform, popup: true);
        root.SceneObject.AddComponent<MenuController>();
        root.SceneObject.SetActive(true);

        Assert.Equal([screen], MenuController.menus);
        Assert.Null(MenuController.GetMenu<WaitMenu>());
        // The controller's object is given no sound source in this test, and the call has only to
        // return without throwing.
        MenuController.Click();
    }

    /// <summary>
    /// At 120 frames a second the rows are at 0, 0.05, 0.125, about 0.19 and 0.25 s. The popup
    /// grows from 0, overshoots to about 0.88 and settles at 0.8, the scale at which the screen's
    /// part rests from the start.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(6, 0.39771f)]
    [InlineData(15, 0.77143f)]
    [InlineData(23, 0.87911f)]
    [InlineData(30, 0.8f)]
    public void A_popup_scales_along_the_pop_in_curve_and_a_screen_rests_at_its_scale(int frames, float scale)
    {
        using var stage = new MenuStage(frameTime: 1f / 120f);
        var popup = stage.Question();
        var screen = PopupParts.Menu<BaseMenu>("screen", stage.Canvas, popup: false);
        var screenPart = RectTransformPart(screen);

        popup.OpenWithBack(stage.Screen);
        // Opening the screen hides the popup, so the next call shows it afresh and the curve
        // starts again from 0, as the row with no frames requires.
        screen.Open();
        popup.OpenWithBack(screen);
        stage.Host.Step(frames);

        Assert.Equal(scale, popup.popupScale[0].LocalScale.X, 4);
        Assert.Equal(new Vector3(0.8f), screenPart.LocalScale);
    }

    /// <summary>
    /// Adds a part to the menu's popupScale list, so that the scale the menu gives its parts can be
    /// read from it.
    /// </summary>
    private static Transform RectTransformPart(BaseMenu menu)
    {
        var part = PopupParts.Centred("part", menu.Transform, Vector2.Zero, Vector2.One).Transform;
        menu.popupScale.Add(part);
        return part;
    }
}

/// <summary>
/// Covers the labels that follow coin and medal changes, including a menu that overrides the coin
/// handler and one that is destroyed while others live on.
/// </summary>
public sealed class CurrencyMenuTests
{
    /// <summary>A currency screen that replaces the coin update, as the shop does.</summary>
    private sealed class ShopLike : CurrencyMenu
    {
        public List<int> Coins { get; } = [];

        /// <summary>
        /// Does not call the base method, so coins go to the list and no coin label is needed.
        /// Medals are still handled by the base class.
        /// </summary>
        public override void OnChangeCoins(int value) => Coins.Add(value);
    }

    /// <summary>
    /// The 40 coins are added before the menus exist, so the first values come from the balance at
    /// the start and not from a change. Later changes give 40 + 1000 = 1040 coins and 2 + 15 = 17
    /// medals, and reach both menus without another frame.
    /// </summary>
    [Fact]
    public void Counters_start_at_the_balances_follow_every_change_and_stop_when_the_menu_is_destroyed()
    {
        using var stage = new MenuStage();
        Upgrade.AddCoins(40);
        var map = PopupParts.Menu<CurrencyMenu>("map", stage.Canvas, popup: false);
        map.coinsCount = MenuScreens.Counter(map.Transform, "coins", "ui/coin", System.Numerics.Vector2.Zero);
        map.medalsCount = MenuScreens.Counter(map.Transform, "medals", "ui/medal", System.Numerics.Vector2.Zero);
        var shop = PopupParts.Menu<ShopLike>("shop", stage.Canvas, popup: true);
        shop.medalsCount = MenuScreens.Counter(shop.Transform, "medals", "ui/medal", System.Numerics.Vector2.Zero);
        map.Open();
        shop.OpenWithBack(null);
        stage.Host.Step();
        Assert.Equal(("40", "2"), (map.coinsCount.Content, map.medalsCount.Content));

        Upgrade.AddCoins(1000);
        Upgrade.AddMedals(15);
        Assert.Equal(("1040", "17"), (map.coinsCount.Content, map.medalsCount.Content));
        // The first entry is the balance passed on at the start and the second is the change, so
        // the handler ran once for each.
        Assert.Equal([40, 1040], shop.Coins);
        Assert.Equal("17", shop.medalsCount.Content);

        Brambleguard.Engine.Objects.EngineObject.Destroy(shop.SceneObject);
        // Gives the engine a frame to carry out the destruction before the next change. After it
        // the shop's list must stay as it was, while the map still counts on to 1041.
        stage.Host.Step();
        Upgrade.AddCoins(1);
        Assert.Equal([40, 1040], shop.Coins);
        Assert.Equal("1041", map.coinsCount.Content);
    }
}
