using System.Numerics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>
/// The tap target a parachute carries: a tap within reach sets it off, and the level's end pops it without
/// effect. It acts once, also when a tap and the level's end come in the same frame.
/// </summary>
public class AeroBase : InputElementBase
{
    /// <summary>Every live air drop, in creation order.</summary>
    public static new readonly List<AeroBase> all = [];

    private bool _activated;

    static AeroBase() => EngineState.RegisterReset(all.Clear);

    public override PRIORITY priority => PRIORITY.BONUS;

    /// <summary>The parachute it hangs from, or its own object when it hangs from none.</summary>
    protected SceneObject Carrier => Transform.Parent?.SceneObject ?? SceneObject;

    /// <summary>The parent its effects and releases go under: the parachute's parent.</summary>
    protected Transform? EffectParent => Carrier.Transform.Parent;

    /// <summary>A press within 0.6 cell radii of the drop.</summary>
    public bool HitTest(Vector2 position)
    {
        var reach = CONST.CELL_RADIUS * CONST.AERO_BONUS_TAP_RADIUS;
        var at = Transform.Position;
        return Vector2.DistanceSquared(new Vector2(at.X, at.Y), position) <= reach * reach;
    }

    public override InputElementBase? Press(Vector2 position)
    {
        if (base.Press(position) is null || GameLogic.isPause || !HitTest(position) || _activated)
        {
            return null;
        }

        Activate(true);
        return this;
    }

    public void Activate() => Activate(true);

    /// <summary>Sets the drop off once: <paramref name="notGameOver"/> is true for a tap, false when the level's
    /// end pops it.</summary>
    public void Activate(bool notGameOver)
    {
        if (_activated)
        {
            return;
        }

        _activated = true;
        OnActivate(notGameOver);
    }

    /// <summary>What the drop does when set off; nothing in the base.</summary>
    protected virtual void OnActivate(bool notGameOver)
    {
    }

    protected override void Awake()
    {
        base.Awake();
        all.Add(this);
    }

    protected override void Update()
    {
        if (GameLogic.isEnd)
        {
            Activate(false);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        all.Remove(this);
        Bonuses.CheckBonusLevelWin();
    }

    /// <summary>Shows one-shot effect <paramref name="index"/> at <paramref name="position"/> under the parachute's
    /// parent.</summary>
    protected void ShowEffect(int index, Vector3 position)
    {
        if (TemplateBank.At(TemplateBank.fertelizerEffect, index) is { } burst)
        {
            Instantiate(burst, EffectParent, position);
        }
    }
}
