namespace Brambleguard.Engine.Objects;

/// <summary>Something a routine can wait for: a scene load, a request, another routine, a condition.</summary>
public interface IAsyncOperation
{
    bool IsDone { get; }
}

/// <summary>Yielded by a routine: go on once this many seconds of game time have passed (at the earliest
/// next frame).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Yielded by a routine: go on at the end of this frame, after the UI has been drawn.</summary>
public sealed class WaitForEndOfFrame
{
    public static WaitForEndOfFrame Instance { get; } = new();
}

/// <summary>Yielded by a routine: go on at the first frame whose routine point finds the condition true.</summary>
public sealed class WaitUntil(Func<bool> condition) : IAsyncOperation
{
    public bool IsDone => condition();
}
