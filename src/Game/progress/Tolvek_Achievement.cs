namespace Brambleguard.Game;

/// <summary>
/// The lasting record of one achievement: its progress (0 to 100, 100 done), the counters that feed it and
/// whether it was shared. It loads itself from the preference store when it is made and writes its keys back
/// in <see cref="Save"/>, without a flush (the next flush of any store takes them along).
/// </summary>
public sealed class Tolvek_Achievement
{
    public readonly ACHIEVEMENT_TYPE type;
    public readonly string id;
    public double progress;

    /// <summary>The last progress was handed to the platform achievement service.</summary>
    public bool wasReported;

    /// <summary>Total of a whole-game achievement over past won levels.</summary>
    public int param;

    /// <summary>Counter of the running level.</summary>
    public int levelParam;

    /// <summary>The target.</summary>
    public readonly int criticalParam;
    public bool facebook;
    public bool twitter;

    /// <summary>A one-event achievement (target 0).</summary>
    public Tolvek_Achievement(string id)
        : this(id, ACHIEVEMENT_TYPE.INSTANT, 0)
    {
    }

    public Tolvek_Achievement(string id, ACHIEVEMENT_TYPE type, int criticalParam)
    {
        this.id = id;
        this.type = type;
        this.criticalParam = criticalParam;
        progress = SavedPreferences.achievementProgress(id).Read();
        wasReported = progress == 0 || SavedPreferences.achievementReported(id).Read() != 0;
        param = type == ACHIEVEMENT_TYPE.GAME ? SavedPreferences.achievementTotal(id).Read() : 0;
        levelParam = 0;
        facebook = SavedPreferences.achievementFacebook(id).Read() > 0;
        twitter = SavedPreferences.achievementTwitter(id).Read() > 0;
    }

    /// <summary>Writes the record's five keys; the total is written for every type.</summary>
    public void Save()
    {
        SavedPreferences.achievementProgress(id).Write((float)progress);
        SavedPreferences.achievementReported(id).Write(wasReported ? 1 : 0);
        SavedPreferences.achievementTotal(id).Write(param);
        SavedPreferences.achievementFacebook(id).Write(facebook ? 1 : 0);
        SavedPreferences.achievementTwitter(id).Write(twitter ? 1 : 0);
    }
}
