using System.Numerics;
using Brambleguard.Engine.Audio;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Rendering.Art;

namespace Brambleguard.Game;

/// <summary>Pieces the scene builders share: the camera, the music, world texts and sprites.</summary>
internal static class SceneParts
{
    /// <summary>The orthographic camera a scene looks through.</summary>
    public static Camera AddCamera(Color background)
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Background = background;
        return camera;
    }

    public static TextRenderer AddText(string name, string text, Vector3 position, float size, Color color)
    {
        var label = new SceneObject(name);
        label.Transform.Position = position;
        var renderer = label.AddComponent<TextRenderer>();
        renderer.Text = text;
        renderer.Size = size;
        renderer.Color = color;
        return renderer;
    }

    /// <summary>A sprite of an atlas ("atlas/name") at a place.</summary>
    public static SpriteRenderer AddSprite(string name, string sprite, Vector3 position)
    {
        var item = new SceneObject(name);
        item.Transform.Position = position;
        var renderer = item.AddComponent<SpriteRenderer>();
        renderer.Sprite = ArtLibrary.Current.Sprite(sprite);
        return renderer;
    }

    /// <summary>A piece of the sound bank playing in a loop for as long as the scene stands.</summary>
    public static AudioSource AddMusic(string song)
    {
        var music = new SceneObject("music", active: false).AddComponent<AudioSource>();
        music.Clip = SoundBank.Get(song);
        music.Loop = true;
        music.PlayOnAwake = true;
        music.SceneObject.SetActive(true);
        return music;
    }
}
