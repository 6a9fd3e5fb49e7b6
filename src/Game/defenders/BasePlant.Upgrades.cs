using System.Numerics;

namespace Brambleguard.Game;

/// <summary>What makes a plant stronger: its upgrade level with its decorations, the damage bonus, and the
/// gadgets carrots bring during a level.</summary>
public partial class BasePlant
{
    /// <summary>The highest gadget level.</summary>
    private const int MaxGadgetLevel = 3;

    /// <summary>Reload counts above this are taken as broken and become 1.</summary>
    private const int MaxReloadLoopCount = 128;

    private static readonly Vector3 _glowPosition = new(0f, -0.2f, 0.2f);

    /// <summary>Reads the plant's current upgrade level.</summary>
    public virtual void AfterUpgrade() => _upgradeValue = Upgrade.GetValue(upgradeEntity);

    public int GetGadgetLevel() => _gadgetLevel;

    /// <summary>One gadget level more, at most 3: a new glow, the kind's extra salvos and saved reload cycles, and
    /// a full magazine. The display keeps showing a reload that runs.</summary>
    public void TakeGadget()
    {
        if (_gadgetLevel >= MaxGadgetLevel)
        {
            return;
        }

        _gadgetLevel++;
        ShowGlow(_gadgetLevel);
        if (kind is { } gadgetKind)
        {
            var at = _gadgetLevel - 1;
            if (gadgetKind.GadgetAmmo is { } extra)
            {
                param.ammoCount += extra[at];
            }

            param.reloadLoopCount -= gadgetKind.GadgetSaving[at];
        }

        _ammoCount = param.ammoCount;
        if (param.reloadLoopCount > MaxReloadLoopCount || param.reloadLoopCount == 0)
        {
            param.reloadLoopCount = 1;
        }

        _reloadLoopCount = param.reloadLoopCount;
        if (_phase is not (PLANT_PHASE.RELOAD_START or PLANT_PHASE.RELOAD_LOOP or PLANT_PHASE.RELOAD_END))
        {
            ammoInfo?.SetInfo(_ammoCount, param.ammoCount);
        }
    }

    /// <summary>Decoration 0 shows from upgrade level 1, decoration 1 from level 2; a hidden one never comes back.</summary>
    private void ApplyUpgradeDecorations()
    {
        if (upgrade.Count == 0)
        {
            return;
        }

        if (_upgradeValue <= 0 && upgrade[0] is { } first)
        {
            first.LocalScale = Vector3.Zero;
        }

        if (_upgradeValue <= 1 && upgrade.Count > 1 && upgrade[1] is { } second)
        {
            second.LocalScale = Vector3.Zero;
        }
    }

    /// <summary>Once before the first frame: an owned damage bonus shortens the reload, never below one cycle.</summary>
    private void ApplyDamageBonus()
    {
        if (Upgrade.IsAddDamage())
        {
            param.reloadLoopCount = Math.Max(1, param.reloadLoopCount - (kind?.BonusSaving ?? 0));
        }
    }

    private void ShowGlow(int level)
    {
        if (Alive(glow))
        {
            Destroy(glow);
        }

        glow = null;
        if (level - 1 >= gadgets.Length || gadgets[level - 1] is not { } template)
        {
            return;
        }

        glow = Instantiate(template, Transform);
        var placement = kind?.Glow;
        glow.Transform.LocalPosition = placement?.Position ?? _glowPosition;
        if (placement is not null)
        {
            glow.Transform.LocalScale = Vector3.One * placement.Scale;
        }
    }
}
