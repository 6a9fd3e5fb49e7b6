using System.Collections;
using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Scenes;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The controller of the two cut-scenes, after the intro level and after the last level of the third location.
/// Eight seconds in it slides in the skip button; <see cref="Load"/> fades the picture to black in a second and
/// loads the menus, telling them which screen to open and whether the map plays its opening.
/// </summary>
public sealed class CameraHorFOV : Behaviour
{
    /// <summary>Seconds before the skip button slides in.</summary>
    public const float SkipDelay = 8f;

    /// <summary>Seconds the skip button takes to slide in.</summary>
    public const float SkipSlide = 0.5f;

    /// <summary>Seconds the picture takes to fade to black.</summary>
    public const float FadeTime = 1f;

    /// <summary>Combined level numbers below this are the intro's; the final cut-scene follows the last levels.</summary>
    private const int FinalFrom = 89;

    /// <summary>Where the skip button waits out of view, and how far it travels in.</summary>
    public static readonly Vector2 SkipStart = new(220f, 20f);
    private const float SkipTravel = 240f;

    /// <summary>Whether the map plays its opening when the menus load: set after the intro, cleared after the final
    /// cut-scene and by the map once its opening is over.</summary>
    public static bool needAnim;

    public SceneObject? loadingText;
    public RectTransform? skipButton;
    public Image? fade;
    private bool _intro;
    private bool _loading;

    static CameraHorFOV() => EngineState.RegisterReset(() => needAnim = false);

    /// <summary>Whether this is the intro's cut-scene.</summary>
    public bool intro => _intro;

    /// <summary>Ends the cut-scene: fades to black and loads the menus at the map (after the intro) or at the
    /// screen after the final cut-scene. Asked again while it fades (a second tap on skip, the scene's own end
    /// coming after a skip), it does nothing, so the menus load once.</summary>
    public void Load()
    {
        if (_loading)
        {
            return;
        }

        _loading = true;
        Nym_ADV.ShowAdv(Nym_ADV.Adv_Type.First_Start);
        PlaceSkip(SkipStart);
        loadingText?.SetActive(false);
        StartRoutine(FadeOut(FadeTime));
        needAnim = _intro;
        MenuController.startMenuIndex = _intro ? 2 : 1;
    }

    /// <summary>The skip button's ease-in-back slide: t² (2.70158 t − 1.70158), which swings past its end
    /// before it settles.</summary>
    public static float EaseInBack(float t) => t * t * ((2.70158f * t) - 1.70158f);

    protected override void Awake()
    {
        _intro = (GameLogic.locationNumber * CONST.LEVEL_COUNT) + GameLogic.levelNumber < FinalFrom;
        Invoke(nameof(Fade), SkipDelay);
    }

    private void Fade()
    {
        if (Alive(fade))
        {
            fade.SceneObject.SetActive(true);
            fade.Color = Color.Clear;
        }

        PlaceSkip(SkipStart);
        StartRoutine(SlideSkip(SkipSlide));
    }

    private IEnumerator SlideSkip(float time)
    {
        var left = time;
        while (left > 0f)
        {
            yield return WaitForEndOfFrame.Instance;
            left -= GameTime.DeltaTime;
            PlaceSkip(new Vector2((EaseInBack(Math.Max(left, 0f) / time) * SkipTravel) - 20f, SkipStart.Y));
        }
    }

    private IEnumerator FadeOut(float time)
    {
        var left = time;
        while (left > 0f)
        {
            yield return WaitForEndOfFrame.Instance;
            left -= GameTime.DeltaTime;
            if (Alive(fade))
            {
                fade.SceneObject.SetActive(true);
                var k = 1f - (Math.Max(left, 0f) / time);
                fade.Color = new Color(0f, 0f, 0f, k);
            }
        }

        loadingText?.SetActive(true);
        yield return WaitForEndOfFrame.Instance;
        SceneManager.LoadAsync(1);
    }

    private void PlaceSkip(Vector2 position)
    {
        if (Alive(skipButton))
        {
            skipButton.AnchoredPosition = position;
        }
    }
}
