using Brambleguard.Engine.Input;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// Fixes the interface scale to the screen height (a height of 1280 pixels is scale 1) on a root screen-space
/// canvas, and turns the screen to follow the device between the two landscape orientations. The scale last
/// computed is <see cref="scaleFactor"/>, shared by all scalers. Without a canvas it does nothing.
/// </summary>
public class CanvasScalerKF : UiBehaviour
{
    /// <summary>The screen height that gives scale 1.</summary>
    private const float ReferenceHeight = 1280f;

    private const float ReferencePixelsPerUnit = 100f;

    /// <summary>The interface scale computed last, screen height / 1280; 1 until the first computation.</summary>
    public static float scaleFactor = 1f;

    private Canvas? m_Canvas;
    private float m_PrevScaleFactor = 1f;
    private float m_PrevReferencePixelsPerUnit = ReferencePixelsPerUnit;

    static CanvasScalerKF() => EngineState.RegisterReset(() => scaleFactor = 1f);

    public void Handle()
    {
        if (!Alive(m_Canvas) || !m_Canvas.IsRootCanvas || m_Canvas.RenderMode == CanvasRenderMode.WorldSpace)
        {
            return;
        }

        scaleFactor = Screen.Height / ReferenceHeight;
        SetScaleFactor(scaleFactor);
        SetReferencePixelsPerUnit(ReferencePixelsPerUnit);
    }

    public void SetScaleFactor(float f)
    {
        if (f == m_PrevScaleFactor || !Alive(m_Canvas))
        {
            return;
        }

        m_Canvas.ScaleFactor = f;
        m_PrevScaleFactor = f;
    }

    public void SetReferencePixelsPerUnit(float p)
    {
        if (p == m_PrevReferencePixelsPerUnit || !Alive(m_Canvas))
        {
            return;
        }

        m_Canvas.ReferencePixelsPerUnit = p;
        m_PrevReferencePixelsPerUnit = p;
    }

    protected override void Awake()
    {
        if (GetComponent<Canvas>() is { } canvas && !Alive(canvas.WorldCamera))
        {
            canvas.WorldCamera = Camera.Main;
        }
    }

    protected override void OnEnable()
    {
        m_Canvas = GetComponent<Canvas>();
        Handle();
    }

    protected override void Update()
    {
        Handle();
        var device = Orientation.Device;
        if (device == DeviceOrientation.LandscapeLeft && Orientation.Screen != ScreenOrientation.LandscapeLeft)
        {
            Orientation.Screen = ScreenOrientation.LandscapeLeft;
        }
        else if (device == DeviceOrientation.LandscapeRight && Orientation.Screen != ScreenOrientation.LandscapeRight)
        {
            Orientation.Screen = ScreenOrientation.LandscapeRight;
        }
    }

    protected override void OnDisable()
    {
        SetScaleFactor(1f);
        SetReferencePixelsPerUnit(ReferencePixelsPerUnit);
    }
}
