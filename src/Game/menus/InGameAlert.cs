using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>
/// The desktop's two-button alert dialog: the game's own <see cref="AlertPopup"/> on a canvas above every
/// scene's interface, built at the first alert and kept across scene loads, as a device dialog would stay up.
/// </summary>
public sealed class InGameAlert : IAlertFacility
{
    /// <summary>Alerts draw above every other canvas.</summary>
    private const int CanvasOrder = 100;

    private AlertPopup? _popup;

    public event Action<string>? buttonClicked;

    public event Action? alertCancelled;

    public void Show(string title, string message, string positiveButton, string negativeButton)
    {
        if (!EngineObject.Alive(_popup))
        {
            var canvas = MenuCanvas.Build("alerts", CanvasOrder);
            canvas.SceneObject.KeepAcrossSceneLoads();
            _popup = MenuPopups.Alert(canvas);
        }

        _popup.Show(title, message, positiveButton, negativeButton, Answer);
    }

    private void Answer(string? clicked)
    {
        if (clicked is null)
        {
            alertCancelled?.Invoke();
        }
        else
        {
            buttonClicked?.Invoke(clicked);
        }
    }
}
