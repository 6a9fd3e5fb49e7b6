using System.Numerics;
using Brambleguard.Engine.Audio;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Rendering.Art;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The plant control's pieces of the battle scene: the pointer target over the field (and the event system that
/// feeds it, when the scene has none yet), the selection arrow, the no-fire cursor, the quake stones and the air
/// strike's bomb and the earthquake's rock. None is a child of the plant control, which removes its children at every level start.
/// </summary>
public static class PlantField
{
    /// <summary>The field target lies behind every other world target, so those are hit first.</summary>
    private const float TargetDepth = 15f;

    /// <summary>Width and height of the field target: more than the whole view.</summary>
    private static readonly Vector2 _targetSize = new(40f, 20f);

    public static void Build(PlantControl control, Camera camera)
    {
        camera.SceneObject.AddComponent<CameraDebug>();
        camera.SceneObject.AddComponent<ColliderRaycaster>();
        if (EventSystem.Current is null)
        {
            var events = new SceneObject("EventSystem", active: false);
            events.AddComponent<EventSystem>();
            events.AddComponent<SingleTouchInputModule>();
            events.SetActive(true);
        }

        var field = new SceneObject("PlantField");
        field.Transform.Position = new Vector3(0f, 0f, TargetDepth);
        field.AddComponent<WorldCollider>().Size = _targetSize;
        field.AddComponent<PlantControlPointerTarget>().control = control;

        control.arrow = Picture("arrow", "arrow", Vector3.Zero).Transform;
        control.noCursor = NoCursor();
        for (var i = 0; i < control.stones.Length; i++)
        {
            var stone = Picture("stone " + i, "stone", Vector3.Zero);
            stone.Transform.LocalScale = Vector3.One * CONST.CHARACTER_SIZE_MULTIPLIER;
            stone.SetActive(false);
            control.stones[i] = stone.Transform;
        }

        control.bombAmmo = PlantTemplates.Bomb;
        control.rockAmmo = ShotTemplates.Rock;
    }

    /// <summary>The no-fire cursor: its own sound source, and a mark whose material the control fades.</summary>
    private static SceneObject NoCursor()
    {
        var cursor = new SceneObject("NoCursor");
        cursor.AddComponent<AudioSource>().Clip = SoundBank.Get("no_fire");
        var mark = Picture("mark", "no_fire", Vector3.Zero);
        mark.Transform.SetParent(cursor.Transform, keepWorldPose: false);
        var renderer = mark.GetComponent<SpriteRenderer>()!;
        renderer.Material = new Material(ShaderKind.Plain, renderer.Sprite?.Texture) { Name = "no-fire cursor" };
        return cursor;
    }

    private static SceneObject Picture(string name, string sprite, Vector3 position)
    {
        var picture = new SceneObject(name);
        picture.Transform.Position = position;
        picture.AddComponent<SpriteRenderer>().Sprite = ArtLibrary.Current.Sprite(PlantTemplates.Atlas + "/" + sprite);
        return picture;
    }
}
