using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering.Art;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The level map's screen: a sideways scroll view over the strip of 120 level buttons (the fourth location's
/// lying beyond the view's end), the avatar, the boss markers, the novelty flags and the locks of locations 1
/// and 2; over it the coin and medal counters, the lives, two hot-deal icons, the shop button with its badge,
/// the reveal cover and the walk's input blocker. The background of tiles and path marks is a world object
/// that the map slides with the view (<see cref="MapBackground"/>).
/// </summary>
internal static class MapScreen
{
    private const string PictureFolder = "map/";

    /// <summary>The bosses' marker pictures, in marker order.</summary>
    private static readonly string[] BossPictures = ["boss_captain", "boss_dracula", "boss_morvatch", "boss_grumbar", "boss_king"];

    /// <summary>The hot-deal icon by offer type.</summary>
    private static readonly string[] HotDealIcons = ["shop/sale", "shop/sale", "shop/all_plants", "shop/powerup_pack", "shop/coins_5"];

    /// <summary>Levels that bring something new, with the desk icon their flag shows.</summary>
    private static readonly (int Level, DESK_OBJECT Icon)[] FlagLevels =
    [
        (1, DESK_OBJECT.MECHANICS_RELEASE_TOMATOS), (3, DESK_OBJECT.MECHANICS_BODYGUARD), (5, DESK_OBJECT.MECHANICS_RELEASE_PUMPKIN),
        (9, DESK_OBJECT.BOSS_CAPTAIN), (17, DESK_OBJECT.MECHANICS_RELEASE_EGGPLAN), (19, DESK_OBJECT.ENEMY_VOSTREL),
        (30, DESK_OBJECT.MECHANICS_RELEASE_PEAS), (34, DESK_OBJECT.MECHANICS_RELEASE_CUCUMBER), (37, DESK_OBJECT.MECHANICS_RELEASE_CORN),
        (39, DESK_OBJECT.BOSS_DRAKULA), (40, DESK_OBJECT.MECHANICS_FOG), (41, DESK_OBJECT.ENEMY_PYROTECHNIST),
        (60, DESK_OBJECT.MECHANICS_RELEASE_PEPPER), (63, DESK_OBJECT.BONUS_EARTHQUAKE), (64, DESK_OBJECT.MECHANICS_RELEASE_FROG),
        (69, DESK_OBJECT.BOSS_MORVATCH), (74, DESK_OBJECT.BOSS_GRUMBAR),
    ];

    public static LevelSelectMenu Build(Transform root)
    {
        var menu = PopupParts.Menu<LevelSelectMenu>("level map", root, popup: false);
        menu.locationMapNew = MapBackground.Build();
        var strip = Scroll(menu);
        for (var n = 0; n < LevelSelectMenu.ButtonCount; n++)
        {
            menu.buttons.Add(LevelButton(strip, menu, n));
        }

        menu.flags = NoveltyFlags(strip);
        foreach (var boss in BossPictures)
        {
            menu.bossAvatars.Add(Marker(strip, "boss " + boss, PictureFolder + boss, new Vector2(0f, 175f), new Vector2(190f, 190f)));
        }

        var avatar = RectTransform.Create("avatar", strip).Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, -0.3f), Vector2.Zero, new Vector2(210f, 250f));
        menu.myAvatar = avatar.SceneObject.AddComponent<RawImage>();
        menu.myAvatar.Texture = ArtLibrary.Current.Picture(PictureFolder + "avatar");
        menu.myAvatar.RaycastTarget = false;
        menu.locationLocks.Add(new LocationLock());
        for (var k = 1; k < 3; k++)
        {
            menu.locationLocks.Add(Lock(strip, menu, k));
        }

        Corner(menu);
        menu.hole = Hole(menu);
        var blocker = PopupParts.Stretched("walk blocker", menu.Transform, active: false);
        blocker.SceneObject.AddComponent<RawImage>().Color = Color.Clear;
        menu.lockInput = blocker.SceneObject;
        return menu;
    }

    /// <summary>The scroll view over the whole screen, its content the three playable locations; answers the
    /// buttons' strip, four locations wide, from the content's left edge.</summary>
    private static Transform Scroll(LevelSelectMenu menu)
    {
        var view = PopupParts.Stretched("map scroll", menu.Transform);
        view.SceneObject.AddComponent<RawImage>().Color = Color.Clear;
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        scroll.MovementType = ScrollMovementType.Clamped;
        scroll.ScrollSensitivity = 160f;
        var content = RectTransform.Create("content", view.Transform)
            .Place(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(MapLayout.ContentWidth, 0f));
        scroll.Content = content;
        scroll.Viewport = view;
        scroll.OnValueChanged.AddListener(menu.ScrollMap);
        menu.mapScroll = scroll;
        return RectTransform.Create("buttons", content.Transform)
            .Place(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(MapLayout.StripWidth, 0f)).Transform;
    }

    private static LevelButtonNew LevelButton(Transform strip, LevelSelectMenu menu, int n)
    {
        var anchor = MapLayout.Anchor(n);
        var rect = RectTransform.Create("level " + n, strip).Place(anchor, anchor, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(190f, 190f));
        var button = rect.SceneObject.AddComponent<LevelButtonNew>();
        button.index = n;
        var face = rect.SceneObject.AddComponent<Image>();
        face.Sprite = ArtLibrary.Current.Sprite(PictureFolder + "level");
        button.back = rect.SceneObject.AddComponent<ButtonOnlyLeft>();
        button.back.TargetGraphic = face;
        button.back.Colors = ColorBlock.Default with { Disabled = new Color(0.75f, 0.72f, 0.7f) };
        button.back.OnClick.AddListener(() => menu.PlayLevel(n));
        var handle = MapLayout.OutHandle(n);
        button.outTangent = PopupParts.Centred("out handle", rect.Transform, handle, Vector2.Zero);
        button.inTangent = PopupParts.Centred("in handle", rect.Transform, -handle, Vector2.Zero);

        // The number sits on its plate in one object, so a locked button, whose number is hidden, shows the
        // padlock under it.
        var plate = PopupParts.Picture("number", rect.Transform, PictureFolder + "plate", new Vector2(0f, 6f), new Vector2(150f, 150f));
        plate.RaycastTarget = false;
        button.number = plate.SceneObject.AddComponent<Text>();
        button.number.FontSize = 72f;
        button.number.Alignment = TextAnchor.MiddleCenter;
        button.number.RaycastTarget = false;
        button.number.Color = Color.White;
        button.number.Content = ((n % CONST.LEVEL_COUNT) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

        for (var i = 0; i < 3; i++)
        {
            var place = new Vector2(-62f + (i * 62f), i == 1 ? -92f : -80f);
            var holder = PopupParts.Picture("star holder " + i, rect.Transform, PictureFolder + "star_slot", place, new Vector2(64f, 64f));
            holder.RaycastTarget = false;
            var star = PopupParts.Picture("star", holder.Transform, PictureFolder + "star", Vector2.Zero, new Vector2(64f, 64f));
            star.RaycastTarget = false;
            button.stars.Add(star);
        }

        return button;
    }

    /// <summary>A marker that stands on a button: its bottom on the button's centre, moved by <paramref name="offset"/>.</summary>
    private static RectTransform Marker(Transform strip, string name, string sprite, Vector2 offset, Vector2 size)
    {
        var holder = RectTransform.Create(name, strip).Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var picture = PopupParts.Picture("picture", holder.Transform, sprite, offset, size);
        picture.RaycastTarget = false;
        return holder;
    }

    /// <summary>One child per desk icon, in the icons' order, so each flag's place names its icon; the levels
    /// with a novelty hold the flag of their icon beside their button.</summary>
    private static Flags NoveltyFlags(Transform strip)
    {
        var holder = PopupParts.Stretched("flags", strip);
        var flags = holder.SceneObject.AddComponent<Flags>();
        var byIcon = FlagLevels.ToDictionary(f => f.Icon, f => f.Level);
        for (var icon = 0; icon < Briefing.TEXTURE_NAMES.Count; icon++)
        {
            if (!byIcon.TryGetValue((DESK_OBJECT)icon, out var level))
            {
                RectTransform.Create("no flag " + icon, holder.Transform, active: false);
                continue;
            }

            var anchor = MapLayout.Anchor(level);
            var flag = RectTransform.Create("flag " + level, holder.Transform, active: false)
                .Place(anchor, anchor, new Vector2(0.5f, 0f), new Vector2(-175f, -20f), new Vector2(170f, 220f));
            PopupParts.Picture("pole", flag.Transform, PictureFolder + "flag", Vector2.Zero, new Vector2(170f, 220f)).RaycastTarget = false;
            var image = PopupParts.Centred("icon", flag.Transform, new Vector2(10f, 40f), new Vector2(100f, 100f)).SceneObject.AddComponent<MaterialImage>();
            image.material = flags.iconMaterial;
            image.RaycastTarget = false;
            var location = level / CONST.LEVEL_COUNT;
            var slots = location switch { 0 => flags.location1, 1 => flags.location2, 2 => flags.location3, _ => flags.location4 };
            slots[level % CONST.LEVEL_COUNT] = flag.SceneObject;
        }

        return flags;
    }

    /// <summary>Location <paramref name="k"/>'s lock: a dark cover over its part of the strip and a balloon near
    /// its start with the stars owned and needed and the offer to open it for coins.</summary>
    private static LocationLock Lock(Transform strip, LevelSelectMenu menu, int k)
    {
        var cover = RectTransform.Create("location " + k + " dark", strip)
            .Place(new Vector2(k / (float)MapLayout.Locations, 0f), new Vector2((k + 1) / (float)MapLayout.Locations, 1f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var dark = cover.SceneObject.AddComponent<LocationDark>();
        dark.Color = new Color(0.05f, 0.04f, 0.1f, 0.72f);
        dark.RaycastTarget = false;

        var x = ((k * MapLayout.LocationWidth) + 1050f) / MapLayout.StripWidth;
        var place = RectTransform.Create("location " + k + " lock", strip).Place(new Vector2(x, 0.5f), new Vector2(x, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560f, 760f));
        var balloon = PopupParts.Centred("balloon", place.Transform, Vector2.Zero, new Vector2(560f, 760f));
        PopupParts.Picture("picture", balloon.Transform, PictureFolder + "balloon", Vector2.Zero, new Vector2(560f, 760f)).RaycastTarget = false;
        PopupParts.Picture("star", balloon.Transform, PictureFolder + "star", new Vector2(-120f, 150f), new Vector2(110f, 110f)).RaycastTarget = false;
        var label = PopupParts.Label("stars", balloon.Transform, new Vector2(60f, 150f), new Vector2(300f, 110f), 76f);
        label.Color = Color.White;
        var unlock = PopupParts.Button("unlock", balloon.Transform, "ui/button", new Vector2(0f, -10f), new Vector2(400f, 160f), () => menu.OpenLocation(k));
        PopupParts.Picture("coin", unlock.Transform, "ui/coin", new Vector2(-120f, 8f), new Vector2(100f, 100f)).RaycastTarget = false;
        var price = PopupParts.Label("price", unlock.Transform, new Vector2(50f, 8f), new Vector2(220f, 100f), 70f);
        price.Color = Color.White;
        price.Content = CONST.PRICE_SPEC[8].ToString(System.Globalization.CultureInfo.InvariantCulture);
        return new LocationLock { starLabels = label, unlockButton = unlock.SceneObject, baloon = balloon, dark = dark };
    }

    /// <summary>The parts that stay on the screen: counters, lives, hot-deal icons, the shop badge.</summary>
    private static void Corner(LevelSelectMenu menu)
    {
        menu.coinsCount = MenuScreens.Counter(menu.Transform, "coins", "ui/coin", new Vector2(40f, -30f));
        menu.medalsCount = MenuScreens.Counter(menu.Transform, "medals", "ui/medal", new Vector2(440f, -30f));
        var lives = PopupParts.Anchored("lives corner", menu.Transform, new Vector2(1f, 1f), new Vector2(-40f, -20f), new Vector2(760f, 220f));
        MenuScreens.Lives(lives.Transform, new Vector2(-60f, 0f), menu.ShowLifes);
        foreach (var sprite in HotDealIcons)
        {
            menu.buttonIconSprites.Add(ArtLibrary.Current.Sprite(sprite));
        }

        for (var i = 0; i < 2; i++)
        {
            var slot = i;
            var holder = PopupParts.Anchored("hot deal " + i, menu.Transform, new Vector2(1f, 1f), new Vector2(-60f - (i * 230f), -270f), new Vector2(210f, 210f));
            var icon = PopupParts.Button("icon", holder.Transform, HotDealIcons[0], Vector2.Zero, new Vector2(210f, 210f), () => menu.OpenHotDeal(slot));
            menu.buttonIcons.Add(icon.GetComponent<Image>()!);
            holder.SceneObject.SetActive(false);
        }
    }

    /// <summary>The reveal's cover, its hole over the first level's button as the map first shows it.</summary>
    private static HoleImage Hole(LevelSelectMenu menu)
    {
        var cover = PopupParts.Stretched("hole", menu.Transform, active: false);
        var hole = cover.SceneObject.AddComponent<HoleImage>();
        hole.Color = new Color(0.03f, 0.02f, 0.06f, 1f);
        var first = MapLayout.Button(0);
        var width = MapLayout.Height * Math.Max(Engine.Input.Screen.Width, 1) / (float)Math.Max(Engine.Input.Screen.Height, 1);
        hole.centre = new Vector2(first.X / width, 0.5f + (first.Y / MapLayout.Height));
        return hole;
    }
}
