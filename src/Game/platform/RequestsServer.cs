using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>
/// The process-wide game-server client: the social connection state and its announcements, the friends
/// leaderboard and invitations over https, the social posts and checks, and the local notifications. No social
/// network sign-in exists here, so the state never reaches online: from the first frame it is connecting.
/// </summary>
public sealed partial class RequestsServer : Singleton<RequestsServer>
{
    /// <summary>The leaderboard endpoint, from the store settings; empty (the default) means no server, and
    /// every request then takes its failure path at once.</summary>
    public string url = "";

    /// <summary>The player's avatar while no user is known (scene).</summary>
    public Texture? defaultAvatar;

    private static IServerTransport? _transport;

    private STATE _state = STATE.OFFLINE;
    private Dictionary<long, UserData> _userDatas = [];

    static RequestsServer() => EngineState.RegisterReset(() => _transport = null);

    /// <summary>Raised with the state after each change.</summary>
    public event Action<STATE>? onChangeState;

    /// <summary>How requests reach the server: https unless a test puts another in.</summary>
    public static IServerTransport transport
    {
        get => _transport ??= new HttpServerTransport();
        set => _transport = value;
    }

    /// <summary>The known users in map order; the first is the player.</summary>
    public Dictionary<long, UserData> userDatas => _userDatas;

    /// <summary>The social connection state; a change is announced.</summary>
    public STATE state
    {
        get => _state;
        private set
        {
            if (_state != value)
            {
                _state = value;
                onChangeState?.Invoke(_state);
            }
        }
    }

    /// <summary>Starts connecting, unless a connection is under way or, with <paramref name="checkState"/>, the
    /// state is not offline. <paramref name="force"/> is not used.</summary>
    public void Login(bool force, bool checkState)
    {
        if (_state == STATE.CONNECTING || (checkState && _state != STATE.OFFLINE))
        {
            return;
        }

        state = STATE.CONNECTING;
    }

    /// <summary>The social button: offline starts connecting, online logs out, connecting does nothing.</summary>
    public void Toggle()
    {
        switch (_state)
        {
            case STATE.OFFLINE:
                state = STATE.CONNECTING;
                break;
            case STATE.ONLINE:
                Logout();
                break;
        }
    }

    /// <summary>Forgets every known user, answers the pending wall post and like check with false, and goes
    /// offline.</summary>
    public void Logout()
    {
        foreach (var user in _userDatas.Values)
        {
            user.avatar = null;
        }

        _userDatas = [];
        wallPost = null;
        Answer(ref _faceBookWallPostCallback, false);
        Answer(ref _faceBookLikeCallback, false);
        state = STATE.OFFLINE;
    }

    /// <summary>The social network's sign-in succeeded.</summary>
    public void OnLoginSuccess() => state = STATE.CONNECTING;

    /// <summary>The social network's sign-in failed.</summary>
    public void OnLoginFailed(string error) => Logout();

    /// <summary>The social network refused to renew its permissions.</summary>
    public void OnReauthorizationFailed(string error) => Logout();

    /// <summary>The first known user's avatar, or the default one while no user is known.</summary>
    public Texture? GetPlayerAvatar() => _userDatas.Count > 0 ? _userDatas.First().Value.avatar : defaultAvatar;

    /// <summary>Announces the current state to whoever listens.</summary>
    internal void CallCallback() => onChangeState?.Invoke(_state);

    protected override void Init() => url = StoreProfileSettings.Load()[StoreProfileSettings.GameServerUrl];

    /// <summary>The first frame: the reminders of an earlier run are cancelled, then connecting starts.</summary>
    protected override void Start()
    {
        base.Start();
        RemoveNotifications();
        if (_state == STATE.OFFLINE)
        {
            state = STATE.CONNECTING;
        }
    }

    /// <summary>Calls a pending callback once with <paramref name="value"/> and clears it.</summary>
    private static void Answer(ref Action<bool>? callback, bool value)
    {
        var pending = callback;
        callback = null;
        pending?.Invoke(value);
    }
}
