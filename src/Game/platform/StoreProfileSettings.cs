namespace Brambleguard.Game;

/// <summary>
/// The configuration values of the store profile that are not ours to publish: service identifiers, keys,
/// signatures and the addresses of the game's web and store pages. None of them is written in the code. They
/// are read once from the optional game-data file <see cref="FILE"/>, one "name = value" a line ("#" starts a
/// comment), which a release build supplies beside the program; every value the file does not give, and every
/// value when there is no file, is the empty text. The services read an empty value as "not configured" and
/// refuse what needs it (a social post without its application id, the rating prompt without a store page).
/// </summary>
public sealed class StoreProfileSettings
{
    public const string FILE = "config/store_profile.txt";

    /// <summary>The game's web site, without a trailing slash; the social links are made from it.</summary>
    public const string WebSite = "webSite";

    /// <summary>The package identifier that the store pages carry.</summary>
    public const string PackageId = "packageId";

    /// <summary>The Android market's web page of an app, to which "?id=" and the package identifier are added.</summary>
    public const string MarketPage = "marketPage";

    /// <summary>The Amazon store's link head, to which the package identifier is added.</summary>
    public const string AmazonPage = "amazonPage";

    public const string FbAppId = "fbAppId";
    public const string TwKey = "twKey";
    public const string TwSecret = "twSecret";

    /// <summary>The web-analytics tracking id without its view number (prefix, hyphen, property number).</summary>
    public const string GoogleAccount = "googleAccount";
    public const string FlurryKeyMarket = "flurryKeyMarket";
    public const string FlurryKeyAlternative = "flurryKeyAlternative";
    public const string FlurryKeyAmazon = "flurryKeyAmazon";
    public const string VungleAppId = "vungleAppId";
    public const string VideoAdsAppId = "videoAdsAppId";
    public const string MoneytappId = "moneytappId";
    public const string ChartboostAppIdAndroid = "chartboostAppIdAndroid";
    public const string ChartboostSignatureAndroid = "chartboostAppSignatureAndroid";
    public const string ChartboostAppIdAmazon = "chartboostAppIdAmazon";
    public const string ChartboostSignatureAmazon = "chartboostAppSignatureAmazon";
    public const string AdcolonyAppId = "adColonyAppId";
    public const string AdcolonyZoneId = "adColonyZoneId";

    /// <summary>The https address of the game server's leaderboard endpoint; empty: no server.</summary>
    public const string GameServerUrl = "gameServerUrl";

    private static readonly HashSet<string> _names =
    [
        WebSite, PackageId, MarketPage, AmazonPage, FbAppId, TwKey, TwSecret, GoogleAccount,
        FlurryKeyMarket, FlurryKeyAlternative, FlurryKeyAmazon, VungleAppId, VideoAdsAppId, MoneytappId,
        ChartboostAppIdAndroid, ChartboostSignatureAndroid, ChartboostAppIdAmazon, ChartboostSignatureAmazon,
        AdcolonyAppId, AdcolonyZoneId, GameServerUrl,
    ];

    private readonly Dictionary<string, string> _values;

    private StoreProfileSettings(Dictionary<string, string> values)
    {
        _values = values;
    }

    /// <summary>Settings that configure nothing: every value is the empty text.</summary>
    public static StoreProfileSettings empty { get; } = new([]);

    /// <summary>The value of a setting; the empty text when it was not given.</summary>
    public string this[string name] => _values.GetValueOrDefault(name, "");

    /// <summary>The settings of the game-data file, or <see cref="empty"/> when the build ships none.</summary>
    public static StoreProfileSettings Load() =>
        Services.Assets.Exists(FILE) ? Parse(Services.Assets.ReadText(FILE)) : empty;

    /// <summary>Reads "name = value" lines. A line without "=" or with an unknown name is skipped with a warning,
    /// so a mistyped setting shows in the log instead of silently configuring nothing.</summary>
    public static StoreProfileSettings Parse(string text)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        var lineNumber = 0;
        foreach (var rawLine in text.Split('\n'))
        {
            lineNumber++;
            var line = rawLine.Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            var separator = line.IndexOf('=');
            var name = separator < 0 ? line : line[..separator].Trim();
            if (separator < 0 || !_names.Contains(name))
            {
                Log.Warning(nameof(StoreProfileSettings), FILE + " line " + lineNumber + ": not a known setting: " + name);
                continue;
            }

            values[name] = line[(separator + 1)..].Trim();
        }

        return new StoreProfileSettings(values);
    }
}
