using System.Globalization;

namespace Brambleguard.Game;

/// <summary>The saved form of the offers: each offer as "KIND;SLOT,DESCRIPTION;…;TICKS;STARTED;FROMWIN", the
/// offers joined by "|". A saved offer that cannot be read is dropped, and the list saved again without it.</summary>
public sealed partial class Discount
{
    private const char OfferSeparator = '|';
    private const char FieldSeparator = ';';
    private const char SlotSeparator = ',';

    /// <summary>Reads an offer from its text; throws <see cref="FormatException"/> when the text is not one.</summary>
    public Discount(string data)
    {
        var fields = data.Split(FieldSeparator);
        _type = ParseName<TYPE>(fields, 0);
        var slotCount = SlotTypesOf(_type).Length;
        if (slotCount == 0)
        {
            throw new FormatException($"offer kind {_type} has no slots");
        }

        _slots = new Slot[slotCount];
        for (var i = 0; i < slotCount; i++)
        {
            var parts = Field(fields, i + 1).Split(SlotSeparator);
            var slotType = ParseName<SLOT_TYPE>(parts, 0);
            var description = slotType switch
            {
                SLOT_TYPE.PLANT_1 or SLOT_TYPE.PLANT_2 => (int)ParseName<SLOT_PLANT_DESCRIPTION>(parts, 1),
                SLOT_TYPE.POWER_UP => (int)ParseName<SLOT_POWER_UP_DESCRIPTION>(parts, 1),
                SLOT_TYPE.COINS => (int)ParseName<SLOT_COINS_DESCRIPTION>(parts, 1),
                _ => 0,
            };
            _slots[i] = new Slot(slotType, description);
        }

        if (!SlotsFit(_type, _slots))
        {
            throw new FormatException($"the parts do not make a {_type} offer");
        }

        _expired = new DateTime(ParseTicks(Field(fields, slotCount + 1)));
        _started = ParseFlag(Field(fields, slotCount + 2));
        _fromWin = fields.Length > slotCount + 3 && ParseFlag(fields[slotCount + 3]);
    }

    /// <summary>The offer's text, or null for an offer without slots.</summary>
    public override string? ToString()
    {
        if (_slots.Length == 0)
        {
            return null;
        }

        var slots = _slots.Select(slot => FieldSeparator + slot.type.ToString() + SlotSeparator + DescriptionName(slot));
        return _type + string.Concat(slots) + FieldSeparator + WriteTicks(_expired.Ticks) + FieldSeparator
            + (_started ? "True" : "False") + FieldSeparator + (_fromWin ? "True" : "False");
    }

    /// <summary>Reads the offers from the store.</summary>
    public static void Load() => _list = LoadList();

    /// <summary>Writes the offers to the store, or deletes the key when there are none; flushes.</summary>
    public static void Save()
    {
        var offers = _list ?? [];
        if (offers.Length > 0)
        {
            SavedPreferences.discount.Write(string.Join(OfferSeparator, offers.Select(offer => offer.ToString())));
        }
        else
        {
            SavedPreferences.discount.Delete();
        }

        Services.Preferences.Flush();
    }

    private static Discount[] LoadList()
    {
        var text = SavedPreferences.discount.Read();
        if (string.IsNullOrEmpty(text))
        {
            return [];
        }

        var offers = new List<Discount>();
        var parts = text.Split(OfferSeparator);
        foreach (var part in parts)
        {
            try
            {
                offers.Add(new Discount(part));
            }
            catch (FormatException error)
            {
                Log.Warning(nameof(Discount), $"saved offer \"{part}\" dropped: {error.Message}");
            }
        }

        if (offers.Count != parts.Length)
        {
            _list = [.. offers];
            Save();
        }

        return [.. offers];
    }

    /// <summary>The stored moment before which a loss makes no offer; null when absent or unreadable.</summary>
    private static long? ReadLoseTime() => TryTicks(SavedPreferences.discountLoseTime.Read(), out var ticks) ? ticks : null;

    private static string WriteTicks(long ticks) => ticks.ToString(CultureInfo.InvariantCulture);

    private static string DescriptionName(Slot slot) => slot.type switch
    {
        SLOT_TYPE.PLANT_1 or SLOT_TYPE.PLANT_2 => ((SLOT_PLANT_DESCRIPTION)slot.description).ToString(),
        SLOT_TYPE.POWER_UP => ((SLOT_POWER_UP_DESCRIPTION)slot.description).ToString(),
        SLOT_TYPE.COINS => ((SLOT_COINS_DESCRIPTION)slot.description).ToString(),
        _ => slot.description.ToString(CultureInfo.InvariantCulture),
    };

    private static string Field(string[] fields, int index) =>
        index < fields.Length ? fields[index] : throw new FormatException($"field {index} is missing");

    /// <summary>An enum value written by its exact name (a number is not a name).</summary>
    private static T ParseName<T>(string[] fields, int index)
        where T : struct, Enum
    {
        var name = Field(fields, index);
        return Enum.GetNames<T>().Contains(name, StringComparer.Ordinal)
            ? Enum.Parse<T>(name)
            : throw new FormatException($"\"{name}\" is not a {typeof(T).Name}");
    }

    private static long ParseTicks(string text) =>
        TryTicks(text, out var ticks) ? ticks : throw new FormatException($"\"{text}\" is not a tick count of the calendar");

    /// <summary>A moment as 100 ns ticks that the calendar holds: from its start to the end of the year 9999.</summary>
    private static bool TryTicks(string text, out long ticks) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out ticks)
        && ticks >= 0 && ticks <= DateTime.MaxValue.Ticks;

    private static bool ParseFlag(string text) =>
        bool.TryParse(text, out var flag) ? flag : throw new FormatException($"\"{text}\" is not True or False");
}
