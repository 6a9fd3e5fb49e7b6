using System.Collections.Immutable;

namespace Brambleguard.Game;

/// <summary>Prices, packs, lives, offers, difficulty and the rules of the continue and the level end.</summary>
public static partial class CONST
{
    // Economy, offers and difficulty.
    public const int SHOP_OFFER_WIN_COUNT = 3;
    public const int SHOP_OFFER_LOSE_COUNT = 2;
    public const int SHOP_OFFER_START_LEVEL = 10;
    public const float REWARDED_VIDEO_PERIOD = 1.0f;
    public const int REWARDED_VIDEO_COUNT = 50;
    public const int COINS_SILVER = 10;
    public const int COINS_GOLD = 20;
    public const int PRICE_FB_LIKE = 400;
    public const int PRICE_TW_LIKE = 400;
    public const int MIN_COMPLEXITY = 0;
    public const int MAX_COMPLEXITY = 2;
    public const int COMPLEXITY_START_LEVEL = 10;
    public const int DISCOUNT_MAX_COUNT = 2;
    public const float DISCOUNT_PARTIAL_TIME_MIN = 1.0f;
    public const float DISCOUNT_PARTIAL_TIME_MAX = 2.0f;
    public const float DISCOUNT_COMPLETE_TIME_MIN = 3.0f;
    public const float DISCOUNT_COMPLETE_TIME_MAX = 5.0f;
    public const float DISCOUNT_GROUP_TIME_MIN = 6.0f;
    public const float DISCOUNT_GROUP_TIME_MAX = 9.0f;
    public const float DISCOUNT_PACK_TIME_MIN = 3.0f;
    public const float DISCOUNT_PACK_TIME_MAX = 5.0f;
    public const int DISCOUNT_PACK_FIST_AID = 11;
    public const int DISCOUNT_PACK_SLOWDOWN = 15;
    public const int DISCOUNT_PACK_ANNIHILATION = 9;
    public const float DISCOUNT_COINS_TIME_MIN = 5.0f;
    public const float DISCOUNT_COINS_TIME_MAX = 8.0f;
    public const float DISCOUNT_TRIGGER_TIME = 24.0f;
    public const int DISCOUNT_TRIGGER_UNIQUE_WIN = 14;
    public const int MEDAL_INIT_COUNT = 2;
    public const int RECHARGE_PRICE = 2;
    public const int CONTINUE_PRICE = 1;
    public const int PRICE_VIDEO = 100;

    /// <summary>Days after which come-back reminders are scheduled.</summary>
    public static readonly ImmutableArray<float> NOTIFICATION_PERIOD = [1.0f, 3.0f, 7.0f, 15.0f, 30.0f];

    /// <summary>Coins per completed achievement, by achievement.</summary>
    public static readonly ImmutableArray<int> COINS_ACHIEVEMENT = [.. new int[32]];

    /// <summary>Entries 0 to 7: first upgrade of upgrade entity 0 to 7 (sunflower to fertilizer); entries 8 to
    /// 15: the second upgrade.</summary>
    public static readonly ImmutableArray<int> PRICE_PLANT =
        [2000, 2200, 5000, 4000, 4500, 3500, 6000, 62500, 9500, 10000, 10500, 9500, 10000, 10500, 11000, 75000];

    /// <summary>Power-up pack and unlock prices in coins.</summary>
    public static readonly ImmutableArray<int> PRICE_SPEC = [275, 699, 200, 499, 350, 899, 2999, 5000, 5000];

    /// <summary>Charges a pack adds; index = slot + 7 × power-up id.</summary>
    public static readonly ImmutableArray<int> POWERUP_ADD_COUNT = [0, 0, 0, 0, 1, 3, 5, 0, 0, 1, 3, 0, 0, 5, 1, 3, 0, 0, 0, 0, 5];

    /// <summary>Coins of the five coin packs.</summary>
    public static readonly ImmutableArray<int> PRICE_COINS = [5000, 10500, 28000, 62500, 140000];

    /// <summary>Combined level numbers played at difficulty 0 whatever the player's difficulty.</summary>
    public static readonly ImmutableArray<int> COMPLEXITY_IGNORE_LEVELS = [7, 12, 13, 16, 20, 24, 26, 28, 40, 42];

    /// <summary>Sacks-lost limit per location used by the difficulty rule.</summary>
    public static readonly ImmutableArray<int> LOCATION_BAGS = [2, 3, 4, 5];

    /// <summary>Display order of the achievements.</summary>
    public static readonly ImmutableArray<int> ACHIEVEMENT_ORDER =
    [
        0, 1, 4, 9, 10, 2, 3, 8, 11, 5, 6, 12, 7, 13, 14, 15,
        17, 16, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30, 31,
    ];

    /// <summary>Read by the result screen's star display.</summary>
    public static readonly float STAR_TRESHOLD = 0.15f;

    /// <summary>Stars needed to open locations 0 to 3.</summary>
    public static readonly ImmutableArray<int> LOCATION_START_PRICE = [0, 60, 135, 180];

    /// <summary>Lives when full.</summary>
    public static readonly int MAX_LIFE_COUNT = 5;

    /// <summary>Minutes to regain one life.</summary>
    public static readonly int ADD_LIFE_MINUTES_COUNT = 40;

    /// <summary>Seconds of play after which an attempt costs a life.</summary>
    public static readonly float FREE_ROUND_TIME = 10.0f;

    /// <summary>Seconds of the continue offer's timer.</summary>
    public static readonly float ADDITIONAL_LIFE_TIME = 3.0f;

    /// <summary>A continue heals both sacks fully (true) or as the first-aid power-up does (false).</summary>
    public static readonly bool ADDITIONAL_LIFE_ALL = false;

    /// <summary>Seconds between a win and the hand-over to the result screen.</summary>
    public static readonly float END_LEVEL_DELAY = 4.0f;

    /// <summary>Charges of the three discount power-up packs.</summary>
    public static readonly ImmutableArray<int> DISCOUNT_PACK_POWERUP_COUNT = [9, 15, 11];

    /// <summary>Medals of the three medal packs.</summary>
    public static readonly ImmutableArray<int> MEDAL_PRICE = [5, 15, 50];
}
