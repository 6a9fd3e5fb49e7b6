using System.Numerics;
using Brambleguard.Engine.Input;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Scenes;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The splash: it shows its logos one after the other, each fading in, held and fading out, lets a tap cut a
/// logo short, keeps the screen in landscape, and then shows the loading indicator and loads the menus (build
/// index 1). The logo is drawn by the object's mesh renderer, whose material takes each logo in turn.
/// <para>
/// A logo's life runs <see cref="_time"/> down from T = 2 × fade + display to 0: fading in while above
/// fade + display, shown while above fade, fading out below. A tap counts only once <see cref="minFadeTime"/> of
/// the logo has passed (an earlier tap waits until then) and jumps to the fade-out at the opacity it had; a tap
/// during a fade-out carries over to the next logo. With <see cref="lastStop"/> the last logo ignores taps and
/// loading starts as soon as it is fully shown.
/// </para>
/// </summary>
public sealed class LogoLoader : Behaviour
{
    /// <summary>The build index of the menus.</summary>
    private const int MenuSceneIndex = 1;

    /// <summary>The camera's half height at the reference screen of 1024 × 768 pixels.</summary>
    public const float ReferenceOrthographicSize = 3.84f;

    /// <summary>Screens wider than this place the loading indicator for the wide layout.</summary>
    private const float WideRatio = 1.35f;

    /// <summary>The logos, in order (scene).</summary>
    public Texture?[] logos = [];

    /// <summary>The camera's background for each logo (scene).</summary>
    public Color[] colors = [];

    /// <summary>The splash's orthographic camera (scene).</summary>
    public Camera? ortoCamera;

    /// <summary>The first logo fades in; otherwise it starts fully shown.</summary>
    public bool fadeInFirst;

    /// <summary>Loading starts as soon as the last logo is fully shown, without its hold and fade-out.</summary>
    public bool lastStop = true;

    /// <summary>Seconds each logo is held.</summary>
    public float displayTime = 2f;

    /// <summary>Seconds of each fade.</summary>
    public float fadeTime = 1f;

    /// <summary>A tap takes effect only after this much of a logo has passed.</summary>
    public float minFadeTime = 0.5f;

    /// <summary>Count-down through the current logo.</summary>
    private float _time;

    private int _curTexture;

    /// <summary>A tap is pending.</summary>
    private bool _clickFlag;

    /// <summary>The loading indicator, hidden until loading starts (scene).</summary>
    public SceneObject? chamoline;

    /// <summary>One logo's whole life.</summary>
    private float lifeTime => (2f * fadeTime) + displayTime;

    private bool isLastLogo => _curTexture >= logos.Length - 1;

    /// <summary>The plane that shows the logos, found once at wake.</summary>
    private MeshRenderer? _plane;

    private Material? material => _plane?.Material;

    /// <summary>Shows the loading indicator, stops the splash and loads the menus.</summary>
    public void Load()
    {
        chamoline?.SetActive(true);
        Enabled = false;
        SceneManager.LoadAsync(MenuSceneIndex);
    }

    /// <summary>Applies a pending tap: it jumps to the fade-out once the logo has run long enough, and waits
    /// otherwise.</summary>
    public void Click()
    {
        if ((isLastLogo && lastStop) || _time > lifeTime - minFadeTime)
        {
            return;
        }

        if (_time > fadeTime + displayTime)
        {
            _time = lifeTime - _time;
            _clickFlag = false;
        }
        else if (_time > fadeTime)
        {
            _time = fadeTime;
            _clickFlag = false;
        }
    }

    /// <summary>A press of the primary pointer this frame makes a tap pending.</summary>
    public void InputUpdate()
    {
        if (InputState.IsButtonDown(MouseButton.Left))
        {
            _clickFlag = true;
        }
    }

    protected override void Awake()
    {
        _plane = GetComponent<MeshRenderer>();
        FollowDevice(initial: true);
        _curTexture = 0;
        SetLogo(0);
        _time = fadeInFirst ? lifeTime : fadeTime + displayTime;
        SetOpacity(fadeInFirst ? 0f : 1f);
        SetBackground(0);
        FitCamera();
    }

    protected override void Update()
    {
        if (_clickFlag)
        {
            Click();
        }

        InputUpdate();
        _time -= GameTime.DeltaTime;
        if (_time > fadeTime + displayTime)
        {
            SetOpacity((lifeTime - _time) / fadeTime);
        }
        else if (_time > fadeTime)
        {
            if (isLastLogo && lastStop)
            {
                Load();
            }

            SetOpacity(1f);
        }
        else if (_time > 0f)
        {
            SetOpacity(_time / fadeTime);
        }
        else if (isLastLogo)
        {
            Load();
        }
        else
        {
            NextLogo();
        }

        FollowDevice(initial: false);
    }

    private void NextLogo()
    {
        _curTexture++;
        SetLogo(_curTexture);
        _time = lifeTime;
        SetBackground(_curTexture);
        if (isLastLogo && material is { } shown)
        {
            // The last logo's picture is square with its content in the lower three quarters.
            shown.TextureScale = new Vector2(1f, 0.75f);
            Transform.Position += new Vector3(0f, ReferenceOrthographicSize - (ortoCamera?.OrthographicSize ?? 0f), 0f);
        }
    }

    /// <summary>Fits the reference 1024 × 768 picture to the screen's long side, and places and sizes the
    /// loading indicator for the camera that results.</summary>
    private void FitCamera()
    {
        float longSide = Math.Max(Screen.Width, Screen.Height);
        float shortSide = Math.Min(Screen.Width, Screen.Height);
        if (ortoCamera is not null)
        {
            ortoCamera.OrthographicSize *= 1024f / longSide * shortSide / 768f;
        }

        if (chamoline is not null && ortoCamera is not null)
        {
            var k = longSide / shortSide > WideRatio ? 3.2f : 3.84f;
            var size = ortoCamera.OrthographicSize;
            chamoline.Transform.LocalPosition = new Vector3(0f, -2.3f * size / k, 0f);
            chamoline.Transform.LocalScale *= size / k;
        }
    }

    /// <summary>The screen follows the device between the two landscape orientations; it starts in the
    /// device's landscape orientation, or landscape-left when the device is held otherwise.</summary>
    private static void FollowDevice(bool initial)
    {
        var device = Orientation.Device switch
        {
            DeviceOrientation.LandscapeLeft => ScreenOrientation.LandscapeLeft,
            DeviceOrientation.LandscapeRight => ScreenOrientation.LandscapeRight,
            _ => (ScreenOrientation?)null,
        };
        if (device is { } landscape)
        {
            Orientation.Screen = landscape;
        }
        else if (initial)
        {
            Orientation.Screen = ScreenOrientation.LandscapeLeft;
        }
    }

    private void SetLogo(int index)
    {
        if (material is { } shown && index < logos.Length)
        {
            shown.MainTexture = logos[index];
        }
    }

    /// <summary>The logo drawn at <paramref name="opacity"/>, untinted.</summary>
    private void SetOpacity(float opacity)
    {
        if (material is { } shown)
        {
            shown.Color = Color.White.WithAlpha(opacity);
        }
    }

    private void SetBackground(int index)
    {
        if (ortoCamera is not null && index < colors.Length)
        {
            ortoCamera.Background = colors[index];
        }
    }
}
