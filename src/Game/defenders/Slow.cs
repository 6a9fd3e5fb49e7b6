using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>The slowdown marker: a quad cycling the four frames of a 2 × 2 sheet twice a second, on the fixed
/// clock, so it keeps turning while the game is paused.</summary>
public sealed class Slow : Behaviour
{
    /// <summary>Seconds of one cycle through the four frames.</summary>
    private const float CycleTime = 0.5f;

    private Material? _material;

    /// <summary>A new marker from the registry's template at <paramref name="pos"/>; null without one.</summary>
    public static Slow? Show(Vector3 pos) =>
        TemplateBank.slow is { } template ? Instantiate(template, null, pos).GetComponent<Slow>() : null;

    protected override void Awake() => _material = GetComponent<MeshRenderer>()?.Material;

    protected override void Start()
    {
        if (_material is not null)
        {
            _material.TextureScale = new Vector2(0.5f, 0.5f);
            _material.TextureOffset = new Vector2(0.5f, 0f);
        }
    }

    /// <summary>Frames 0 to 3 come as the bottom-right, bottom-left, top-right and top-left quarter.</summary>
    protected override void Update()
    {
        if (_material is null)
        {
            return;
        }

        var a = (int)(GameTime.FixedTime % CycleTime * 2f * 4f);
        _material.TextureOffset = new Vector2(1 - (a % 2), a / 2) * 0.5f;
    }
}
