namespace Brambleguard.Game;

/// <summary>The answer of the purchase layer's initialisation.</summary>
public enum KF_INIT_ERROR
{
    OK = 0,
    WAS_INIT = 1,
    INITIALIZING = 2,
    NOT_SUPPORTED = 3,
}
