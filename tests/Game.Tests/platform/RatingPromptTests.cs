/*
 * Calls Review_Tolvek.Leave with zero-based level numbers and follows the stored step, a one-based
 * position in the profile's list of review levels. A prompt appears when the level left is listed
 * at or after that position, and the step then moves past it; 0 switches prompts off. The
 * constructor layers a settings file with a store page over the normal assets and routes alerts to
 * ScriptedAlerts, and Dispose puts the static asset source back.
 */
using Brambleguard.Engine;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Storage;
using Brambleguard.Game.Tests.Core;
using Brambleguard.Game.Tests.Menus;

namespace Brambleguard.Game.Tests.Platform;

/// <summary>The rating prompt after the profile's listed levels (4, 10, 20, 45 ... as 1-based numbers), with a
/// store page configured, answered through a scripted alert.</summary>
public sealed class RatingPromptTests : IDisposable
{
    private const string StorePage = "https://market.example/apps/details?id=com.example.game";

    /// <summary>
    /// Field initializers run before the constructor body, so this holds the source as it was
    /// before the swap.
    /// </summary>
    private readonly IAssetSource _oldAssets = Services.Assets;
    private readonly HeadlessHost _host;
    private readonly ScriptedAlerts _alerts = new();

    public RatingPromptTests()
    {
        _ = LocalizedTexts.values;
        // The first layer supplies just the settings file, and the rest falls through to the old
        // source. The two settings join into StorePage, with "?id=" between them.
        Services.Assets = new LayeredAssets(
            new MemoryAssetSource().Add(StoreProfileSettings.FILE, "marketPage = https://market.example/apps/details\npackageId = com.example.game"),
            _oldAssets);
        _host = new HeadlessHost();
        KFAlerts.facility = _alerts;
    }

    public void Dispose()
    {
        _host.Dispose();
        Services.Assets = _oldAssets;
    }

    /// <summary>
    /// Number 3 is the 4th level, first in the list, so step 1 becomes 2. Number 44 is the 45th
    /// level, fourth in the list, so the step jumps to 5 and the 10th level no longer prompts. The
    /// list has nine entries, which puts step 10 past its end.
    /// </summary>
    [Theory]
    [InlineData("a fresh install after the 4th level", 1, 3, true, 2)]
    [InlineData("the same level again", 2, 3, false, 2)]
    [InlineData("the 45th level first, skipping 10 and 20", 2, 44, true, 5)]
    [InlineData("the 10th level after the 45th", 5, 9, false, 5)]
    [InlineData("a level that is not listed", 1, 5, false, 1)]
    [InlineData("a step past the list", 10, 119, false, 10)]
    [InlineData("the prompts switched off", 0, 3, false, 0)]
    public void The_prompt_shows_after_the_first_listed_level_from_the_stored_step(string when, int step, int number, bool shown, int stepAfter)
    {
        SavedPreferences.review.Write(step);

        Review_Tolvek.Leave(number);

        Assert.Equal(shown, (_alerts.Shown.Count == 1));
        Assert.Equal(stepAfter, Review_Tolvek.step);
    }

    [Fact]
    public void The_prompt_asks_with_the_rate_text_and_its_two_buttons()
    {
        Review_Tolvek.Leave(3);

        // The first line of the rate text becomes the title and the second the message.
        var lines = LocalizedTexts.GetValue(TEXT_ID.RATE_US).Split('\n');
        Assert.Equal((lines[0], lines[1], LocalizedTexts.GetValue(TEXT_ID.RATE), LocalizedTexts.GetValue(TEXT_ID.LATER)), _alerts.Shown.Single());
    }

    [Fact]
    public void Rate_opens_the_store_page_and_ends_every_later_prompt()
    {
        Review_Tolvek.Leave(3);

        _alerts.Click(LocalizedTexts.GetValue(TEXT_ID.RATE));

        Assert.Equal([StorePage], _host.Browser.Opened);
        Assert.Equal(0, Review_Tolvek.step);
        // Number 9 is the listed 10th level and would prompt again if the step were not 0.
        Review_Tolvek.Leave(9);
        Assert.Single(_alerts.Shown);
    }

    [Theory]
    [InlineData("Later")]
    [InlineData(null)]
    public void Later_or_a_dismissal_keeps_the_advanced_step_and_opens_nothing(string? answer)
    {
        Review_Tolvek.Leave(3);

        if (answer is null)
        {
            _alerts.Dismiss();
        }
        else
        {
            _alerts.Click(LocalizedTexts.GetValue(TEXT_ID.LATER));
        }

        Assert.Empty(_host.Browser.Opened);
        Assert.Equal(2, Review_Tolvek.step);
        // Step 2 points at the 10th level, so leaving it brings the second prompt.
        Review_Tolvek.Leave(9);
        Assert.Equal(2, _alerts.Shown.Count);
    }

    [Fact]
    public void The_level_ends_check_and_the_result_screens_prompt_show_one_prompt_for_one_level()
    {
        // MustShow only asks. If it moved the step, the call to Leave below would find nothing to
        // show.
        Assert.True(Review_Tolvek.MustShow(3));

        Review_Tolvek.Leave(3);

        Assert.Single(_alerts.Shown);
        Assert.Equal(2, Review_Tolvek.step);
    }

    [Fact]
    public void A_refused_alert_still_moves_the_step_past_its_level()
    {
        // This alert occupies the facility, so the one entry in Shown is this one and the rating
        // prompt is turned away. The step advances regardless, and that level's prompt is not
        // repeated.
        Assert.Equal(SHOW_ERROR.OK, KFAlerts.Show("busy", "another alert", ["No", "Yes"], _ => { }));

        Review_Tolvek.Leave(3);

        Assert.Single(_alerts.Shown);
        Assert.Equal(2, Review_Tolvek.step);
    }

    [Fact]
    public void Without_a_store_page_the_prompt_never_shows()
    {
        Services.Assets = _oldAssets;
        EngineState.Reset();
        // The scripted alerts are set again after the reset, so that an empty Shown list really
        // means no prompt was asked for.
        KFAlerts.facility = _alerts;

        Review_Tolvek.Leave(3);

        Assert.Empty(_alerts.Shown);
        // The step stays where it was, so the 4th level's prompt is not used up.
        Assert.Equal(1, Review_Tolvek.step);
    }
}
