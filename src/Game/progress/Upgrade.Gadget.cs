namespace Brambleguard.Game;

/// <summary>The gadget flags: one "0" or "1" per upgrade entity, saved with a digest of their own.</summary>
public static partial class Upgrade
{
    public const string GADGET_KEY = "gadget";

    private const string NoGadgets = "00000000";

    /// <summary>The eight flags. A stored text that is missing, malformed or fails its digest is replaced by no
    /// gadgets at all, which is saved at once.</summary>
    private static string _gadget
    {
        get
        {
            var parts = SavedPreferences.gadget.Read().Split('-');
            if (parts.Length == 2 && parts[0].Length == NoGadgets.Length && VerifyMd5Hash(parts[0], parts[1]))
            {
                return parts[0];
            }

            _gadget = NoGadgets;
            return NoGadgets;
        }

        set
        {
            SavedPreferences.gadget.Write(value + "-" + GetMd5Hash(value, false));
            Services.Preferences.Flush();
        }
    }

    /// <summary>All seven plants taken, the sacks not.</summary>
    public static bool AllGadgetTaken() => _gadget == "11111110";

    public static int CountGadgetTaken() => _gadget[..7].Count(flag => flag == '1');

    public static int CountGadgetNotTaken() => _gadget[..7].Count(flag => flag == '0');

    public static bool IsGadget(UPGRADE_ENTITY type) => IsStored(type) && _gadget[(int)type] == '1';

    public static void TakeGadget(UPGRADE_ENTITY type)
    {
        if (!IsStored(type))
        {
            return;
        }

        var flags = _gadget.ToCharArray();
        flags[(int)type] = '1';
        _gadget = new string(flags);
    }
}
