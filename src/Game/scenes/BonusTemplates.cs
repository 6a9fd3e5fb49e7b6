using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Rendering.Art;

namespace Brambleguard.Game;

/// <summary>
/// The drops of the drop timer: the bomb and the bonus-box parachutes, the pickup a box or the frog lets out
/// (one quad over the pickup sheet, moved to the kind's picture), the burst of a taken pickup and the splinters
/// of an opened box.
/// </summary>
public static class BonusTemplates
{
    /// <summary>The pickup sheet: 4 × 4 pictures, each kind where its texture offset points.</summary>
    public const string SheetPicture = "bonus/sheet";

    /// <summary>One picture of the sheet.</summary>
    private const float SheetCell = 0.25f;

    /// <summary>Where the drop hangs under the canopy, in the parachute's own units.</summary>
    private static readonly Vector3 DropPlace = new(0f, -0.2f, -0.01f);

    public static void Register(TemplateBank bank)
    {
        bank._aeroTemplate[0] = BombParachute;
        bank._aeroTemplate[1] = BoxParachute;
        bank._fertelizerEffect[Aerobox.OpenedEffect] = OpenedBox;
    }

    /// <summary>The pickup, drawn at unit size; the pickup scales itself when it starts.</summary>
    public static readonly Template Pickup = new("Bonus", root =>
    {
        var renderer = root.AddComponent<MeshRenderer>();
        var quad = Mesh.Quad(1f, 1f);
        quad.Uvs = [.. quad.Uvs.Select(uv => uv * SheetCell)];
        renderer.Mesh = quad;
        renderer.Material = new Material(ShaderKind.Plain, ArtLibrary.Current.Picture(SheetPicture)) { Name = "bonus" };
        var bonus = root.AddComponent<Bonus>();
        bonus.look = renderer;
        bonus.effect = Taken;
        bonus.startSpeed = 3f;
    });

    /// <summary>Golden sparkles where a pickup is taken or popped.</summary>
    public static readonly Template Taken = SackTemplates.Burst("bonus taken", "effects/spark", "bonus", new Color(1f, 0.95f, 0.5f, 1f), 90f, 0f);

    /// <summary>Splinters of an opened or broken box.</summary>
    public static readonly Template OpenedBox = SackTemplates.Burst("box opened", "effects/seed", "box_open", new Color(0.85f, 0.6f, 0.35f, 1f), 90f, -6f);

    public static readonly Template BombParachute = Parachute("bomb parachute", "bonus/aerobomb", drop => drop.AddComponent<Aerobomb>());

    public static readonly Template BoxParachute = Parachute("box parachute", "bonus/aerobox", drop => drop.AddComponent<Aerobox>().bonusTemplate = Pickup);

    private static Template Parachute(string name, string dropPicture, Action<SceneObject> carry) => new(name, root =>
    {
        root.AddComponent<Parachute>();
        new SceneObject("canopy", root.Transform).AddComponent<SpriteRenderer>().Sprite = ArtLibrary.Current.Sprite("bonus/parachute");
        var drop = new SceneObject("drop", root.Transform);
        drop.Transform.LocalPosition = DropPlace;
        drop.AddComponent<SpriteRenderer>().Sprite = ArtLibrary.Current.Sprite(dropPicture);
        carry(drop);
    });
}
