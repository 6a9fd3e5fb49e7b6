namespace Brambleguard.Game;

/// <summary>The level's end: the plants cheer at a win, and each sack that kept health shows its coin reward, the
/// upper one at once and the lower one a second later.</summary>
public sealed partial class PlantControl
{
    /// <summary>The level is won. <paramref name="fertilizerPrice"/> is the coins per point of sack health.</summary>
    public void Victory(int fertilizerPrice)
    {
        Release();
        _fertilizerPrice = fertilizerPrice;
        foreach (var plant in _plants)
        {
            if (Alive(plant))
            {
                plant.Victory();
            }
        }

        if (Fertilizer.all.Count == 0)
        {
            return;
        }

        var first = Fertilizer.all[0];
        if (first.GetHealth() < 1)
        {
            SecondFertilizerPoints();
            return;
        }

        PaySack(first);
        Invoke(nameof(SecondFertilizerPoints), SecondRewardDelay);
    }

    /// <summary>The lower sack's reward, if it kept any health.</summary>
    public void SecondFertilizerPoints()
    {
        if (Fertilizer.all.Count > 0 && Fertilizer.all[^1] is { } last && last.GetHealth() > 0)
        {
            PaySack(last);
        }
    }

    /// <summary>The level is lost.</summary>
    public void Lose() => Release();

    /// <summary>The sack's reward floats up where it stood, and the sack goes.</summary>
    private void PaySack(Fertilizer sack)
    {
        PointText.Create(sack.Transform.Position, (sack.GetHealth() * _fertilizerPrice).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Destroy(sack.SceneObject);
        PlayOwnSound(sounds.Length > 1 ? sounds[1] : null);
    }
}
