namespace Brambleguard.Game;

/// <summary>The answer of a request to show an alert or a text prompt.</summary>
public enum SHOW_ERROR
{
    OK = 0,
    NO_CALLBACK = 1,
    PREVIOUS_PROCESSING = 2,
    INCORRECT_PARAMETERS = 3,
    NOT_IPHONE = 4,
}
