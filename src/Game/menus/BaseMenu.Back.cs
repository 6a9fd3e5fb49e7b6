namespace Brambleguard.Game;

/// <summary>
/// The back step and the per-frame step of every menu: the back key (Escape, the device's back key) and the
/// pop-in that scales a popup's parts up from nothing, past 0.8 and back to 0.8 in a quarter second.
/// </summary>
public partial class BaseMenu
{
    /// <summary>The fixed back target, used when no one-shot target is set; set by the scene.</summary>
    public BaseMenu? backMenu;

    /// <summary>This menu gets the back key: the shown popup, or the shown full screen while no popup is up.</summary>
    protected bool IsTopmost => popup ? _activePopupMenu == this : !Alive(_activePopupMenu) && _activeMenu == this;

    /// <summary>Whether this menu takes the back key in this frame: the topmost one does.</summary>
    protected virtual bool TakesBackKey => IsTopmost;

    /// <summary>The back step: when this menu is topmost it hides, shows its back target (the one-shot target
    /// first, which is used up, else the fixed one) and clicks. A menu that is not topmost does nothing.</summary>
    public virtual void ClickBackButton()
    {
        if (!IsTopmost)
        {
            return;
        }

        SetActive(false);
        var oneShot = _backMenu;
        _backMenu = null;
        if (Alive(oneShot))
        {
            oneShot.SetActive(true);
        }
        else if (Alive(backMenu))
        {
            backMenu.SetActive(true);
        }

        MenuController.Click();
    }

    /// <summary>The back key, then the pop-in. A press of the back key is acted on once, by the menu that is
    /// topmost when it sees it, so the menu a popup returns to does not act on the same press. While an alert is
    /// up the alert has the key.</summary>
    protected override void Update()
    {
        if (TakesBackKey && !AlertPopup.isShown && BackKey.TryTake())
        {
            ClickBackButton();
        }

        if (PopIn.Advance(ref _popupTime, out var scale))
        {
            PopIn.Apply(popupScale, scale);
        }
    }
}
