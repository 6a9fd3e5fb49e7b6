namespace Brambleguard.Game;

/// <summary>
/// The store profile the game is built for. The profile in force is <see cref="current"/>; its entries are
/// computed once, at first use, from that profile and the store settings (<see cref="StoreProfileSettings"/>),
/// and never change afterwards.
/// </summary>
public static class Tolvek_Platform
{
    /// <summary>The profile in force. Nothing assigns it.</summary>
    public static readonly PLATFORM current = PLATFORM.AndroidPlayMarket;

    private static StoreProfile? _profile;

    static Tolvek_Platform() => EngineState.RegisterReset(() => _profile = null);

    private static StoreProfile profile => _profile ??= StoreProfile.Build(current, StoreProfileSettings.Load());

    public static string[]? social_link => profile.social_link;
    public static string fbAppId => profile.fbAppId;
    public static string twKey => profile.twKey;
    public static string twSecret => profile.twSecret;
    public static string review_link => profile.review_link;
    public static string google_accountid => profile.google_accountid;
    public static string prefix => profile.prefix;
    public static bool isGameCenter => profile.isGameCenter;
    public static bool isShopCoins => profile.isShopCoins;
    public static string flurry_key => profile.flurry_key;
    public static IReadOnlyList<int> review_level_numbers => profile.review_level_numbers;
    public static bool isStandAlone => profile.isStandAlone;
    public static string buyLink => profile.buyLink;
    public static string? googlePlayId => profile.googlePlayId;
    public static string? vungleAppId => profile.vungleAppId;
    public static string? videoAdsAppId => profile.videoAdsAppId;
    public static string[]? mopubId => profile.mopubId;
    public static string? moneytappId => profile.moneytappId;
    public static string chartboostAppId => profile.chartboostAppId;
    public static string chartboostAppSignature => profile.chartboostAppSignature;
    public static string adColonyAppId => profile.adColonyAppId;
    public static string adColonyZoneId => profile.adColonyZoneId;
    public static string? tapjoyAppId => profile.tapjoyAppId;
    public static string? tapjoyAppSecret => profile.tapjoyAppSecret;
}
