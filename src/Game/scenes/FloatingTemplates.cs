using System.Collections.Immutable;
using System.Numerics;
using Brambleguard.Engine.Animation;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering.Art;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>
/// The battle's comic words and its fog bank. A comic word is a burst in the word's colour with the word lettered
/// over it; its clip pops it out, lifts it a little and lets it shrink away within its 1.05 s. The fog is a soft
/// bank as wide as the view that slides in from the right.
/// </summary>
internal static class FloatingTemplates
{
    public const string ComicsAtlas = "comics";
    public const string FogPicture = "fog/fog";

    /// <summary>The clip that pops a comic word.</summary>
    public const string ComicsClip = "comics";

    /// <summary>The lettering of each word, by <see cref="COMICS_TEXT"/> value.</summary>
    public static readonly ImmutableArray<string> Words =
    [
        "KABOOM!", "GODLIKE!", "SMASHED!", "CLINK!", "POW!", "FLASH!", "FREEZE!", "STUN!", "POISON!", "SEEDS!",
        "ROCKS!", "+10", "+20", "ATTACK!",
    ];

    /// <summary>The pictures of the words, by value; the atlas names them in lower case.</summary>
    private static readonly string[] _pictures =
    [
        "kaboom", "godlike", "smashed", "clink", "pow", "flash", "freeze", "stun", "poison", "seeds", "rocks",
        "coins_silver", "coins_gold", "attack",
    ];

    /// <summary>Undoes the word's squeeze of x to a quarter and y to a half, so its burst keeps its shape.</summary>
    private static readonly Vector3 _unsqueeze = new(4f, 2f, 1f);

    /// <summary>The burst's size at clip scale 1, in world units before the cell multiplier.</summary>
    private const float BurstScale = 0.62f;

    private const float LetteringSize = 0.3f;

    /// <summary>The lettering's dark shadow, a little down and right of it and behind it.</summary>
    private static readonly Vector3 _shadowOffset = new(0.025f, -0.025f, -0.005f);

    private static readonly Color _ink = new(0.17f, 0.1f, 0.06f);

    public static readonly Template ComicsText = new("ComicsText", root =>
    {
        var word = root.AddComponent<ComicsText>();
        var art = ArtLibrary.Current;
        word.sprites = [.. _pictures.Select(name => art.Sprite(ComicsAtlas + "/" + name))];
        word.words = [.. Words];

        var burst = new SceneObject("burst", root.Transform);
        burst.Transform.LocalScale = _unsqueeze * BurstScale;
        word.spriteRenderer = burst.AddComponent<SpriteRenderer>();

        var shadow = Lettering(root.Transform, "shadow", new Vector3(0f, 0f, -0.01f) + _shadowOffset, _ink);
        word.lettering = Lettering(root.Transform, "lettering", new Vector3(0f, 0f, -0.02f), Color.White);
        word.letteringShadow = shadow;

        var player = root.AddComponent<ClipPlayer>();
        player.AddClip(PopClip());
        player.Play(ComicsClip);
    });

    private static TextRenderer Lettering(Transform parent, string name, Vector3 place, Color color)
    {
        var lettering = new SceneObject(name, parent);
        lettering.Transform.LocalScale = _unsqueeze;
        lettering.Transform.LocalPosition = place;
        var text = lettering.AddComponent<TextRenderer>();
        text.Size = LetteringSize;
        text.Color = color;
        return text;
    }

    /// <summary>Out with an overshoot, a short hold while it rises, then shrinking away; upright throughout, so
    /// the word's own tilt stays as asked.</summary>
    private static AnimationClip PopClip()
    {
        var clip = new AnimationClip(ComicsClip, 1.05f, WrapMode.Hold);
        var track = clip.Track(string.Empty);
        // Keys at normalized times of the clip.
        track.Scale = (VectorCurve)new VectorCurve()
            .Add(0f, Vector3.Zero).Add(0.11f, new Vector3(1.25f)).Add(0.21f, Vector3.One)
            .Add(0.8f, Vector3.One).Add(1f, Vector3.Zero);
        track.Position = (VectorCurve)new VectorCurve().Add(0f, Vector3.Zero).Add(1f, new Vector3(0f, 0.35f, 0f));
        track.Rotation = (VectorCurve)new VectorCurve().Add(0f, Vector3.Zero);
        return clip;
    }

    /// <summary>The fog object, hidden until a level with fog starts: a bank as wide and high as the view in
    /// front of the units and shots, behind explosions and floating texts. Its sliding child is placed in the
    /// bank's own units, one view wide.</summary>
    public static FogAnim Fog()
    {
        var fogObject = new SceneObject("Fog", active: false);
        fogObject.Transform.Position = new Vector3(0f, 0f, -7.95f);
        var viewWidth = 6.4f * Math.Max(BaseMenu.ratio, 1f);
        fogObject.Transform.LocalScale = new Vector3(viewWidth, 6.4f, 1f);
        var fog = fogObject.AddComponent<FogAnim>();

        var bank = new SceneObject("bank", fogObject.Transform);
        if (ArtLibrary.Current.Sprite(FogPicture) is { } picture)
        {
            bank.AddComponent<SpriteRenderer>().Sprite = picture;
            var size = picture.WorldSize;
            bank.Transform.LocalScale = new Vector3(1f / size.X, 1f / size.Y, 1f);
        }

        fog.child = bank.Transform;
        return fog;
    }
}
