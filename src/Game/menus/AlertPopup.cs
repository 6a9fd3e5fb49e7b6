using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The two-button alert drawn by the game: a title, a message, a negative and a positive button, above every
/// menu. A click reports the button's title; the back key dismisses it without one. Either answer hides it, and
/// only the first answer of a showing counts.
/// </summary>
public sealed class AlertPopup : Behaviour
{
    private static AlertPopup? _shown;

    /// <summary>The texts (scene).</summary>
    public Text? title;
    public Text? message;
    public Text? positiveLabel;
    public Text? negativeLabel;

    /// <summary>The window the pop-in scales (scene).</summary>
    public Transform? window;

    private Action<string?>? _answer;
    private float _popupTime;

    static AlertPopup() => EngineState.RegisterReset(() => _shown = null);

    /// <summary>An alert is up: the menus leave the back key to it.</summary>
    public static bool isShown => Alive(_shown) && _shown.SceneObject.ActiveInHierarchy;

    /// <summary>Shows the alert; <paramref name="answer"/> hears the clicked title, or null for a dismissal.</summary>
    public void Show(string titleText, string messageText, string positive, string negative, Action<string?> answer)
    {
        SetText(title, titleText);
        SetText(message, messageText);
        SetText(positiveLabel, positive);
        SetText(negativeLabel, negative);
        _answer = answer;
        _popupTime = 1f;
        PopIn.Apply(window, 0f);
        SceneObject.SetActive(true);
        _shown = this;
        MenuController.Click();
    }

    /// <summary>The positive button.</summary>
    public void ClickPositive() => Answer(Alive(positiveLabel) ? positiveLabel.Content : string.Empty);

    /// <summary>The negative button.</summary>
    public void ClickNegative() => Answer(Alive(negativeLabel) ? negativeLabel.Content : string.Empty);

    protected override void Update()
    {
        if (BackKey.TryTake())
        {
            Answer(null);
        }

        if (PopIn.Advance(ref _popupTime, out var scale))
        {
            PopIn.Apply(window, scale);
        }
    }

    protected override void OnDestroy()
    {
        if (_shown == this)
        {
            _shown = null;
        }
    }

    private void Answer(string? clicked)
    {
        var answer = _answer;
        _answer = null;
        SceneObject.SetActive(false);
        if (_shown == this)
        {
            _shown = null;
        }

        MenuController.Click();
        answer?.Invoke(clicked);
    }

    private static void SetText(Text? label, string value)
    {
        if (Alive(label))
        {
            label.Content = value;
        }
    }
}
