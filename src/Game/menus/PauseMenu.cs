using Brambleguard.Engine.Scenes;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The pause popup over the in-level screen (the game is already paused when it opens): resume, restart, leave
/// for the map, the shop and the sound switch, with the mission's number and a badge counting what the coins can
/// buy in the shop. Restart and leave ask first, with a stronger warning once the attempt has cost a life.
/// </summary>
public sealed class PauseMenu : BaseMenu
{
    private const int TitleScreen = 0;
    private const int LevelMap = 2;
    private const int IntroLevel = -31;

    /// <summary>The lives popup: a full set of lives for medals (scene).</summary>
    public WaitMenu? healthMenu;

    /// <summary>The purchase wait and error popup (scene).</summary>
    public WaitMenu? waitMenu;

    /// <summary>The shop window (scene).</summary>
    public ShopMenu? shopMenu;

    /// <summary>The mission caption (scene).</summary>
    public Text? mission;

    /// <summary>The sound switch (scene).</summary>
    public Toggle? toggleSoundButton;

    /// <summary>Shown while the menu scene loads (scene).</summary>
    public BaseMenu? loadingMenu;

    /// <summary>The confirmation of restart and leave (scene).</summary>
    public WaitMenu? restartExitMenu;

    /// <summary>The shop badge's number; its parent object is the badge (scene).</summary>
    public Text? shopCount;

    /// <summary>Play on: the popup's back step.</summary>
    public void Resume() => ClickBackButton();

    /// <summary>Asks whether to restart the level.</summary>
    public void Restart() => Confirm(TEXT_ID.POPUP_RESTART_HEADER, TEXT_ID.POPUP_RESTART_LIFE, TEXT_ID.POPUP_RESTART, answer =>
    {
        if (answer)
        {
            _Restart();
        }
    });

    /// <summary>Asks whether to leave the level for the map (the title screen from the intro level). A life
    /// the attempt has taken stays taken.</summary>
    public void OpenLevelSelect() => Confirm(TEXT_ID.POPUP_EXIT2MAIN_HEADER, TEXT_ID.POPUP_EXIT2MAIN_LIFE, TEXT_ID.POPUP_EXIT2MAIN, answer =>
    {
        if (!answer)
        {
            return;
        }

        loadingMenu?.Open();
        MenuController.startMenuIndex = GameLogic.levelLocationNumber == IntroLevel ? TitleScreen : LevelMap;
        SceneManager.LoadAsync(GameScenes.Interface);
    });

    /// <summary>Opens the shop over this popup.</summary>
    public void OpenShop() => shopMenu?.OpenWithBack(this);

    /// <summary>The sound switch's toggle.</summary>
    public void ToggleSound(bool value)
    {
        if (value != SoundMusic.isOnSound)
        {
            SoundMusic.isOnSound = value;
        }
    }

    /// <summary>Restarts the level in place with a life in hand, or offers lives when none are left.</summary>
    public void _Restart()
    {
        if (Upgrade.GetLifes() >= 1)
        {
            GameLogic.PreStartLevel(false);
            ClickBackButton();
            return;
        }

        if (Alive(healthMenu) && Alive(waitMenu))
        {
            PurchaseFlows.ShowLives(healthMenu, waitMenu, this, new LivesRefillSteps(_Restart, _Restart, _Restart, _Restart));
        }
    }

    /// <summary>The shop badge: shown with the count of power-up packs and plant upgrades <paramref
    /// name="value"/> coins buy, hidden at none.</summary>
    public void OnChangeCoins(int value) => ShopBadge.Show(shopCount, value);

    /// <summary>The back step resumes the game when this popup is on top, then closes it.</summary>
    public override void ClickBackButton()
    {
        if (IsTopmost)
        {
            GameLogic.UnPause();
        }

        base.ClickBackButton();
    }

    protected override void Start()
    {
        toggleSoundButton?.SetIsOnWithoutNotify(SoundMusic.isOnSound);
        if (Alive(mission))
        {
            mission.Content = MissionCaption.Of(GameLogic.levelLocationNumber);
        }

        OnChangeCoins(Upgrade.GetCoins());
        Upgrade.onChangeCoins += OnChangeCoins;
    }

    protected override void OnDestroy()
    {
        Upgrade.onChangeCoins -= OnChangeCoins;
        base.OnDestroy();
    }

    /// <summary>The confirmation: the life warning, its decoration and left-aligned text once the attempt has
    /// taken a life, the plain question centred before.</summary>
    private void Confirm(TEXT_ID caption, TEXT_ID lifeText, TEXT_ID plainText, Action<bool> answer)
    {
        if (!Alive(restartExitMenu))
        {
            return;
        }

        var spent = GameLogic.lifeSpent;
        restartExitMenu.Show(LocalizedTexts.GetValue(caption), LocalizedTexts.GetValue(spent ? lifeText : plainText),
            spent, true, true, this, answer);
        if (Alive(restartExitMenu.description))
        {
            restartExitMenu.description.Alignment = spent ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter;
        }
    }
}
