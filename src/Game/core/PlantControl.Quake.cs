using System.Numerics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>A boss's ground quake: an aiming plant fires at once, stones fall onto the plants for half a second,
/// during which nothing aims or fires, and then every plant reloads.</summary>
public sealed partial class PlantControl
{
    /// <summary>Seconds the camera shakes at a boss quake.</summary>
    private const float QuakeShakeTime = 0.5f;

    /// <summary>Rows the stones fall.</summary>
    private const float StoneFallRows = 8f;

    /// <summary>The dust where a stone lands: explosion 3 of the registry, half a unit across, harmless.</summary>
    private const int QuakeDustExplosion = 3;

    private const float QuakeDustRadius = 0.5f;

    /// <summary>One falling stone above each plant position (scene).</summary>
    public Transform?[] stones = new Transform?[CONST.PLANT_COUNT];

    /// <summary>The boss-quake clock, from 1 down to 0; the quake runs while it is above 0.</summary>
    private float _quakeTime;

    /// <summary>A boss quakes the ground.</summary>
    public void Quake()
    {
        CameraDebug.Shake(QuakeShakeTime);
        _quakeTime = 1f;
        if (_newActivePlant < 0 && GetPlant(_activePlant) is { } plant)
        {
            plant.Shot(true);
            Release();
        }

        for (var i = 0; i < stones.Length; i++)
        {
            if (stones[i] is not { } stone)
            {
                continue;
            }

            stone.SceneObject.SetActive(GetPlant(i) is not null);
            stone.Position = StonePosition(i, 1f);
        }
    }

    /// <summary>Stone <paramref name="position"/> with <paramref name="quakeTime"/> of the quake left: 8 rows above
    /// its plant at 1, on the plant at 0.</summary>
    private static Vector3 StonePosition(int position, float quakeTime) =>
        PathClass.XYToCellBottom(0.5f, (2 * position) + 1.75f - (StoneFallRows * quakeTime));

    /// <summary>The stones fall, also while paused; when they land every plant reloads in a puff of dust.</summary>
    private void DropQuakeStones(float deltaTime)
    {
        if (_quakeTime <= 0f)
        {
            return;
        }

        _quakeTime -= 2f * deltaTime;
        for (var i = 0; i < stones.Length; i++)
        {
            if (stones[i] is { } stone)
            {
                stone.Position = StonePosition(i, _quakeTime);
            }
        }

        if (_quakeTime > 0f)
        {
            return;
        }

        for (var i = 0; i < _plants.Length; i++)
        {
            if (GetPlant(i) is { } plant)
            {
                plant.StartReload();
                Boom.Show(StonePosition(i, 0f), QuakeDustRadius, 0f, false, QuakeDustExplosion, false);
            }
        }

        foreach (var stone in stones)
        {
            stone?.SceneObject.SetActive(false);
        }
    }
}
