using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The level map, entry 2 of the menu registry: a currency screen over a sideways-scrolling map with one button
/// per level. Each time it is shown it works out which levels are open, which is current, the stars, the boss
/// markers and the locks, and places the avatar on the current level; after a level's first win it walks the
/// avatar on to the new level and opens its briefing. It also offers the lives, the shop and the hot deals.
/// </summary>
public sealed partial class LevelSelectMenu : CurrencyMenu
{
    /// <summary>How many buttons the map holds: four locations of 30 levels.</summary>
    public const int ButtonCount = 120;

    /// <summary>The last combined level number that can become current: the end of the third location.</summary>
    public const int LastPlayable = 89;

    /// <summary>After a level's first win the map moves on to the next level when it opens.</summary>
    public static bool needMove;

    public ShopMenu? shopMenu;
    public LocationMapNew? locationMapNew;
    public ScrollRect? mapScroll;

    /// <summary>The level buttons by combined number (scene).</summary>
    public List<LevelButtonNew> buttons = [];

    /// <summary>The player's avatar marker (scene).</summary>
    public RawImage? myAvatar;

    /// <summary>The boss markers in the order DEFAULT, DRACULA, MORVATCH, GRUMBAR, KING (scene).</summary>
    public List<RectTransform> bossAvatars = [];

    /// <summary>The novelty flags, when the scene has them.</summary>
    public Flags? flags;

    /// <summary>The locks by location; entry 0 is not used (scene).</summary>
    public List<LocationLock> locationLocks = [];

    /// <summary>The reveal overlay of the first start (scene).</summary>
    public HoleImage? hole;

    /// <summary>A full-screen blocker shown while the avatar walks (scene).</summary>
    public SceneObject? lockInput;

    public BriefingMenu? briefingMenu;
    public MainMenu? mainMenu;

    /// <summary>The two hot-deal icons; each is shown through its parent object (scene).</summary>
    public List<Image> buttonIcons = [];

    /// <summary>The hot-deal icon by offer type (scene).</summary>
    public List<Sprite?> buttonIconSprites = [];

    public HotDealMenu? hotDealMenu;

    /// <summary>The offer to open a location for coins (scene).</summary>
    public WaitMenu? openLocationWindow;

    /// <summary>The shop badge's number; its parent object is the badge (scene).</summary>
    public Text? shopCount;

    /// <summary>Frames left in which the scroll position is applied again.</summary>
    private int _scroll;

    static LevelSelectMenu() => EngineState.RegisterReset(() => needMove = false);

    /// <summary>Opens the briefing of level <paramref name="number"/> (combined), coming back here.</summary>
    public void PlayLevel(int number)
    {
        Log.Debug(nameof(LevelSelectMenu), "PlayLevel " + number);
        if (!Alive(briefingMenu))
        {
            return;
        }

        briefingMenu.Setup(number);
        briefingMenu.OpenWithBack(this);
    }

    /// <summary>Opens the shop at <paramref name="tab"/>, coming back here.</summary>
    public void OpenShop(int tab)
    {
        if (!Alive(shopMenu))
        {
            return;
        }

        shopMenu.OpenWithBack(this);
        shopMenu.OpenTab(tab);
    }

    /// <summary>Shows hot deal <paramref name="index"/> over the map.</summary>
    public void OpenHotDeal(int index) => OpenHotDeal(index, null);

    /// <summary>Shows hot deal <paramref name="index"/> over the map; <paramref name="callback"/> runs when it closes.</summary>
    public void OpenHotDeal(int index, Action? callback)
    {
        if (Alive(hotDealMenu))
        {
            hotDealMenu.Show(index, this, callback);
        }
    }

    /// <summary>The back key leads to the title screen while the map is topmost.</summary>
    public override void ClickBackButton()
    {
        if (IsTopmost && Alive(mainMenu))
        {
            mainMenu.Open();
        }
    }

    /// <summary>Shown after being hidden, the map sets itself up, lets the offers move on when no walk starts
    /// (opening a new one at once) and applies the scroll position again in the next two frames.</summary>
    public override void SetActive(bool value)
    {
        var wasActive = SceneObject.ActiveSelf;
        base.SetActive(value);
        if (wasActive || !value)
        {
            return;
        }

        Setup(true);
        if (!needMove && MoveOffersOn())
        {
            OpenHotDeal(Discount.list.Length - 1);
        }

        _scroll = 2;
    }

    protected override void Awake()
    {
        base.Awake();
        Discount.onChange += ShowHotDealIcons;
        ShowHotDealIcons(Discount.list);
    }

    protected override void Start()
    {
        base.Start();
        OnChangeShopCoins(Upgrade.GetCoins());
        Upgrade.onChangeCoins += OnChangeShopCoins;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Discount.onChange -= ShowHotDealIcons;
        Upgrade.onChangeCoins -= OnChangeShopCoins;
    }

    protected override void OnEnable() => locationMapNew?.SceneObject.SetActive(true);

    protected override void OnDisable()
    {
        if (Alive(locationMapNew))
        {
            locationMapNew.SceneObject.SetActive(false);
        }
    }

    /// <summary>The back key and pop-in, the walk's input blocker, the repeated scroll, then the walk.</summary>
    protected override void Update()
    {
        base.Update();
        lockInput?.SetActive(_time > 0f);
        if (_scroll-- >= 0)
        {
            ApplyScroll();
        }

        StepWalk(GameTime.DeltaTime);
    }

    /// <summary>The shop badge: how many power-up packs and plant upgrades <paramref name="value"/> coins buy.</summary>
    private void OnChangeShopCoins(int value) => ShopBadge.Show(shopCount, value);

    /// <summary>Starts the next offer and drops the ones that are over; true (and the flag cleared) when a new
    /// one came up.</summary>
    private static bool MoveOffersOn()
    {
        Discount.StartNext();
        Discount.RemoveUnavailable();
        if (!Discount.isNew)
        {
            return false;
        }

        Discount.isNew = false;
        return Discount.list.Length > 0;
    }

    /// <summary>Shows the icon of each of the first two offers, hiding the slots without one.</summary>
    private void ShowHotDealIcons(Discount[] list)
    {
        Log.Debug(nameof(LevelSelectMenu), "offers " + list.Length);
        for (var i = 0; i < 2 && i < buttonIcons.Count; i++)
        {
            var icon = buttonIcons[i];
            if (!Alive(icon))
            {
                continue;
            }

            var shown = i < list.Length;
            icon.Transform.Parent?.SceneObject.SetActive(shown);
            var type = shown ? (int)list[i].type : -1;
            if (type >= 0 && type < buttonIconSprites.Count)
            {
                icon.Sprite = buttonIconSprites[type];
            }
        }
    }
}
