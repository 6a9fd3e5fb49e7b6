using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>
/// The ammunition display above a plant: one icon per salvo of the magazine, loaded or spent, and a reload pie.
/// Icons are copies of the first one, made on first need and kept; a smaller magazine only hides the extra ones.
/// </summary>
public sealed class AmmoInfo : Behaviour
{
    /// <summary>0 drawn for a spent salvo, 1 for a loaded one (template).</summary>
    public Material?[] bulletMaterials = new Material?[2];

    /// <summary>The step between neighbouring icons, in local units.</summary>
    public Vector3 offset = new(0.3f, 0f, 0f);

    /// <summary>The first icon; further icons are copies of it (template).</summary>
    public SceneObject? firstBullet;

    /// <summary>The icons made so far, <see cref="firstBullet"/> first.</summary>
    private readonly List<SceneObject> _bullets = [];

    /// <summary>The reload pie (template).</summary>
    public CircleFillMesh? reload;

    /// <summary>A magazine of <paramref name="total"/> salvos of which the first <paramref name="count"/> are
    /// loaded; a plant with fewer than two salvos shows no icons. Hides the reload pie.</summary>
    public void SetInfo(int count, int total)
    {
        reload?.SceneObject.SetActive(false);
        if (firstBullet is null)
        {
            return;
        }

        if (total < 2)
        {
            foreach (var bullet in _bullets)
            {
                bullet.SetActive(false);
            }

            firstBullet.SetActive(false);
            return;
        }

        if (_bullets.Count == 0)
        {
            _bullets.Add(firstBullet);
        }

        while (_bullets.Count < total)
        {
            _bullets.Add(CopyFirstBullet(_bullets.Count));
        }

        for (var i = 0; i < _bullets.Count; i++)
        {
            var bullet = _bullets[i];
            bullet.SetActive(i < total);
            if (i < total && bullet.GetComponent<Renderer>() is { } renderer)
            {
                renderer.Material = bulletMaterials[i < count ? 1 : 0];
            }
        }
    }

    /// <summary>Shows the reload pie filled to <paramref name="value"/>; a full pie also hides the icons.</summary>
    public void Reload(float value)
    {
        if (reload is not null)
        {
            reload.SceneObject.SetActive(true);
            reload.fill = value;
        }

        if (value == 1f)
        {
            foreach (var bullet in _bullets)
            {
                bullet.SetActive(false);
            }
        }
    }

    private SceneObject CopyFirstBullet(int index)
    {
        var source = firstBullet!;
        var copy = source.Template is { } template
            ? Instantiate(template, source.Transform.Parent)
            : new SceneObject(source.Name, source.Transform.Parent);
        copy.Transform.LocalScale = source.Transform.LocalScale;
        copy.Transform.LocalPosition = source.Transform.LocalPosition + (offset * index);
        if (copy.GetComponent<SpriteRenderer>() is null && source.GetComponent<SpriteRenderer>() is { } sprite)
        {
            var renderer = copy.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite.Sprite;
            renderer.Color = sprite.Color;
        }

        return copy;
    }
}
