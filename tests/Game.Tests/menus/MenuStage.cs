using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Input;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game.Tests.Menus;

/// <summary>
/// A screen for menu tests: a headless host, the interface canvas that takes the pointer with the game's input
/// module, and a full screen shown beneath the popups. Popups are built on the canvas from the game's own
/// pieces; <see cref="Answers"/> records what their callbacks heard.
/// </summary>
internal sealed class MenuStage : IDisposable
{
    public MenuStage(float frameTime = 1f / 60f)
    {
        Host = new HeadlessHost(new HeadlessHostOptions { FrameTime = frameTime });
        var canvasObject = new SceneObject("canvas");
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScalerKF>();
        canvasObject.AddComponent<GraphicRaycaster>();
        Canvas = canvasObject.Transform;
        var events = new SceneObject("events", active: false);
        events.AddComponent<EventSystem>();
        events.AddComponent<SingleTouchInputModule>();
        events.SetActive(true);

        Screen = PopupParts.Menu<CountingMenu>("screen", Canvas, popup: false);
        Screen.Open();
    }

    public HeadlessHost Host { get; }

    public Transform Canvas { get; }

    /// <summary>The full screen beneath the popups; it counts the back steps it takes.</summary>
    public CountingMenu Screen { get; }

    public List<bool> Answers { get; } = [];

    public void Answer(bool answer) => Answers.Add(answer);

    /// <summary>A question popup with every part: caption, text, decoration, OK, No and the No button's stand-in.</summary>
    public WaitMenu Question() => MenuPopups.Question("question", Canvas);

    /// <summary>Clicks the middle of <paramref name="target"/> on the screen, once the interface is laid out.</summary>
    public void Click(Component target)
    {
        UiFrame.Prepare();
        Host.Click(RectTransform.Of(target.SceneObject).ScreenBounds.Center);
    }

    /// <summary>Runs frames until the pop-in is over.</summary>
    public void Settle() => Host.StepSeconds(0.3f);

    public void PressBack() => Host.TapKey(Key.Escape);

    public static bool Shown(SceneObject? item) => item is not null && item.ActiveSelf;

    public static bool ShownAsPopup(BaseMenu menu) => BaseMenu.activePopupMenu == menu && menu.SceneObject.ActiveSelf;

    public void Dispose() => Host.Dispose();
}

/// <summary>A menu that counts its back steps.</summary>
internal sealed class CountingMenu : BaseMenu
{
    public int BackSteps { get; private set; }

    public override void ClickBackButton()
    {
        BackSteps++;
        base.ClickBackButton();
    }
}
