using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The game's general modal popup: a caption, a text, an optional decoration, an OK button and a No button, and
/// one callback that hears the player's answer: true for OK, false for No or the back key. With neither button
/// shown it is the please-wait state, which the back key cannot close. It returns to its back menu when it
/// closes. Every part is optional: a missing one is skipped.
/// </summary>
public class WaitMenu : BaseMenu
{
    /// <summary>The caption line (scene).</summary>
    public Text? caption;

    /// <summary>The body text (scene).</summary>
    public Text? description;

    /// <summary>The decoration, shown or hidden on request (scene).</summary>
    public Image? camoline;

    /// <summary>The OK button, whose click calls <see cref="Confirm"/> (scene).</summary>
    public ButtonOnlyLeft? okButton;

    /// <summary>Entry 0 is the No button, whose click calls <see cref="ClickBackButton"/>; entry 1 stands in its
    /// place while the popup has no No button (scene).</summary>
    public List<SceneObject?> noButton = [];

    /// <summary>The answer callback of the last <see cref="Show"/>. It stays until the next show replaces it, so
    /// it answers every later back or confirm.</summary>
    protected Action<bool>? _callback;

    /// <summary>Fills the popup and opens it over what is shown; <paramref name="backMenu"/> is shown again when
    /// it closes.</summary>
    public void Show(string? caption, string? description, bool camoline, bool okButton, bool noButton, BaseMenu? backMenu, Action<bool>? callback)
    {
        if (Alive(this.caption))
        {
            this.caption.Content = caption ?? string.Empty;
        }

        if (Alive(this.description))
        {
            this.description.Content = description ?? string.Empty;
        }

        if (Alive(this.camoline))
        {
            this.camoline.SceneObject.SetActive(camoline);
        }

        if (Alive(this.okButton))
        {
            this.okButton.SceneObject.SetActive(okButton);
        }

        OpenWithBack(backMenu);
        _callback = callback;
        ShowEntry(0, noButton);
        ShowEntry(1, !noButton);
    }

    /// <summary>The No answer: closes the popup (when it is topmost) and answers false. The please-wait state,
    /// with neither button shown, ignores it.</summary>
    public override void ClickBackButton()
    {
        if (!HasAnswerButton)
        {
            return;
        }

        base.ClickBackButton();
        _callback?.Invoke(false);
    }

    /// <summary>The OK answer: closes the popup (when it is topmost) and answers true.</summary>
    public void Confirm()
    {
        base.ClickBackButton();
        _callback?.Invoke(true);
    }

    /// <summary>Buys <paramref name="item"/> through the purchase layer and passes its answer on: (true, the item
    /// bought) or (false, -1), after a failure has been reported as an advert occasion. The popup shows nothing
    /// itself; callers show the please-wait state first. An answer step that throws is logged and this popup
    /// closes, so the please-wait state never stays up over a broken step.</summary>
    public void BuyItem(Tolvek_ITEM item, Action<bool, int> buyCallback) => Tolvek_Purchase.BuyItem(item, (success, value) =>
    {
        if (!success)
        {
            Nym_ADV.ShowAdv(Nym_ADV.Adv_Type.Fail_buy);
        }

        try
        {
            buyCallback(success, value);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error(nameof(WaitMenu), $"the answer to buying {item} failed: {e}");
            if (Alive(this) && SceneObject.ActiveSelf)
            {
                SetActive(false);
            }
        }
    });

    /// <summary>Asks the purchase layer to restore earlier purchases; its answer goes straight to
    /// <paramref name="restoreCallback"/>, and the request's result code is not looked at.</summary>
    public void Restore(Action<bool> restoreCallback) => Tolvek_Purchase.Restore(restoreCallback);

    /// <summary>The No or the OK button is shown: the popup is a question, not the please-wait state.</summary>
    private bool HasAnswerButton =>
        (noButton.Count > 0 && Alive(noButton[0]) && noButton[0]!.ActiveSelf) || (Alive(okButton) && okButton.SceneObject.ActiveSelf);

    private void ShowEntry(int index, bool value)
    {
        if (index < noButton.Count && Alive(noButton[index]))
        {
            noButton[index]!.SetActive(value);
        }
    }
}
