namespace Brambleguard.Game;

/// <summary>A boss that calls for help when the spawner releases an enemy bomber: the captain.</summary>
public interface IAirHelp
{
    void AirHelp();
}
