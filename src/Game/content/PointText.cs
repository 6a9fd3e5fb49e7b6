using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>Points that float up where they were earned: they pop in, drift up and slightly right, and pop out
/// after 3 s.</summary>
public sealed class PointText : Behaviour
{
    /// <summary>Seconds a points text lives.</summary>
    private const float Life = 3f;

    /// <summary>Depth of floating texts, in front of units, shots and explosions.</summary>
    public const float Depth = -8.1f;

    /// <summary>The label that shows the points (template).</summary>
    public TextRenderer? text;

    private float _time;

    /// <summary>A points text showing <paramref name="value"/> at <paramref name="position"/>; null while no battle
    /// registry holds the template.</summary>
    public static PointText? Create(Vector3 position, string value)
    {
        if (TemplateBank.pointText is not { } template)
        {
            return null;
        }

        var created = Instantiate(template).GetComponent<PointText>();
        if (created is null)
        {
            return null;
        }

        if (created.text is not null)
        {
            created.text.Text = value;
        }

        Place(created.Transform, position);
        return created;
    }

    /// <summary>At scale 0, under the spawner's object, at the position's x and y in front of everything.</summary>
    public static void Place(Transform floating, Vector3 position)
    {
        floating.LocalScale = Vector3.Zero;
        floating.SetParent(Enemies.GetTransform(), keepWorldPose: true);
        floating.Position = new Vector3(position.X, position.Y, Depth);
    }

    protected override void Update()
    {
        var deltaTime = GameTime.DeltaTime;
        _time += deltaTime;
        if (_time > Life)
        {
            Destroy(SceneObject);
        }
        else if (_time > PopScale.PopTime && _time <= Life - PopScale.PopTime)
        {
            Transform.Position += new Vector3(0.1f, 0.5f, 0f) * (deltaTime * CONST.CELL_RADIUS);
        }

        Transform.LocalScale = Vector3.One * (PopScale.unit * PopScale.OverLife(_time, Life));
    }
}
