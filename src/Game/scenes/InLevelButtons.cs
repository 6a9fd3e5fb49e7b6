using System.Numerics;
using Brambleguard.Engine.Animation;
using Brambleguard.Engine.Rendering.Art;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The buttons along the bottom of the in-level screen, in the gap of the lowest platform row: the earthquake
/// (shown only once a bonus unlocks it), first aid, the freeze and the air strike, each power-up with its charge
/// badge, its tutorial glow and the glow that says it would help now; the backdrop of a power-up's tutorial; and the attack alarm's banner, which its
/// clip pops up for two seconds.
/// </summary>
internal static class InLevelButtons
{
    /// <summary>The attack alarm's lettering.</summary>
    public const string AttackWord = "ATTACK!";

    private static readonly Vector2 _bottom = new(0.5f, 0f);
    private static readonly Vector2 _buttonSize = new(150f, 150f);

    /// <summary>The power-ups' places along the row, by power-up id, and their pictures.</summary>
    private static readonly (float x, string picture)[] _powerups =
    [
        (170f, "powerup_air"),
        (0f, "powerup_freeze"),
        (-170f, "powerup_aid"),
    ];

    /// <summary>The tint of the glow that says a power-up would help now, warmer than the tutorial's.</summary>
    private static readonly Color HelpGlow = new(1f, 0.8f, 0.35f, 0.9f);

    private const float EarthquakeX = -340f;
    private const float RowY = 30f;

    public static void Build(GameMenu menu)
    {
        menu.powerupHintBack = PopupParts.Stretched("powerup hint backdrop", menu.Transform).SceneObject;
        menu.powerupHintBack.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.55f);
        menu.powerupHintBack.SetActive(false);

        var quake = Place(menu, "earthquake", EarthquakeX);
        PopupParts.Button("button", quake.Transform, InLevelScreen.Atlas + "/powerup_quake", Vector2.Zero, _buttonSize, menu.EarthQuake);
        menu.earthQuakeButton = quake.SceneObject;
        quake.SceneObject.SetActive(false);

        for (var id = 0; id < _powerups.Length; id++)
        {
            menu.powerupButton[id] = PowerupButtonAt(menu, id);
        }
    }

    /// <summary>The attack alarm's banner under the bar, at nothing until its clip pops it.</summary>
    public static ClipPlayer AttackBanner(GameMenu menu)
    {
        var banner = PopupParts.Anchored("attack alarm", menu.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(560f, 140f));
        banner.Pivot = new Vector2(0.5f, 0.5f);
        InLevelScreen.Picture("banner", banner.Transform, "attack_banner", Vector2.Zero, new Vector2(560f, 140f));
        var word = PopupParts.Label("word", banner.Transform, new Vector2(0f, 6f), new Vector2(460f, 100f), 76f);
        word.Content = AttackWord;
        word.Color = Color.White;
        banner.Transform.LocalScale = Vector3.Zero;
        var player = banner.SceneObject.AddComponent<ClipPlayer>();
        var clip = new AnimationClip(Game.Enemies.AttackClip, 2f, WrapMode.Hold);
        clip.Track(string.Empty).Scale = (VectorCurve)new VectorCurve()
            .Add(0f, Vector3.Zero).Add(0.06f, new Vector3(1.15f)).Add(0.12f, Vector3.One)
            .Add(0.85f, Vector3.One).Add(1f, Vector3.Zero);
        player.AddClip(clip);
        return player;
    }

    /// <summary>One power-up: the button (its look the power-up's picture, or a padlock while it is not open),
    /// the charge badge on its top right and the tutorial glow behind it.</summary>
    private static PowerupButton PowerupButtonAt(GameMenu menu, int id)
    {
        var (x, picture) = _powerups[id];
        var place = Place(menu, "powerup " + id, x);
        var glow = InLevelScreen.Picture("hint", place.Transform, "hint_glow", Vector2.Zero, new Vector2(230f, 230f));
        glow.SceneObject.SetActive(false);
        var flash = InLevelScreen.Picture("flash", place.Transform, "hint_glow", Vector2.Zero, new Vector2(200f, 200f));
        flash.Color = HelpGlow;
        flash.SceneObject.SetActive(false);
        var button = PopupParts.Button("button", place.Transform, InLevelScreen.Atlas + "/" + picture, Vector2.Zero, _buttonSize, () => menu.UsePowerup(id));
        button.TargetGraphic = button.SceneObject.GetComponent<Image>();
        var badge = InLevelScreen.Picture("count badge", place.Transform, "count_badge", new Vector2(52f, 52f), new Vector2(64f, 64f));
        var count = PopupParts.Label("count", badge.Transform, Vector2.Zero, new Vector2(64f, 64f), 40f);
        count.Color = Color.White;

        var powerup = place.SceneObject.AddComponent<PowerupButton>();
        powerup.id = id;
        powerup.button = button;
        powerup.count = count;
        powerup.hint = glow.SceneObject;
        powerup.flash = flash.SceneObject;
        var art = ArtLibrary.Current;
        powerup.backButtonSprite = [art.Sprite(InLevelScreen.Atlas + "/powerup_locked"), art.Sprite(InLevelScreen.Atlas + "/" + picture)];
        return powerup;
    }

    private static RectTransform Place(GameMenu menu, string name, float x) =>
        PopupParts.Anchored(name, menu.Transform, _bottom, new Vector2(x, RowY), _buttonSize);
}
