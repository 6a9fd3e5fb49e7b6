namespace Brambleguard.Game;

/// <summary>The process-wide game-server client. It keeps the social connection state and announces each
/// change.</summary>
public sealed class RequestsServer : Singleton<RequestsServer>
{
    private STATE _state = STATE.OFFLINE;

    /// <summary>Raised with the state after each change.</summary>
    public event Action<STATE>? onChangeState;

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
}
