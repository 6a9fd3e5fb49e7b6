namespace Brambleguard.Game;

/// <summary>How the game-server client reaches the outside: a form post and a plain fetch.</summary>
public interface IServerTransport
{
    /// <summary>Posts one form field "cmd" holding <paramref name="cmd"/> (UTF-8) to <paramref name="url"/>.</summary>
    ServerTransfer Post(string url, string cmd);

    /// <summary>Fetches <paramref name="url"/>.</summary>
    ServerTransfer Get(string url);
}
