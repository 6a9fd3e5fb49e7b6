using System.Collections.Immutable;
using System.Numerics;

namespace Brambleguard.Game;

/// <summary>What each plant kind pays per salvo and what gadgets and the damage bonus give it. A kind is matched
/// by its exact class: a class derived from a kind is not that kind.</summary>
public partial class BasePlant
{
    /// <summary>The kinds by class. Kinds not listed (the eggplant) pay nothing and take no gadget effects.</summary>
    private static readonly ClassTable<PlantKind> _kinds = new(
        typeof(BasePlant),
        new()
        {
            [typeof(SunflowerAG)] = new("SUNFLOWER", CONST.SUNFLOWER_SHOT_AMMO_POINTS, CONST.SUNFLOWER_SECRET_ADD_DAMAGE,
                CONST.SUNFLOWER_SECRET_SAVING_CHARGE_COUNT, CONST.SUNFLOWER_SECRET_ADD_AMMO, CONST.SUNFLOWER_SAVING_CHARGE_COUNT),
            [typeof(Peas)] = new("PEAS", CONST.PEAS_SHOT_AMMO_POINTS, CONST.PEAS_SECRET_ADD_DAMAGE,
                CONST.PEAS_SECRET_SAVING_CHARGE_COUNT, CONST.PEAS_SECRET_ADD_AMMO, CONST.PEAS_SAVING_CHARGE_COUNT),
            [typeof(Tomato)] = new("TOMATO", CONST.TOMATO_SHOT_AMMO_POINTS, CONST.TOMATO_SECRET_ADD_DAMAGE,
                CONST.TOMATO_SECRET_SAVING_CHARGE_COUNT, CONST.TOMATO_SECRET_ADD_AMMO, CONST.TOMATO_SAVING_CHARGE_COUNT),
            [typeof(Cucumber)] = new("CUCUMBER", CONST.CUCUMBER_SHOT_AMMO_POINTS, CONST.CUCUMBER_SECRET_ADD_DAMAGE,
                CONST.CUCUMBER_SECRET_SAVING_CHARGE_COUNT, CONST.CUCUMBER_SECRET_ADD_AMMO, CONST.CUCUMBER_SAVING_CHARGE_COUNT),
            [typeof(Corn)] = new("CORN", CONST.CORN_SHOT_AMMO_POINTS, CONST.CORN_SECRET_ADD_DAMAGE,
                CONST.CORN_SECRET_SAVING_CHARGE_COUNT, CONST.CORN_SECRET_ADD_AMMO, CONST.CORN_SAVING_CHARGE_COUNT),
            [typeof(Pepper)] = new("PEPPER", CONST.PEPPER_SHOT_AMMO_POINTS, CONST.PEPPER_SECRET_ADD_DAMAGE,
                CONST.PEPPER_SECRET_SAVING_CHARGE_COUNT, CONST.PEPPER_SECRET_ADD_AMMO, CONST.PEPPER_SAVING_CHARGE_COUNT),

            // The pumpkin awards its own points for a hit and takes no extra salvos from gadgets.
            // Its glow sits higher and larger.
            [typeof(Pumpkin)] = new(null, 0, CONST.PUMPKIN_SECRET_ADD_DAMAGE, CONST.PUMPKIN_SECRET_SAVING_CHARGE_COUNT, null,
                CONST.PUMPKIN_SAVING_CHARGE_COUNT, new(new Vector3(0f, 0.2f, 0.2f), 1.25f)),
        },
        pending: []);

    /// <summary>This plant's kind, or null for a kind without an entry.</summary>
    private PlantKind? kind => _kinds.GetValueOrDefault(GetType());

    /// <summary>
    /// One kind's entries. <paramref name="Word"/> names the kind in the point reasons ("PEAS SHOT", "PEAS HIT"); a
    /// kind without a word is not charged for salvos. The gadget tables hold the values of gadget levels 1 to 3;
    /// <paramref name="GadgetAmmo"/> is null for a kind whose magazine gadgets leave alone.
    /// <paramref name="BonusSaving"/> is the reload cycles the damage bonus saves. <paramref name="Glow"/> places a
    /// kind's gadget glow elsewhere than the plants' usual place.
    /// </summary>
    private sealed record PlantKind(
        string? Word,
        int ShotCost,
        ImmutableArray<float> GadgetDamage,
        ImmutableArray<int> GadgetSaving,
        ImmutableArray<int>? GadgetAmmo,
        int BonusSaving,
        GlowPlacement? Glow = null);

    /// <summary>Where a gadget glow sits on its plant, and its scale on every axis.</summary>
    private sealed record GlowPlacement(Vector3 Position, float Scale);
}
