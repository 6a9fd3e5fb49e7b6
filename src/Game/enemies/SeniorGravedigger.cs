using System.Numerics;

namespace Brambleguard.Game;

/// <summary>A gravedigger that holds its slab up as a shield: shots hit the slab until it breaks, then the
/// gravedigger walks on with its plain clips.</summary>
public class SeniorGravedigger : GravediggerBase
{
    /// <summary>Hits above this bypass the shield.</summary>
    private const float ShieldLimit = 1000f;

    /// <summary>The registry's effect of a breaking slab.</summary>
    private const int BrokenEffect = 5;

    public override void Init()
    {
        base.Init();
        InitWalk(CONST.SENIOR_GRAVEDIGGER_HEALTH, CONST.SENIOR_GRAVEDIGGER_MOVE_SPEED);
    }

    protected override Quill.Box CarryingBox() => StandingBox(-0.6f, 0.4f, 1.6f);

    /// <summary>While it carries its slab, outside its throw and its attack clip, an ordinary hit goes to the
    /// slab: past half the slab's health the carried slab looks cracked, and a broken slab is paid twice and
    /// leaves the gravedigger with its plain clips at the same point of the clip.</summary>
    public override void ApplyDamage(float value, bool burn)
    {
        if (_health <= 0f || _isEating)
        {
            return;
        }

        var shielded = _isItem && Alive(plate) && _phase is not (JUMP_ENEMY_PHASE.SPECIAL_START or JUMP_ENEMY_PHASE.ATTACK_START)
            && value <= ShieldLimit && !GameLogic.isEnd;
        if (!shielded)
        {
            base.ApplyDamage(value, burn);
            return;
        }

        var before = plate!.health / plate.healthMax;
        plate.ApplyDamage(value, burn);
        if (before >= 0.5f && plate.health / plate.healthMax < 0.5f)
        {
            ShowDamagedSkin(CarriedPlate);
        }

        if (plate.health <= 0f)
        {
            BreakShield();
        }
    }

    private void BreakShield()
    {
        GameLogic.DeathEnemy(typeof(PlateEnemy), pointsMul);
        DropPlate();
        if (_currentAnim >= 0)
        {
            var plain = Plain(_currentAnim);
            var oldLength = animLength[_currentAnim];
            var newLength = animLength[plain];
            if (plain != _currentAnim && oldLength > 0f)
            {
                _time *= newLength / oldLength;
                PlayAnim(plain, _time);
            }
        }

        var r = CONST.CELL_RADIUS;
        ShowEffect(BrokenEffect, Transform.Parent, Transform.Position + new Vector3(-0.3f * r, r, -1f));
    }
}
