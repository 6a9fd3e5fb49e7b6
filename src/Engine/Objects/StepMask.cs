using System.Reflection;

namespace Brambleguard.Engine.Objects;

/// <summary>The frame steps a behaviour type replaces; the loop calls only those.</summary>
[Flags]
internal enum StepMask
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
    AfterRender = 8,
}

/// <summary>Finds, once per behaviour type, which frame steps it overrides.</summary>
internal static class StepMasks
{
    private const BindingFlags InstanceMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Dictionary<Type, StepMask> _byType = [];

    public static StepMask Of(Type type)
    {
        lock (_byType)
        {
            if (!_byType.TryGetValue(type, out var mask))
            {
                mask = Overrides(type, "Update", StepMask.Update)
                    | Overrides(type, "LateUpdate", StepMask.LateUpdate)
                    | Overrides(type, "FixedUpdate", StepMask.FixedUpdate)
                    | Overrides(type, "OnAfterRender", StepMask.AfterRender);
                _byType[type] = mask;
            }

            return mask;
        }
    }

    private static StepMask Overrides(Type type, string name, StepMask step)
    {
        var method = type.GetMethod(name, InstanceMethods, Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(Behaviour) ? step : StepMask.None;
    }
}

/// <summary>Every step the engine calls on a behaviour, for error reports.</summary>
public enum Step
{
    Awake,
    OnEnable,
    Start,
    Update,
    LateUpdate,
    FixedUpdate,
    AfterRender,
    OnDisable,
    OnDestroy,
    ApplicationPause,
    ApplicationResume,
    ApplicationQuit,
    Routine,
    DelayedCall,
    Message,
    SceneBuild,
}
