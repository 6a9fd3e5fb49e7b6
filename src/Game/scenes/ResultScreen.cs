using System.Numerics;
using Brambleguard.Engine.Animation;
using Brambleguard.Engine.Audio;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering.Art;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The result screen over the dimmed battle: a wooden window under a ribbon with the mission, three stars that
/// fill from the left with a flash and a chime each, the score and the coins, the new-best stamp, the double-coins
/// badge, and the win or lose panel with their buttons; the shop button with its badge and the pointer to it; and
/// the popups of its offers and ways on.
/// </summary>
internal static class ResultScreen
{
    private const string Atlas = InLevelPopups.Atlas;

    private static readonly float[] _starX = [-270f, 0f, 270f];
    private static readonly float[] _starSize = [220f, 260f, 220f];

    /// <summary>Where the shop button stands, and the pointer below it that the screen puts at (-382, -518).</summary>
    private static readonly Vector2 _shopPlace = new(-382f, -390f);

    public static WinLoseMenu Build(Transform canvas, BaseMenu loading)
    {
        var menu = PopupParts.Menu<WinLoseMenu>("WinLoseMenu", canvas, popup: false);
        PopupParts.Stretched("backdrop", menu.Transform).SceneObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.55f);
        var window = PopupParts.Window(menu, new Vector2(1500f, 1120f)).Transform;
        menu.popupScale.Clear();

        var winPanel = Panel(window, "win panel");
        var losePanel = Panel(window, "lose panel");
        InLevelPopups.Picture("ribbon", winPanel, "ribbon", new Vector2(0f, 500f), new Vector2(1000f, 200f)).RaycastTarget = false;
        InLevelPopups.Picture("ribbon", losePanel, "ribbon_lose", new Vector2(0f, 500f), new Vector2(1000f, 200f)).RaycastTarget = false;
        menu.caption = PopupParts.Label("caption", window, new Vector2(0f, 510f), new Vector2(760f, 120f), 80f);
        menu.caption.Color = Color.White;

        Stars(menu, winPanel);
        Counters(menu, winPanel);
        InLevelPopups.Picture("broken sack", losePanel, "broken_sack", new Vector2(0f, 130f), new Vector2(340f, 340f)).RaycastTarget = false;
        PopupParts.Label("life lost", losePanel, new Vector2(0f, -120f), new Vector2(1000f, 110f), 72f, TEXT_ID.LIFE_LOST);

        InLevelPopups.RoundButton("restart", winPanel, "button_restart", new Vector2(0f, -390f), () => menu.RestartLevel(true));
        InLevelPopups.RoundButton("next", winPanel, "button_next", new Vector2(382f, -390f), menu.NextLevel);
        InLevelPopups.RoundButton("restart", losePanel, "button_restart", new Vector2(0f, -390f), () => menu.RestartLevel(false));
        InLevelPopups.RoundButton("map", losePanel, "button_map", new Vector2(382f, -390f), menu.OpenLevelSelect);
        var shop = InLevelPopups.RoundButton("shop", window, "button_shop", _shopPlace, menu.OpenShop);
        menu.shopCount = InLevelPopups.Badge(shop.Transform);
        menu.hint = Pointer(window);
        menu.winOrLose = [winPanel.SceneObject, losePanel.SceneObject];
        menu.loadingMenu = loading;

        menu.proposalMenu = MenuPopups.Question("offer", canvas);
        menu.tempUpgradeMenu = GamePopups.BuildTempUpgradeMenu(canvas);
        menu.healthMenu = MenuPopups.Lives("lives popup", canvas);
        menu.successMenu = SuccessPopup(canvas);
        menu.waitMenu = MenuPopups.Question("result wait", canvas);
        return menu;
    }

    /// <summary>The message after a purchase: caption, text, the plant's picture and OK.</summary>
    private static SuccessMenu SuccessPopup(Transform canvas)
    {
        var menu = PopupParts.Menu<SuccessMenu>("SuccessMenu", canvas, popup: true);
        var window = PopupParts.Window(menu, new Vector2(1200f, 900f)).Transform;
        menu.caption = PopupParts.Label("caption", window, new Vector2(0f, 290f), new Vector2(900f, 110f), 80f);
        menu.description = PopupParts.Label("description", window, new Vector2(0f, -120f), new Vector2(940f, 200f), 52f);
        menu.description.WrapLines = true;
        var icon = PopupParts.Picture("plant", window, "popups/plant_sunflower", new Vector2(0f, 90f), new Vector2(260f, 260f));
        icon.RaycastTarget = false;
        menu.plantIcons.Add(icon);
        menu.coinsIcon = PopupParts.Picture("coins", window, "ui/coin", new Vector2(0f, 90f), new Vector2(200f, 200f));
        menu.coinsIcon.RaycastTarget = false;
        menu.plantIconSprites = [.. GamePopups.PlantPictures.Select(p => ArtLibrary.Current.Sprite(p))];
        menu.okButton = PopupParts.Button("ok button", window, "popups/button_ok", new Vector2(0f, -320f), new Vector2(300f, 140f), menu.Confirm);
        return menu;
    }

    private static Transform Panel(Transform window, string name) => PopupParts.Stretched(name, window).Transform;

    /// <summary>Each star: the empty star, the full one filling from the left over it, and the flash that pops
    /// with a chime when it fills.</summary>
    private static void Stars(WinLoseMenu menu, Transform panel)
    {
        for (var i = 0; i < 3; i++)
        {
            var place = new Vector2(_starX[i], i == 1 ? 290f : 250f);
            var size = new Vector2(_starSize[i]);
            InLevelPopups.Picture("star back " + i, panel, "star_empty", place, size).RaycastTarget = false;
            var flash = InLevelPopups.Picture("star flash " + i, panel, "star_flash", place, size * 1.4f);
            flash.RaycastTarget = false;
            flash.Transform.LocalScale = Vector3.Zero;
            var player = flash.SceneObject.AddComponent<ClipPlayer>();
            player.AddClip(PopClip(WinLoseMenu.StarFlashClip, 0.5f, 1.3f, 0f));
            flash.SceneObject.AddComponent<AudioSource>().Clip = SoundBank.Get("result_star");
            menu.starFXs[i] = player;

            var star = InLevelPopups.Picture("star " + i, panel, "star_full", place, size);
            star.RaycastTarget = false;
            star.Type = ImageType.Filled;
            star.FillMethod = FillMethod.Horizontal;
            star.FillAmount = 0f;
            menu.stars[i] = star;
        }
    }

    /// <summary>The score and the coins, the stamp of a new best beside them and the double-coins badge.</summary>
    private static void Counters(WinLoseMenu menu, Transform panel)
    {
        PopupParts.Label("score", panel, new Vector2(-120f, 60f), new Vector2(400f, 90f), 60f, TEXT_ID.SCORE);
        menu.pointsCount = PopupParts.Label("points", panel, new Vector2(-120f, -30f), new Vector2(500f, 110f), 96f);
        PopupParts.Picture("coin", panel, "ui/coin", new Vector2(-260f, -160f), new Vector2(110f, 110f)).RaycastTarget = false;
        menu.coinsCount = PopupParts.Label("coins", panel, new Vector2(-60f, -160f), new Vector2(300f, 110f), 80f);

        var best = InLevelPopups.Picture("new best", panel, "stamp", new Vector2(400f, 0f), new Vector2(300f, 300f));
        best.RaycastTarget = false;
        menu.newHighScore = best;
        var stamp = InLevelPopups.Picture("stamp", panel, "stamp", new Vector2(400f, 0f), new Vector2(300f, 300f));
        stamp.RaycastTarget = false;
        var stampPlayer = stamp.SceneObject.AddComponent<ClipPlayer>();
        stampPlayer.AddClip(PopClip(WinLoseMenu.StampClip, 0.33f, 2.6f, 1f, fromPeak: true));
        stamp.SceneObject.AddComponent<AudioSource>().Clip = SoundBank.Get("result_stamp");
        stamp.SceneObject.SetActive(false);
        menu.stampAnim = stampPlayer;

        var badge = InLevelPopups.Picture("double coins", panel, "double_coins", new Vector2(200f, -160f), new Vector2(200f, 128f));
        badge.RaycastTarget = false;
        var twice = PopupParts.Label("x2", badge.Transform, new Vector2(0f, 4f), new Vector2(180f, 110f), 72f);
        twice.Content = "x2";
        var badgePlayer = badge.SceneObject.AddComponent<ClipPlayer>();
        badgePlayer.AddClip(PopClip(WinLoseMenu.DoubleCoinsClip, 0.4f, 1.3f, 1f));
        badge.SceneObject.SetActive(false);
        menu.doubleCoinsAnim = badgePlayer;
    }

    /// <summary>The pointer to the shop button: an arrow on the pointer's first child.</summary>
    private static SceneObject Pointer(Transform window)
    {
        var hint = PopupParts.Stretched("shop pointer", window);
        var arrow = PopupParts.Picture("arrow", hint.Transform, "popups/upgrade_arrow", Vector2.Zero, new Vector2(140f, 140f));
        arrow.RaycastTarget = false;
        arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        hint.SceneObject.SetActive(false);
        return hint.SceneObject;
    }

    /// <summary>A held clip that scales its object from nothing (or from <paramref name="peak"/> down) to
    /// <paramref name="end"/> through <paramref name="peak"/>.</summary>
    private static AnimationClip PopClip(string name, float length, float peak, float end, bool fromPeak = false)
    {
        var clip = new AnimationClip(name, length, WrapMode.Hold);
        var scale = new VectorCurve();
        if (fromPeak)
        {
            scale.Add(0f, new Vector3(peak)).Add(1f, new Vector3(end));
        }
        else
        {
            scale.Add(0f, Vector3.Zero).Add(0.4f, new Vector3(peak)).Add(1f, new Vector3(end));
        }

        clip.Track(string.Empty).Scale = scale;
        return clip;
    }
}
