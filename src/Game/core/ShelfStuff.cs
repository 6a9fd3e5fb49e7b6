namespace Brambleguard.Game;

/// <summary>A decoration of the field: a decoration template by object name, placed at a cell position,
/// scaled and possibly mirrored. Its line is written name first: name x y scale flip.</summary>
public sealed class ShelfStuff
{
    public float x;
    public float y;
    public string name = string.Empty;
    public float scale = 1f;
    public bool flip;

    public ShelfStuff()
    {
    }

    public ShelfStuff(float x, float y, string name, float scale, bool flip)
    {
        this.x = x;
        this.y = y;
        this.name = name;
        this.scale = scale;
        this.flip = flip;
    }

    public ShelfStuff(string line)
        : this(new LevelLine(line, null))
    {
    }

    internal ShelfStuff(LevelLine line)
        : this(line.Decimal(1, nameof(x), 0f), line.Decimal(2, nameof(y), 0f), line.Text(0, string.Empty),
            line.Decimal(3, nameof(scale), 1f), line.Boolean(4, nameof(flip), false))
    {
    }

    public override string ToString() => string.Join(' ',
        name, LevelTokens.Write(x), LevelTokens.Write(y), LevelTokens.Write(scale), LevelTokens.Write(flip));
}
