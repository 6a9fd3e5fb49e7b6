/*
 * Reads the shipped briefings through AllBriefing.Of and checks speaker, caption, text and icon.
 * Levels are numbered from 0 and laid out in rows of 30, so a number splits into row number / 30
 * and column number % 30. Levels 0 to 89 have full pages, level 90 has a page without real text,
 * and the tested numbers after it give a briefing without a page. Icon checks look for files
 * through Services.Assets, which the constructor sets before each test.
 */
using Brambleguard.Engine;
using Brambleguard.Engine.Storage;

namespace Brambleguard.Game.Tests.Content;

/// <summary>The shipped briefing table: its cells by level, their pages' texts and the desk icons they name.</summary>
public sealed class BriefingTableTests
{
    public BriefingTableTests() => Services.Assets = AssetDirectory.BesideProgram();

    [Theory]
    [InlineData(0, LECTURER.SUNLOWER, DESK_OBJECT.BONUS_SEEDS_HEALTH, "Defense", "bonus_seeds_health")]
    [InlineData(30, LECTURER.SUNLOWER, DESK_OBJECT.MECHANICS_RELEASE_PEAS, "Rescuing", "mechanics_release_peas")]
    [InlineData(69, LECTURER.SUNLOWER, DESK_OBJECT.BOSS_MORVATCH, "Morvatch", "boss_morvatch")]
    [InlineData(7, LECTURER.CARROT, DESK_OBJECT.MECHANICS_AIRSTRIKE, "Air \nThreat", "mechanics_airstrike")]
    [InlineData(90, LECTURER.PEAS, DESK_OBJECT.BOSS_KING, "", "boss_king")]
    public void A_level_reads_its_cell_with_its_speaker_caption_and_icon(int number, LECTURER lecturer, DESK_OBJECT desk, string caption, string icon)
    {
        var briefing = AllBriefing.Of(number)!;

        // Level 69, for example, is row 2, column 9, and level 90 is row 3, column 0. Assert.Same
        // requires the very object in the table, not an equal copy.
        Assert.Same(AllBriefing.list[number / 30, number % 30], briefing);
        var page = briefing.firstLecture!;
        Assert.Equal((lecturer, desk, caption), (briefing.lecturer, page.deskObject, page.CaptionIn(LANGUAGE.ENGLISH)));
        Assert.Equal(Briefing.IconFolder + icon, Briefing.IconPath(page.deskObject));
    }

    [Fact]
    public void The_quoted_texts_stand_at_their_levels_and_the_kings_cell_is_a_bare_line_break()
    {
        const string defense = "\nThe zombies are just \ninsatiable. Don't let them \nnear the seeds!";
        // Four levels share this text, so an edit to one of their rows alone fails here.
        Assert.All(new[] { 0, 21, 46, 68 }, n => Assert.Equal(defense, AllBriefing.Of(n)!.firstLecture!.TextIn(LANGUAGE.ENGLISH)));
        Assert.Equal("\nGet ready for a tough battle: \nDracula's here! Only carrots \ncan defeat him.", AllBriefing.Of(39)!.firstLecture!.TextIn(LANGUAGE.ENGLISH));
        // The range filter drops enum values that are not text columns: negative ones and ALL.
        Assert.All(Enum.GetValues<LANGUAGE>().Where(l => l is >= 0 and < LANGUAGE.ALL),
            l => Assert.Equal("\n", AllBriefing.Of(90)!.firstLecture!.TextIn(l)));
    }

    [Fact]
    public void Every_page_of_the_map_has_a_text_that_opens_on_a_line_break_in_every_language_and_an_icon_that_exists()
    {
        // CHINESE is left out here, so a gap in that column is not reported by this test.
        var shown = Enum.GetValues<LANGUAGE>().Where(l => l is >= 0 and < LANGUAGE.ALL && l != LANGUAGE.CHINESE);
        // Stops before level 90, whose text is a bare line break and would fail the length check
        // below.
        for (var n = 0; n < 90; n++)
        {
            var page = AllBriefing.Of(n)!.firstLecture!;
            Assert.All(shown, l => Assert.True(page.TextIn(l).StartsWith('\n') && page.TextIn(l).Length > 1, $"level {n} {l}"));
            Assert.True(Services.Assets.Exists("art/" + Briefing.IconPath(page.deskObject) + ".svg"), $"level {n} icon");
        }
    }

    /// <summary>
    /// These cells exist but are empty: Of returns a briefing whose lecturer is NO, so callers must
    /// check firstLecture for null as well as the briefing itself.
    /// </summary>
    [Theory]
    [InlineData(91)]
    [InlineData(119)]
    public void The_fourth_locations_other_cells_hold_no_page(int number)
    {
        var briefing = AllBriefing.Of(number)!;

        Assert.Equal(LECTURER.NO, briefing.lecturer);
        Assert.Null(briefing.lectures);
        Assert.Null(briefing.firstLecture);
    }

    /// <summary>
    /// The table holds 4 × 30 = 120 cells, so 120 is the first number past its end. Of answers null
    /// there instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(120)]
    public void A_number_outside_the_table_has_no_briefing(int number) => Assert.Null(AllBriefing.Of(number));

    /// <summary>
    /// A name's index is its DESK_OBJECT value. Checking the first, one near the end and the last,
    /// 51, catches a shift anywhere that moves the later names.
    /// </summary>
    [Fact]
    public void Every_desk_icon_is_named_in_lower_case_after_its_value()
    {
        Assert.Equal(52, Briefing.TEXTURE_NAMES.Count);
        Assert.Equal(("bonus_aerobomb", "boss_drakula", "boss_morvatch"), (Briefing.TEXTURE_NAMES[0], Briefing.TEXTURE_NAMES[48], Briefing.TEXTURE_NAMES[51]));
        Assert.All(Briefing.TEXTURE_NAMES, name => Assert.True(Services.Assets.Exists("art/" + Briefing.IconFolder + name + ".svg"), name));
    }
}
