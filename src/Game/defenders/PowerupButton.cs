using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The in-level button of one power-up: the charges it shows (stored charges plus the tutorial's free uses, at
/// most 99), whether the power-up is open yet on this save, and when the button can be pressed: not at the
/// level's start or end, first aid only while a sack can be restored, the air strike only while none runs, and
/// the freeze not for 3 s of play after a use. While the power-up would help (weak sacks, or a crowded field for
/// the attack power-up with more charges) its glow shows for 4 s after every 12 s of usable play.
/// </summary>
public sealed class PowerupButton : Behaviour
{
    public const int ANNIHILATION = 0;
    public const int UNTOUCHABLE = 1;
    public const int FIRS_AID = 2;

    /// <summary>Seconds the freeze stays locked after a use.</summary>
    private const float LockTime = 3f;

    /// <summary>The most charges the counter shows.</summary>
    private const int MaxShown = 99;

    /// <summary>Free uses the tutorial grants.</summary>
    private const int TutorialExtras = 2;

    private static readonly Color _lockedLook = Color.White;
    private static readonly Color _disabledLook = new(0.55f, 0.55f, 0.55f, 1f);

    /// <summary>The power-up served: 0 air strike, 1 freeze, 2 first aid (scene).</summary>
    public int id = -1;

    /// <summary>The counter; its parent object is the counter's badge (scene).</summary>
    public Text? count;

    /// <summary>The button; its target graphic is the button's image (scene).</summary>
    public Button? button;

    /// <summary>The tutorial highlight the in-level screen shows (scene).</summary>
    public SceneObject? hint;

    /// <summary>The glow that says the power-up would help now (scene).</summary>
    public SceneObject? flash;

    /// <summary>[0] the look of a power-up not yet open, [1] of an open one (scene).</summary>
    public Sprite?[] backButtonSprite = new Sprite?[2];

    /// <summary>The power-up is open on this save; the level start closes it until its level has been won.</summary>
    public bool canUse = true;

    /// <summary>The number last shown; -1 is a power-up not open. Starts where no count is, so the first refresh
    /// always shows.</summary>
    private int _count = -100;

    private float _lockTime;

    /// <summary>Free uses left from the tutorial in this level; below 0 once spent, which counts as 0.</summary>
    private int _extra;

    /// <summary>The glow's clock: counts usable play up to the next glow, and runs negative while it shows.</summary>
    private float _time;

    /// <summary>Enemies on the field from which an attack power-up glows.</summary>
    private const int CrowdedField = 7;

    /// <summary>The level starts: no free uses, and the power-up stays closed until its level has points.</summary>
    public void Reset()
    {
        _extra = 0;
        if (Tolvek_Progress.GetLevelPoints(0, UnlockLevel(id)) <= 0)
        {
            canUse = false;
        }

        if (button is not null)
        {
            button.Colors = button.Colors with { Disabled = _lockedLook };
        }
    }

    /// <summary>The tutorial's two free uses; a power-up not yet bought opens with 0 stored charges.</summary>
    public void AddExtra()
    {
        _extra = TutorialExtras;
        var stored = Upgrade.GetSpec(id);
        if (stored < 0)
        {
            Upgrade.AddSpec(id, -stored);
        }

        canUse = true;
    }

    /// <summary>Spends a free use; answers whether there was one.</summary>
    public bool UseExtra()
    {
        _extra--;
        return _extra >= 0;
    }

    /// <summary>A won level keeps the free uses not spent as stored charges.</summary>
    public void WinLevel()
    {
        if (_extra > 0)
        {
            Upgrade.AddSpec(id, _extra);
            _extra = 0;
        }
    }

    /// <summary>Locks the button for 3 s of play.</summary>
    public void SetLockTime() => _lockTime = LockTime;

    /// <summary>The counter, the look and the pressable state, now; the in-level screen calls it when it opens.</summary>
    public void Refresh()
    {
        var shown = canUse ? Upgrade.GetSpec(id) + Math.Max(_extra, 0) : -1;
        if (shown != _count)
        {
            _count = shown;
            ShowCount(shown);
        }

        var disabled = GameLogic.isEnd || GameLogic.isStartingLevel || _count < 0;
        var enemies = BaseEnemy.all.Count;
        bool helps;
        switch (id)
        {
            case FIRS_AID:
                disabled = disabled || !Fertilizer.CanRestore();
                helps = !disabled && Fertilizer.GetCount() < 3;
                break;
            case UNTOUCHABLE:
                if (!GameLogic.isPause && _lockTime > 0f)
                {
                    _lockTime -= GameTime.DeltaTime;
                }

                disabled = disabled || _lockTime > 0f;
                helps = enemies >= CrowdedField && Upgrade.GetSpec(UNTOUCHABLE) > Upgrade.GetSpec(ANNIHILATION);
                break;
            case ANNIHILATION:
                disabled = disabled || !GameLogic.CanAnnihilation();
                helps = enemies >= CrowdedField && Upgrade.GetSpec(ANNIHILATION) >= Upgrade.GetSpec(UNTOUCHABLE);
                break;
            default:
                helps = enemies >= CrowdedField;
                break;
        }

        if (button is not null && button.Interactable == disabled)
        {
            if (disabled)
            {
                button.Colors = button.Colors with { Disabled = _count < 0 ? _lockedLook : _disabledLook };
            }

            button.Interactable = !disabled;
            if (disabled)
            {
                _time = 0f;
            }
        }

        if (GameLogic.isPause)
        {
            return;
        }

        _time += GameTime.DeltaTime;
        if (_time > CONST.SPEC_FLASH_PERIOD && helps && button is { Interactable: true })
        {
            _time = -CONST.SPEC_FLASH_TIME;
            flash?.SetActive(true);
        }

        if (_time >= 0f)
        {
            flash?.SetActive(false);
        }
    }

    protected override void Update() => Refresh();

    private void ShowCount(int shown)
    {
        if (count is not null)
        {
            count.Content = Math.Min(MaxShown, shown).ToString(System.Globalization.CultureInfo.InvariantCulture);
            count.Transform.Parent?.SceneObject.SetActive(shown >= 0);
        }

        if (shown < 0)
        {
            if (button is not null)
            {
                button.Interactable = false;
            }

            flash?.SetActive(false);
        }

        if (button?.TargetGraphic is Image look && backButtonSprite.Length > 1)
        {
            look.Sprite = backButtonSprite[shown < 0 ? 0 : 1];
        }
    }

    /// <summary>The level of location 0 whose points open the power-up.</summary>
    private static int UnlockLevel(int powerup) => powerup switch
    {
        ANNIHILATION => CONST.ANNIHILATION_LEVEL_NUMBER,
        UNTOUCHABLE => CONST.UNTOUCHABLE_LEVEL_NUMBER,
        _ => CONST.FIRS_AID_LEVEL_NUMBER,
    };
}
