namespace Brambleguard.Game;

/// <summary>One transfer to the game server: under way until <see cref="isDone"/>, then either an error text or
/// the answer's text. It runs off the main thread; the main thread only polls it, so it never holds a frame.</summary>
public sealed class ServerTransfer
{
    private readonly Task<string>? _task;
    private readonly string? _refusal;

    /// <summary>A transfer that finishes when <paramref name="task"/> does.</summary>
    public ServerTransfer(Task<string> task)
    {
        _task = task;
    }

    private ServerTransfer(string refusal, bool _)
    {
        _refusal = refusal;
    }

    /// <summary>A transfer that never started: it is done at once, with <paramref name="reason"/> as its error.</summary>
    public static ServerTransfer Refused(string reason) => new(reason, false);

    public bool isDone => _task is null || _task.IsCompleted;

    /// <summary>Why the transfer failed, once done; null when it succeeded or is under way.</summary>
    public string? error => _refusal ?? _task switch
    {
        { IsCompletedSuccessfully: true } => null,
        { IsFaulted: true } task => task.Exception.GetBaseException().Message,
        { IsCanceled: true } => "the transfer was cancelled",
        _ => null,
    };

    /// <summary>The answer's text, once done without an error; empty otherwise.</summary>
    public string text => _task is { IsCompletedSuccessfully: true } task ? task.Result : "";
}
