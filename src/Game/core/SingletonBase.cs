using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>
/// What <see cref="Singleton{T}"/> and <see cref="SingletonDestroyable{T}"/> share: one live instance per derived
/// class T, created on first use under a lock; a later copy destroys its own object at once; once the registered
/// instance is destroyed, <see cref="Instance"/> answers none and creates nothing more.
/// </summary>
public abstract class SingletonBase<T> : Behaviour
    where T : SingletonBase<T>, new()
{
    private static readonly object _lock = new();
    private static T? _instance;

    /// <summary>Set once the registered instance has been destroyed (for the scene-bound twin: it is being
    /// destroyed); from then on <see cref="Instance"/> creates nothing.</summary>
    private static bool applicationIsQuitting;

    static SingletonBase() => EngineState.RegisterReset(() =>
    {
        lock (_lock)
        {
            _instance = null;
            applicationIsQuitting = false;
        }
    });

    /// <summary>The registered instance; on first use a new object named after T's full type name is created
    /// for it. None once the registered instance has been destroyed.</summary>
    public static T? Instance
    {
        get
        {
            lock (_lock)
            {
                if (_instance is null && !applicationIsQuitting)
                {
                    // The component wakes inside AddComponent and registers itself.
                    new SceneObject(typeof(T).FullName!).AddComponent<T>();
                }

                return _instance;
            }
        }
    }

    protected override void Awake()
    {
        base.Awake();
        if (_instance is null)
        {
            _instance = (T)this;
            OnRegistered();
        }
        else if (_instance != this)
        {
            DestroyImmediate(SceneObject);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_instance == this)
        {
            OnUnregistering();
            _instance = null;
            applicationIsQuitting = true;
        }
    }

    /// <summary>Runs once, when this component becomes the registered instance.</summary>
    private protected abstract void OnRegistered();

    /// <summary>Runs once, when the registered instance is destroyed, before it is unregistered.</summary>
    private protected abstract void OnUnregistering();
}
