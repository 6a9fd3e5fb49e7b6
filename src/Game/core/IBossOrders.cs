namespace Brambleguard.Game;

/// <summary>What the wave spawner asks of a level's boss: the boss base implements it.</summary>
public interface IBossOrders
{
    /// <summary>The schedule moved on from an entry that carries a boss-health mark: the boss may say so in a
    /// speech bubble.</summary>
    void HaveProblem();

    /// <summary>Scripted damage (a carrot bomb that got through).</summary>
    void ApplyDamageBoss(float value);
}
