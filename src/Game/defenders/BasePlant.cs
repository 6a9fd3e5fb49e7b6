using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>The base of the eight plants. The plant control places them and passes upgrades on to them.</summary>
public partial class BasePlant : Behaviour
{
    /// <summary>The economy entry whose upgrade level this plant plays at; set by the plant's template.</summary>
    public UPGRADE_ENTITY upgradeEntity = UPGRADE_ENTITY.ALL;

    /// <summary>The upgrade level as last read, -1 to 2.</summary>
    protected int _upgradeValue;

    /// <summary>Reads the plant's current upgrade level.</summary>
    public virtual void AfterUpgrade() => _upgradeValue = Upgrade.GetValue(upgradeEntity);
}
