using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>The shop's plant tab. The shop, the success popup and the result screen share its plant order.</summary>
public sealed partial class ShopPlantsTab : Behaviour
{
    /// <summary>The shop's plant order: slot → plant.</summary>
    public static readonly IReadOnlyList<UPGRADE_ENTITY> adapter =
    [
        UPGRADE_ENTITY.SUNFLOWER, UPGRADE_ENTITY.TOMATO, UPGRADE_ENTITY.PUMPKIN, UPGRADE_ENTITY.PEAS,
        UPGRADE_ENTITY.CUCUMBER, UPGRADE_ENTITY.CORN, UPGRADE_ENTITY.PEPPER,
    ];
}
