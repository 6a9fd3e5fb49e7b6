using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The level's progress on the in-level screen: the goal bar with the goal's icon (a boss, the box points) or the
/// plain progress bar, the marks of the attack alarms along it, and a row of carrot marks on carrot levels. Both
/// bars follow one position that eases towards the level's progress at a tenth of their length per second.
/// </summary>
public sealed partial class GameMenu
{
    /// <summary>The bars move at most this share of their length per second.</summary>
    private const float ProgressSpeed = 0.1f;

    /// <summary>The step between carrot marks and their drop below the template, in screen units.</summary>
    private const float CarrotStep = -160f;
    private const float CarrotDrop = -36f;

    private const int IntroLevel = -31;

    /// <summary>The template of one wave mark; hidden once the marks are built (scene).</summary>
    public RectTransform? toolbarWave;

    /// <summary>Bar 0 the goal bar, showing what remains; bar 1 the plain progress bar, showing what is done (scene).</summary>
    public Slider?[] sliders = new Slider?[2];

    /// <summary>The goal icons beside the bars; all show the same picture (scene).</summary>
    public Image?[] progressIcons = [];

    /// <summary>The goal pictures, by the icon index the boss chooses (scene).</summary>
    public Sprite?[] progressIconSprites = [];

    /// <summary>The template of one carrot mark; its parent object is the unit that is copied (scene).</summary>
    public Image? carrotCheck;

    /// <summary>[0] carrot killed, [1] carrot came through (scene).</summary>
    public Sprite?[] carrotCheckSprites = new Sprite?[2];

    private SceneObject[] _waves = [];

    private Image[] _carrotChecks = [];

    /// <summary>Where the bars move to and where they stand, 0..1; 1 is a full goal bar.</summary>
    private float _progressTarget = 1f;
    private float _progressCurrent = 1f;

    /// <summary>The next carrot mark to fill.</summary>
    private int _killCarrotNumber;

    /// <summary>Where the bars stand, 0..1; 1 is a full goal bar and an empty progress bar.</summary>
    public float progressCurrent => _progressCurrent;

    /// <summary>The wave marks of the level, in schedule order.</summary>
    public IReadOnlyList<SceneObject> waves => _waves;

    /// <summary>The carrot marks of the level, in order.</summary>
    public IReadOnlyList<Image> carrotChecks => _carrotChecks;

    /// <summary>The bar and the icon a level against <paramref name="bossType"/> shows: bar 0 with the boss's or
    /// the box goal's icon, bar 1 with the flag on a plain level; none for a boss the screen does not know.</summary>
    public static (int bar, int icon) GoalOf(BOSS_TYPE bossType, bool hasBoxPoints) => bossType switch
    {
        BOSS_TYPE.NONE => hasBoxPoints ? (0, 7) : (1, 13),
        BOSS_TYPE.DEFAULT => (0, 14),
        BOSS_TYPE.TOMATO => (0, 12),
        BOSS_TYPE.CORN => (0, 11),
        BOSS_TYPE.EGGPLANT => (0, 10),
        BOSS_TYPE.MORVATCH => (0, 1),
        BOSS_TYPE.GRUMBAR => (0, 8),
        BOSS_TYPE.KING => (0, 6),
        BOSS_TYPE.PUMPKIN => (0, 3),
        BOSS_TYPE.CUCUMBER => (0, 2),
        BOSS_TYPE.PEPPER => (0, 4),
        BOSS_TYPE.PEAS => (0, 16),
        BOSS_TYPE.FROGGY => (0, 5),
        BOSS_TYPE.DRACULA => (0, 9),
        BOSS_TYPE.SECRET => (0, 13),
        _ => (-1, 0),
    };

    /// <summary>A level starts against <paramref name="value"/>: its bar and goal icon, and a carrot mark per
    /// carrot of the schedule on a carrot level (which never shows the plain bar). The intro level shows no bar.</summary>
    public void SetBoss(BOSS_TYPE value)
    {
        ShowBar(0, false);
        ShowBar(1, false);
        var (bar, icon) = GoalOf(value, GameLogic.boxPoints > 0f);
        ShowBar(bar, true);
        var picture = MenuSprites.At(progressIconSprites, icon);
        foreach (var progressIcon in progressIcons)
        {
            if (Alive(progressIcon))
            {
                progressIcon.Sprite = picture;
            }
        }

        BuildCarrotChecks();
        if (GameLogic.levelLocationNumber == IntroLevel)
        {
            ShowBar(0, false);
            ShowBar(1, false);
        }
    }

    /// <summary>A mark per attack alarm at 1 - its time / the schedule's total along the bar; <paramref
    /// name="waves"/> ends with the total. A schedule whose total is 0 or less gets no marks. The bars start
    /// full and the power-up buttons start the level.</summary>
    public void InitWaves(float[] waves)
    {
        toolbarWave?.SceneObject.SetActive(true);
        foreach (var mark in _waves)
        {
            Destroy(mark);
        }

        var total = waves.Length > 0 ? waves[^1] : 0f;
        var marks = new List<SceneObject>();
        if (Alive(toolbarWave) && total > 0f)
        {
            for (var i = 0; i < waves.Length - 1; i++)
            {
                var mark = RectTransform.Of(Copy(toolbarWave.SceneObject));
                var place = new Vector2(1f - (waves[i] / total), 1f);
                mark.Transform.LocalScale = Vector3.One;
                mark.AnchorMin = place;
                mark.AnchorMax = place;
                mark.AnchoredPosition = Vector2.Zero;
                marks.Add(mark.SceneObject);
            }
        }

        _waves = [.. marks];
        toolbarWave?.SceneObject.SetActive(false);
        _progressTarget = 1f;
        _progressCurrent = 1f;
        foreach (var button in powerupButton)
        {
            button?.Reset();
        }
    }

    /// <summary>The level is <paramref name="value"/> done, 0..1.</summary>
    public void SetProgress(float value) => _progressTarget = 1f - Math.Clamp(value, 0f, 1f);

    /// <summary>Fills the next carrot mark: killed (true) or through (false). Results beyond the marks are
    /// ignored.</summary>
    public void SetCarrotKillCount(bool kill)
    {
        if (_killCarrotNumber < _carrotChecks.Length && Alive(_carrotChecks[_killCarrotNumber]))
        {
            var mark = _carrotChecks[_killCarrotNumber];
            mark.Sprite = MenuSprites.At(carrotCheckSprites, kill ? 0 : 1);
            mark.SceneObject.SetActive(true);
        }

        _killCarrotNumber++;
    }

    private void StepProgress()
    {
        var step = ProgressSpeed * GameTime.DeltaTime;
        _progressCurrent -= Math.Clamp(_progressCurrent - _progressTarget, -step, step);
        if (Alive(sliders[0]))
        {
            sliders[0]!.Value = _progressCurrent;
        }

        if (sliders.Length > 1 && Alive(sliders[1]))
        {
            sliders[1]!.Value = 1f - _progressCurrent;
        }
    }

    private void ShowBar(int bar, bool value)
    {
        if ((uint)bar < (uint)sliders.Length && Alive(sliders[bar]))
        {
            sliders[bar]!.SceneObject.SetActive(value);
        }
    }

    /// <summary>The marks of the last level go; a carrot level gets one hidden mark per carrot of its schedule,
    /// in a row to the left of the template, and hides the plain bar.</summary>
    private void BuildCarrotChecks()
    {
        foreach (var mark in _carrotChecks)
        {
            Destroy(mark.Transform.Parent?.SceneObject ?? mark.SceneObject);
        }

        _carrotChecks = [];
        _killCarrotNumber = 0;
        var unit = carrotCheck?.Transform.Parent?.SceneObject;
        if (!Alive(unit))
        {
            return;
        }

        unit.SetActive(true);
        if (GameLogic.carrotKillCount > 0)
        {
            ShowBar(1, false);
            var carrots = GameLogic.enemyAppearances?.Count(e => e.enemyType == ENEMY_TYPE.CARROT) ?? 0;
            var marks = new List<Image>();
            for (var k = 0; k < carrots; k++)
            {
                var copy = RectTransform.Of(Copy(unit));
                copy.Transform.LocalScale = Vector3.One;
                copy.AnchoredPosition = new Vector2(CarrotStep * k, CarrotDrop);
                if (copy.Transform.ChildCount > 0 && copy.Transform.GetChild(0).SceneObject.GetComponent<Image>() is { } image)
                {
                    image.SceneObject.SetActive(false);
                    marks.Add(image);
                }
            }

            _carrotChecks = [.. marks];
        }

        unit.SetActive(false);
    }

    /// <summary>A fresh copy of <paramref name="source"/> beside it, built again from the template that made it.</summary>
    private static SceneObject Copy(SceneObject source) => source.Template is { } template
        ? Instantiate(template, source.Transform.Parent)
        : RectTransform.Create(source.Name, source.Transform.Parent).SceneObject;
}
