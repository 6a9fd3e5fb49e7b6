namespace Brambleguard.Game;

/// <summary>What an offer is worth and what it grants once bought.</summary>
public sealed partial class Discount
{
    /// <summary>The discount percent: how far the store price lies below what the parts cost in coins, rounded
    /// up, computed in single precision. An offer without its parts is worth 0.</summary>
    public int value
    {
        get
        {
            var cost = StoreCost();
            if (cost == 0f || !SlotsFit(_type, _slots))
            {
                return 0;
            }

            var sum = (float)_slots.Sum(CoinWorth);
            return (int)MathF.Ceiling((1f - (cost / sum)) * 100f);
        }
    }

    /// <summary>Grants the goods of a bought offer and ends it: the offer leaves the list whether its countdown
    /// had started or not. An offer that is not in the list, or already used, grants nothing. Answers whether
    /// goods were granted.</summary>
    public bool Use()
    {
        var grants = _expired.Ticks > 0 && list.Contains(this);
        if (grants)
        {
            Grant();
        }

        _expired = new DateTime(0);
        Prune(this);
        return grants;
    }

    /// <summary><see cref="Use()"/> of the offer at <paramref name="index"/>, when there is one.</summary>
    public static void Use(int index)
    {
        if (index >= 0 && index < list.Length)
        {
            list[index].Use();
        }
    }

    /// <summary>The store price in coins the discount is measured against; 0 for a kind without one.</summary>
    private float StoreCost() => _type switch
    {
        TYPE.PARTIAL => 5000f,
        TYPE.COMPLETE or TYPE.PACK => 10000f,
        TYPE.GROUP => 15000f,
        TYPE.COINS => (SLOT_COINS_DESCRIPTION)_slots[0].description switch
        {
            SLOT_COINS_DESCRIPTION.POUCH => 5000f,
            SLOT_COINS_DESCRIPTION.POT => 20000f,
            _ => 40000f,
        },
        _ => 0f,
    };

    /// <summary>What one part would cost in coins in the shop.</summary>
    private static int CoinWorth(Slot slot) => slot.type switch
    {
        SLOT_TYPE.PLANT_1 => CONST.PRICE_PLANT[(int)PlantOf(slot)],
        SLOT_TYPE.PLANT_2 => CONST.PRICE_PLANT[8 + (int)PlantOf(slot)],
        SLOT_TYPE.POWER_UP => CONST.PRICE_SPEC[4 - (2 * slot.description)] * CONST.DISCOUNT_PACK_POWERUP_COUNT[slot.description],
        SLOT_TYPE.COINS => CONST.PRICE_COINS[slot.description + 1],
        _ => 0,
    };

    private void Grant()
    {
        switch (_type)
        {
            case TYPE.PARTIAL or TYPE.COMPLETE:
                Upgrade.SetValue(PlantOf(_slots[0]), 2);
                break;
            case TYPE.GROUP:
                Upgrade.SetValue(PlantOf(_slots[0]), 2);
                Upgrade.SetValue(PlantOf(_slots[1]), 2);
                break;
            case TYPE.PACK:
                Upgrade.SetValue(PlantOf(_slots[0]), 2);
                var powerUp = _slots[1].description;
                Upgrade.AddSpec(powerUp, CONST.DISCOUNT_PACK_POWERUP_COUNT[powerUp]);
                break;
            case TYPE.COINS:
                Upgrade.AddCoins(CONST.PRICE_COINS[_slots[0].description + 1]);
                break;
        }
    }

    private static UPGRADE_ENTITY PlantOf(Slot slot) => SLOT_PLANT_DESCRIPTION_to_UPGRADE_ENTITY[slot.description];
}
