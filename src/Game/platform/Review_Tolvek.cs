namespace Brambleguard.Game;

/// <summary>The rating prompt after certain levels. Its progress through the store profile's list of levels is
/// saved, so each listed level prompts at most once.</summary>
public static class Review_Tolvek
{
    /// <summary>The 1-based place in the profile's list from which the next due level is looked for; 0 means
    /// never again. Written at once.</summary>
    public static int step
    {
        get => SavedPreferences.review.Read();
        set
        {
            SavedPreferences.review.Write(value);
            Services.Preferences.Flush();
        }
    }

    /// <summary>Whether the prompt is due after the level with combined number <paramref name="number"/>; when it
    /// is, the step moves to that level's place in the list.</summary>
    public static bool MustShow(int number)
    {
        if (string.IsNullOrEmpty(Tolvek_Platform.review_link))
        {
            return false;
        }

        var levels = Tolvek_Platform.review_level_numbers;
        var from = step - 1;
        if (from < 0 || from >= levels.Count)
        {
            return false;
        }

        for (var i = from; i < levels.Count; i++)
        {
            if (levels[i] == number + 1)
            {
                step = i + 1;
                return true;
            }
        }

        return false;
    }
}
