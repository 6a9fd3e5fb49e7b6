using System.Numerics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>
/// The battle grid: 12 columns and 8 rows centred on the world origin, rows growing downward. Converts between
/// cell and world coordinates, moves projectiles along their paths, and builds the level's platforms,
/// decorations and path graph as objects under "Shelfs".
/// </summary>
public sealed partial class PathClass : Behaviour
{
    /// <summary>The live grid object, or null.</summary>
    public static PathClass? _this;

    /// <summary>The object that holds the current level's platform and decoration objects.</summary>
    public static SceneObject? _container;

    static PathClass() => EngineState.RegisterReset(() =>
    {
        _this = null;
        _container = null;
    });

    public static float XToCellCenterX(float x) => (x - 5.5f) * CONST.CELL_SIZE.X;

    public static float XToCellLeftX(float x) => XToCellCenterX(x - 0.5f);

    public static float XToCellRightX(float x) => XToCellCenterX(x + 0.5f);

    public static float YToCellCenterY(float y) => (3.5f - y) * CONST.CELL_SIZE.Y;

    public static float YToCellBottomY(float y) => YToCellCenterY(y + 0.5f);

    public static float YToCellTopY(float y) => YToCellCenterY(y - 0.5f);

    /// <summary>World x to column.</summary>
    public static float CellCenterXToX(float wx) => (wx / CONST.CELL_SIZE.X) + 5.5f;

    /// <summary>World y to row.</summary>
    public static float CellCenterYToY(float wy) => 3.5f - (wy / CONST.CELL_SIZE.Y);

    public static Vector3 XYToCellCenter(float x, float y) => new(XToCellCenterX(x), YToCellCenterY(y), 0f);

    /// <summary>The middle of the cell's bottom line.</summary>
    public static Vector3 XYToCellBottom(float x, float y) => new(XToCellCenterX(x), YToCellBottomY(y), 0f);

    public static Vector3 NodeToCellCenter(Node node) => XYToCellCenter(node.x, node.y);

    public static Vector3 NodeToCellBottom(Node node) => XYToCellBottom(node.x, node.y);

    /// <summary>A straight flight: start + velocity × time.</summary>
    public static Vector3 CalculatePositionLine(Vector3 startPosition, Vector3 startVelocity, float time) =>
        startPosition + (startVelocity * time);

    /// <summary>A lobbed flight under gravity: start + (velocity + gravity × time / 2) × time.</summary>
    public static Vector3 CalculatePositionParabola(Vector3 startPosition, Vector3 startVelocity, float time) =>
        startPosition + ((startVelocity + (0.5f * time * CONST.GRAVITY)) * time);

    protected override void Awake() => _this = this;

    protected override void OnDestroy()
    {
        if (_this == this)
        {
            _this = null;
            _container = null;
        }
    }
}
