using System.Numerics;

namespace Brambleguard.Game;

/// <summary>
/// A bomb falling from a bomber or the air strike: it drops under gravity from rest, grows to full size in 0.8 s,
/// and explodes, burning, on the first enemy it touches or on the first platform it reaches that a walker stands
/// on (it falls through empty platforms). A friendly bomber's bomb pays back the tap's 75 points; an air-strike
/// bomb pays 150 points a kill and takes those kills back out of the level's kill count.
/// </summary>
public class PilotAmmoBase : BaseAmmo
{
    /// <summary>The size a bomb grows to.</summary>
    private const float FullScale = 0.4f;

    /// <summary>How fast it grows, per second of fall.</summary>
    private const float GrowthRate = 0.5f;

    /// <summary>Points a friendly bomber's bomb pays back, explosion or not.</summary>
    private const int PilotBombPoints = 75;

    /// <summary>Dropped by a friendly bomber (set by it after the throw); false for the air strike's bombs.</summary>
    public bool isPilot;

    /// <summary>Kinds set their damage and splash radius, then run this: the collision radius, and no size yet.</summary>
    public override void Init()
    {
        _radius = CONST.PILOT_AMMO_RADIUS;
        _transform.LocalScale = new Vector3(0f, 0f, 1f);
    }

    /// <summary><paramref name="deltaTime"/> is the whole time of fall: the bomb drops under gravity, points
    /// along its fall and grows.</summary>
    public override void UpdatePosition(float deltaTime)
    {
        var t = deltaTime;
        var old = _transform.Position;
        _transform.Position = _startPosition + ((_startVelocity + (CONST.GRAVITY * (0.2f * t * CONST.CELL_SIZE.Y))) * t);
        SetRotation(old - _transform.Position);
        var scale = Math.Min(FullScale, t * GrowthRate);
        _transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>A small circle at the new place: the first enemy it meets, else the first platform it meets on which
    /// a walker stands.</summary>
    public override void CheckCollision(Vector3 oldPosition, Vector3 newPosition)
    {
        var circle = new Quill.Circle(new Vector2(newPosition.X, newPosition.Y), CONST.CELL_RADIUS * 0.25f);
        if (IsCollisionCircleEnemy(circle).isExist)
        {
            return;
        }

        foreach (var shelf in Shelf.all)
        {
            if (shelf.IsCollision(circle).isExist && HasWalkerOn(shelf))
            {
                Impact(null);
                return;
            }
        }
    }

    public override void Impact(BaseEnemy? enemy)
    {
        base.Impact(enemy);
        var kills = MakeSplashDamage(0, true);
        Destroy(SceneObject);
        if (isPilot)
        {
            GameLogic.AddPoints(PilotBombPoints, "BOMB HIT");
        }
        else
        {
            GameLogic.AddPoints(kills * CONST.ANNIHILATION_POINTS, "ANNIHILATION HIT");
            GameLogic.DeKillEnemy(kills);
        }
    }

    private static bool HasWalkerOn(Shelf shelf)
    {
        foreach (var walker in JumpEnemy.all)
        {
            if (walker.IsOnShelf(shelf))
            {
                return true;
            }
        }

        return false;
    }
}
