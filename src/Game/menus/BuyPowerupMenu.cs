using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The offer made during play when a power-up button has nothing left to use: a single charge and a pack of three
/// of that power-up, for coins. A bought pack is stored at once, the offer closes and its caller hears true, so
/// the power-up fires right away; leaving the offer answers false.
/// </summary>
public sealed partial class BuyPowerupMenu : BaseMenu
{
    /// <summary>The first catalogue row of the power-up packs (first aid), and the packs per power-up.</summary>
    private const int FirstPackRow = (int)SHOP_ITEM.FIRS_AID;
    private const int PacksPerPowerup = 7;

    /// <summary>One offer slot's parts (scene).</summary>
    public sealed class Slot
    {
        public Image? icon;
        public Text? caption;
        public Text? description;
        public Text? price;
    }

    /// <summary>The two slots: one charge, three charges (scene).</summary>
    public Slot[] slots = [new(), new()];

    /// <summary>The coin balance when the offer opened (scene).</summary>
    public Text? coinsCount;

    /// <summary>The pack pictures by pack number 0..5: first aid, freeze, air strike, one and three each (scene).</summary>
    public Sprite?[] powerupSprites = [];

    /// <summary>The shortfall, wait and error popup (scene).</summary>
    public WaitMenu? waitMenu;

    private Action<bool>? _callback;

    /// <summary>2 - the power-up id: 0 first aid, 1 freeze, 2 air strike.</summary>
    private int _startIndex;

    /// <summary>The pack a slot offers: 2 × (2 - power-up id) + slot.</summary>
    public int PackOf(int slot) => (2 * _startIndex) + slot;

    /// <summary>Opens the offer for power-up <paramref name="powerup"/> over <paramref name="backMenu"/>;
    /// <paramref name="callback"/> hears whether a pack was bought.</summary>
    public void Show(int powerup, BaseMenu? backMenu, Action<bool>? callback)
    {
        OpenWithBack(backMenu);
        _callback = callback;
        _startIndex = 2 - powerup;
        for (var i = 0; i < slots.Length && i < 2; i++)
        {
            var pack = PackOf(i);
            var row = ShopDesc.list[FirstPackRow + pack];
            var lines = row.description[(int)Localization_Tolvek.language].Split('\n');
            var slot = slots[i];
            SetText(slot.caption, lines[0]);
            SetText(slot.description, lines.Length > 1 ? lines[1] : string.Empty);
            SetText(slot.price, row.price);
            if (Alive(slot.icon))
            {
                slot.icon.Sprite = MenuSprites.At(powerupSprites, pack);
            }
        }

        SetText(coinsCount, Upgrade.GetCoins().ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The buy button of slot <paramref name="value"/>.</summary>
    public void Buy(int value) => BuyPowerup(PackOf(value));

    /// <summary>Buys pack <paramref name="value"/> if the coins reach: its charges are stored, the offer closes and
    /// its caller hears true.</summary>
    public bool _BuyPowerup(int value)
    {
        if (!Upgrade.SpendCoins(CONST.PRICE_SPEC[value]))
        {
            return false;
        }

        for (var k = 0; k < 3; k++)
        {
            Upgrade.AddSpec(k, CONST.POWERUP_ADD_COUNT[value + (PacksPerPowerup * k)]);
        }

        if (_callback is { } callback)
        {
            base.ClickBackButton();
            callback(true);
        }

        return true;
    }

    /// <summary>Leaving the offer (its close button, the back key) answers false, whether or not it was on top.</summary>
    public override void ClickBackButton()
    {
        base.ClickBackButton();
        _callback?.Invoke(false);
    }

    private static void SetText(Text? text, string value)
    {
        if (Alive(text))
        {
            text.Content = value;
        }
    }
}
