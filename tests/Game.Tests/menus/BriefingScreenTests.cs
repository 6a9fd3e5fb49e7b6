using Brambleguard.Engine;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Scenes;
using Brambleguard.Engine.Storage;
using Brambleguard.Game.Tests.Platform;

namespace Brambleguard.Game.Tests.Menus;

/// <summary>The briefing screen as the menu scene builds it: what it shows for a level, and Play with and without
/// lives.</summary>
public sealed class BriefingScreenTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Scenes = GameScenes.BuildList() });
    private readonly ScriptedAlerts _alerts = new();

    /// <summary>
    /// Field initializers run before this body, so the host already exists, but the assets are in
    /// place before a test loads its first scene.
    /// </summary>
    public BriefingScreenTests() => Services.Assets = AssetDirectory.BesideProgram();

    public void Dispose() => _host.Dispose();

    private BriefingMenu Briefing(int number)
    {
        _host.LoadScene(GameScenes.Interface);
        _host.Step();
        KFAlerts.facility = _alerts;
        var briefing = MenuController.GetMenu<BriefingMenu>()!;
        briefing.Setup(number);
        briefing.OpenWithBack(MenuController.GetMenu<LevelSelectMenu>());
        _host.Step();
        return briefing;
    }

    /// <summary>
    /// Level numbers count from 0 through all locations, 30 to each: 45 is location 1, level 15,
    /// and 89 is location 2, level 29.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, LECTURER.SUNLOWER)]
    [InlineData(45, 1, 15, LECTURER.CARROT)]
    [InlineData(89, 2, 29, LECTURER.PEPPER)]
    public void Setup_shows_the_mission_and_its_speaker_and_makes_the_level_current(int number, int location, int level, LECTURER speaker)
    {
        var briefing = Briefing(number);

        // Only the header's first line is shown, followed by the number counted from 1, so level 0
        // reads as 1.
        var header = LocalizedTexts.GetValue(TEXT_ID.WIN_LOSE_HEADER).Split('\n')[0];
        Assert.Equal(header + (number + 1), briefing.caption!.Content);
        var page = AllBriefing.Of(number)!.firstLecture!;
        Assert.Equal((page.caption, page.text), (briefing.missionCaption!.Content, briefing.missionDescription!.Content));
        Assert.Equal([.. Enumerable.Range(0, (int)LECTURER.TOTAL).Select(i => i == (int)speaker)], briefing.missionLecturers.Select(o => o!.ActiveSelf));
        Assert.NotNull(briefing.missionIcon!.Texture);
        Assert.Equal((location, level), (GameLogic.locationNumber, GameLogic.levelNumber));
    }

    [Fact]
    public void Play_with_a_life_left_loads_the_levels_location()
    {
        // 65 = 2 × 30 + 5, hence the background of location 2 below.
        var briefing = Briefing(65);

        briefing.Play();
        _host.Step(3);

        Assert.Contains(GameScenes.BackgroundOf(2), SceneManager.LoadedScenes);
    }

    [Fact]
    public void Without_lives_and_short_of_medals_Play_offers_the_refill_and_a_cancelled_medal_offer_brings_it_back()
    {
        var briefing = Briefing(3);
        SpendEveryLife();
        // Leaves a single medal, less than the refill costs, so Confirm raises an alert instead of
        // refilling.
        Upgrade.SpendMedals(Upgrade.GetMedals() - 1);

        briefing.Play();
        Assert.Same(briefing.healthMenu, BaseMenu.activePopupMenu);
        briefing.healthMenu!.Confirm();
        Assert.Single(_alerts.Shown);

        // Button 0 cancels the medal offer.
        KFAlerts.ClickedButtonAtIndex(0);

        Assert.Same(briefing.healthMenu, BaseMenu.activePopupMenu);
        Assert.Equal(0, Upgrade.GetLifes());
        Assert.DoesNotContain(GameScenes.BackgroundOf(0), SceneManager.LoadedScenes);
    }

    [Fact]
    public void Without_lives_but_with_two_medals_the_refill_fills_the_lives_and_the_level_loads()
    {
        var briefing = Briefing(3);
        SpendEveryLife();
        // Read before Play, so the difference afterwards is the price alone.
        var medals = Upgrade.GetMedals();

        briefing.Play();
        briefing.healthMenu!.Confirm();
        _host.Step(3);

        Assert.Equal(medals - CONST.RECHARGE_PRICE, Upgrade.GetMedals());
        Assert.Equal(CONST.MAX_LIFE_COUNT, Upgrade.GetLifes());
        Assert.Contains(GameScenes.BackgroundOf(0), SceneManager.LoadedScenes);
    }

    private static void SpendEveryLife()
    {
        while (Upgrade.GetLifes() > 0)
        {
            Upgrade.SpendLife();
        }
    }
}
