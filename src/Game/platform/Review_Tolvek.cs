using System.Globalization;

namespace Brambleguard.Game;

/// <summary>The rating prompt after certain levels: a two-button alert, "Later" or "Rate", where "Rate" opens the
/// store page and ends every later prompt. Its progress through the store profile's list of levels is saved, so
/// each listed level prompts at most once.</summary>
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

    /// <summary>Shows the prompt when it is due after the level <paramref name="number"/>, and moves the step past
    /// that level whether or not the alert could be shown.</summary>
    public static void Leave(int number)
    {
        Log.Debug(nameof(Review_Tolvek), number.ToString(CultureInfo.InvariantCulture));
        if (!MustShow(number))
        {
            return;
        }

        Log.Warning(nameof(Review_Tolvek), "SHOW");
        step++;
        var lines = LocalizedTexts.GetValue(TEXT_ID.RATE_US).Split('\n', 2);
        var shown = KFAlerts.Show(lines[0], lines.Length > 1 ? lines[1] : string.Empty,
            [LocalizedTexts.GetValue(TEXT_ID.LATER), LocalizedTexts.GetValue(TEXT_ID.RATE)], ReviewCallback);
        Log.Debug(nameof(Review_Tolvek), shown.ToString());
    }

    /// <summary>The alert's answer: 0 "Later" (or dismissed), 1 "Rate", which opens the store page and stops the
    /// prompts for good.</summary>
    public static void ReviewCallback(int index)
    {
        Log.Debug(nameof(Review_Tolvek), "ClickedButtonAtIndex " + index.ToString(CultureInfo.InvariantCulture));
        if (index == 1)
        {
            Services.Browser.Open(Tolvek_Platform.review_link);
            step = 0;
        }
    }
}
