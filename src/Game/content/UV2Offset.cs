using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>A texture that scrolls in steps: every <see cref="count"/> + 1 fixed steps its material's offset
/// moves by <see cref="speed"/>, y wrapping from below 0 to 0.66666 and x from above 1 back by 1.</summary>
public sealed class UV2Offset : Behaviour
{
    public Vector2 speed = Vector2.Zero;
    public int count = 10;
    public Material? mat;

    public int i;
    private Vector2 _offset;

    protected override void Start() => _offset = mat?.TextureOffset ?? Vector2.Zero;

    protected override void FixedUpdate()
    {
        i++;
        if (i <= count)
        {
            return;
        }

        i = 0;
        _offset += speed;
        if (_offset.Y < 0f)
        {
            _offset.Y = 0.66666f;
        }

        if (_offset.X > 1f)
        {
            _offset.X -= 1f;
        }

        if (mat is not null)
        {
            mat.TextureOffset = _offset;
        }
    }
}
