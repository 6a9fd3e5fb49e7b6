using System.Collections.Immutable;
using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering.Art;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The popups that stop play over the in-level screen: the tutorial hint pages and the temporary plant upgrade.
/// Both answer the in-level screen, which resumes play when they close.
/// </summary>
internal static class GamePopups
{
    /// <summary>The hint pages, one per hint index.</summary>
    public const int HintPages = 16;

    /// <summary>The picture each hint page shows until the tutorial atlas gives it its own.</summary>
    public const string DefaultHintPicture = "popups/hint_default";

    /// <summary>The plant pictures of the temporary-upgrade popup, by plant index.</summary>
    public static readonly ImmutableArray<string> PlantPictures =
    [
        "popups/plant_sunflower", "popups/plant_tomato", "popups/plant_corn", "popups/plant_peas",
        "popups/plant_cucumber", "popups/plant_pumpkin", "popups/plant_pepper",
    ];

    /// <summary>Builds both popups on <paramref name="canvas"/>, after what is there so they draw above it, and
    /// hands them to <paramref name="gameMenu"/>.</summary>
    public static void Build(GameMenu gameMenu, Transform canvas)
    {
        gameMenu.hintMenu = BuildHintMenu(canvas);
        gameMenu.tempUpgradeMenu = BuildTempUpgradeMenu(canvas);
    }

    /// <summary>A window with the title "Hint", the picture pages and a close button (the No answer).</summary>
    public static HintMenu BuildHintMenu(Transform canvas)
    {
        var menu = PopupParts.Menu<HintMenu>("HintMenu", canvas, popup: true);
        var window = PopupParts.Window(menu, new Vector2(1300f, 1100f));
        PopupParts.Label("title", window.Transform, new Vector2(0f, 362f), new Vector2(900f, 110f), 90f, TEXT_ID.HINT);
        var pages = PopupParts.Centred("pages", window.Transform, new Vector2(0f, -60f), new Vector2(900f, 720f));
        for (var page = 0; page < HintPages; page++)
        {
            var picture = PopupParts.Picture("page " + page, pages.Transform, DefaultHintPicture, Vector2.Zero, new Vector2(900f, 720f));
            picture.RaycastTarget = false;
            picture.SceneObject.SetActive(false);
            menu.hintList.Add(picture.SceneObject);
        }

        PopupParts.CloseButton(menu, window);
        return menu;
    }

    /// <summary>The laboratory's offer (it has no caption line): title and text, the plant as it is and as it will be (or once, glowing,
    /// when it is already past level 0), the price with its decoration, OK, and a close button with a wooden
    /// knob standing in for it on a free offer.</summary>
    public static TempUpgradeMenu BuildTempUpgradeMenu(Transform canvas)
    {
        var menu = PopupParts.Menu<TempUpgradeMenu>("TempUpgradeMenu", canvas, popup: true);
        var window = PopupParts.Window(menu, new Vector2(1200f, 1040f));
        var parent = window.Transform;
        PopupParts.Label("title", parent, new Vector2(0f, 342f), new Vector2(900f, 110f), 90f, TEXT_ID.TEMP_CAPTION);
        PopupParts.Label("text", parent, new Vector2(0f, -150f), new Vector2(1000f, 200f), 50f, TEXT_ID.TEMP_DESCRIPTION_SHOW);

        menu.plantIcon.Add(PlantPlace(parent, "one step", new Vector2(0f, 110f), upgraded: true));
        menu.plantIcon.Add(PlantPlace(parent, "before", new Vector2(-240f, 110f), upgraded: false));
        menu.plantIcon.Add(PlantPlace(parent, "after", new Vector2(240f, 110f), upgraded: true));
        foreach (var picture in PlantPictures)
        {
            menu.plantSprites.Add(ArtLibrary.Current.Sprite(picture));
        }

        menu.camoline = PopupParts.Picture("camoline", parent, "popups/camoline", new Vector2(0f, -300f), new Vector2(1000f, 90f));
        menu.description = PopupParts.Label("description", parent, new Vector2(0f, -300f), new Vector2(600f, 80f), 60f);
        menu.description.Color = Color.White;
        menu.okButton = PopupParts.Button("ok button", parent, "popups/button_ok", new Vector2(0f, -420f), new Vector2(300f, 140f), menu.Confirm);
        PopupParts.CloseButton(menu, window);
        var standIn = PopupParts.Picture("knob", parent, "popups/knob", PopupParts.CloseButtonPlace(window), new Vector2(110f, 110f));
        menu.noButton.Add(standIn.SceneObject);
        return menu;
    }

    /// <summary>One icon place: the plant's picture on its own object, under a parent that shows or hides the
    /// place; an upgraded place has a glow behind the plant and an arrow beside it.</summary>
    private static Image PlantPlace(Transform parent, string name, Vector2 position, bool upgraded)
    {
        var place = PopupParts.Centred(name, parent, position, new Vector2(360f, 360f));
        if (upgraded)
        {
            PopupParts.Picture("glow", place.Transform, "popups/upgrade_glow", Vector2.Zero, new Vector2(380f, 380f));
        }

        var icon = PopupParts.Picture("plant", place.Transform, "popups/plant_sunflower", Vector2.Zero, new Vector2(300f, 300f));
        if (upgraded)
        {
            PopupParts.Picture("arrow", place.Transform, "popups/upgrade_arrow", new Vector2(130f, -110f), new Vector2(110f, 110f));
        }

        return icon;
    }
}
