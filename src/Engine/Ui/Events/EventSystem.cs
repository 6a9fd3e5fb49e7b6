using Brambleguard.Engine.Input;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Engine.Ui;

/// <summary>
/// The pointer event system. While one is live, the frame's pointer-event point (right after the input poll)
/// does pending UI layout and lets the event system's active input module turn input into events. It owns the
/// raycast over every live raycaster, the drag threshold and the selected object. The first live event system is
/// <see cref="Current"/>.
/// </summary>
public sealed class EventSystem : Behaviour
{
    private static readonly List<EventSystem> _live = [];
    private static readonly FrameHook _hook = new();
    private readonly List<BaseInputModule> _modules = [];

    /// <summary>The live raycasters of the raycast under way, copied so one may leave while it runs.</summary>
    private static readonly List<BaseRaycaster> _raycasters = [];

    static EventSystem() => EngineState.RegisterReset(_live.Clear);

    /// <summary>The event system that processes input, or null.</summary>
    public static EventSystem? Current => _live.Count > 0 ? _live[0] : null;

    /// <summary>How far (screen pixels) a pressed pointer must move before a drag begins.</summary>
    public int PixelDragThreshold { get; set; } = 10;

    public BaseInputModule? CurrentInputModule { get; private set; }

    public SceneObject? CurrentSelectedGameObject { get; private set; }

    /// <summary>Selects an object (or nothing).</summary>
    public void SetSelectedGameObject(SceneObject? selected) => CurrentSelectedGameObject = selected;

    /// <summary>Every hit under the pointer's position, front to back.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results)
    {
        results.Clear();
        _raycasters.Clear();
        _raycasters.AddRange(BaseRaycaster.Live);
        foreach (var raycaster in _raycasters)
        {
            if (raycaster.IsActiveAndEnabled)
            {
                raycaster.Raycast(eventData, results);
            }
        }

        _raycasters.Clear();

        results.Sort(RaycastResult.FrontToBack);
    }

    /// <summary>Whether the pointer is over an object that takes hits, as the active module tracks it.</summary>
    public bool IsPointerOverGameObject(int pointerId = -1) => CurrentInputModule?.IsPointerOverGameObject(pointerId) ?? false;

    /// <summary>One frame of input: every module updates, the first that wants to be active becomes so (else
    /// the first supported one), and the active module processes unless it has just changed.</summary>
    public void ProcessFrame()
    {
        SceneObject.GetComponents(_modules);
        _modules.RemoveAll(static module => !module.IsActiveAndEnabled);

        foreach (var module in _modules)
        {
            module.UpdateModule();
        }

        if (CurrentInputModule is not null && (!Alive(CurrentInputModule) || !CurrentInputModule.IsActiveAndEnabled))
        {
            ChangeModule(null);
        }

        var changed = false;
        foreach (var module in _modules)
        {
            if (module.IsModuleSupported() && module.ShouldActivateModule())
            {
                if (CurrentInputModule != module)
                {
                    ChangeModule(module);
                    changed = true;
                }

                break;
            }
        }

        if (CurrentInputModule is null)
        {
            foreach (var module in _modules)
            {
                if (module.IsModuleSupported())
                {
                    ChangeModule(module);
                    changed = true;
                    break;
                }
            }
        }

        if (!changed)
        {
            CurrentInputModule?.Process();
        }
    }

    protected override void OnEnable()
    {
        _live.Add(this);
        PointerEvents.Processor = _hook;
    }

    protected override void OnDisable()
    {
        _live.Remove(this);
        ChangeModule(null);
    }

    private void ChangeModule(BaseInputModule? module)
    {
        if (CurrentInputModule == module)
        {
            return;
        }

        if (CurrentInputModule is { } old && Alive(old))
        {
            old.DeactivateModule();
        }

        CurrentInputModule = module;
        module?.ActivateModule();
    }

    /// <summary>The frame's pointer-event point: layout first, so hits see current rectangles, then input.</summary>
    private sealed class FrameHook : IPointerEventProcessor
    {
        public void ProcessPointerEvents()
        {
            UiFrame.Prepare();
            Current?.ProcessFrame();
        }
    }
}
