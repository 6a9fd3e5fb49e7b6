namespace Brambleguard.Game;

/// <summary>A level's briefing: the speaker, two listeners and its pages (the readers show the first).</summary>
public sealed class Briefing
{
    /// <summary>The desk icons' names by <see cref="DESK_OBJECT"/> value: the value's first name in lower case
    /// (written out, since the second names share values). The icons are the pictures "novelty_on_map/icons/" +
    /// name.</summary>
    public static readonly IReadOnlyList<string> TEXTURE_NAMES =
    [
        "bonus_aerobomb", "bonus_box", "bonus_coins_gold", "bonus_coins_silver", "bonus_earthquake", "bonus_freezing",
        "bonus_frog", "bonus_poison", "bonus_seeds_health", "bonus_slowdown", "buster_help", "buster_slowdown",
        "buster_total_destroy", "enemy_bird_blue", "enemy_bird_red", "enemy_bird_yellow", "enemy_gorilla_dark",
        "enemy_gorilla_yellow", "enemy_gravedigger", "enemy_infantryman", "enemy_brisko", "enemy_kamikaze",
        "enemy_pilot", "enemy_pyrotechnist", "enemy_vostrel", "enemy_senior_gravedigger", "mechanics_airstrike",
        "mechanics_bodyguard", "mechanics_fog", "mechanics_gourmet", "mechanics_jihad", "mechanics_kid_hungry",
        "mechanics_release_corn", "mechanics_release_cucumber", "mechanics_release_eggplan",
        "mechanics_release_pepper", "mechanics_release_pumpkin", "mechanics_release_tomatos",
        "mechanics_release_frog", "mechanics_release_peas", "mechanics_superweapon", "plant_corn", "plant_cucumber",
        "plant_peas", "plant_pepper", "plant_pumpkin", "plant_tomatos", "boss_captain", "boss_drakula",
        "boss_grumbar", "boss_king", "boss_morvatch",
    ];

    /// <summary>Where the desk icons are, before their names.</summary>
    public const string IconFolder = "novelty_on_map/icons/";

    public readonly int environmentID;
    public readonly LECTURER lecturer = LECTURER.NO;
    public readonly LISTENER_1 listener_1 = LISTENER_1.NO;
    public readonly LISTENER_2 listener_2 = LISTENER_2.NO;

    /// <summary>The pages; none in the cells no level reaches.</summary>
    public readonly Lecture[]? lectures;

    public Briefing(int environmentID, LECTURER lecturer, LISTENER_1 listener_1, LISTENER_2 listener_2, Lecture[]? lectures)
    {
        this.environmentID = environmentID;
        this.lecturer = lecturer;
        this.listener_1 = listener_1;
        this.listener_2 = listener_2;
        this.lectures = lectures;
    }

    /// <summary>The first page, or none for a cell without pages.</summary>
    public Lecture? firstLecture => lectures is { Length: > 0 } pages ? pages[0] : null;

    /// <summary>The picture path of a desk icon; none for <see cref="DESK_OBJECT.NO"/> or a value beyond the icons.</summary>
    public static string? IconPath(DESK_OBJECT deskObject) =>
        deskObject is >= 0 and < DESK_OBJECT.ALL ? IconFolder + TEXTURE_NAMES[(int)deskObject] : null;
}
