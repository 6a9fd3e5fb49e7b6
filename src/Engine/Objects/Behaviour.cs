namespace Brambleguard.Engine.Objects;

/// <summary>
/// A component with steps. The engine calls them in the frame order of <see cref="Hosting.GameLoop"/>; a disabled
/// behaviour gets no steps, and neither does any behaviour of an object that is inactive in the hierarchy.
/// A step that replaces a base's step calls the base's step first.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool _enabled = true;

    /// <summary>Whether the behaviour takes part. Turning it on or off on a live object runs its enable or
    /// disable step at once.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (!value)
            {
                // Only a live behaviour has an enable step to pair: one that woke but was not yet enabled (its
                // object is still waking) just stays off.
                if (IsLive)
                {
                    World.Disable(this);
                }
            }
            else if (IsAttached && !IsDestroyed && SceneObject.ActiveInHierarchy && IsAwake && !IsLive)
            {
                World.Enable(this);
            }
        }
    }

    /// <summary>Enabled, and its object is active in the hierarchy and not destroyed.</summary>
    public bool IsActiveAndEnabled => IsLive;

    /// <summary>Its wake step has run.</summary>
    internal bool IsAwake { get; set; }

    /// <summary>Its start step has run (or is running).</summary>
    internal bool IsStarted { get; set; }

    /// <summary>Its enable step has run and no disable step since: it receives steps.</summary>
    internal bool IsLive { get; set; }

    /// <summary>Which of the frame steps this behaviour's type replaces, so the loop skips the empty ones.</summary>
    internal StepMask OverriddenSteps { get; private set; }

    internal override void Attach(SceneObject owner)
    {
        base.Attach(owner);
        OverriddenSteps = StepMasks.Of(GetType());
    }

    /// <summary>Runs once, when the object is first active in the hierarchy: inside <c>Instantiate</c>, inside the
    /// <c>SetActive(true)</c> that first shows it, or inside <c>AddComponent</c> on an active object.</summary>
    protected virtual void Awake()
    {
    }

    /// <summary>Runs each time the behaviour becomes live: after its wake, and when it or its object is shown.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs once, before the first per-frame, late or fixed step, at the start-steps point of a frame;
    /// a creator can set fields between <c>Instantiate</c> and then.</summary>
    protected virtual void Start()
    {
    }

    /// <summary>The per-frame step.</summary>
    protected virtual void Update()
    {
    }

    /// <summary>The late step, after routines and clip sampling, so it can override a clip's pose.</summary>
    protected virtual void LateUpdate()
    {
    }

    /// <summary>The fixed step, 50 times a game second.</summary>
    protected virtual void FixedUpdate()
    {
    }

    /// <summary>Runs after the world has been rendered and before the UI, for immediate world-space drawing.</summary>
    protected virtual void OnAfterRender()
    {
    }

    /// <summary>Runs each time the behaviour stops being live: it or its object is hidden, or it is destroyed.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>Runs once when a behaviour that has woken is destroyed; <see cref="EngineObject.IsDestroyed"/> is
    /// already true here.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>The application lost focus or was minimised (true), or came back (false).</summary>
    protected virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>The application is about to quit; every object is destroyed right after.</summary>
    protected virtual void OnApplicationQuit()
    {
    }

    /// <summary>Runs one step; the frame loop reaches the protected steps through this.</summary>
    internal void RunStep(Step step)
    {
        switch (step)
        {
            case Step.Awake: Awake(); break;
            case Step.OnEnable: OnEnable(); break;
            case Step.Start: Start(); break;
            case Step.Update: Update(); break;
            case Step.LateUpdate: LateUpdate(); break;
            case Step.FixedUpdate: FixedUpdate(); break;
            case Step.AfterRender: OnAfterRender(); break;
            case Step.OnDisable: OnDisable(); break;
            case Step.OnDestroy: OnDestroy(); break;
            case Step.ApplicationPause: OnApplicationPause(true); break;
            case Step.ApplicationResume: OnApplicationPause(false); break;
            case Step.ApplicationQuit: OnApplicationQuit(); break;
            default: throw new ArgumentOutOfRangeException(nameof(step), step, "not a behaviour step");
        }
    }
}
