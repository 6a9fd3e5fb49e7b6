namespace Brambleguard.Game;

/// <summary>The frog ally, started by the spawner right after it is created under the spawner.</summary>
public interface IFrogArrival
{
    /// <summary>Seats the frog and starts its jump in.</summary>
    void Appearance();
}
