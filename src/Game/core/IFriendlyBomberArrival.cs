namespace Brambleguard.Game;

/// <summary>A friendly bomber, started by the spawner right after it is created under the spawner.</summary>
public interface IFriendlyBomberArrival
{
    /// <summary>Places the bomber and starts its flight; <paramref name="first"/> is true for the level's first
    /// friendly bomber.</summary>
    void Appearance(bool first);
}
