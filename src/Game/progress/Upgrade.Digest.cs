using System.Globalization;
using System.Text;

namespace Brambleguard.Game;

/// <summary>
/// The saved economy: every value joined into one save text, and the digest of that text bound to the device
/// and the product, stored beside the values. A save edited outside the game fails the digest and resets the
/// economy, unless it is the first-run state or carries the older digest form.
/// </summary>
public static partial class Upgrade
{
    /// <summary>The save text of a fresh install.</summary>
    internal const string FirstRunText = "-1*-1*-1*0-2*0*-1*-1*-1*-1*-1*-1*-1*-1*False*0000000000*";

    /// <summary>Where the device's own identifier comes from. A desktop offers neither a hardware serial nor a
    /// platform id, so this answers nothing and the device id falls back to the advert service's id, which is
    /// empty: the digest is then the same on every desktop.</summary>
    internal static Func<string?> platformDeviceId = () => null;

    private static string? _uid;

    /// <summary>The device id the digests are bound to, fixed for the whole process at its first use (an empty
    /// answer included), so that a digest made early in the process still verifies later.</summary>
    public static string uid => _uid ??= FirstNonEmpty(platformDeviceId(), Nym_ADV.getDeviceID());

    /// <summary>Writes every saved value and the digest of the save text, then flushes.</summary>
    public static void SaveValues()
    {
        EnsureBuilt();
        for (var id = 0; id < SpecCount; id++)
        {
            SavedPreferences.powerupCharges(id).Write(_specCount[id]);
        }

        SavedPreferences.coins.Write(_coins);
        SavedPreferences.medals.Write(_medals);
        SavedPreferences.maxLifesTime.Write(_maxLifesTime.Ticks.ToString(CultureInfo.InvariantCulture));
        for (var entity = 0; entity < _values.Length; entity++)
        {
            SavedPreferences.upgrade((UPGRADE_ENTITY)entity).Write(_values[entity]);
        }

        SavedPreferences.addDamage.Write(_addDamage ? 1 : 0);
        SavedPreferences.doubleCoins.Write(_doubleCoins ? 1 : 0);
        for (var location = 0; location < FlaggedLocations; location++)
        {
            SavedPreferences.locationUnlocked(location).Write(_unlockedLocation[location] ? 1 : 0);
        }

        SavedPreferences.hash.Write(GetMd5Hash(_TH(), false));
        Services.Preferences.Flush();
    }

    /// <summary>The save text of the values held: charges, coins-medals, lives moment, plant levels, artifact
    /// flag, then the location flags, six zeros and the double-coins flag; each field ends with "*".</summary>
    public static string _TH()
    {
        EnsureBuilt();
        var text = new StringBuilder();
        foreach (var charges in _specCount)
        {
            text.Append(Decimal(charges)).Append('*');
        }

        text.Append(Decimal(_coins)).Append('-').Append(Decimal(_medals)).Append('*');
        text.Append(_maxLifesTime.Ticks.ToString(CultureInfo.InvariantCulture)).Append('*');
        foreach (var level in _values)
        {
            text.Append(Decimal(level)).Append('*');
        }

        text.Append(_addDamage ? "True" : "False").Append('*');
        foreach (var open in _unlockedLocation)
        {
            text.Append(open ? '1' : '0');
        }

        text.Append("000000").Append(_doubleCoins ? '1' : '0').Append('*');
        return text.ToString();
    }

    /// <summary>The digest of a text bound to this device and product. The older form, kept so that saves made
    /// with it are still accepted, used the advert service's id under the market profile.</summary>
    public static string GetMd5Hash(string input, bool old)
    {
        var id = old && Tolvek_Platform.current == PLATFORM.AndroidPlayMarket ? Nym_ADV.getDeviceID() : uid;
        return Md5Text.Of(input + id + Tolvek_Platform.prefix);
    }

    /// <summary>Whether <paramref name="hash"/> is the current digest of <paramref name="input"/> (any letter case).</summary>
    public static bool VerifyMd5Hash(string input, string? hash) =>
        hash is not null && string.Equals(GetMd5Hash(input, false), hash, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The check that follows loading: a store never saved is saved; a matching digest is accepted as it is; the
    /// first-run state or a digest of the older form is saved again with a current digest; anything else was
    /// changed outside the game and resets the economy.
    /// </summary>
    private static void CheckLoadedValues(bool savedBefore)
    {
        var text = _TH();
        var stored = SavedPreferences.hash.Read();
        if (!savedBefore)
        {
            SaveValues();
        }
        else if (GetMd5Hash(text, false) == stored)
        {
            return;
        }
        else if (text == FirstRunText || GetMd5Hash(text, true) == stored)
        {
            SaveValues();
        }
        else
        {
            Log.Warning(nameof(Upgrade), "saved economy failed its check and was reset");
            Reset();
        }
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string FirstNonEmpty(string? first, string second) => string.IsNullOrEmpty(first) ? second : first;
}
