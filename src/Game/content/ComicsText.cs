using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>
/// A comic word that bursts out where something big happened: a bang on a big hit, a word for a multi-kill, a
/// picked-up bonus. The template's clip grows and lifts it; late in each frame the word is sized to the cells,
/// squeezed by <see cref="_ls"/>, moved to where it was placed and tilted. It lives 1.05 s. Within one frame a
/// bang never stands beside a hit word: the hit word wins, whichever came first.
/// </summary>
public sealed class ComicsText : Behaviour
{
    /// <summary>Seconds a word lives.</summary>
    private const float Life = 1.05f;

    /// <summary>The word shown most recently, and the frame it was shown in.</summary>
    private static ComicsText? _prev;
    private static int _prevFrameCount = -1;

    /// <summary>The word shown.</summary>
    public COMICS_TEXT type = COMICS_TEXT.UNKNOWN;

    /// <summary>Where the word was placed, in its parent's units; the clip moves it about this place.</summary>
    public Vector3 _position;

    /// <summary>The tilt asked for, in degrees.</summary>
    private float _rotation;

    /// <summary>Draws the word's picture (template).</summary>
    public SpriteRenderer? spriteRenderer;

    /// <summary>One picture per word, by <see cref="COMICS_TEXT"/> value (template).</summary>
    public Sprite?[] sprites = [];

    /// <summary>The lettering over the picture, its shadow, and the words they spell by value (template).</summary>
    public TextRenderer? lettering;
    public TextRenderer? letteringShadow;
    public string[] words = [];

    /// <summary>Extra squeeze of the clip's scale; x and y are applied.</summary>
    private readonly Vector3 _ls = new(0.25f, 0.5f, 1f);

    static ComicsText() => EngineState.RegisterReset(() =>
    {
        _prev = null;
        _prevFrameCount = -1;
    });

    /// <summary>Shows <paramref name="index"/> at <paramref name="position"/>, upright.</summary>
    public static void Appearance(Vector2 position, COMICS_TEXT index) => Appearance(position, index, 0f);

    /// <summary>Shows <paramref name="index"/> at <paramref name="position"/>, tilted by <paramref name="rotation"/>
    /// degrees. Without a battle registry nothing shows.</summary>
    public static void Appearance(Vector2 position, COMICS_TEXT index, float rotation)
    {
        if (TemplateBank.comicsTextTemplate is not { } template
            || Instantiate(template).GetComponent<ComicsText>() is not { } word)
        {
            return;
        }

        word.Transform.SetParent(Enemies.GetTransform(), keepWorldPose: true);
        word.Transform.Position = new Vector3(position, PointText.Depth);
        word._position = word.Transform.LocalPosition;
        word.type = index;
        word._rotation = rotation;
        var i = (int)index;
        if (word.spriteRenderer is not null && (uint)i < (uint)word.sprites.Length)
        {
            word.spriteRenderer.Sprite = word.sprites[i];
        }

        if ((uint)i < (uint)word.words.Length)
        {
            word.lettering?.Text = word.words[i];
            word.letteringShadow?.Text = word.words[i];
        }

        word.KeepOrGive();
    }

    /// <summary>The same-frame rule: a hit word put beside a bang of this frame takes its place, and a bang put
    /// beside a hit word of this frame goes at once; any other pair both stay.</summary>
    private void KeepOrGive()
    {
        if (!Alive(_prev) || _prevFrameCount < GameTime.FrameCount)
        {
            _prev = this;
            _prevFrameCount = GameTime.FrameCount;
            return;
        }

        if (_prev.type == COMICS_TEXT.KABOOM && IsHitWord(type))
        {
            Destroy(_prev.SceneObject);
            _prev = this;
        }
        else if (IsHitWord(_prev.type) && type == COMICS_TEXT.KABOOM)
        {
            Destroy(SceneObject);
        }
    }

    private static bool IsHitWord(COMICS_TEXT word) =>
        word is COMICS_TEXT.GODLIKE or COMICS_TEXT.SMASHED or COMICS_TEXT.CLINK or COMICS_TEXT.POW;

    protected override void Awake() => Destroy(SceneObject, Life);

    /// <summary>On top of the clip's pose: sized to the cells, squeezed, moved to its place and tilted.</summary>
    protected override void LateUpdate()
    {
        var multiplier = CONST.CHARACTER_SIZE_MULTIPLIER;
        var scale = Transform.LocalScale * multiplier;
        Transform.LocalScale = new Vector3(scale.X * _ls.X, scale.Y * _ls.Y, scale.Z);
        Transform.LocalPosition += _position;
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _rotation * (MathF.PI / 180f));
    }
}
