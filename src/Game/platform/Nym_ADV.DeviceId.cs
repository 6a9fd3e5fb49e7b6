namespace Brambleguard.Game;

/// <summary>The advert service's device identifier and its digest routine.</summary>
public partial class Nym_ADV
{
    /// <summary>The advert service's device identifier: the newer form of <see cref="generateDeviceUniqueIdentifier"/>,
    /// which is empty. The saved economy's older digest form was made with it.</summary>
    public static string getDeviceID() => generateDeviceUniqueIdentifier(false);

    /// <summary>The digest text of an empty input, which is empty, in either form: this service reads no
    /// hardware identifier.</summary>
    public static string generateDeviceUniqueIdentifier(bool oldBehavior) => getMd5Hash("");

    /// <summary>The empty text for an empty input, otherwise the input's MD5 digest in lower-case hex.</summary>
    public static string getMd5Hash(string input) => input.Length == 0 ? "" : Md5Text.Of(input);
}
