namespace Brambleguard.Game;

/// <summary>
/// Sharing a completed achievement on one of the two social services: the no-network message, the post's
/// message, picture and link, and the shared flag once the service confirms.
/// </summary>
public static class AchievementPost
{
    public enum Service
    {
        Facebook,
        Twitter,
    }

    /// <summary>Whether the store profile has the links a post needs; without them the post buttons stay hidden.</summary>
    public static bool HasShareLinks =>
        Tolvek_Platform.social_link is { Length: >= 3 } links && links.All(l => !string.IsNullOrEmpty(l));

    /// <summary>
    /// Posts <paramref name="achievement"/> on <paramref name="service"/>. Without a network it shows the
    /// no-network message in <paramref name="waitMenu"/> over <paramref name="backMenu"/> and sends nothing.
    /// Returns whether the service took the request; <paramref name="done"/> hears its outcome after the shared
    /// flag is set.
    /// </summary>
    public static bool Send(Service service, ACHIEVEMENT achievement, WaitMenu? waitMenu, BaseMenu? backMenu, Action<bool>? done)
    {
        if (!Services.Network.IsReachable)
        {
            waitMenu?.Show(LocalizedTexts.GetValue(TEXT_ID.PROC_FAIL), LocalizedTexts.GetValue(TEXT_ID.FB_NO_INTERNET_MASSAGE),
                false, true, false, backMenu, _ => { });
            return false;
        }

        if (RequestsServer.Instance is not { } server)
        {
            return false;
        }

        var message = Message(achievement);
        var word = Tolvek_Progress.GetAchievementFileName(achievement);
        var links = Tolvek_Platform.social_link ?? [];
        Action<ACHIEVEMENT> markShared = service == Service.Facebook ? Tolvek_Progress.PostFacebook : Tolvek_Progress.PostTwitter;
        void Completed(bool res)
        {
            if (res)
            {
                markShared(achievement);
            }

            done?.Invoke(res);
        }

        return service == Service.Facebook
            ? server.FaceBookWallPost(message + "\nin \"Brambleguard\"\n#brambleguard", Link(links, 2) + word + ".png", Link(links, 1), Completed)
            : server.TwitterWallPost(message + "\n#Brambleguard", word + ".png", Link(links, 0), Completed);
    }

    /// <summary>The done message: the shared-an-achievement words and the achievement's goal lines.</summary>
    public static string Message(ACHIEVEMENT achievement)
    {
        var lines = AchievementDesc.Lines(achievement);
        var message = LocalizedTexts.GetValue(TEXT_ID.SOCIAL_DONE) + " " + (lines.Length > 1 ? lines[1] : string.Empty);
        return lines.Length > 2 && lines[2].Length > 0 ? message + " " + lines[2] : message;
    }

    private static string Link(string[] links, int i) => i < links.Length ? links[i] : string.Empty;
}
