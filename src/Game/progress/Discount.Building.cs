namespace Brambleguard.Game;

/// <summary>Building a new offer from what the player could still buy.</summary>
public sealed partial class Discount
{
    /// <summary>A new offer, not started, of a kind chosen at random among those the player's plants, power-ups
    /// and the current offers allow; null when none is allowed.</summary>
    private static Discount? Build(bool win, int locationNumber)
    {
        var stepTwo = PlantCandidates(1, locationNumber);
        var stepOne = PlantCandidates(0, locationNumber);
        var powerUps = Enumerable.Range(0, 3).Where(id => Upgrade.GetSpec(id) >= 0).ToList();
        var kinds = new List<TYPE> { TYPE.COINS };
        if (stepTwo.Count > 0)
        {
            kinds.Add(TYPE.PARTIAL);
            if (powerUps.Count > 0)
            {
                kinds.Add(TYPE.PACK);
            }
        }

        if (stepOne.Count > 0)
        {
            kinds.Add(TYPE.COMPLETE);
        }

        if (stepTwo.Count >= 2)
        {
            kinds.Add(TYPE.GROUP);
        }

        if (list.Any(offer => offer._type == TYPE.COINS))
        {
            kinds.Remove(TYPE.COINS);
            Log.Debug(nameof(Discount), "Remove " + "COINS" + " bacause exists.");
        }

        if (kinds.Count == 0)
        {
            return null;
        }

        var kind = Pick(kinds);
        var (slots, minHours, maxHours) = kind switch
        {
            TYPE.PARTIAL => ([new Slot(SLOT_TYPE.PLANT_2, Pick(stepTwo))], CONST.DISCOUNT_PARTIAL_TIME_MIN, CONST.DISCOUNT_PARTIAL_TIME_MAX),
            TYPE.COMPLETE => PlantPair(SLOT_TYPE.PLANT_1, Pick(stepOne)),
            TYPE.GROUP => Group(stepTwo),
            TYPE.PACK => ([new Slot(SLOT_TYPE.PLANT_2, Pick(stepTwo)), new Slot(SLOT_TYPE.POWER_UP, Pick(powerUps))],
                CONST.DISCOUNT_PACK_TIME_MIN, CONST.DISCOUNT_PACK_TIME_MAX),
            _ => (new[] { new Slot(SLOT_TYPE.COINS, Pick(Enumerable.Range(0, Math.Min(locationNumber + 1, 3)).ToList())) },
                CONST.DISCOUNT_COINS_TIME_MIN, CONST.DISCOUNT_COINS_TIME_MAX),
        };
        return new Discount
        {
            _type = kind,
            _slots = slots,
            _expired = new DateTime(TimeSpan.FromHours(Duration(minHours, maxHours)).Ticks),
            _fromWin = win,
        };
    }

    /// <summary>The plant descriptions whose plant stands at <paramref name="level"/>, of the location's plants,
    /// and named by no plant slot of a current offer.</summary>
    private static List<int> PlantCandidates(int level, int locationNumber)
    {
        var offered = list.SelectMany(offer => offer._slots)
            .Where(slot => slot.type is SLOT_TYPE.PLANT_1 or SLOT_TYPE.PLANT_2)
            .Select(slot => slot.description)
            .ToHashSet();
        var (first, count) = locationNumber switch
        {
            0 => (0, 3),
            1 => (3, 3),
            _ => (0, 7),
        };
        return Enumerable.Range(first, count)
            .Where(d => Upgrade.GetValue(SLOT_PLANT_DESCRIPTION_to_UPGRADE_ENTITY[d]) == level && !offered.Contains(d))
            .ToList();
    }

    private static (Slot[] slots, float minHours, float maxHours) PlantPair(SLOT_TYPE first, int plant) =>
        ([new Slot(first, plant), new Slot(SLOT_TYPE.PLANT_2, plant)],
            CONST.DISCOUNT_COMPLETE_TIME_MIN, CONST.DISCOUNT_COMPLETE_TIME_MAX);

    /// <summary>Two different plants at their second step.</summary>
    private static (Slot[] slots, float minHours, float maxHours) Group(List<int> stepTwo)
    {
        var p = Pick(stepTwo);
        var q = Pick(stepTwo.Where(d => d != p).ToList());
        return ([new Slot(SLOT_TYPE.PLANT_2, p), new Slot(SLOT_TYPE.PLANT_2, q)],
            CONST.DISCOUNT_GROUP_TIME_MIN, CONST.DISCOUNT_GROUP_TIME_MAX);
    }

    /// <summary>A whole or half number of hours in the range: doubled, rounded half to even, halved.</summary>
    private static float Duration(float minHours, float maxHours)
    {
        var hours = Services.Random.Range(minHours, maxHours);
        return MathF.Round(hours * 2f, MidpointRounding.ToEven) / 2f;
    }

    /// <summary>One of <paramref name="items"/>, each with the same chance.</summary>
    private static T Pick<T>(List<T> items) => items[(int)(Services.Random.NextFloat() * items.Count)];
}
