using System.Numerics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>
/// A parachute of the drop timer: it starts above a random column of 4 to 9, sways down at its own pace and is
/// gone below the field. Its drop (a bomb or a bonus box) hangs under it as its child and goes with it.
/// </summary>
public sealed class Parachute : Behaviour
{
    /// <summary>The parachute's size in character units.</summary>
    public const float SIZE = 0.91f;

    /// <summary>The farthest it sways each way, in degrees.</summary>
    private const float Sway = 30f;

    public float _time;
    public Vector3 _startPosition;

    /// <summary>Fall speed in rows per second (template), varied by ±10 % when it starts.</summary>
    public float _speed = 1.8f;

    /// <summary>It has been reported as seen.</summary>
    public bool wasView;

    protected override void Start()
    {
        var column = 4 + (int)(6f * Services.Random.NextFloat());
        _startPosition = PathClass.XYToCellCenter(column, -2f) with { Z = -(7.6f + (0.2f * Services.Random.NextFloat())) };
        _speed *= 0.9f + (0.2f * Services.Random.NextFloat());
        Transform.LocalScale = new Vector3(CONST.CHARACTER_SIZE_MULTIPLIER * SIZE);
    }

    protected override void Update()
    {
        if (GameLogic.isPause)
        {
            return;
        }

        _time += GameTime.DeltaTime;
        Transform.Position = _startPosition - (Vector3.UnitY * (_time * _speed * CONST.CELL_SIZE.Y));
        Transform.EulerAngles = new Vector3(0f, 0f, MathF.Sin(_time) * Sway);
        var y = Transform.Position.Y;
        if (y < PathClass.YToCellCenterY(9f))
        {
            Destroy(SceneObject);
        }

        if (!wasView && y < PathClass.YToCellCenterY(0f))
        {
            wasView = true;
            GameLogic.ViewEnemy(typeof(Parachute));
        }
    }
}
