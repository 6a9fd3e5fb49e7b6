using System.Globalization;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The achievement list screen, opened from the title screen. It rebuilds the list from the stored progress every
/// time it is shown. A hidden panel of two counters opens after five taps on its tap target.
/// </summary>
public sealed class AchievementsMenu : BaseMenu
{
    /// <summary>Taps on the tap target that open the hidden counter panel.</summary>
    public const int TapsToOpen = 5;

    public AchievementsTab? achievementsTab;

    /// <summary>Buttons kept only for a profile with a platform achievement screen of its own.</summary>
    public SceneObject?[] socialButtons = [];

    /// <summary>0 the tap target; 1 and 2 the counters, each with a label as its first child.</summary>
    public SceneObject?[] adsButtons = new SceneObject?[3];

    private int _clickCount;

    protected override void Start()
    {
        base.Start();
        achievementsTab?.Init();
        if (Tolvek_Platform.isGameCenter && Tolvek_Platform.current != PLATFORM.AndroidPlayMarket)
        {
            return;
        }

        foreach (var button in socialButtons)
        {
            if (Alive(button))
            {
                Destroy(button);
            }
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        achievementsTab?.Setup();
        ResetAds();
    }

    /// <summary>The platform achievement screen: only a flag for the advert service on the market profile.</summary>
    public void OpenAchievements()
    {
        if (Tolvek_Platform.current == PLATFORM.AndroidPlayMarket)
        {
            Nym_ADV.NoCBOnResume = true;
        }
    }

    /// <summary>The leaderboard button has no board to open.</summary>
    public void OpenLeaderboards()
    {
    }

    /// <summary>The list's share buttons for an achievement by number: the slots' own buttons share.</summary>
    public void PostFacebook(int value)
    {
    }

    /// <summary>See <see cref="PostFacebook"/>.</summary>
    public void PostTwitter(int value)
    {
    }

    /// <summary>Hides the counter panel and shows its tap target, five taps from opening.</summary>
    public void ResetAds()
    {
        _clickCount = TapsToOpen;
        SetShown(0, true);
        SetShown(1, false);
        SetShown(2, false);
    }

    /// <summary>A tap on the tap target; the fifth since the reset opens the counter panel.</summary>
    public void ShowAds()
    {
        _clickCount--;
        if (_clickCount > 0)
        {
            return;
        }

        SetShown(0, false);
        SetShown(1, true);
        SetShown(2, true);
    }

    /// <summary>Raises counter <paramref name="index"/> by one: its label's second line, kept at three digits.</summary>
    public void ShowAds(int index)
    {
        var counter = index + 1;
        if (counter < 1 || counter >= adsButtons.Length || adsButtons[counter] is not { } holder || !Alive(holder)
            || holder.Transform.ChildCount == 0
            || holder.Transform.GetChild(0).SceneObject.GetComponent<Text>() is not { } label)
        {
            return;
        }

        var lines = label.Content.Split('\n');
        var count = lines.Length > 1 && int.TryParse(lines[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        label.Content = lines[0] + "\n" + (count + 1).ToString("000", CultureInfo.InvariantCulture);
    }

    private void SetShown(int entry, bool shown)
    {
        if (entry < adsButtons.Length && adsButtons[entry] is { } button && Alive(button))
        {
            button.SetActive(shown);
        }
    }
}
