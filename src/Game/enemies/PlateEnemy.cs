namespace Brambleguard.Game;

/// <summary>A gravestone slab a gravedigger threw onto the field: a target of its own.</summary>
public partial class PlateEnemy : BaseEnemy
{
    /// <summary>The slabs standing on the field.</summary>
    public static new readonly List<PlateEnemy> all = [];

    static PlateEnemy() => EngineState.RegisterReset(all.Clear);

    /// <summary>How many slabs stand on the field.</summary>
    public static int GetCount() => all.Count;

    protected override void Awake()
    {
        base.Awake();
        all.Add(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        all.Remove(this);
    }
}
