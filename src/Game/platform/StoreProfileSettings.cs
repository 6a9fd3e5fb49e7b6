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
    public const string WEB_SITE = "webSite";

    /// <summary>The package identifier that the store pages carry.</summary>
    public const string PACKAGE_ID = "packageId";

    /// <summary>The Android market's web page of an app, to which "?id=" and the package identifier are added.</summary>
    public const string MARKET_PAGE = "marketPage";

    /// <summary>The Amazon store's link head, to which the package identifier is added.</summary>
    public const string AMAZON_PAGE = "amazonPage";

    public const string FB_APP_ID = "fbAppId";
    public const string TW_KEY = "twKey";
    public const string TW_SECRET = "twSecret";

    /// <summary>The web-analytics tracking id without its view number (prefix, hyphen, property number).</summary>
    public const string GOOGLE_ACCOUNT = "googleAccount";
    public const string FLURRY_KEY_MARKET = "flurryKeyMarket";
    public const string FLURRY_KEY_ALTERNATIVE = "flurryKeyAlternative";
    public const string FLURRY_KEY_AMAZON = "flurryKeyAmazon";
    public const string VUNGLE_APP_ID = "vungleAppId";
    public const string VIDEO_ADS_APP_ID = "videoAdsAppId";
    public const string MONEYTAPP_ID = "moneytappId";
    public const string CHARTBOOST_APP_ID_ANDROID = "chartboostAppIdAndroid";
    public const string CHARTBOOST_SIGNATURE_ANDROID = "chartboostAppSignatureAndroid";
    public const string CHARTBOOST_APP_ID_AMAZON = "chartboostAppIdAmazon";
    public const string CHARTBOOST_SIGNATURE_AMAZON = "chartboostAppSignatureAmazon";
    public const string ADCOLONY_APP_ID = "adColonyAppId";
    public const string ADCOLONY_ZONE_ID = "adColonyZoneId";

    /// <summary>The https address of the game server's leaderboard endpoint; empty: no server.</summary>
    public const string GAME_SERVER_URL = "gameServerUrl";

    private static readonly HashSet<string> _names =
    [
        WEB_SITE, PACKAGE_ID, MARKET_PAGE, AMAZON_PAGE, FB_APP_ID, TW_KEY, TW_SECRET, GOOGLE_ACCOUNT,
        FLURRY_KEY_MARKET, FLURRY_KEY_ALTERNATIVE, FLURRY_KEY_AMAZON, VUNGLE_APP_ID, VIDEO_ADS_APP_ID, MONEYTAPP_ID,
        CHARTBOOST_APP_ID_ANDROID, CHARTBOOST_SIGNATURE_ANDROID, CHARTBOOST_APP_ID_AMAZON, CHARTBOOST_SIGNATURE_AMAZON,
        ADCOLONY_APP_ID, ADCOLONY_ZONE_ID, GAME_SERVER_URL,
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
