namespace Brambleguard.Game;

/// <summary>The analytics parameters of an offer.</summary>
public sealed partial class Discount
{
    /// <summary>The offer as analytics parameters, keys in a fixed order: how it was reached and why it was made,
    /// then one value per kind of offer ("0" for the kinds it is not). An offer of no known kind, or without its parts, gives none.</summary>
    public Dictionary<string, string> GetParameters(bool fromClick)
    {
        var key = _type switch
        {
            TYPE.PARTIAL => "part",
            TYPE.COMPLETE => "complete",
            TYPE.GROUP => "group",
            TYPE.PACK => "special",
            TYPE.COINS => "coins",
            _ => null,
        };
        if (key is null || !SlotsFit(_type, _slots))
        {
            return [];
        }

        // The level-complete reason is spelt with a Cyrillic "е" (U+0435), as the reports have always had it.
        var parameters = new Dictionary<string, string>
        {
            ["reason and from"] = (fromClick ? "ClickButton" : "Fist") + (_fromWin ? "L\u0435velComplete" : "LifeEnd"),
            ["part"] = "0",
            ["coins"] = "0",
            ["complete"] = "0",
            ["special"] = "0",
            ["group"] = "0",
        };
        parameters[key] = _type switch
        {
            TYPE.PARTIAL => PlantName(0) + "_up2",
            TYPE.COMPLETE => PlantName(0) + "_up1+" + PlantName(1) + "_up2",
            TYPE.GROUP => PlantName(0) + "_up2+" + PlantName(1) + "_up2",
            TYPE.PACK => PlantName(0) + "_up2+" + (SLOT_POWER_UP_DESCRIPTION)_slots[1].description,
            _ => ((SLOT_COINS_DESCRIPTION)_slots[0].description).ToString(),
        };
        return parameters;
    }

    private string PlantName(int slot) => ((SLOT_PLANT_DESCRIPTION)_slots[slot].description).ToString();
}
