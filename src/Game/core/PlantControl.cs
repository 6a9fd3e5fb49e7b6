using System.Numerics;
using Brambleguard.Engine.Audio;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>
/// The player's side of the battle: at each level start it clears the field, places the level's plants high
/// above their places and the two seed sacks, and drops the plants in one after the other, 0.5 s each, before
/// play starts. At a win it shows the sacks' coin rewards. Plants stand at positions 0 to 2 (rows 2, 4, 6).
/// </summary>
public sealed partial class PlantControl : Behaviour
{
    /// <summary>Seconds a plant takes to drop in.</summary>
    private const float DropTime = 0.5f;

    /// <summary>Cell heights above its place from which a plant drops in.</summary>
    private const float DropHeight = 8f;

    /// <summary>Seconds between the two sacks' rewards.</summary>
    private const float SecondRewardDelay = 1f;

    /// <summary>The plants by position; null where the level has none.</summary>
    private readonly BasePlant?[] _plants = new BasePlant?[CONST.PLANT_COUNT];

    /// <summary>The drop-in clock.</summary>
    private float _time;

    /// <summary>During the drop-in, the position of the plant falling in; in play, the position the current press
    /// selected (the press will not fire), or -1.</summary>
    private int _newActivePlant = -1;

    /// <summary>0 the earthquake sound, 1 the sack-reward sound (scene).</summary>
    public AudioClip?[] sounds = new AudioClip?[2];

    /// <summary>Clears the field and places the plants of <paramref name="plantTypes"/> and the two sacks. A kind
    /// without a template leaves its position empty.</summary>
    public void StartLevel(PLANT_TYPE[] plantTypes)
    {
        CancelInvoke(nameof(SecondFertilizerPoints));
        RemoveAll();
        _time = 0f;
        _newActivePlant = CONST.PLANT_COUNT;
        for (var i = 0; i < _plants.Length; i++)
        {
            _plants[i] = i < plantTypes.Length ? PlacePlant(plantTypes[i], i) : null;
        }

        PlaceSack(PathClass.XYToCellCenter(1.9f, 4.3f));
        PlaceSack(PathClass.XYToCellCenter(1.9f, 6.3f));
    }

    /// <summary>The plants take their current upgrade levels.</summary>
    public void AfterUpgrade()
    {
        foreach (var plant in _plants)
        {
            if (Alive(plant))
            {
                plant.AfterUpgrade();
            }
        }
    }

    /// <summary>The level is won: the sacks hand over their rewards, the upper one now, the lower one a second
    /// later. <paramref name="fertilizerPrice"/> is the coins per point of sack health.</summary>
    public void Victory(int fertilizerPrice)
    {
        Release();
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

    /// <summary>Ends the current press.</summary>
    public void Release() => _newActivePlant = -1;

    /// <summary>Destroys every object of the last attempt: plants, sacks and effects. The old sacks leave the
    /// sacks' list at once, so the new attempt never sees them beside its own.</summary>
    public void RemoveAll()
    {
        foreach (var child in Transform.Children.ToArray())
        {
            if (child.SceneObject.GetComponent<Fertilizer>() is { } sack)
            {
                Fertilizer.all.Remove(sack);
            }

            Destroy(child.SceneObject);
        }
    }

    protected override void Update()
    {
        if (GameLogic.isStartingLevel && _newActivePlant >= 0)
        {
            DropIn(GameTime.DeltaTime);
        }

        BombingStep(GameTime.DeltaTime);
    }

    private static Vector3 LandingPlace(int position) =>
        PathClass.XYToCellCenter(0.5f, (2 * position) + 2) + new Vector3(0f, 0f, 0.8f);

    private static Vector3 Above(Vector3 place, float cells) => place + new Vector3(0f, cells * CONST.CELL_SIZE.Y, 0f);

    private BasePlant? PlacePlant(PLANT_TYPE type, int position)
    {
        if (type is < PLANT_TYPE.PEAS or > PLANT_TYPE.EGGPLANT
            || TemplateBank.At(TemplateBank.plantTemplates, (int)type) is not { } template)
        {
            return null;
        }

        var plant = Instantiate(template, Transform, Above(LandingPlace(position), DropHeight)).GetComponent<BasePlant>();
        if (plant is not null && Upgrade.GetValue(plant.upgradeEntity) < 0)
        {
            Upgrade.SetValue(plant.upgradeEntity, 0);
        }

        return plant;
    }

    private void PlaceSack(Vector3 cell)
    {
        if (TemplateBank.fertilizerTemplate is { } template)
        {
            Instantiate(template, Transform, cell + new Vector3(0f, 0f, 0.8f));
        }
    }

    /// <summary>Plants 2, 1 and 0 drop in that order, 0.5 s each; an empty position costs no time. Play starts
    /// when the last has landed.</summary>
    private void DropIn(float deltaTime)
    {
        _time -= deltaTime;
        var falling = _newActivePlant < _plants.Length ? _plants[_newActivePlant] : null;
        if (_time > 0f)
        {
            if (Alive(falling))
            {
                falling.Transform.Position = Above(LandingPlace(_newActivePlant), _time * 2f * DropHeight);
            }

            return;
        }

        if (Alive(falling))
        {
            Land(falling, _newActivePlant);
        }

        do
        {
            _newActivePlant--;
        }
        while (_newActivePlant >= 0 && !Alive(_plants[_newActivePlant]));

        if (_newActivePlant >= 0)
        {
            _time = DropTime;
            return;
        }

        _time = 0f;
        GameLogic.StartLevel();
        GameLogic.ViewEnemy(null);
    }

    private void Land(BasePlant plant, int position)
    {
        plant.Transform.Position = LandingPlace(position);
        if (TemplateBank.At(TemplateBank.fertelizerEffect, 2) is { } landing)
        {
            Instantiate(landing, Transform, PathClass.XYToCellCenter(0.5f, (2 * position) + 2.5f));
        }
    }

    private void PaySack(Fertilizer sack)
    {
        Destroy(sack.SceneObject);
        var source = GetComponent<AudioSource>();
        source?.PlayOneShot(sounds.Length > 1 ? sounds[1] : null);
    }
}
