using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Rendering.Art;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The two cut-scenes: "04_intro" after the intro level (the night the undead rise, with its line about the
/// seeds) and "05_final" after the last level of the third location (dawn, the undead leaving). Each shows its
/// picture and words, lets the skip button slide in, and ends by itself when its story is told.
/// </summary>
internal static class CutScenes
{
    /// <summary>Seconds each cut-scene plays before it ends by itself.</summary>
    public const float IntroLength = 14f;
    public const float FinalLength = 12f;

    private static readonly Vector2 _bottomRight = new(1f, 0f);

    public static void BuildIntro() => Build("cutscenes/intro", [TEXT_ID.MOVIE1], IntroLength);

    public static void BuildFinal() => Build("cutscenes/final", [TEXT_ID.MOVIE4_1, TEXT_ID.MOVIE4_2], FinalLength);

    private static void Build(string picture, TEXT_ID[] lines, float length)
    {
        SceneParts.AddCamera(Color.Black);
        SceneParts.AddMusic(InterfaceScene.MenuTheme);
        if (ArtLibrary.Current.Picture(picture) is { } texture)
        {
            // The picture fills the 6.4 units of the screen's height.
            var background = new SceneObject("picture");
            background.Transform.Position = new Vector3(0f, 0f, 10f);
            background.AddComponent<SpriteRenderer>().Sprite = Sprite.Whole(texture, texture.Height / 6.4f);
        }

        var canvas = MenuCanvas.Build("cut-scene canvas");
        for (var i = 0; i < lines.Length; i++)
        {
            var line = PopupParts.Label("line " + i, canvas, new Vector2(0f, 420f - (i * 150f)), new Vector2(1800f, 300f), 96f);
            line.Content = LocalizedTexts.GetValue(lines[i]);
            line.Color = Color.White;
        }

        var controller = new SceneObject("cut-scene", active: false).AddComponent<CameraHorFOV>();
        var skip = PopupParts.Anchored("skip", canvas, _bottomRight, CameraHorFOV.SkipStart, new Vector2(200f, 120f));
        skip.SceneObject.AddComponent<Image>().Sprite = ArtLibrary.Current.Sprite("cutscenes/skip");
        skip.SceneObject.AddComponent<ButtonOnlyLeft>().OnClick.AddListener(controller.Load);
        controller.skipButton = skip;
        var fade = PopupParts.Stretched("fade", canvas, active: false).SceneObject.AddComponent<Image>();
        fade.Color = Color.Clear;
        controller.fade = fade;
        var loading = PopupParts.Label("loading", canvas, new Vector2(0f, -420f), new Vector2(900f, 140f), 80f);
        loading.Content = LocalizedTexts.GetValue(TEXT_ID.LOADING);
        loading.Color = Color.White;
        loading.SceneObject.SetActive(false);
        controller.loadingText = loading.SceneObject;
        controller.SceneObject.SetActive(true);
        controller.Invoke(nameof(CameraHorFOV.Load), length);
    }
}
