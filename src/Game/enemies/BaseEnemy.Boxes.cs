using System.Numerics;

namespace Brambleguard.Game;

/// <summary>Shapes the kinds' boxes and cell tests are made of.</summary>
public partial class BaseEnemy
{
    /// <summary>A box standing on the unit's position, from <paramref name="left"/> to <paramref name="right"/> cell
    /// radii across and <paramref name="height"/> cell radii high.</summary>
    protected Quill.Box StandingBox(float left, float right, float height)
    {
        var position = new Vector2(Transform.Position.X, Transform.Position.Y);
        var r = CONST.CELL_RADIUS;
        return new Quill.Box(position + new Vector2(left * r, 0f), position + new Vector2(right * r, height * r));
    }

    /// <summary>A box of no size at the unit's position: it meets nothing.</summary>
    protected Quill.Box NoBox()
    {
        var position = new Vector2(Transform.Position.X, Transform.Position.Y);
        return new Quill.Box(position, position);
    }

    /// <summary>Whether <paramref name="cell"/> lies within one column and one row of <paramref name="node"/>.</summary>
    protected static bool NextTo(Node? cell, Node node) =>
        cell is not null && Math.Abs(cell.x - node.x) <= 1 && Math.Abs(cell.y - node.y) <= 1;
}
