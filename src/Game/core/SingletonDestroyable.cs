namespace Brambleguard.Game;

/// <summary>
/// The scene-bound twin of <see cref="Singleton{T}"/>: one live instance per derived class, created on first use,
/// later copies destroyed at once, but not kept across scene loads. Once the registered instance is destroyed,
/// <c>Instance</c> answers none and creates nothing more.
/// </summary>
public class SingletonDestroyable<T> : SingletonBase<T>
    where T : SingletonDestroyable<T>, new()
{
    private protected sealed override void OnRegistered()
    {
    }

    private protected sealed override void OnUnregistering()
    {
    }
}
