using System.Collections;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>
/// Posts to the social networks' walls and the like and follow checks. They are accepted and kept as pending
/// requests, one of each kind at a time, but no social service is part of the game, so none is carried out: an
/// accepted short-message post or follow check stays pending for the rest of the process.
/// </summary>
public sealed partial class RequestsServer
{
    /// <summary>How long the short-message service takes to start, once a process.</summary>
    private const float TwitterStartSeconds = 0.5f;

    private Action<bool>? _faceBookLikeCallback;
    private Action<bool>? _faceBookWallPostCallback;
    private bool _twWasInit;
    private bool _twIniting;
    private Action<bool>? _twitterCallback;
    private Action<bool>? _followCallback;

    /// <summary>A post kept for a social service: its message, picture and link.</summary>
    public readonly record struct PendingPost(string Message, string Image, string Link);

    /// <summary>The wall post kept, while one is pending.</summary>
    public PendingPost? wallPost { get; private set; }

    /// <summary>The short-message post kept, while one is pending.</summary>
    public PendingPost? twitterPost { get; private set; }

    /// <summary>Asks whether the player likes the game's page. Refused (false) without a callback, without the
    /// social application id, while a check is pending, or while connecting (then nothing is kept). Otherwise
    /// the check is kept: true when online; offline it starts connecting and answers false.</summary>
    public bool CheckLike(Action<bool>? callback)
    {
        if (callback is null || Tolvek_Platform.fbAppId.Length == 0 || _faceBookLikeCallback is not null || _state == STATE.CONNECTING)
        {
            return false;
        }

        _faceBookLikeCallback = callback;
        if (_state == STATE.ONLINE)
        {
            return true;
        }

        state = STATE.CONNECTING;
        return false;
    }

    /// <summary>Keeps a wall post (every "%username%" of the message becomes "#") unless it is refused: no
    /// callback, no social application id, a post pending, or connecting. Offline it starts connecting. The
    /// answer is always false: the post is not made now.</summary>
    public bool FaceBookWallPost(string msg, string image, string link, Action<bool>? callback)
    {
        if (callback is null || Tolvek_Platform.fbAppId.Length == 0 || _faceBookWallPostCallback is not null || _state == STATE.CONNECTING)
        {
            return false;
        }

        wallPost = new PendingPost(msg.Replace("%username%", "#", StringComparison.Ordinal), image, link);
        _faceBookWallPostCallback = callback;
        if (_state == STATE.OFFLINE)
        {
            state = STATE.CONNECTING;
        }

        return false;
    }

    /// <summary>Keeps a short-message post; false without a callback, without the service key, or while a post
    /// or a follow check is pending. The service starts once a process, in the background.</summary>
    public bool TwitterWallPost(string msg, string image, string link, Action<bool>? callback)
    {
        if (callback is null || Tolvek_Platform.twKey.Length == 0 || _twitterCallback is not null || _followCallback is not null)
        {
            return false;
        }

        twitterPost = new PendingPost(msg, image, link);
        _twitterCallback = callback;
        StartTwitter();
        return true;
    }

    /// <summary>Asks whether the player follows the game. Answers false at once without the service key,
    /// without a network, or while a post or a follow check is pending; otherwise the check is kept.</summary>
    public void CheckTwitterFollow(Action<bool> callback)
    {
        if (Tolvek_Platform.twKey.Length == 0 || !Services.Network.IsReachable || _twitterCallback is not null || _followCallback is not null)
        {
            callback(false);
            return;
        }

        _followCallback = callback;
        StartTwitter();
    }

    /// <summary>The short-message service's answer: to the pending post, then to the pending follow check.</summary>
    public void TwitterWallPostResult(bool value)
    {
        var post = _twitterCallback;
        var follow = _followCallback;
        _twitterCallback = null;
        _followCallback = null;
        twitterPost = null;
        post?.Invoke(value);
        follow?.Invoke(value);
    }

    /// <summary>Gives the short-message service its start-up time, in a routine, so the frames go on meanwhile.</summary>
    private void StartTwitter()
    {
        if (_twWasInit || _twIniting)
        {
            return;
        }

        _twIniting = true;
        StartRoutine(TwitterStarting());
    }

    private IEnumerator TwitterStarting()
    {
        yield return new WaitForSeconds(TwitterStartSeconds);
        _twIniting = false;
        _twWasInit = true;
    }
}
