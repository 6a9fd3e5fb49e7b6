using System.Numerics;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Engine.Ui;

/// <summary>A texture drawn over the rectangle through a rectangle of texture coordinates (which may reach past
/// 0..1 to repeat, or move to scroll). Without a texture it draws its colour.</summary>
public class RawImage : Graphic
{
    private Texture? _texture;
    private UvRect _uvRect = UvRect.Full;

    public Texture? Texture
    {
        get => _texture;
        set => SetSizing(ref _texture, value);
    }

    public UvRect UvRect
    {
        get => _uvRect;
        set => SetGeometry(ref _uvRect, value);
    }

    public override float PreferredWidth => _texture is null ? 0f : _texture.Width * MathF.Abs(_uvRect.Width);

    public override float PreferredHeight => _texture is null ? 0f : _texture.Height * MathF.Abs(_uvRect.Height);

    public override void PopulateMesh(UiMesh mesh)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        RectTransform.GetScreenCorners(corners);
        var color = DrawColor;
        Span<UiVertex> quad =
        [
            new(corners[0], _uvRect.At(0f, 0f), color),
            new(corners[1], _uvRect.At(1f, 0f), color),
            new(corners[2], _uvRect.At(1f, 1f), color),
            new(corners[3], _uvRect.At(0f, 1f), color),
        ];
        mesh.AddQuad(quad);
    }
}
