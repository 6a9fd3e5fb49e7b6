/*
 * Builds the two achievement screens as object trees and hands the parts to the components that
 * run them. The list screen gets a masked, vertically scrolling column with one row for each
 * achievement number below ACHIEVEMENT.ALL, and the popup gets one picture for each of the same
 * numbers. The part arrays are positional, so their order is a contract with the component that
 * receives them. Each call builds a new tree under the given parent and keeps no reference to it;
 * achievement captions, bar amounts and the spacing of the rows are not set here.
 */
using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering.Art;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The achievement screens in canvas units (1280 high): the list screen of the menus, with a slot per achievement
/// in a scrolling column, and the new-achievement popup over the in-level screen.
/// </summary>
internal static class AchievementScreens
{
    /// <summary>
    /// Joined directly to picture names, so the slash at the end is needed.
    /// </summary>
    private const string PictureFolder = "achievements/";
    private static readonly Vector2 _top = new(0.5f, 1f);
    /// <summary>
    /// The height is that of a folded row; the details strip hangs outside it. The width of 1600
    /// leaves 30 units free on either side of the 1660 wide viewport.
    /// </summary>
    private static readonly Vector2 _slotSize = new(1600f, AchievementsTab.FoldedHeight);
    private static readonly Color _slotBack = new(0.96f, 0.9f, 0.75f);
    private static readonly Color _detailBack = new(0.92f, 0.84f, 0.66f);
    private static readonly Color _progressColour = new(0.42f, 0.75f, 0.27f);
    private static readonly Color _remainingColour = new(0.54f, 0.48f, 0.4f);

    /// <summary>The list screen; its back button and the back key return to its back menu.</summary>
    public static AchievementsMenu List(Transform root)
    {
        var menu = PopupParts.Menu<AchievementsMenu>("achievements", root, popup: false);
        var panel = PopupParts.Picture("panel", menu.Transform, "ui/panel", new Vector2(0f, -10f), new Vector2(1820f, 1250f));
        PopupParts.Label("headline", panel.Transform, new Vector2(0f, 430f), new Vector2(1200f, 120f), 90f, TEXT_ID.ACHIEV_HEADER);
        PopupParts.Button("back button", panel.Transform, "popups/button_close", new Vector2(840f, 560f), new Vector2(150f, 150f), menu.ClickBackButton);

        // With a height of 820 centred at -120, the viewport spans -530 to 290 in the panel, which
        // keeps it clear of the headline, whose lower edge is at 370.
        var viewport = PopupParts.Centred("viewport", panel.Transform, new Vector2(0f, -120f), new Vector2(1660f, 820f));
        viewport.SceneObject.AddComponent<RectMask2D>();
        viewport.SceneObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.12f);
        // Starts with no height, and every row is created at its top middle, so the rows lie on
        // one another until they are laid out; the tab below receives both the column and the
        // rows.
        var content = RectTransform.Create("content", viewport.Transform).Place(_top, _top, _top, Vector2.Zero, new Vector2(_slotSize.X, 0f));
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        scroll.MovementType = ScrollMovementType.Clamped;

        var tab = menu.SceneObject.AddComponent<AchievementsTab>();
        tab.content = content;
        // Closed comes first, open second; the closed picture is also the one each row's arrow is
        // built with.
        tab.foldoutSprites = [ArtLibrary.Current.Sprite(PictureFolder + "fold_closed"), ArtLibrary.Current.Sprite(PictureFolder + "fold_open")];
        // Rows are made in number order, so the position in the array equals the row's own index.
        tab.slots = [.. Enumerable.Range(0, (int)ACHIEVEMENT.ALL).Select(i => Slot(content.Transform, (ACHIEVEMENT)i))];
        menu.achievementsTab = tab;
        return menu;
    }

    /// <summary>The popup that shows each newly completed achievement; OK and the back key go on.</summary>
    public static AchievementsNewWindow Popup(Transform canvas)
    {
        var menu = PopupParts.Menu<AchievementsNewWindow>("new achievement", canvas, popup: true);
        var window = PopupParts.Window(menu, new Vector2(1200f, 860f));
        PopupParts.Label("header", window.Transform, new Vector2(0f, 320f), new Vector2(900f, 110f), 80f, TEXT_ID.ACHIEV_POPUP_HEADER);
        menu.icon = PopupParts.Picture("icon", window.Transform, PictureFolder + "boec", new Vector2(-330f, 40f), new Vector2(300f, 300f));
        menu.caption = PopupParts.Label("caption", window.Transform, new Vector2(150f, 150f), new Vector2(700f, 110f), 72f);
        menu.description = PopupParts.Label("description", window.Transform, new Vector2(150f, -10f), new Vector2(700f, 220f), 52f);
        // One wrapping label holds the whole text here, while a list row splits it over two single
        // labels.
        menu.description.WrapLines = true;
        // Indexed by achievement number, so the range must start at 0 and leave no gaps.
        menu.achievementSprites = [.. Enumerable.Range(0, (int)ACHIEVEMENT.ALL)
            .Select(i => ArtLibrary.Current.Sprite(PictureFolder + Tolvek_Progress.GetAchievementFileName((ACHIEVEMENT)i)))];
        PopupParts.Button("ok button", window.Transform, "popups/button_ok", new Vector2(0f, -300f), new Vector2(300f, 140f), menu.ClickBackButton);
        menu.postButtons =
        [
            PopupParts.Button("post first", window.Transform, PictureFolder + "post_first", new Vector2(-420f, -300f), new Vector2(130f, 130f), menu.PostFacebook),
            PopupParts.Button("post second", window.Transform, PictureFolder + "post_second", new Vector2(420f, -300f), new Vector2(130f, 130f), menu.PostTwitter),
        ];
        // Parented to the canvas, not to this popup's window, so it is not part of the window's
        // tree.
        menu.waitMenu = MenuPopups.Question("no network", canvas);
        return menu;
    }

    /// <summary>
    /// Builds one folded row with its details strip already attached and active; nothing is hidden
    /// here except the posted marks.
    /// </summary>
    private static AchievementsSlot Slot(Transform content, ACHIEVEMENT achievement)
    {
        var rect = RectTransform.Create("slot " + achievement, content).Place(_top, _top, _top, Vector2.Zero, _slotSize);
        var slot = rect.SceneObject.AddComponent<AchievementsSlot>();
        slot.index = (int)achievement;
        slot.back = rect.SceneObject.AddComponent<Image>();
        slot.back.Color = _slotBack;
        slot.back.RaycastTarget = false;

        var picture = PopupParts.Picture("picture", rect.Transform, PictureFolder + Tolvek_Progress.GetAchievementFileName(achievement), new Vector2(-690f, 0f), new Vector2(160f, 160f));
        slot.caption = PopupParts.Label("caption", rect.Transform, new Vector2(-120f, 40f), new Vector2(900f, 80f), 60f);
        // Both bars cover the same rectangle but fill from opposite ends, so amounts of 0.3 and
        // 0.7 would meet without overlapping.
        var fill = Bar(rect.Transform, "progress", _progressColour, 0);
        var rest = Bar(rect.Transform, "remaining", _remainingColour, 1);
        var done = PopupParts.Picture("done", rect.Transform, PictureFolder + "done", new Vector2(560f, 0f), new Vector2(110f, 110f));
        // The order is fixed: 0 picture, 1 progress, 2 remaining, 3 done mark.
        slot.icons = [picture, fill, rest, done];
        var arrow = PopupParts.Button("fold arrow", rect.Transform, PictureFolder + "fold_closed", new Vector2(720f, 0f), new Vector2(100f, 100f), slot.Foldout);
        // The arrow's own image is kept so that its picture can be changed when the row folds;
        // this relies on the button carrying its Image on the same object.
        slot.foldout = arrow.SceneObject.GetComponent<Image>();

        // Height and downward shift are both the difference between an open and a folded row: a
        // difference of 100 gives a strip 100 high, moved by -100 from the row's bottom edge.
        // Changing either constant moves and resizes the strip together.
        var details = PopupParts.Anchored("details", rect.Transform, new Vector2(0.5f, 0f), new Vector2(0f, -(AchievementsTab.OpenHeight - AchievementsTab.FoldedHeight)),
            new Vector2(_slotSize.X, AchievementsTab.OpenHeight - AchievementsTab.FoldedHeight));
        var detailBack = details.SceneObject.AddComponent<Image>();
        detailBack.Color = _detailBack;
        detailBack.RaycastTarget = false;
        // Written into an array the slot already owns, which must have room for two labels.
        slot.description[0] = PopupParts.Label("goal", details.Transform, new Vector2(-160f, 24f), new Vector2(1200f, 56f), 46f);
        var secondLine = PopupParts.Label("goal more", details.Transform, new Vector2(-160f, -28f), new Vector2(1200f, 56f), 46f);
        slot.description[1] = secondLine;
        var first = PostButton(details.Transform, "post first", "post_first", 600f, slot.PostFacebook);
        var second = PostButton(details.Transform, "post second", "post_second", 720f, slot.PostTwitter);
        // The last three are children of the first, so switching off the strip hides them too;
        // listing them apart lets each be switched alone.
        slot.toDisable = [details.SceneObject, secondLine.SceneObject, first, second];
        return slot;
    }

    private static Image Bar(Transform slot, string name, Color colour, int origin)
    {
        var bar = PopupParts.Centred(name, slot, new Vector2(-120f, -40f), new Vector2(900f, 36f)).SceneObject.AddComponent<Image>();
        bar.Color = colour;
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = origin;
        bar.RaycastTarget = false;
        return bar;
    }

    /// <summary>
    /// Takes the picture name without its folder and returns the scene object, not the button,
    /// because the row's list of things to disable holds scene objects.
    /// </summary>
    private static SceneObject PostButton(Transform parent, string name, string sprite, float x, Action onClick)
    {
        var button = PopupParts.Button(name, parent, PictureFolder + sprite, new Vector2(x, 0f), new Vector2(100f, 100f), onClick);
        // The mark is a child of the button, so it moves and hides with it, and it starts
        // inactive.
        PopupParts.Picture("posted", button.Transform, PictureFolder + "posted", new Vector2(34f, -34f), new Vector2(50f, 50f)).SceneObject.SetActive(false);
        return button.SceneObject;
    }
}
