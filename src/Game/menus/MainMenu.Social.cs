using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>The title screen's social login: the button follows the connection state, the avatar shows while
/// online, and without a network an offline login says so instead of trying.</summary>
public partial class MainMenu
{
    public RawImage? avatar;
    public ButtonOnlyLeft? fbButton;

    /// <summary>Store-profile variants of the social icons: 0 is always hidden, 1 shows on the market profile and
    /// 2 on the others.</summary>
    public List<SceneObject?> socialIcons = [];

    /// <summary>Logs in or out; offline without a network it shows the no-network message instead.</summary>
    public void FacebookLoginLogout()
    {
        var server = RequestsServer.Instance;
        if (server is not null && (server.state != STATE.OFFLINE || Services.Network.IsReachable))
        {
            server.Toggle();
            return;
        }

        var back = Alive(activePopupMenu) ? activePopupMenu : activeMenu;
        MenuController.GetMenu<ShopMenu>()?.waitMenu?.Show(LocalizedTexts.GetValue(TEXT_ID.PROC_FAIL),
            LocalizedTexts.GetValue(TEXT_ID.FB_NO_INTERNET_MASSAGE), false, true, false, back, _ => { });
    }

    private void StartSocial()
    {
        if (RequestsServer.Instance is { } server)
        {
            server.onChangeState += OnFBChangeState;
            OnFBChangeState(server.state);
        }

        SetShown(0, false);
        SetShown(Tolvek_Platform.current == PLATFORM.AndroidPlayMarket ? 2 : 1, false);
    }

    private void StopSocial()
    {
        if (RequestsServer.Instance is { } server)
        {
            server.onChangeState -= OnFBChangeState;
        }
    }

    private void OnFBChangeState(STATE state)
    {
        Log.Debug(nameof(MainMenu), "OnFBChangeState " + state);
        var online = state == STATE.ONLINE;
        if (Alive(avatar))
        {
            avatar.Texture = online ? RequestsServer.Instance?.GetPlayerAvatar() : avatar.Texture;
            avatar.SceneObject.SetActive(online);
        }

        if (Alive(fbButton))
        {
            fbButton.Interactable = state != STATE.CONNECTING;
        }
    }

    private void SetShown(int icon, bool shown)
    {
        if (icon < socialIcons.Count && socialIcons[icon] is { } item && Alive(item))
        {
            item.SetActive(shown);
        }
    }
}
