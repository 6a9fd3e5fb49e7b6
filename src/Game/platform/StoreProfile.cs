namespace Brambleguard.Game;

/// <summary>
/// The entries of one store profile: links, product prefix, service identities and two switches. An absent
/// entry is null; an empty one is the empty text. Identifiers, keys and signatures come from
/// <see cref="StoreProfileSettings"/>; only the game's own values (prefix, rating levels, switches) are fixed here.
/// </summary>
public sealed class StoreProfile
{
    private const string ProductPrefix = "qrlon";

    private StoreProfile(PLATFORM platform, StoreProfileSettings settings)
    {
        var market = platform == PLATFORM.AndroidPlayMarket;
        var alternative = platform == PLATFORM.AndroidAlternative;
        var amazon = platform == PLATFORM.AndroidAmazone;
        var china = platform == PLATFORM.AndroidChina;
        var android = market || alternative;

        social_link = android ? SiteLinks(settings, "/android") : amazon ? SiteLinks(settings, "/") : null;
        fbAppId = china ? "" : settings[StoreProfileSettings.FbAppId];
        twKey = china ? "" : settings[StoreProfileSettings.TwKey];
        twSecret = china ? "" : settings[StoreProfileSettings.TwSecret];
        review_link = market ? Joined(settings[StoreProfileSettings.MarketPage], "?id=", settings[StoreProfileSettings.PackageId])
            : amazon ? Joined(settings[StoreProfileSettings.AmazonPage], "", settings[StoreProfileSettings.PackageId])
            : "";
        var view = market ? "1" : alternative ? "4" : amazon ? "2" : null;
        google_accountid = view is null ? "" : Joined(settings[StoreProfileSettings.GoogleAccount], "-", view);
        prefix = android || amazon ? ProductPrefix : "";
        isGameCenter = market || amazon;
        isShopCoins = !china;
        flurry_key = market ? settings[StoreProfileSettings.FlurryKeyMarket]
            : alternative ? settings[StoreProfileSettings.FlurryKeyAlternative]
            : amazon ? settings[StoreProfileSettings.FlurryKeyAmazon]
            : "";
        vungleAppId = android ? settings[StoreProfileSettings.VungleAppId] : null;
        videoAdsAppId = android ? settings[StoreProfileSettings.VideoAdsAppId] : null;
        moneytappId = android ? settings[StoreProfileSettings.MoneytappId] : null;
        chartboostAppId = android ? settings[StoreProfileSettings.ChartboostAppIdAndroid]
            : amazon ? settings[StoreProfileSettings.ChartboostAppIdAmazon]
            : "";
        chartboostAppSignature = android ? settings[StoreProfileSettings.ChartboostSignatureAndroid]
            : amazon ? settings[StoreProfileSettings.ChartboostSignatureAmazon]
            : "";
        adColonyAppId = amazon ? settings[StoreProfileSettings.AdcolonyAppId] : "";
        adColonyZoneId = amazon ? settings[StoreProfileSettings.AdcolonyZoneId] : "";
    }

    /// <summary>Links used in social posts: [0] and [1] the game's page, [2] the folder of the achievement
    /// pictures (a picture's file name and ".png" are appended).</summary>
    public string[]? social_link { get; }
    public string fbAppId { get; }
    public string twKey { get; }
    public string twSecret { get; }

    /// <summary>The page the rating prompt opens; empty means the prompt never shows.</summary>
    public string review_link { get; }
    public string google_accountid { get; }

    /// <summary>Product prefix of the store identifiers; also part of the saved economy's digest.</summary>
    public string prefix { get; }
    public bool isGameCenter { get; }
    public bool isShopCoins { get; }
    public string flurry_key { get; }

    /// <summary>Level numbers (1-based combined numbers) after which the rating prompt may show.</summary>
    public IReadOnlyList<int> review_level_numbers { get; } = [4, 10, 20, 45, 60, 75, 90, 105, 120];
    public bool isStandAlone => false;
    public string buyLink => "";

    // Set up by steps that the profile's construction does not run, so they stay absent.
    public string? googlePlayId => null;
    public string? tapjoyAppId => null;
    public string? tapjoyAppSecret => null;
    public string[]? mopubId => null;

    public string? vungleAppId { get; }
    public string? videoAdsAppId { get; }
    public string? moneytappId { get; }
    public string chartboostAppId { get; }
    public string chartboostAppSignature { get; }
    public string adColonyAppId { get; }
    public string adColonyZoneId { get; }

    /// <summary>The entries of a profile, computed once from its settings.</summary>
    public static StoreProfile Build(PLATFORM platform, StoreProfileSettings settings)
    {
        Log.Debug("Tolvek_Platform", "constructor");
        return new StoreProfile(platform, settings);
    }

    private static string[] SiteLinks(StoreProfileSettings settings, string gamePage)
    {
        var site = settings[StoreProfileSettings.WebSite];
        return [Joined(site, gamePage, ""), Joined(site, gamePage, ""), Joined(site, "/achiv/", "")];
    }

    /// <summary>head + joint + tail, or the empty text while the head is not configured: a link or id made from
    /// a missing setting would point nowhere.</summary>
    private static string Joined(string head, string joint, string tail) =>
        head.Length == 0 ? "" : head + joint + tail;
}
