using System.Globalization;
using Brambleguard.Engine.Input;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>
/// The game's only door to the host activity: interstitial adverts, the reward video through which every paid
/// item is granted, and the back key, handed to the host as "quit". The first bridge to wake stays for the
/// whole run; later copies remove themselves. Without a host activity (the desktop build) every call that needs
/// one answers its default at once, and a reward video succeeds at once, so paid items are granted without one.
/// </summary>
public sealed class SDKManager : Behaviour
{
    /// <summary>The one live bridge.</summary>
    public static SDKManager? Instance { get; private set; }

    /// <summary>Finds the host activity when a bridge binds; none on the desktop. A host build replaces it.</summary>
    public static Func<IHostActivity?> findActivity = () => null;

    /// <summary>The host activity bound at wake, or none.</summary>
    private IHostActivity? currActivity;

    /// <summary>The pending reward video's answer pair.</summary>
    private Action<string>? ON_VIDEO_SUCCESSED;
    private Action<string>? ON_VIDEO_FAILED;

    static SDKManager() => EngineState.RegisterReset(() =>
    {
        Instance = null;
        findActivity = () => null;
    });

    /// <summary>Shows a reward video; exactly one of the two actions runs, later, when the host answers. With videos
    /// off (or no host) <paramref name="on_successed"/> runs at once. A newer request replaces the pending pair
    /// unrun. A host call that fails runs <paramref name="on_failed"/> at once, so no purchase waits for ever.</summary>
    public void ShowVideo(string id, Action? on_successed, Action? on_failed)
    {
        if (!GetSwitch())
        {
            on_successed?.Invoke();
            return;
        }

        ON_VIDEO_SUCCESSED = _ => on_successed?.Invoke();
        ON_VIDEO_FAILED = _ => on_failed?.Invoke();
        if (!Guarded(() => currActivity!.Call("showRewardVideoAd", int.Parse(id, NumberStyles.Integer, CultureInfo.InvariantCulture))))
        {
            OnShowVideoFailed(id);
        }
    }

    /// <summary>Whether the host shows reward videos; false without a host or when asking fails.</summary>
    public bool GetSwitch() => OnHost(() => currActivity!.Call("isShowAdButton") is true);

    /// <summary>Asks the host for an interstitial advert; nothing is awaited.</summary>
    public void ShowPage()
    {
        Log.Debug(nameof(SDKManager), "展示插屏");
        OnHost(() => currActivity!.Call("showInterstitialAd", 1));
    }

    /// <summary>The host's answer: the video was watched.</summary>
    public void OnShowVideoSuccessed(string id) => Answer(ON_VIDEO_SUCCESSED, id);

    /// <summary>The host's answer: the video failed or was cancelled.</summary>
    public void OnShowVideoFailed(string id) => Answer(ON_VIDEO_FAILED, id);

    protected override void Awake()
    {
        if (Alive(Instance))
        {
            DestroyImmediate(SceneObject);
            return;
        }

        Instance = this;
        SceneObject.KeepAcrossSceneLoads();
        InitSDK();
    }

    /// <summary>Hands every press of the back key to the host as "quit"; without a host it is only logged, and
    /// the menus' own back step decides what the press does.</summary>
    protected override void Update()
    {
        if (InputState.IsKeyDown(Key.Escape))
        {
            if (currActivity is null)
            {
                Log.Debug(nameof(SDKManager), "quit");
            }
            else
            {
                Guarded(() => currActivity.Call("quit"));
            }
        }
    }

    private void InitSDK()
    {
        try
        {
            currActivity = findActivity();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error(nameof(SDKManager), "InitSDK: " + e.Message);
        }
    }

    /// <summary>Runs the stored action, then clears both of the pair.</summary>
    private void Answer(Action<string>? action, string id)
    {
        ON_VIDEO_SUCCESSED = null;
        ON_VIDEO_FAILED = null;
        action?.Invoke(id);
    }

    /// <summary>A call that needs the host: without one it is skipped and answers its default.</summary>
    private bool OnHost(Func<bool> call) => currActivity is not null && Guarded(call);

    private void OnHost(Action call)
    {
        if (currActivity is not null)
        {
            Guarded(call);
        }
    }

    /// <summary>Makes a host call; a failure is logged and answers false instead of reaching the caller.</summary>
    private static bool Guarded(Func<bool> call)
    {
        try
        {
            return call();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error(nameof(SDKManager), e.Message);
            return false;
        }
    }

    private static bool Guarded(Action call) => Guarded(() =>
    {
        call();
        return true;
    });
}
