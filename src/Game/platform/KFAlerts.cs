namespace Brambleguard.Game;

/// <summary>
/// The two-button alert facade: it shows a titled message with two buttons and reports the clicked button's
/// index to one callback. One alert is pending at a time; a second request is refused with a result code, never
/// queued. The desktop's alert is the game's own modal popup (<see cref="InGameAlert"/>), which always answers.
/// </summary>
public static class KFAlerts
{
    /// <summary>The pending alert's callback.</summary>
    private static Action<int>? clickedButtonAtIndexCallback;

    /// <summary>The pending alert's mapping from a clicked title (none for a dismissal) to its button index.</summary>
    private static Action<string?>? _clickCallback;

    private static IAlertFacility? _facility;

    static KFAlerts() => EngineState.RegisterReset(() =>
    {
        clickedButtonAtIndexCallback = null;
        _clickCallback = null;
        _facility = null;
    });

    /// <summary>The alert dialog in use: the in-game popup unless a test or a host put in another. Setting it
    /// subscribes to its answers.</summary>
    public static IAlertFacility facility
    {
        get => _facility ?? (facility = new InGameAlert());
        set
        {
            if (_facility is not null)
            {
                _facility.buttonClicked -= OnButtonClicked;
                _facility.alertCancelled -= OnAlertCancelled;
            }

            _facility = value;
            _facility.buttonClicked += OnButtonClicked;
            _facility.alertCancelled += OnAlertCancelled;
        }
    }

    /// <summary>Shows an alert with <paramref name="buttons"/> [0] the negative and [1] the positive button;
    /// <paramref name="callback"/> hears the index of the button clicked, 0 for a dismissal.</summary>
    public static SHOW_ERROR Show(string title, string text, IReadOnlyList<string> buttons, Action<int>? callback)
    {
        if (callback is null)
        {
            return SHOW_ERROR.NO_CALLBACK;
        }

        if (clickedButtonAtIndexCallback is not null)
        {
            return SHOW_ERROR.PREVIOUS_PROCESSING;
        }

        if (buttons is not { Count: 2 })
        {
            return SHOW_ERROR.INCORRECT_PARAMETERS;
        }

        clickedButtonAtIndexCallback = callback;
        _clickCallback = title =>
        {
            var index = title is null ? -1 : IndexOf(buttons, title);
            ClickedButtonAtIndex(Math.Max(0, index));
        };
        facility.Show(title, text, buttons[1], buttons[0]);
        return SHOW_ERROR.OK;
    }

    /// <summary>A text prompt, which this platform does not have: refused with NOT_IPHONE (after the usual
    /// checks), keeping nothing, so later alerts are not blocked.</summary>
    public static SHOW_ERROR ShowPrompt(string title, string text, string button, Action<string>? callback)
    {
        if (callback is null)
        {
            return SHOW_ERROR.NO_CALLBACK;
        }

        return clickedButtonAtIndexCallback is not null ? SHOW_ERROR.PREVIOUS_PROCESSING : SHOW_ERROR.NOT_IPHONE;
    }

    /// <summary>Delivers the clicked index to the pending alert, clearing it first so its callback may open the
    /// next alert. With nothing pending, nothing happens: an alert is answered once.</summary>
    public static void ClickedButtonAtIndex(int buttonIndex)
    {
        if (clickedButtonAtIndexCallback is { } clicked)
        {
            clickedButtonAtIndexCallback = null;
            clicked(buttonIndex);
        }
    }

    private static int IndexOf(IReadOnlyList<string> buttons, string title)
    {
        for (var i = 0; i < buttons.Count; i++)
        {
            if (string.Equals(buttons[i], title, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    private static void OnButtonClicked(string title) => TakeMapping()?.Invoke(title);

    private static void OnAlertCancelled() => TakeMapping()?.Invoke(null);

    private static Action<string?>? TakeMapping()
    {
        var mapping = _clickCallback;
        _clickCallback = null;
        return mapping;
    }
}
