using System.Collections.Immutable;

namespace Brambleguard.Game;

/// <summary>
/// A timed offer sold in the store below what its parts cost in coins: one or two plant upgrades, a plant upgrade
/// with a pack of power-up charges, or a pack of coins. The level controller asks for one at the end of a level:
/// after every fourteenth first win, and after a loss that leaves no life, at most once a day. At most two exist;
/// a new one waits, not started, until the map starts its countdown. The offers are saved as one text.
/// </summary>
public sealed partial class Discount
{
    public enum TYPE
    {
        NONE = -1,
        PARTIAL = 0,
        COMPLETE = 1,
        GROUP = 2,
        PACK = 3,
        COINS = 4,
        ALL = 5,
    }

    public enum SLOT_TYPE
    {
        NONE = -1,
        PLANT_1 = 0,
        PLANT_2 = 1,
        POWER_UP = 2,
        COINS = 3,
        ALL = 4,
    }

    public enum SLOT_PLANT_DESCRIPTION
    {
        SUNFLOWER = 0,
        TOMATO = 1,
        PUMPKIN = 2,
        PEAS = 3,
        CUCUMBER = 4,
        CORN = 5,
        PEPPER = 6,
        ALL = 7,
    }

    public enum SLOT_POWER_UP_DESCRIPTION
    {
        ANNIHILATION = 0,
        UNTOUCHABLE = 1,
        FIRS_AID = 2,
        ALL = 3,
    }

    public enum SLOT_COINS_DESCRIPTION
    {
        POUCH = 0,
        POT = 1,
        CHEST = 2,
        ALL = 3,
    }

    /// <summary>One part of an offer: what it is and which plant, power-up or coin pack.</summary>
    public readonly record struct Slot(SLOT_TYPE type, int description);

    /// <summary>Offers that may exist at once.</summary>
    private const int MaxOffers = CONST.DISCOUNT_MAX_COUNT;

    /// <summary>The plant of each plant description.</summary>
    public static readonly ImmutableArray<UPGRADE_ENTITY> SLOT_PLANT_DESCRIPTION_to_UPGRADE_ENTITY =
    [
        UPGRADE_ENTITY.SUNFLOWER, UPGRADE_ENTITY.TOMATO, UPGRADE_ENTITY.PUMPKIN, UPGRADE_ENTITY.PEAS,
        UPGRADE_ENTITY.CUCUMBER, UPGRADE_ENTITY.CORN, UPGRADE_ENTITY.PEPPER,
    ];

    private static Discount[]? _list;
    private static string[]? _prices;

    private TYPE _type;
    private Slot[] _slots = [];

    /// <summary>Before the start the offer's duration, counted from tick 0; after it the UTC end moment.</summary>
    private DateTime _expired;

    private bool _started;
    private bool _fromWin;

    static Discount() => EngineState.RegisterReset(() =>
    {
        _list = null;
        _prices = null;
        onChange = null;
        isNew = false;
    });

    /// <summary>An empty offer, not started.</summary>
    public Discount()
    {
    }

    /// <summary>A started offer of <paramref name="type"/> that ends at <paramref name="expired"/>.</summary>
    public Discount(TYPE type, Slot[] slots, DateTime expired)
    {
        _type = type;
        _slots = slots;
        _expired = expired;
        _started = true;
    }

    /// <summary>Raised with the new list when offers were added or dropped.</summary>
    public static event Action<Discount[]>? onChange;

    /// <summary>An offer was started and not yet announced.</summary>
    public static bool isNew { get; set; }

    /// <summary>The current offers in creation order, loaded on first use.</summary>
    public static Discount[] list
    {
        get
        {
            if (_list is null)
            {
                Load();
                RemoveUnavailable();
            }

            return _list!;
        }
    }

    /// <summary>The store's price texts: 0 partial, 1 complete, 2 group, 3 pack, 4 to 6 the coin packs. The buy
    /// caption until the store sends its prices.</summary>
    public static string[] prices => _prices ??= [.. Enumerable.Repeat(LocalizedTexts.GetValue(TEXT_ID.BUY_BUTTON), 7)];

    public TYPE type => _type;

    public IReadOnlyList<Slot> slots => _slots;

    public DateTime expired => _expired;

    /// <summary>
    /// May create one offer at the end of a level of <paramref name="locationNumber"/>. Answers whether the
    /// trigger fired (also when no offer could be built). Nothing happens while two offers exist, without a
    /// coin shop, or for a location below 0 (the intro level).
    /// </summary>
    public static bool Add(bool win, int locationNumber)
    {
        RemoveUnavailable();
        if (list.Length >= MaxOffers || !Tolvek_Platform.isShopCoins || locationNumber < 0 || !Triggered(win))
        {
            return false;
        }

        if (Build(win, locationNumber) is { } offer)
        {
            _list = [.. list, offer];
            Save();
            onChange?.Invoke(_list);
        }

        return true;
    }

    /// <summary>Drops the started offers that ended or no longer fit the plant levels, and saves.</summary>
    public static void RemoveUnavailable() => Prune(null);

    /// <summary>Starts the countdown of every offer not yet started: its duration now runs from now (UTC).</summary>
    public static void StartNext()
    {
        foreach (var offer in list.Where(offer => !offer._started))
        {
            offer._expired = new DateTime(Math.Min(DateTime.MaxValue.Ticks - offer._expired.Ticks, Services.Clock.UtcTicks) + offer._expired.Ticks);
            offer._started = true;
            isNew = true;
        }

        Save();
    }

    /// <summary>Drops <paramref name="used"/> whether started or not, and the started offers that are no longer
    /// available; clears <see cref="isNew"/> when none is left, saves, and announces a change.</summary>
    private static void Prune(Discount? used)
    {
        var current = _list ?? LoadList();
        var kept = current.Where(offer => offer != used && (!offer._started || offer.IsAvailable())).ToArray();
        _list = kept;
        if (kept.Length == 0)
        {
            isNew = false;
        }

        Save();
        if (kept.Length != current.Length)
        {
            onChange?.Invoke(kept);
        }
    }

    /// <summary>Whether the offer still runs and still fits the plant levels it assumed.</summary>
    public bool IsAvailable()
    {
        if (_expired.Ticks < Services.Clock.UtcTicks)
        {
            return false;
        }

        return _type switch
        {
            TYPE.COINS => true,
            TYPE.COMPLETE => PlantLevel(_slots[0]) == 0,
            TYPE.GROUP => PlantLevel(_slots[0]) == 1 && PlantLevel(_slots[1]) == 1,
            _ => PlantLevel(_slots[0]) == 1,
        };
    }

    /// <summary>After a win every fourteenth first win counts; after a loss at most one a day.</summary>
    private static bool Triggered(bool win)
    {
        if (win)
        {
            var wins = Math.Min(SavedPreferences.discountWinCount.Read(), CONST.DISCOUNT_TRIGGER_UNIQUE_WIN) + 1;
            var fires = wins >= CONST.DISCOUNT_TRIGGER_UNIQUE_WIN;
            SavedPreferences.discountWinCount.Write(fires ? 0 : wins);
            return fires;
        }

        var now = Services.Clock.UtcTicks;
        var loseTime = ReadLoseTime() ?? now;
        if (loseTime > now)
        {
            return false;
        }

        SavedPreferences.discountLoseTime.Write(WriteTicks(now + TimeSpan.FromHours(CONST.DISCOUNT_TRIGGER_TIME).Ticks));
        return true;
    }

    /// <summary>The parts each kind is made of, in order.</summary>
    private static SLOT_TYPE[] SlotTypesOf(TYPE type) => type switch
    {
        TYPE.PARTIAL => [SLOT_TYPE.PLANT_2],
        TYPE.COMPLETE => [SLOT_TYPE.PLANT_1, SLOT_TYPE.PLANT_2],
        TYPE.GROUP => [SLOT_TYPE.PLANT_2, SLOT_TYPE.PLANT_2],
        TYPE.PACK => [SLOT_TYPE.PLANT_2, SLOT_TYPE.POWER_UP],
        TYPE.COINS => [SLOT_TYPE.COINS],
        _ => [],
    };

    /// <summary>The slots are the parts of the kind, each naming a real plant, power-up or coin pack (not the
    /// enums' ALL end mark), so pricing and granting can index their tables.</summary>
    private static bool SlotsFit(TYPE type, Slot[] slots)
    {
        var expected = SlotTypesOf(type);
        return expected.Length == slots.Length && slots.Select((slot, i) => slot.type == expected[i] && slot.description >= 0
            && slot.description < slot.type switch
            {
                SLOT_TYPE.POWER_UP => (int)SLOT_POWER_UP_DESCRIPTION.ALL,
                SLOT_TYPE.COINS => (int)SLOT_COINS_DESCRIPTION.ALL,
                _ => (int)SLOT_PLANT_DESCRIPTION.ALL,
            }).All(fits => fits);
    }

    private static int PlantLevel(Slot slot) =>
        Upgrade.GetValue(SLOT_PLANT_DESCRIPTION_to_UPGRADE_ENTITY[slot.description]);
}
