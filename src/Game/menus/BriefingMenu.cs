using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering.Art;
using Brambleguard.Engine.Scenes;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The mission briefing before a level: the mission number, the page's caption and text, the speaker's portrait
/// and the desk icon; setting it up makes the level the current one. Play starts the level while a life is
/// left, and otherwise offers the lives refill first.
/// </summary>
public sealed class BriefingMenu : BaseMenu
{
    public Text? caption;
    public Text? missionCaption;
    public Text? missionDescription;
    public RawImage? missionIcon;

    /// <summary>The speakers' portraits, by <see cref="LECTURER"/>.</summary>
    public List<SceneObject?> missionLecturers = [];

    public BaseMenu? loadingMenu;
    public WaitMenu? healthMenu;
    public WaitMenu? waitMenu;

    private int _number = -1;
    private Briefing? _briefing;

    /// <summary>The level shown, -1 before the first set-up.</summary>
    public int number => _number;

    /// <summary>Fills the screen for combined level <paramref name="number"/> and makes that level current.</summary>
    public void Setup(int number)
    {
        _number = number;
        _briefing = AllBriefing.Of(number);
        SetText(caption, MissionCaption.Of(number));
        var page = _briefing?.firstLecture;
        SetText(missionCaption, page?.caption ?? string.Empty);
        SetText(missionDescription, page?.text ?? string.Empty);
        for (var i = 0; i < missionLecturers.Count; i++)
        {
            missionLecturers[i]?.SetActive(page is not null && i == (int)_briefing!.lecturer);
        }

        if (Alive(missionIcon))
        {
            missionIcon.Texture = page is not null && Briefing.IconPath(page.deskObject) is { } path ? ArtLibrary.Current.Picture(path) : null;
        }

        GameLogic.SetLevelLocationNumber(number % CONST.LEVEL_COUNT, number / CONST.LEVEL_COUNT);
    }

    /// <summary>The Play button.</summary>
    public void Play() => _Play();

    private void _Play()
    {
        if (Upgrade.GetLifes() > 0)
        {
            loadingMenu?.Open();
            SceneManager.LoadAsync(GameScenes.BackgroundOf(GameLogic.locationNumber));
            return;
        }

        if (!Alive(healthMenu) || !Alive(waitMenu))
        {
            return;
        }

        PurchaseFlows.ShowLives(healthMenu, waitMenu, this, new LivesRefillSteps(_Play, _Play, _Play, _Play));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Alive(missionIcon))
        {
            missionIcon.Texture = null;
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (Alive(text))
        {
            text.Content = value;
        }
    }
}
