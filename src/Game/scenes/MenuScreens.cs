using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The full screens of the menu scene, in canvas units (1280 high; the width follows the screen, about 2276 on a
/// 16:9 screen). Each is a hidden menu over the whole canvas; the menu controller shows the first.
/// </summary>
internal static class MenuScreens
{
    private static readonly Vector2 _topLeft = new(0f, 1f);

    /// <summary>A screen with a wooden panel holding a headline, a line below it and one big button.</summary>
    public static T Panel<T>(Transform root, string name, string headline, TEXT_ID line, TEXT_ID button, Action onButton)
        where T : BaseMenu, new()
    {
        var menu = PopupParts.Menu<T>(name, root, popup: false);
        var panel = PopupParts.Picture("panel", menu.Transform, "ui/panel", new Vector2(0f, 60f), new Vector2(1100f, 820f));
        panel.RaycastTarget = false;
        var headlineLabel = PopupParts.Label("headline", panel.Transform, new Vector2(0f, 190f), new Vector2(900f, 200f), 150f);
        headlineLabel.Content = headline;
        PopupParts.Label("line", panel.Transform, new Vector2(0f, 10f), new Vector2(880f, 140f), 60f, line);
        var play = PopupParts.Button("button", panel.Transform, "ui/button", new Vector2(0f, -230f), new Vector2(520f, 210f), onButton);
        var label = PopupParts.Label("label", play.Transform, new Vector2(0f, 12f), new Vector2(480f, 150f), 80f, button);
        label.Color = Color.White;
        return menu;
    }

    /// <summary>A counter plate with its icon on the left and the number beside it, at the top-left corner.</summary>
    public static Text Counter(Transform parent, string name, string icon, Vector2 position)
    {
        var plate = PopupParts.Anchored(name, parent, _topLeft, position, new Vector2(360f, 116f));
        var back = plate.SceneObject.AddComponent<Image>();
        back.Sprite = Engine.Rendering.Art.ArtLibrary.Current.Sprite("ui/counter");
        back.RaycastTarget = false;
        PopupParts.Picture("icon", plate.Transform, icon, new Vector2(-130f, 4f), new Vector2(120f, 120f)).RaycastTarget = false;
        var count = PopupParts.Label("count", plate.Transform, new Vector2(40f, 2f), new Vector2(240f, 90f), 64f);
        count.Color = Color.White;
        count.Content = "0";
        return count;
    }

    /// <summary>The lives display: five hearts in a row with the next-life timer under them and, when
    /// <paramref name="onMore"/> is given, a plus button beside them that calls it.</summary>
    public static HealthBar Lives(Transform parent, Vector2 position, Action? onMore)
    {
        var row = PopupParts.Centred("lives", parent, position, new Vector2(620f, 200f));
        var bar = row.SceneObject.AddComponent<HealthBar>();
        for (var i = 0; i < CONST.MAX_LIFE_COUNT; i++)
        {
            var heart = PopupParts.Picture("heart " + i, row.Transform, "ui/heart", new Vector2(-240f + (i * 120f), 30f), new Vector2(110f, 100f));
            heart.RaycastTarget = false;
            bar.hearts.Add(heart);
        }

        bar.timer = PopupParts.Label("timer", row.Transform, new Vector2(0f, -65f), new Vector2(400f, 80f), 52f);
        bar.timer.Color = Color.White;
        bar.showTimers.Add(bar.timer.SceneObject);
        if (onMore is not null)
        {
            PopupParts.Button("more lives", row.Transform, "ui/button_plus", new Vector2(380f, 30f), new Vector2(110f, 110f), onMore);
        }

        return bar;
    }
}
