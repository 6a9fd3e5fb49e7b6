using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The briefing screen in canvas units (1280 high): a board with the mission number, the speaker's portrait
/// beside the page's caption and text, the desk icon, the Play button and a close button back to the map.
/// </summary>
internal static class BriefingScreen
{
    /// <summary>The speakers' portraits by <see cref="LECTURER"/>.</summary>
    private static readonly string[] _lecturers =
        ["popups/plant_peas", "popups/plant_pepper", "popups/plant_sunflower", "briefing/lecturer_frog", "briefing/lecturer_eggplant", "briefing/lecturer_carrot"];

    public static BriefingMenu Build(Transform root, BaseMenu map)
    {
        var menu = PopupParts.Menu<BriefingMenu>("briefing", root, popup: false);
        menu.backMenu = map;
        var board = PopupParts.Picture("board", menu.Transform, "ui/panel", new Vector2(0f, 0f), new Vector2(1600f, 1120f)).Transform;
        menu.caption = PopupParts.Label("mission", board, new Vector2(0f, 370f), new Vector2(1000f, 120f), 90f);
        menu.missionLecturers = [.. _lecturers.Select((picture, i) =>
        {
            var portrait = PopupParts.Picture("speaker " + i, board, picture, new Vector2(-480f, 40f), new Vector2(380f, 380f));
            portrait.RaycastTarget = false;
            return (SceneObject?)portrait.SceneObject;
        })];
        menu.missionCaption = PopupParts.Label("caption", board, new Vector2(180f, 220f), new Vector2(880f, 160f), 80f);
        menu.missionDescription = PopupParts.Label("text", board, new Vector2(180f, -10f), new Vector2(880f, 400f), 50f);
        menu.missionDescription.WrapLines = true;
        var icon = PopupParts.Centred("desk icon", board, new Vector2(-480f, -260f), new Vector2(200f, 200f));
        menu.missionIcon = icon.SceneObject.AddComponent<RawImage>();
        menu.missionIcon.RaycastTarget = false;
        var play = PopupParts.Button("play", board, "ui/button", new Vector2(260f, -380f), new Vector2(460f, 180f), menu.Play);
        PopupParts.Label("label", play.Transform, new Vector2(0f, 10f), new Vector2(420f, 130f), 72f, TEXT_ID.PLAY_BUTTON).Color = Color.White;
        PopupParts.Button("close", board, "popups/button_close", new Vector2(760f, 520f), new Vector2(150f, 150f), menu.ClickBackButton);
        return menu;
    }
}
