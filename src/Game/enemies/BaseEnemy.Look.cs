using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>The body renderers and the damaged look: the body textures hold the damaged skin a quarter of the
/// texture width to the right of the normal one.</summary>
public partial class BaseEnemy
{
    /// <summary>Shift of the texture coordinates from the normal skin to the damaged one.</summary>
    private const float DamagedSkinShift = 0.25f;

    /// <summary>The main body renderer; may be absent.</summary>
    public MeshRenderer? smr;

    /// <summary>Further body parts that share the damaged look.</summary>
    public MeshRenderer[] smrAdd = [];

    /// <summary>Every body renderer gets a copy of its mesh over the damaged skin.</summary>
    public virtual void ChangeState()
    {
        ShowDamagedSkin(smr);
        foreach (var renderer in smrAdd)
        {
            ShowDamagedSkin(renderer);
        }
    }

    /// <summary>Shows one-shot effect <paramref name="index"/> of the registry under <paramref name="parent"/> at
    /// <paramref name="position"/>; nothing when the registry lacks it.</summary>
    protected static void ShowEffect(int index, Transform? parent, Vector3 position)
    {
        if (TemplateBank.At(TemplateBank.fertelizerEffect, index) is { } effect)
        {
            Instantiate(effect, parent, position);
        }
    }

    protected static void ShowDamagedSkin(MeshRenderer? renderer) => ShiftSkin(renderer, new Vector2(DamagedSkinShift, 0f));

    /// <summary>Gives <paramref name="renderer"/> a copy of its mesh with every texture coordinate moved by
    /// <paramref name="shift"/>, to show another picture of the unit's sheet.</summary>
    protected static void ShiftSkin(MeshRenderer? renderer, Vector2 shift)
    {
        if (renderer?.Mesh is not { } mesh)
        {
            return;
        }

        var copy = mesh.Copy();
        var uvs = copy.Uvs;
        for (var i = 0; i < uvs.Length; i++)
        {
            uvs[i] += shift;
        }

        renderer.Mesh = copy;
    }
}
