namespace Brambleguard.Game;

/// <summary>The achievements' shared flags, the hook for a platform achievement service, and the reset.</summary>
public static partial class Tolvek_Progress
{
    /// <summary>Whether the achievement was shared on the first social service.</summary>
    public static bool WasPostedFacebook(ACHIEVEMENT achievement) => achievements[(int)achievement].facebook;

    /// <summary>Whether the achievement was posted on the second social service.</summary>
    public static bool WasPostedTwitter(ACHIEVEMENT achievement) => achievements[(int)achievement].twitter;

    /// <summary>Marks the achievement shared on the first social service and saves its record.</summary>
    public static void PostFacebook(ACHIEVEMENT achievement)
    {
        var record = achievements[(int)achievement];
        record.facebook = true;
        record.Save();
    }

    /// <summary>Marks the achievement posted on the second social service and saves its record.</summary>
    public static void PostTwitter(ACHIEVEMENT achievement)
    {
        var record = achievements[(int)achievement];
        record.twitter = true;
        record.Save();
    }

    /// <summary>Where a platform achievement service would hear of new progress; this build has none.</summary>
    public static void ReportAndSave()
    {
    }

    /// <summary>Clears the progress, the reported flag and both shared flags of every record and saves them; the
    /// counters stay.</summary>
    public static void Reset()
    {
        foreach (var record in achievements)
        {
            record.progress = 0;
            record.wasReported = false;
            record.facebook = false;
            record.twitter = false;
            record.Save();
        }
    }
}
