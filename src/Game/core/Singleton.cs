namespace Brambleguard.Game;

/// <summary>
/// Base of the process-wide service objects: exactly one live instance per derived class, created on first use
/// and kept across scene loads. A copy placed in a later scene yields to the instance that exists. Once the
/// registered instance is destroyed (at quit), <c>Instance</c> answers none and creates nothing more.
/// </summary>
public class Singleton<T> : SingletonBase<T>
    where T : Singleton<T>, new()
{
    /// <summary>Runs once, when this component becomes the registered instance.</summary>
    protected virtual void Init()
    {
    }

    /// <summary>Runs once, when the registered instance is destroyed.</summary>
    protected virtual void Cleanup()
    {
    }

    private protected sealed override void OnRegistered()
    {
        Init();
        SceneObject.KeepAcrossSceneLoads();
    }

    private protected sealed override void OnUnregistering() => Cleanup();
}
