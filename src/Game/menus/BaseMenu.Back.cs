using System.Numerics;
using Brambleguard.Engine.Input;

namespace Brambleguard.Game;

/// <summary>
/// The back step and the per-frame step of every menu: the back key (Escape, the device's back key) and the
/// pop-in that scales a popup's parts up from nothing, past 0.8 and back to 0.8 in a quarter second.
/// </summary>
public partial class BaseMenu
{
    /// <summary>The pop-in clock runs down at this rate, so the pop-in lasts a quarter second.</summary>
    private const float PopInRate = 4f;

    /// <summary>The scale a menu's parts rest at.</summary>
    private const float RestScale = 0.8f;

    /// <summary>The fixed back target, used when no one-shot target is set; set by the scene.</summary>
    public BaseMenu? backMenu;

    /// <summary>The frame whose back-key press a menu has already acted on.</summary>
    private static int _backKeyFrame = -1;

    /// <summary>This menu gets the back key: the shown popup, or the shown full screen while no popup is up.</summary>
    protected bool IsTopmost => popup ? _activePopupMenu == this : !Alive(_activePopupMenu) && _activeMenu == this;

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
    /// topmost when it sees it, so the menu a popup returns to does not act on the same press.</summary>
    protected override void Update()
    {
        if (InputState.IsKeyDown(Key.Escape) && _backKeyFrame != GameTime.FrameCount && IsTopmost)
        {
            _backKeyFrame = GameTime.FrameCount;
            ClickBackButton();
        }

        StepPopIn();
    }

    /// <summary>Grows the parts along s = (1 - u²) / 0.91 with u = 1.3 t - 1 over the pop-in's time t, which
    /// overshoots to about 1.1 and ends at exactly 1 (times the rest scale).</summary>
    private void StepPopIn()
    {
        if (_popupTime <= 0f)
        {
            return;
        }

        _popupTime -= PopInRate * GameTime.DeltaTime;
        var scale = RestScale;
        if (_popupTime > 0f)
        {
            var u = ((1f - _popupTime) * 1.3f) - 1f;
            scale *= (1f - (u * u)) / 0.91f;
        }

        foreach (var part in popupScale)
        {
            part.LocalScale = new Vector3(scale);
        }
    }

    private static void ResetBackKey() => _backKeyFrame = -1;
}
