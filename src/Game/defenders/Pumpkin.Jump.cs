using System.Numerics;

namespace Brambleguard.Game;

/// <summary>The pumpkin's jump: take-off, the arc to the cell, the landing, the wait, the fuse and the explosion,
/// then the base's reload at home.</summary>
public sealed partial class Pumpkin
{
    /// <summary>Where the super shot's effect stands among the one-shot effects.</summary>
    private const int SuperShotEffect = 4;

    /// <summary>The arc's height over the straight line, at its middle, per cell height and second of flight, × 4.</summary>
    private const float ArcHeight = 10f;

    /// <summary>Kills of one super explosion that count toward the red-pumpkin achievement.</summary>
    private const int RedPumpkinKills = 4;

    /// <summary>Explosions between two super explosions.</summary>
    private const int SuperNumber = CONST.PUMPKIN_SUPER_NUMBER;

    /// <summary>The clock: each phase ends after its length, the waiting loop repeats until its count runs out, and
    /// an enemy reaching the cell cuts the wait short. The pumpkin stands where its phase puts it.</summary>
    protected override void UpdatePhase()
    {
        _time += GameTime.DeltaTime;
        var length = PhaseLength(_phase);
        if (_time >= length)
        {
            _time -= length;
            if (_phase == PLANT_PHASE.ATTACK_LOOP && --_visibleCount > 0)
            {
                _phase = PLANT_PHASE.ATTACK;
            }
            else if (_phase == PLANT_PHASE.IDLE)
            {
                _phase = PLANT_PHASE.NO;
            }

            NextPhase(false);
        }

        Place();
        if (_phase == PLANT_PHASE.ATTACK_LOOP && _node is { } cell && EnemyOn(cell))
        {
            _time = 0f;
            NextPhase(true);
        }

        UpdateReload();
    }

    /// <summary>The step. The reload phases are the base's; the end of the fuse explodes; otherwise the pumpkin
    /// moves one phase on, with the take-off and landing sounds.</summary>
    public override void NextPhase(bool blend)
    {
        if (_phase >= PLANT_PHASE.RELOAD_START)
        {
            _targetPosition = Vector3.Zero;
            base.NextPhase(blend);
            return;
        }

        if (_phase == PLANT_PHASE.ATTACK_END)
        {
            Explode();
            if (_phase == PLANT_PHASE.VICTORY)
            {
                return;
            }
        }

        var fromIdle = _phase == PLANT_PHASE.IDLE;
        _phase++;
        var name = _animName[(int)_phase];
        if (anim is not null)
        {
            if (fromIdle)
            {
                anim.CrossFade(name, 0.125f * anim.GetLength(name) * anim.GetSpeed(name));
            }
            else
            {
                anim.Play(name);
            }
        }

        if (_phase == PLANT_PHASE.ATTACK)
        {
            PlaySound(jumpEnd);
        }
        else if (_phase == PLANT_PHASE.AIM_START)
        {
            PlaySound(jumpStart);
        }
    }

    /// <summary>The damage of an explosion now: by the pumpkin's level, the damage bonus and the gadget level.</summary>
    public float ExplosionDamage()
    {
        var damage = Upgrade.GetValue(UPGRADE_ENTITY.PUMPKIN) <= 0 ? CONST.PUMPKIN_DAMAGE : CONST.PUMPKIN_DAMAGE_2;
        if (Upgrade.IsAddDamage())
        {
            damage += CONST.PUMPKIN_ADD_DAMAGE;
        }

        if (_gadgetLevel > 0)
        {
            damage += CONST.PUMPKIN_SECRET_ADD_DAMAGE[_gadgetLevel - 1];
        }

        return damage;
    }

    /// <summary>The explosion at the end of the fuse: ordinary, or super when its turn has come; an explosion that
    /// hits anything pays the jump back. Then the count toward the next super explosion.</summary>
    private void Explode()
    {
        var position = Transform.Position;
        var damage = ExplosionDamage();
        var radius = CONST.PUMPKIN_DAMAGE_RADIUS * CONST.CELL_RADIUS;
        int hits;
        if (_isSuper)
        {
            var kills = Boom.MakeDamage(
                position,
                radius * CONST.PUMPKIN_SUPER_DAMAGE_RADIUS_COEF,
                damage * CONST.PUMPKIN_SUPER_DAMAGE_COEF,
                true,
                out hits);
            if (TemplateBank.At(TemplateBank.fertelizerEffect, SuperShotEffect) is { } effect)
            {
                Instantiate(effect, Transform.Parent, position);
            }

            ComicsText.Appearance(new Vector2(position.X, position.Y), COMICS_TEXT.KABOOM);
            if (kills >= RedPumpkinKills)
            {
                Tolvek_Progress.IncParam(ACHIEVEMENT.RED_PUMPKIN);
            }
        }
        else
        {
            Boom.Show(position, radius, damage, true, 0, true, out hits);
        }

        if (hits >= 1)
        {
            GameLogic.AddPoints(CONST.PUMPKIN_SHOT_AMMO_POINTS, "PUMPKIN HIT");
        }

        _visibleCount = CONST.PUMPKIN_VISIBLE_COUNT;
        if (++_ammoNumber >= SuperNumber)
        {
            _ammoNumber = 0;
            _isSuper = _upgradeValue > 1;
        }
        else
        {
            _isSuper = false;
        }

        SetSuperMaterial(_isSuper);
    }

    /// <summary>Home at rest and while reloading, the arc in flight, the landing point on the cell.</summary>
    private void Place()
    {
        switch (_phase)
        {
            case PLANT_PHASE.AIM_LOOP:
                var flight = PhaseLength(PLANT_PHASE.AIM_LOOP);
                var s = flight > 0f ? Math.Clamp(_time / flight, 0f, 1f) : 1f;
                var p = (_startPosition * (1f - s)) + (_targetPosition * s);
                p.Y += s * (1f - s) * CONST.CELL_SIZE.Y * ArcHeight * flight;
                Transform.Position = p with { Z = p.Z + BaseAmmo.Depth };
                break;

            case PLANT_PHASE.ATTACK or PLANT_PHASE.ATTACK_LOOP or PLANT_PHASE.ATTACK_END:
                Transform.Position = _targetPosition with { Z = _targetPosition.Z + BaseAmmo.Depth };
                break;

            default:
                if (_startPosition != Vector3.Zero)
                {
                    Transform.Position = _startPosition;
                }

                break;
        }
    }

    /// <summary>Whether an enemy has reached <paramref name="cell"/>, as the enemies themselves judge it.</summary>
    private static bool EnemyOn(Node cell)
    {
        var enemies = BaseEnemy.all;
        for (var i = 0; i < enemies.Count; i++)
        {
            if (Alive(enemies[i]) && enemies[i].PumpkinCollide(cell))
            {
                return true;
            }
        }

        return false;
    }
}
