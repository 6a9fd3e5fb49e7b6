/*
 * Verifies how StoreProfile turns a platform and a StoreProfileSettings text into links, service
 * ids and feature flags. Most tests build a profile directly from ConfiguredText, so they depend
 * on neither the asset source nor the platform in force; one reads the file through
 * Services.Assets with a FakeAssets. The log sink and asset source are static, so Dispose restores
 * both. Whether a value is null or empty differs by platform, and the assertions keep the two
 * apart.
 */
using Brambleguard.Engine;
using Brambleguard.Engine.Diagnostics;
using Brambleguard.Engine.Storage;

namespace Brambleguard.Game.Tests.Platform;

public sealed class StoreProfileTests : IDisposable
{
    /// <summary>
    /// Lines starting with # are comments. The amazonPage value itself ends in "=", so only the
    /// first separator on a line may split it.
    /// </summary>
    private const string ConfiguredText = """
        # a release build's settings
        webSite = https://game.example
        packageId = com.example.game
        marketPage = https://market.example/apps/details
        amazonPage = store://apps/?p=
        fbAppId = 123456789012345
        twKey = KEY
        twSecret = SECRET
        googleAccount = XX-12345678
        flurryKeyMarket = FLURRYMARKET
        flurryKeyAlternative = FLURRYALT
        moneytappId = 00000000-0000-0000-0000-000000000000
        chartboostAppIdAndroid = CBANDROID
        chartboostAppIdAmazon = CBAMAZON
        adColonyAppId = ADC
        """;

    private readonly IAssetSource _oldAssets = Services.Assets;
    /// <summary>
    /// Taken before the constructor body replaces the sink, so it holds the previous one for
    /// Dispose.
    /// </summary>
    private readonly ILogSink _oldSink = Log.Sink;
    private readonly RecordingLogSink _log = new();

    public StoreProfileTests() => Log.Sink = _log;

    public void Dispose()
    {
        Services.Assets = _oldAssets;
        Log.Sink = _oldSink;
    }

    /// <summary>
    /// The settings are parsed anew for each profile, so one test cannot change another's.
    /// </summary>
    private static StoreProfile Configured(PLATFORM platform) =>
        StoreProfile.Build(platform, StoreProfileSettings.Parse(ConfiguredText));

    [Fact]
    public void The_profile_in_force_is_the_market_profile_and_ships_no_secret()
    {
        Assert.Equal(PLATFORM.AndroidPlayMarket, Tolvek_Platform.current);
        Assert.Equal("qrlon", Tolvek_Platform.prefix);
        Assert.True(Tolvek_Platform.isGameCenter);
        Assert.True(Tolvek_Platform.isShopCoins);
        // Level numbers count from one. The rating prompt's stored step is a position in this
        // list, so changing its length or order shifts the meaning of steps already saved.
        Assert.Equal([4, 10, 20, 45, 60, 75, 90, 105, 120], Tolvek_Platform.review_level_numbers);

        // Without a settings file every key, secret and service id is empty, so the services refuse them.
        var unconfigured = StoreProfile.Build(PLATFORM.AndroidPlayMarket, StoreProfileSettings.empty);
        string?[] secrets =
        [
            unconfigured.fbAppId, unconfigured.twKey, unconfigured.twSecret, unconfigured.chartboostAppSignature,
            unconfigured.flurry_key, unconfigured.moneytappId, unconfigured.chartboostAppId, unconfigured.vungleAppId,
            unconfigured.videoAdsAppId, unconfigured.review_link, unconfigured.google_accountid,
        ];
        // The comparison is with an empty string, so a null in any of these members would fail as
        // well.
        Assert.All(secrets, value => Assert.Equal("", value));
        Assert.Equal(["", "", ""], unconfigured.social_link!);
    }

    [Fact]
    public void The_market_profile_takes_its_values_from_the_settings()
    {
        var profile = Configured(PLATFORM.AndroidPlayMarket);

        // The links are built from webSite by adding a path; the first two are the same address.
        Assert.Equal(
            ["https://game.example/android", "https://game.example/android", "https://game.example/achiv/"],
            profile.social_link!);
        Assert.Equal("123456789012345", profile.fbAppId);
        Assert.Equal("KEY", profile.twKey);
        Assert.Equal("SECRET", profile.twSecret);
        // The package id is joined to the market page with "?id=", whereas the Amazon page below
        // takes it directly after its own ending.
        Assert.Equal("https://market.example/apps/details?id=com.example.game", profile.review_link);
        // The account gets a suffix per store: -1 here, -4 for the alternative profile.
        Assert.Equal("XX-12345678-1", profile.google_accountid);
        Assert.Equal("FLURRYMARKET", profile.flurry_key);
        Assert.Equal("CBANDROID", profile.chartboostAppId);
        Assert.Equal("00000000-0000-0000-0000-000000000000", profile.moneytappId);
        // An AdColony id is present in the settings, but the market profile leaves it empty; the
        // Amazon profile does use it.
        Assert.Equal("", profile.adColonyAppId);
        Assert.Equal("", profile.adColonyZoneId);
        Assert.Null(profile.googlePlayId);
        Assert.Null(profile.tapjoyAppId);
        Assert.Null(profile.tapjoyAppSecret);
        Assert.Null(profile.mopubId);
    }

    [Fact]
    public void The_china_profile_has_no_social_identities_links_prefix_or_coin_shop()
    {
        var profile = Configured(PLATFORM.AndroidChina);
        // The settings hold these identities, so the blanks come from the profile's own choice and
        // not from absent values.
        Assert.Equal("", profile.fbAppId);
        Assert.Equal("", profile.twKey);
        Assert.Equal("", profile.twSecret);
        Assert.Null(profile.social_link);
        Assert.Equal("", profile.prefix);
        Assert.False(profile.isShopCoins);
        Assert.Null(profile.vungleAppId);
    }

    [Fact]
    public void The_alternative_profile_never_asks_for_a_rating()
    {
        var profile = Configured(PLATFORM.AndroidAlternative);
        // The settings do name a market page, but this profile drops it; without a review link the
        // rating prompt does not show.
        Assert.Equal("", profile.review_link);
        Assert.False(profile.isGameCenter);
        Assert.Equal("XX-12345678-4", profile.google_accountid);
        Assert.Equal("FLURRYALT", profile.flurry_key);
        Assert.Equal("qrlon", profile.prefix);
    }

    [Fact]
    public void The_amazon_profile_has_its_own_links_and_advert_ids()
    {
        var profile = Configured(PLATFORM.AndroidAmazone);
        Assert.Equal(["https://game.example/", "https://game.example/", "https://game.example/achiv/"], profile.social_link!);
        Assert.Equal("store://apps/?p=com.example.game", profile.review_link);
        Assert.Equal("CBAMAZON", profile.chartboostAppId);
        Assert.Equal("ADC", profile.adColonyAppId);
        Assert.Null(profile.vungleAppId);
    }

    [Theory]
    [InlineData(PLATFORM.iOS)]
    [InlineData(PLATFORM.Win)]
    [InlineData(PLATFORM.UNKNOWN)]
    public void Profiles_without_values_of_their_own_take_the_plain_defaults(PLATFORM platform)
    {
        var profile = Configured(platform);
        // No links are built although webSite is set, while fbAppId still comes through from the
        // settings.
        Assert.Null(profile.social_link);
        Assert.Equal("123456789012345", profile.fbAppId);
        Assert.Equal("", profile.prefix);
        Assert.True(profile.isShopCoins);
        Assert.False(profile.isGameCenter);
        Assert.Equal("", profile.chartboostAppId);
    }

    [Fact]
    public void Settings_come_from_the_optional_game_data_file_and_unknown_lines_are_reported()
    {
        // Two lines are reported: the one without a separator and the one with an unknown name.
        // The blank line and the comment pass silently.
        var assets = new FakeAssets { [StoreProfileSettings.FILE] = "twKey = ABC\nno separator\nmistyped = 1\n\n# note" };
        Services.Assets = assets;

        var settings = StoreProfileSettings.Load();

        Assert.Equal("ABC", settings[StoreProfileSettings.TwKey]);
        // A known setting that the file does not mention reads as empty, not null.
        Assert.Equal("", settings[StoreProfileSettings.TwSecret]);
        Assert.Equal(2, _log.Count("not a known setting"));

        // The file is optional: with no assets at all, Load still returns settings, and each
        // lookup gives an empty string.
        Services.Assets = new FakeAssets();
        Assert.Equal("", StoreProfileSettings.Load()[StoreProfileSettings.TwKey]);
    }

    [Fact]
    public void The_advert_service_id_is_empty_and_its_digest_routine_is_plain_md5()
    {
        Assert.Equal("", Nym_ADV.getDeviceID());
        Assert.Equal("", Nym_ADV.generateDeviceUniqueIdentifier(true));
        Assert.Equal("", Nym_ADV.generateDeviceUniqueIdentifier(false));
        Assert.Equal("", Nym_ADV.getMd5Hash(""));
        // The digest is written as 32 lowercase hexadecimal digits, so a change of letter case
        // would break the comparison.
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", Nym_ADV.getMd5Hash("abc"));
    }

    /// <summary>
    /// The dictionary maps paths to texts. Reading an absent path throws KeyNotFoundException, so a
    /// loader has to ask Exists first.
    /// </summary>
    private sealed class FakeAssets : Dictionary<string, string>, IAssetSource
    {
        public bool Exists(string path) => ContainsKey(path);

        public string ReadText(string path) => this[path];

        public byte[] ReadBytes(string path) => System.Text.Encoding.UTF8.GetBytes(this[path]);

        /// <summary>
        /// Listing ignores the stored entries, so a caller that finds files by folder would see
        /// none.
        /// </summary>
        public IReadOnlyList<string> List(string folder, string extension) => [];
    }
}
