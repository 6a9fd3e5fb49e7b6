namespace Brambleguard.Game;

/// <summary>The answer of a purchase or restore request.</summary>
public enum KF_BUY_ERROR
{
    OK = 0,
    WASNT_INIT = 1,
    CANT_MAKE_PAYMENTS = 2,
    NOT_PREVIOUS_COMPLETE = 3,
    NO_CALLBACK = 4,
}
