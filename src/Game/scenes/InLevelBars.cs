using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering.Art;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The level's progress at the top of the in-level screen: the goal bar (red, what remains) and the progress bar
/// (green, what is done, growing from the right where the undead come from) in one frame, the goal icon at its
/// left end, the wave marks along it, and the carrot marks in a row to the right of it.
/// </summary>
internal static class InLevelBars
{
    /// <summary>The goal pictures by icon index; 7 the box goal, 13 the plain level's flag.</summary>
    public const int GoalPictures = 17;

    private static readonly Vector2 _top = new(0.5f, 1f);
    private static readonly Vector2 _barSize = new(640f, 64f);
    private static readonly Vector2 _fillInset = new(20f, 14f);

    /// <summary>The wave mark, built again for every mark.</summary>
    public static readonly Template WaveMark = new("wave mark", root =>
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(42f, 64f);
        rect.Pivot = new Vector2(0.5f, 0.1f);
        root.AddComponent<Image>().Sprite = ArtLibrary.Current.Sprite(InLevelScreen.Atlas + "/wave_mark");
        root.GetComponent<Image>()!.RaycastTarget = false;
    });

    /// <summary>One carrot mark: its backplate, and the result's picture on its first child.</summary>
    public static readonly Template CarrotUnit = new("carrot unit", root =>
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(120f, 120f);
        var art = ArtLibrary.Current;
        var mark = PopupParts.Stretched("check", root.Transform).SceneObject.AddComponent<Image>();
        mark.RaycastTarget = false;
        root.AddComponent<Image>().Sprite = art.Sprite(InLevelScreen.Atlas + "/carrot_unit");
        root.GetComponent<Image>()!.RaycastTarget = false;
    });

    public static void Build(GameMenu menu)
    {
        var art = ArtLibrary.Current;
        var frame = PopupParts.Anchored("progress", menu.Transform, _top, new Vector2(0f, -40f), _barSize);
        InLevelScreen.Picture("frame", frame.Transform, "bar_back", Vector2.Zero, _barSize);
        menu.sliders[0] = Bar(frame.Transform, "goal bar", "bar_fill_goal", SliderDirection.LeftToRight);
        menu.sliders[1] = Bar(frame.Transform, "progress bar", "bar_fill_progress", SliderDirection.RightToLeft);

        var marks = Inner("wave marks", frame.Transform);
        var template = EngineObject.Instantiate(WaveMark, marks.Transform);
        menu.toolbarWave = RectTransform.Of(template);
        template.SetActive(false);

        var icon = InLevelScreen.Picture("goal icon", frame.Transform, "goal_00", new Vector2(-_barSize.X / 2f, 0f), new Vector2(120f, 120f));
        menu.progressIcons = [icon];
        menu.progressIconSprites = [.. Enumerable.Range(0, GoalPictures).Select(i => art.Sprite(InLevelScreen.Atlas + "/goal_" + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture)))];

        var carrots = PopupParts.Anchored("carrot marks", menu.Transform, _top, new Vector2((_barSize.X / 2f) + 620f, -20f), new Vector2(120f, 120f));
        var unit = EngineObject.Instantiate(CarrotUnit, carrots.Transform);
        menu.carrotCheck = unit.Transform.GetChild(0).SceneObject.GetComponent<Image>();
        menu.carrotCheckSprites = [art.Sprite(InLevelScreen.Atlas + "/carrot_killed"), art.Sprite(InLevelScreen.Atlas + "/carrot_through")];
        unit.SetActive(false);
    }

    private static Slider Bar(Transform frame, string name, string fill, SliderDirection direction)
    {
        var bar = Inner(name, frame);
        var slider = bar.SceneObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.Direction = direction;
        var fillRect = PopupParts.Stretched("fill", bar.Transform);
        var image = fillRect.SceneObject.AddComponent<Image>();
        image.Sprite = ArtLibrary.Current.Sprite(InLevelScreen.Atlas + "/" + fill);
        image.RaycastTarget = false;
        slider.FillRect = fillRect;
        slider.SetValueWithoutNotify(direction == SliderDirection.LeftToRight ? 1f : 0f);
        return slider;
    }

    /// <summary>The inside of the frame, where the fills and the marks lie.</summary>
    private static RectTransform Inner(string name, Transform frame) =>
        RectTransform.Create(name, frame).Place(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, -2f * _fillInset);
}
