using System.Numerics;

namespace Brambleguard.Game.Tests.Core;

/// <summary>Gives the grid a known cell size for one test, with an empty graph, and puts back what was there.
/// Cells are 1 wide and 0.8 high, so x and y mix-ups show.</summary>
internal sealed class GridScope : IDisposable
{
    public const float Width = 1f;
    public const float Height = 0.8f;

    private readonly Vector2 _cellSize = CONST.CELL_SIZE;
    private readonly float _cellRadius = CONST.CELL_RADIUS;
    private readonly float _characterSize = CONST.CHARACTER_SIZE_MULTIPLIER;

    public GridScope()
    {
        CONST.CELL_SIZE = new Vector2(Width, Height);
        CONST.CELL_RADIUS = (Width + Height) / 2f;
        CONST.CHARACTER_SIZE_MULTIPLIER = CONST.CELL_RADIUS / 0.8f;
        Shelf.Clear();
        Node.Clear();
    }

    public void Dispose()
    {
        Shelf.Clear();
        Node.Clear();
        CONST.CELL_SIZE = _cellSize;
        CONST.CELL_RADIUS = _cellRadius;
        CONST.CHARACTER_SIZE_MULTIPLIER = _characterSize;
    }
}
