using System.Numerics;
using Brambleguard.Engine.Audio;
using Brambleguard.Engine.Input;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>
/// The player's side of the battle. At each level start it clears the field, places the level's plants high above
/// their places and the two seed sacks, and drops the plants in one after the other before play starts. In play it
/// turns the pointer into selecting, aiming and firing (after tappable objects had their chance), shows the
/// selection arrow and the no-fire cursor, takes keys 1 to 3 to select and key 4 or a shake for the earthquake,
/// runs the earthquake's rock rain and the air strike's bombs, passes a boss's ground quake, upgrades and gadgets
/// on to the plants, and shows the sacks' rewards at a win. Plants stand at positions 0 to 2 (rows 2, 4, 6). The
/// references marked "scene" are set by the battle scene; the arrow, cursor and stones are not its children,
/// since a level start removes every child.
/// </summary>
public sealed partial class PlantControl : Behaviour
{
    /// <summary>Seconds between the two sacks' rewards.</summary>
    private const float SecondRewardDelay = 1f;

    /// <summary>The plants by position; null where the level has none.</summary>
    private readonly BasePlant?[] _plants = new BasePlant?[CONST.PLANT_COUNT];

    /// <summary>The drop-in clock during the level start; the arrow-slide clock afterwards.</summary>
    private float _time;

    /// <summary>The arrow's offset from the selected plant.</summary>
    private Vector3 _offset;

    /// <summary>0 the earthquake sound, 1 the sack-reward sound (scene).</summary>
    public AudioClip?[] sounds = new AudioClip?[2];

    /// <summary>The selection arrow (scene).</summary>
    public Transform? arrow;

    /// <summary>The no-fire cursor: a sound source, and a first child whose renderer's material fades (scene).</summary>
    public SceneObject? noCursor;

    /// <summary>The selected plant's position, -1 for none.</summary>
    private int _activePlant = -1;

    /// <summary>During the drop-in, the position of the plant falling in; in play, the position the current press
    /// selected (the press will not fire), or -1.</summary>
    private int _newActivePlant = -1;

    /// <summary>Keys 1 to 3 may change the selection (false while a press aims).</summary>
    private bool _canChange = true;

    /// <summary>Coins per point of sack health, for the victory texts.</summary>
    private int _fertilizerPrice = -1;

    /// <summary>The plant at <paramref name="position"/>, or null.</summary>
    public BasePlant? GetPlant(int position) =>
        (uint)position < (uint)_plants.Length && Alive(_plants[position]) ? _plants[position] : null;

    /// <summary>The selected plant's position, -1 for none.</summary>
    public int activePlant => _activePlant;

    /// <summary>Clears the field and places the plants of <paramref name="plantTypes"/> and the two sacks. A kind
    /// without a template leaves its position empty; the first plant placed is selected.</summary>
    public void StartLevel(PLANT_TYPE[] plantTypes)
    {
        CancelInvoke(nameof(SecondFertilizerPoints));
        _canChange = true;
        _pressIgnored = false;
        RemoveAll();
        _time = 0f;
        _activePlant = -1;
        _newActivePlant = CONST.PLANT_COUNT;
        for (var i = 0; i < _plants.Length; i++)
        {
            _plants[i] = i < plantTypes.Length ? PlacePlant(plantTypes[i], i) : null;
            if (_plants[i] is not null && _activePlant < 0)
            {
                _activePlant = i;
            }
        }

        ShowArrowAtSelected();
        PlaceSack(PathClass.XYToCellCenter(1.9f, 4.3f));
        PlaceSack(PathClass.XYToCellCenter(1.9f, 6.3f));
        ResetPowers();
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

    /// <summary>A carrot brought a gadget to the plant at <paramref name="index"/>.</summary>
    public void TakeGadget(int index) => GetPlant(index)?.TakeGadget();

    /// <summary>Destroys every object of the last attempt: plants, sacks, effects, rocks and bombs. The old sacks
    /// leave the sacks' list at once, so the new attempt never sees them beside its own.</summary>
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

    protected override void Awake()
    {
        _newActivePlant = -1;
        _offset = new Vector3(-0.56f * CONST.CHARACTER_SIZE_MULTIPLIER, -0.2f * CONST.CHARACTER_SIZE_MULTIPLIER, -6.7f);
        lowPassValue = InputState.Acceleration;
    }

    /// <summary>The arrow and the cursor take their sizes before the first frame; the scene hands them over after
    /// the control has woken.</summary>
    protected override void Start()
    {
        var scale = Vector3.One * (CONST.CHARACTER_SIZE_MULTIPLIER * 0.8f);
        if (arrow is not null)
        {
            arrow.LocalScale = scale * 0.7f;
        }

        if (noCursor is not null)
        {
            noCursor.Transform.LocalScale = scale * 1.2f;
            noCursor.SetActive(false);
        }
    }

    protected override void Update()
    {
        var deltaTime = GameTime.DeltaTime;
        if (isDroppingIn)
        {
            DropIn(deltaTime);
            return;
        }

        SlideArrow(deltaTime);
        DropQuakeStones(deltaTime);
        if (InputState.IsKeyDown(Key.Digit4))
        {
            Earthquake();
        }

        DetectShake();
        var running = !GameLogic.isPause && !GameLogic.isEnd;
        if (running)
        {
            RockRainStep(deltaTime);
            BombingStep(deltaTime);
        }

        if (running && _canChange)
        {
            SelectByKeys();
        }

        FadeNoCursor(deltaTime, running);
    }

    /// <summary>Where the plant at <paramref name="position"/> stands once it has landed.</summary>
    public static Vector3 LandingPlace(int position) =>
        PathClass.XYToCellCenter(0.5f, (2 * position) + 2) + new Vector3(0f, 0f, 0.8f);

    private BasePlant? PlacePlant(PLANT_TYPE type, int position)
    {
        if (type is < PLANT_TYPE.PEAS or > PLANT_TYPE.EGGPLANT
            || TemplateBank.At(TemplateBank.plantTemplates, (int)type) is not { } template)
        {
            return null;
        }

        var plant = Instantiate(template, Transform, Above(LandingPlace(position), DropHeight)).GetComponent<BasePlant>();
        if (plant is not null && plant.upgradeEntity != UPGRADE_ENTITY.ALL && Upgrade.GetValue(plant.upgradeEntity) < 0)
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

    /// <summary>Plays <paramref name="clip"/> on the controller's own audio source.</summary>
    private void PlayOwnSound(AudioClip? clip)
    {
        if (clip is not null && GetComponent<AudioSource>() is { } source)
        {
            source.Clip = clip;
            source.Play();
        }
    }
}
