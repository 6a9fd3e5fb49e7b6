using System.Numerics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>
/// The base of every tappable object of the battle world. Each joins <see cref="all"/> when it wakes and leaves
/// it when it is destroyed, so the list keeps waking order; a disabled element, or one whose object is hidden,
/// stays in the list and refuses presses through <see cref="CanProcess"/>. The battle offers each press to the
/// list in order (<see cref="Dispatch"/>); the first element that takes it consumes it.
/// </summary>
public class InputElementBase : Behaviour
{
    /// <summary>The live tappable objects in the order they woke.</summary>
    public static readonly List<InputElementBase> all = [];

    static InputElementBase() => EngineState.RegisterReset(all.Clear);

    public virtual PRIORITY priority => PRIORITY.NO;

    public static void Add(InputElementBase element) => all.Add(element);

    public static void Remove(InputElementBase element) => all.Remove(element);

    /// <summary>Offers a press (in world units) to the elements in waking order; answers the element that took
    /// it, or null when the press goes on. An element that wakes during the walk is asked too; one destroyed
    /// during it stays until the frame ends.</summary>
    public static InputElementBase? Dispatch(Vector2 position)
    {
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].Press(position) is { } taker)
            {
                return taker;
            }
        }

        return null;
    }

    /// <summary>Enabled, on an object that is itself active.</summary>
    public virtual bool CanProcess() => Enabled && SceneObject.ActiveSelf;

    /// <summary>The element that takes the press at <paramref name="position"/> (world units), or null.</summary>
    public virtual InputElementBase? Press(Vector2 position) => CanProcess() ? this : null;

    public virtual bool Move(Vector2 position) => CanProcess();

    public virtual bool Stay(Vector2 position) => CanProcess();

    public virtual void Release(Vector2 position, Vector2 speed) => Reset();

    public virtual void Reset()
    {
    }

    protected override void Awake() => Add(this);

    protected override void OnDestroy()
    {
        Remove(this);
        Reset();
    }

    protected override void OnDisable() => Reset();
}
