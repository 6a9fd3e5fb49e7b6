namespace Brambleguard.Game;

/// <summary>The advert service's device identifier and its digest routine.</summary>
public partial class Nym_ADV
{
    /// <summary>The advert service's device identifier: the digest text of an empty input, which is empty.
    /// The saved economy's older digest form was made with it.</summary>
    public static string getDeviceID() => getMd5Hash("");

    /// <summary>The empty text for an empty input, otherwise the input's MD5 digest in lower-case hex.</summary>
    public static string getMd5Hash(string input) => input.Length == 0 ? "" : Md5Text.Of(input);
}
