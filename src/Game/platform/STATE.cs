namespace Brambleguard.Game;

/// <summary>The social connection state.</summary>
public enum STATE
{
    ONLINE = 0,
    CONNECTING = 1,
    OFFLINE = 2,
}
