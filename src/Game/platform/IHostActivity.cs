namespace Brambleguard.Game;

/// <summary>
/// The host activity the game may run inside, reached by method name: it shows adverts and reward videos and says
/// whether videos are switched on. A call to a method the host lacks, or with arguments it cannot take, throws.
/// The desktop build has none.
/// </summary>
public interface IHostActivity
{
    /// <summary>Calls <paramref name="method"/> with <paramref name="arguments"/> and answers its result (null
    /// for a method that answers nothing).</summary>
    object? Call(string method, params object?[] arguments);
}
