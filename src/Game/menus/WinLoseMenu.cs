using System.Numerics;
using Brambleguard.Engine.Animation;
using Brambleguard.Engine.Audio;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The result screen after a level, over the in-level screen. After a win it counts up the points while the stars
/// fill at their thresholds, counts up the coins (in two halves around the double-coins badge when that purchase
/// is owned) and stamps a new best; after a loss it shows the lose panel at once. Its buttons lead on: the next
/// level through the map, the map, a restart, the shop and free coins; an offer may come first.
/// </summary>
public sealed partial class WinLoseMenu : BaseMenu
{
    /// <summary>The width the panels are widened to when the screen first starts, in screen units.</summary>
    private const float PanelWidth = 1400f;

    private static readonly Vector2 _hintPointer = new(-382f, -518f);

    /// <summary>The display phases: counting up, the stamp landing, the final display.</summary>
    public enum WIN_LOSE_PHASE
    {
        COINS_START = 0,
        STAMP_START = 1,
        END = 2,
    }

    /// <summary>The mission caption, points and coins shown (scene).</summary>
    public Text? caption;
    public Text? pointsCount;
    public Text? coinsCount;

    /// <summary>The three stars; their fill shows their progress (scene).</summary>
    public Image?[] stars = new Image?[3];

    /// <summary>One flash per star with its sound, played when the star fills (scene).</summary>
    public ClipPlayer?[] starFXs = new ClipPlayer?[3];

    /// <summary>The new-best picture, transparent until the stamp has landed (scene).</summary>
    public Image? newHighScore;

    /// <summary>The stamp and its clip "stamp"; it also carries a sound (scene).</summary>
    public ClipPlayer? stampAnim;

    /// <summary>[0] the win panel, [1] the lose panel; entries 0 to 2 are widened and entry 3 shown when the
    /// screen first starts (scene).</summary>
    public SceneObject?[] winOrLose = [];

    /// <summary>Shown while the next scene loads (scene).</summary>
    public BaseMenu? loadingMenu;

    /// <summary>The level's result, handed over just before the screen opens.</summary>
    public int _points;
    public int _coins;
    public bool _newHighScore;

    private float _time;
    private WIN_LOSE_PHASE _phase = WIN_LOSE_PHASE.END;

    /// <summary>The star value the count-up reaches: 0 to 3, or 3.25 for three full stars.</summary>
    private float _starCount = 1f;

    /// <summary>The double-coins badge and its clip (scene).</summary>
    public ClipPlayer? doubleCoinsAnim;

    private bool _doubleCoins = true;

    /// <summary>The popups of the ways on and the offers (scene).</summary>
    public ShopMenu? shopMenu;
    public TempUpgradeMenu? tempUpgradeMenu;
    public WaitMenu? healthMenu;
    public WaitMenu? waitMenu;
    public SuccessMenu? successMenu;
    public WaitMenu? proposalMenu;

    /// <summary>The offer pictures by shop item (scene).</summary>
    public Sprite?[] proposalSprites = [];

    /// <summary>The pointer to the shop button after level 4 (scene).</summary>
    public SceneObject? hint;

    /// <summary>The shop badge's number; its parent object is the badge (scene).</summary>
    public Text? shopCount;

    private bool _started;

    /// <summary>Wins in a row; never stored below 0.</summary>
    public static int winCount
    {
        get => SavedPreferences.winCount.Read();
        set => SavedPreferences.winCount.Write(Math.Max(0, value));
    }

    /// <summary>Losses in a row; never stored below 0.</summary>
    public static int loseCount
    {
        get => SavedPreferences.loseCount.Read();
        set => SavedPreferences.loseCount.Write(Math.Max(0, value));
    }

    public WIN_LOSE_PHASE phase => _phase;

    public float starCount => _starCount;

    /// <summary>The result to show: a win counts up from zero, a loss shows its panel at once.</summary>
    public void Setup(int points, int coins, bool newHighScore)
    {
        _points = points;
        _coins = coins;
        _newHighScore = newHighScore;
        _doubleCoins = Upgrade.doubleCoins;
        _time = 0f;
        _phase = points <= 0 ? WIN_LOSE_PHASE.END : WIN_LOSE_PHASE.COINS_START;
        _starCount = StarValue(points);
        if (_starCount == 3.25f)
        {
            foreach (var star in stars)
            {
                SetFill(star, 0f);
            }
        }

        SetText(pointsCount, 0);
        SetText(coinsCount, 0);
        SetNewBest(Color.Clear);
        ShowPanel(0, points > 0);
        ShowPanel(1, points <= 0);
        if (Alive(caption))
        {
            caption.Content = MissionCaption.Of(GameLogic.levelLocationNumber);
        }

        doubleCoinsAnim?.SceneObject.SetActive(false);
    }

    /// <summary>The back key acts as the next-level button, after a win or a loss.</summary>
    public override void ClickBackButton()
    {
        if (IsTopmost)
        {
            NextLevel();
        }
    }

    /// <summary>The shop badge follows the coins.</summary>
    public void OnChangeCoins(int value) => ShopBadge.Show(shopCount, value);

    /// <summary>Shown: the final display's whole stars, the double-coins badge and the shop pointer.</summary>
    protected override void OnEnable()
    {
        if (_newHighScore && _phase == WIN_LOSE_PHASE.STAMP_START)
        {
            SetNewBest(Color.White);
        }

        if (_phase == WIN_LOSE_PHASE.END)
        {
            for (var i = 0; i < stars.Length; i++)
            {
                SetFill(stars[i], WholeStar(i));
            }

            doubleCoinsAnim?.SceneObject.SetActive(_doubleCoins);
        }

        hint?.SetActive(ShopPointerDue());
        if (_points <= 0)
        {
            doubleCoinsAnim?.SceneObject.SetActive(false);
        }

        if (!_started)
        {
            FirstStart();
        }
    }

    /// <summary>Hidden: the count-up ends at once on the final numbers.</summary>
    protected override void OnDisable()
    {
        SetText(pointsCount, _points);
        SetText(coinsCount, _coins);
        SetNewBest(Color.White);
        stampAnim?.SceneObject.SetActive(false);
        _phase = WIN_LOSE_PHASE.END;
        foreach (var effect in starFXs)
        {
            StopFlash(effect);
        }

        if (_points > 0)
        {
            Review_Tolvek.Leave(GameLogic.levelLocationNumber);
        }

        doubleCoinsAnim?.SceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        Upgrade.onChangeCoins -= OnChangeCoins;
        base.OnDestroy();
    }

    /// <summary>Ends the count-up at once, as leaving the screen does, and shows the final display.</summary>
    private void FinishCountUp()
    {
        OnDisable();
        OnEnable();
    }

    /// <summary>The first time the screen shows: the shop badge and its subscription, the panels' width, the
    /// panel shown over both and the pointer's place.</summary>
    private void FirstStart()
    {
        _started = true;
        OnChangeCoins(Upgrade.GetCoins());
        Upgrade.onChangeCoins += OnChangeCoins;
        for (var i = 0; i < winOrLose.Length; i++)
        {
            if (!Alive(winOrLose[i]))
            {
                continue;
            }

            if (i <= 2)
            {
                var rect = RectTransform.Of(winOrLose[i]!);
                rect.SizeDelta = rect.SizeDelta with { X = PanelWidth };
            }
            else if (i == 3)
            {
                winOrLose[i]!.SetActive(true);
            }
        }

        if (hint is not null && hint.Transform.ChildCount > 0)
        {
            RectTransform.Of(hint.Transform.GetChild(0).SceneObject).AnchoredPosition = _hintPointer;
        }
    }

    /// <summary>After a win on level 4 while the sunflower has no upgrade, the shop is worth a look.</summary>
    private static bool ShopPointerDue() =>
        GameLogic.levelLocationNumber == 4 && Upgrade.GetValue(UPGRADE_ENTITY.SUNFLOWER) <= 0 && GameLogic.isEnd && !GameLogic.isLose;

    private void ShowPanel(int index, bool value)
    {
        if (index < winOrLose.Length && Alive(winOrLose[index]))
        {
            winOrLose[index]!.SetActive(value);
        }
    }

    private void SetNewBest(Color color)
    {
        if (Alive(newHighScore))
        {
            newHighScore.Color = color;
        }
    }

    private static void SetText(Text? text, int value)
    {
        if (Alive(text))
        {
            text.Content = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private static void SetFill(Image? star, float fill)
    {
        if (Alive(star))
        {
            star.FillAmount = Math.Clamp(fill, 0f, 1f);
        }
    }

    private static void PlayFlash(ClipPlayer? effect)
    {
        if (Alive(effect))
        {
            effect.Play(StarFlashClip);
            effect.SceneObject.GetComponent<AudioSource>()?.Play();
        }
    }

    private static void StopFlash(ClipPlayer? effect)
    {
        if (Alive(effect))
        {
            effect.Stop();
            effect.Transform.LocalScale = Vector3.Zero;
        }
    }
}
