namespace Brambleguard.Game;

/// <summary>
/// The device's two-button alert dialog: it shows a title, a message and two buttons, and reports either the
/// title of the button clicked or that the alert was dismissed without one.
/// </summary>
public interface IAlertFacility
{
    /// <summary>Raised with the clicked button's title.</summary>
    event Action<string>? buttonClicked;

    /// <summary>Raised when the alert is dismissed without a button.</summary>
    event Action? alertCancelled;

    void Show(string title, string message, string positiveButton, string negativeButton);
}
