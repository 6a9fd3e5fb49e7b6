using System.Numerics;

namespace Brambleguard.Game;

/// <summary>The projectile's collision queries over the live enemies and the platforms, in list order, and its
/// damage and area effects. The walks go by index, so an impact that kills or spawns cannot upset them.</summary>
public partial class BaseAmmo
{
    public Quill.IntersectResult IsCollisionPointEnemy(Quill.Segment segment) =>
        IsCollisionPointEnemy(segment, false, null);

    /// <summary>Each enemy the segment meets, other than <paramref name="excludeEnemy"/>, receives the impact; with
    /// <paramref name="allEnemies"/> false the walk stops at the first. Answers the last enemy's intersection, or
    /// none.</summary>
    public Quill.IntersectResult IsCollisionPointEnemy(Quill.Segment segment, bool allEnemies, BaseEnemy? excludeEnemy)
    {
        var struck = Quill.IntersectResult.noExist;
        var enemies = BaseEnemy.all;
        for (var i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            if (enemy == excludeEnemy || !Alive(enemy))
            {
                continue;
            }

            var result = enemy.IsCollision(segment);
            if (!result.isExist)
            {
                continue;
            }

            struck = result;
            Impact(enemy);
            if (!allEnemies)
            {
                break;
            }
        }

        return struck;
    }

    /// <summary>The first enemy the circle meets receives the impact. Answers its intersection, or none.</summary>
    public Quill.IntersectResult IsCollisionCircleEnemy(Quill.Circle circle)
    {
        var enemies = BaseEnemy.all;
        for (var i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            if (!Alive(enemy))
            {
                continue;
            }

            var result = enemy.IsCollision(circle);
            if (result.isExist)
            {
                Impact(enemy);
                return result;
            }
        }

        return Quill.IntersectResult.noExist;
    }

    /// <summary>The first platform the segment meets calls the impact with no enemy.</summary>
    public Quill.IntersectResult IsCollisionPointShelf(Quill.Segment segment) => FirstShelf(shelf => shelf.IsCollision(segment));

    /// <summary>The first platform the circle meets calls the impact with no enemy.</summary>
    public Quill.IntersectResult IsCollisionCircleShelf(Quill.Circle circle) => FirstShelf(shelf => shelf.IsCollision(circle));

    /// <summary>A direct hit on <paramref name="enemy"/>, not burning.</summary>
    public void MakeDamage(BaseEnemy enemy) => enemy.ApplyDamage(_damage, false);

    public int MakeSplashDamage(bool burn) => MakeSplashDamage(0, burn);

    /// <summary>The splash at the projectile: explosion <paramref name="boomId"/> (none below 0) and damage to every
    /// enemy the splash circle meets. Answers the kills.</summary>
    public int MakeSplashDamage(int boomId, bool burn) =>
        Boom.Show(_transform.Position, _damageRadius * CONST.CELL_RADIUS, _damage, true, boomId, burn);

    /// <summary>Every enemy whose box meets the splash circle is slowed.</summary>
    public void MakeSplashSlowdown() => ForEachInSplash(enemy => enemy.Slowdown(CONST.EFFECT_SLOWDOWN_AMMO_TIME));

    public void MakeSplashPoison() => MakeSplashPoison(1f);

    /// <summary>Every enemy whose box meets the splash circle is poisoned for <paramref name="time"/> seconds.</summary>
    public void MakeSplashPoison(float time) => ForEachInSplash(enemy => enemy.Poison(time));

    /// <summary>Every enemy whose box meets the splash circle is frozen.</summary>
    public void MakeSplashFreeze() => ForEachInSplash(enemy => enemy.Freeze(CONST.EFFECT_FREEZE_AMMO_TIME));

    /// <summary>The splash circle: at the projectile, <see cref="_damageRadius"/> cell radii across.</summary>
    protected Quill.Circle splashCircle
    {
        get
        {
            var position = _transform.Position;
            return new Quill.Circle(new Vector2(position.X, position.Y), _damageRadius * CONST.CELL_RADIUS);
        }
    }

    /// <summary>The area effects look at the enemy's box only, not its health: a dying enemy is affected too.</summary>
    private void ForEachInSplash(Action<BaseEnemy> effect)
    {
        var circle = splashCircle;
        var enemies = BaseEnemy.all;
        for (var i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            if (Alive(enemy) && Quill.CollisionClass.GetIntersect(circle, enemy.GetCollider()).isExist)
            {
                effect(enemy);
            }
        }
    }

    private Quill.IntersectResult FirstShelf(Func<Shelf, Quill.IntersectResult> test)
    {
        var shelves = Shelf.all;
        for (var i = 0; i < shelves.Count; i++)
        {
            var result = test(shelves[i]);
            if (result.isExist)
            {
                Impact(null);
                return result;
            }
        }

        return Quill.IntersectResult.noExist;
    }
}
