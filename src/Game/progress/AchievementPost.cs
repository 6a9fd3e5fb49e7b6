namespace Brambleguard.Game;

/// <summary>
/// Sharing a completed achievement on the social services: whether the profile can, and the post's message.
/// </summary>
public static class AchievementPost
{
    /// <summary>Whether the store profile has the links a post needs; without them the post buttons stay hidden.</summary>
    public static bool HasShareLinks =>
        Tolvek_Platform.social_link is { Length: >= 3 } links && links.All(l => !string.IsNullOrEmpty(l));

    /// <summary>The done message: the shared-an-achievement words and the achievement's goal lines.</summary>
    public static string Message(ACHIEVEMENT achievement)
    {
        var lines = AchievementDesc.Lines(achievement);
        var message = LocalizedTexts.GetValue(TEXT_ID.SOCIAL_DONE) + " " + (lines.Length > 1 ? lines[1] : string.Empty);
        return lines.Length > 2 && lines[2].Length > 0 ? message + " " + lines[2] : message;
    }

    private static string Link(string[] links, int i) => i < links.Length ? links[i] : string.Empty;
}
