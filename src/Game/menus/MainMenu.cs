using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Scenes;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The title screen, entry 0 of the menu registry. From it the player starts playing (the intro level the first
/// time, the level map after that), switches the sound, and opens the info screen, the achievement list, the
/// shop and the exit prompt. A badge counts the shop items the coins buy now. The back key opens the exit prompt,
/// even while a popup stands over the title.
/// </summary>
public partial class MainMenu : BaseMenu
{
    public BaseMenu? loadingMenu;
    public LevelSelectMenu? levelSelectMenu;
    public Toggle? toggleSoundButton;
    public BaseMenu? infoMenu;
    public AchievementsMenu? achievementsMenu;
    public ShopMenu? shopMenu;
    public ExitMenu? exitMenu;
    public SceneObject? exitButton;

    /// <summary>The badge's number; its parent object is the badge.</summary>
    public Text? shopCount;

    /// <summary>The title screen's popup; it also carries the messages of screens without one of their own.</summary>
    public WaitMenu? waitMenu;

    /// <summary>Starts playing: the intro level on the first play, otherwise the level map.</summary>
    public void Play()
    {
        if (SavedPreferences.wasIntro.Read() == 1 || Tolvek_Progress.GetLevelPoints(0, 0) > 0)
        {
            Nym_ADV.ShowAdv(Nym_ADV.Adv_Type.Start);
            levelSelectMenu?.OpenWithBack(this);
            SDKManager.Instance?.ShowPage();
            return;
        }

        GameLogic.SetLevelLocationNumber(-1, -1);
        loadingMenu?.Open();
        SceneManager.LoadAsync(GameScenes.BackgroundOf(-1));
    }

    /// <summary>The sound switch.</summary>
    public void ToggleSound(bool value)
    {
        if (SoundMusic.isOnSound != value)
        {
            SoundMusic.isOnSound = value;
        }
    }

    public void OpenInfo() => OpenOver(infoMenu);

    /// <summary>Opens the achievement list, returning here.</summary>
    public void OpenSocial() => OpenOver(achievementsMenu);

    public void OpenShop() => OpenOver(shopMenu);

    public void ExitPrompt() => OpenOver(exitMenu);

    /// <summary>The back key and the back button open the exit prompt.</summary>
    public override void ClickBackButton() => ExitPrompt();

    /// <summary>The title takes the back key while it is the shown screen, whatever popup stands over it, except
    /// the exit prompt itself, whose back step returns here.</summary>
    protected override bool TakesBackKey => activeMenu == this && (activePopupMenu is null || activePopupMenu != exitMenu);

    protected override void Awake()
    {
        base.Awake();
        exitButton?.SetActive(true);
    }

    protected override void Start()
    {
        base.Start();
        toggleSoundButton?.SetIsOnWithoutNotify(SoundMusic.isOnSound);
        OnChangeCoins(Upgrade.GetCoins());
        Upgrade.onChangeCoins += OnChangeCoins;
        StartSocial();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Upgrade.onChangeCoins -= OnChangeCoins;
        StopSocial();
    }

    /// <summary>The badge shows how many power-up packs and plant upgrades <paramref name="value"/> coins buy.</summary>
    protected void OnChangeCoins(int value) => ShopBadge.Show(shopCount, value);

    private void OpenOver(BaseMenu? menu)
    {
        menu?.OpenWithBack(this);
        SDKManager.Instance?.ShowPage();
    }
}
