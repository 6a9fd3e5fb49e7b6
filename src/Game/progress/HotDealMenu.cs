using System.Globalization;
using System.Numerics;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The hot-deal window: one offer with the banner of its kind, its percent, its goods with their pictures, its
/// store price and a countdown to its end. Buying it goes through the purchase layer; a bought offer grants its
/// goods and then shows the success popup.
/// </summary>
public sealed partial class HotDealMenu : BaseMenu
{
    /// <summary>The window's size for an offer of one part and of two.</summary>
    public static readonly Vector2 ONE_PART_SIZE = new(1300f, 908f);
    public static readonly Vector2 TWO_PART_SIZE = new(1300f, 1120f);

    private Discount? _discount;

    /// <summary>Rows 0 and 1 the goods with their lines, row 2 the contents of a one-part offer, rows 3 and 4 of a
    /// two-part offer (scene).</summary>
    public Slot[] slots = [];

    /// <summary>The window panel, sized per offer (scene).</summary>
    public RectTransform? window;

    public Text? price;
    public Text? timer;
    public Image? banner;
    public Text? caption;
    public Text? discountValue;

    /// <summary>Pictures (scene): power-ups by id, coins by icon number, a plant's layers by upgrade level, the
    /// plants by offer plant, banners by offer kind.</summary>
    public List<Sprite?> powerupsSprites = [];
    public List<Sprite?> coinsSprites = [];
    public List<Sprite?> backPlantIconSprites = [];
    public List<Sprite?> frontPlantIconSprites = [];
    public List<Sprite?> plantIconSprites = [];
    public List<Sprite?> bannerSprites = [];

    /// <summary>The wait and error popup (scene).</summary>
    public WaitMenu? waitMenu;

    /// <summary>The popup shown after a purchase that granted goods (scene).</summary>
    public BaseMenu? successMenu;

    private Action? _callback;

    /// <summary>The offer shown, or none before the first show.</summary>
    public Discount? discount => _discount;

    /// <summary>Fills the window with offer <paramref name="index"/> of the list and, with a back menu, opens it
    /// over what is shown; <paramref name="callback"/> runs when the player leaves by the back action.</summary>
    public void Show(int index, BaseMenu? backMenu, Action? callback)
    {
        _callback = callback;
        var offers = Discount.list;
        if (index < 0 || index >= offers.Length)
        {
            Log.Warning(nameof(HotDealMenu), "no offer " + index + " to show");
            return;
        }

        _discount = offers[index];
        Fill(_discount);
        if (backMenu is not null)
        {
            OpenWithBack(backMenu);
        }
    }

    /// <summary>Fills the window with offer <paramref name="index"/> without opening it and without a callback.</summary>
    public void Show(int index) => Show(index, null, null);

    /// <summary>The countdown to the offer's end: hours and minutes while an hour or more is left, then minutes and
    /// seconds, 00:00 after the end.</summary>
    public static string Countdown(float minutesLeft)
    {
        var m = minutesLeft < 60f ? minutesLeft * 60f : minutesLeft;
        var v = (int)MathF.Max(m, 0f);
        return (v / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (v % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>The base back action, then the callback the window was shown with.</summary>
    public override void ClickBackButton()
    {
        if (!IsTopmost)
        {
            return;
        }

        var callback = _callback;
        base.ClickBackButton();
        callback?.Invoke();
    }

    protected override void Update()
    {
        base.Update();
        if (_discount is not null && Alive(timer))
        {
            var minutes = (float)TimeSpan.FromTicks(_discount.expired.Ticks - Services.Clock.UtcTicks).TotalMinutes;
            timer.Content = Countdown(minutes);
        }
    }

    private void Fill(Discount offer)
    {
        if (Alive(banner))
        {
            banner.Sprite = MenuSprites.At(bannerSprites, (int)offer.type);
        }

        SetText(discountValue, OfferDisplay.Percent(offer));
        var parts = OfferDisplay.Parts(offer);
        var twoParts = parts.Length > 1;
        if (Alive(window))
        {
            window.SizeDelta = twoParts ? TWO_PART_SIZE : ONE_PART_SIZE;
        }

        ShowRow(1, twoParts);
        ShowRow(2, !twoParts);
        ShowRow(3, twoParts);
        ShowRow(4, twoParts);
        for (var k = 0; k < parts.Length; k++)
        {
            SetupRow(k, parts[k], LocalizedTexts.GetValue(parts[k].text));
            SetupRow(twoParts ? 3 + k : 2, parts[k], parts[k].count);
        }

        SetText(caption, LocalizedTexts.GetValue(TEXT_ID.HOT_DEALS_CAPTION));
        SetText(price, OfferDisplay.Price(offer));
    }

    private void ShowRow(int row, bool value)
    {
        if (row < slots.Length && Alive(slots[row].gameObject))
        {
            slots[row].gameObject!.SetActive(value);
        }
    }

    private void SetupRow(int row, OfferPart part, string description)
    {
        if (row < slots.Length)
        {
            slots[row].Setup(part.coinIndex, part.powerupIndex, part.plantIndex, part.plantValue, this, description);
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (Alive(text))
        {
            text.Content = value;
        }
    }
}
