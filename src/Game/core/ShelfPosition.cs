namespace Brambleguard.Game;

/// <summary>A platform of the level: the column of its leftmost cell, its row and its width in cells.</summary>
public sealed class ShelfPosition
{
    public int x;
    public int y;
    public int width;

    public ShelfPosition()
    {
    }

    public ShelfPosition(int x, int y, int width)
    {
        this.x = x;
        this.y = y;
        this.width = width;
    }

    public ShelfPosition(string line)
        : this(new LevelLine(line, null))
    {
    }

    internal ShelfPosition(LevelLine line)
        : this(line.Integer(0, nameof(x), 0), line.Integer(1, nameof(y), 0), line.Integer(2, nameof(width), 0))
    {
    }

    public override string ToString() =>
        string.Join(' ', LevelTokens.Write(x), LevelTokens.Write(y), LevelTokens.Write(width));
}
