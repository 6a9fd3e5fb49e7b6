using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>
/// The base of every screen and popup: an object shown or hidden as a whole. The framework keeps one shown full
/// screen (<see cref="activeMenu"/>) and at most one shown popup above it (<see cref="activePopupMenu"/>). The
/// first menu that wakes runs the one-time application set-up (<see cref="Init"/>).
/// </summary>
public partial class BaseMenu : Behaviour
{
    /// <summary>True for a popup, false for a full screen; set by the scene.</summary>
    public bool popup;

    /// <summary>The parts that the pop-in animation scales; set by the scene.</summary>
    public List<Transform> popupScale = [];

    /// <summary>The pop-in clock: 1 when a popup opens, counting down to 0.</summary>
    protected float _popupTime;

    /// <summary>The one-shot back target given to <see cref="OpenWithBack"/>.</summary>
    protected BaseMenu? _backMenu;

    private static BaseMenu? _activeMenu;
    private static BaseMenu? _activePopupMenu;

    static BaseMenu()
    {
        EngineState.RegisterReset(() =>
        {
            _activeMenu = null;
            _activePopupMenu = null;
            ResetSetUp();
        });
    }

    /// <summary>The full screen now shown, or null.</summary>
    public static BaseMenu? activeMenu => _activeMenu;

    /// <summary>The popup now shown, or null.</summary>
    public static BaseMenu? activePopupMenu => _activePopupMenu;

    /// <summary>Hides the shown full screen and the shown popup.</summary>
    public static void CloseOpened()
    {
        if (Alive(_activeMenu))
        {
            _activeMenu.SetActive(false);
        }

        if (Alive(_activePopupMenu))
        {
            _activePopupMenu.SetActive(false);
        }

        _activeMenu = null;
        _activePopupMenu = null;
    }

    /// <summary>Opens this menu; a full screen first closes what is shown. Restarts the pop-in.</summary>
    public void Open()
    {
        if (!popup)
        {
            CloseOpened();
        }

        Show();
    }

    /// <summary>Opens this menu over what is shown, remembering where its back step leads.</summary>
    public virtual void OpenWithBack(BaseMenu? backMenu)
    {
        _backMenu = backMenu;
        Show();
    }

    /// <summary>Shows or hides the menu and keeps the shown screen and popup up to date.</summary>
    public virtual void SetActive(bool value)
    {
        SceneObject.SetActive(value);
        if (value)
        {
            var shown = popup ? _activePopupMenu : _activeMenu;
            if (Alive(shown) && shown != this)
            {
                shown.SetActive(false);
            }

            if (popup)
            {
                _activePopupMenu = this;
            }
            else
            {
                _activeMenu = this;
            }
        }
        else
        {
            ForgetIfShown();
        }
    }

    protected override void Awake() => Init();

    /// <summary>A destroyed menu is no longer the shown screen or popup.</summary>
    protected override void OnDestroy() => ForgetIfShown();

    /// <summary>Plays the click sound; buttons may call it directly.</summary>
    public void ClickButton() => MenuController.Click();

    /// <summary>Restarts the pop-in, shows the menu and clicks.</summary>
    private void Show()
    {
        _popupTime = popup ? 1f : 0f;
        PopIn.Apply(popupScale, popup ? 0f : PopIn.RestScale);

        SetActive(true);
        MenuController.Click();
    }

    private void ForgetIfShown()
    {
        if (_activeMenu == this)
        {
            _activeMenu = null;
        }

        if (_activePopupMenu == this)
        {
            _activePopupMenu = null;
        }
    }
}
