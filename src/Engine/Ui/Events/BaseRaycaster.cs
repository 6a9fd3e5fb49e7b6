using Brambleguard.Engine.Objects;

namespace Brambleguard.Engine.Ui;

/// <summary>
/// Finds what lies under a pointer in one part of the game: a canvas's graphics, or the world's colliders. The
/// event system asks every live raycaster and sorts their hits front to back.
/// </summary>
public abstract class BaseRaycaster : Behaviour
{
    /// <summary>The <see cref="RaycastResult.Priority"/> of UI hits: in front of the world.</summary>
    public const int UiPriority = 1;

    /// <summary>The <see cref="RaycastResult.Priority"/> of world hits.</summary>
    public const int WorldPriority = 0;

    private static readonly List<BaseRaycaster> _live = [];

    static BaseRaycaster() => EngineState.RegisterReset(_live.Clear);

    /// <summary>The live raycasters in the order they were enabled.</summary>
    public static IReadOnlyList<BaseRaycaster> Live => _live;

    /// <summary>Adds the hits under the pointer's position to <paramref name="results"/>.</summary>
    public abstract void Raycast(PointerEventData eventData, List<RaycastResult> results);

    protected override void OnEnable() => _live.Add(this);

    protected override void OnDisable() => _live.Remove(this);
}
