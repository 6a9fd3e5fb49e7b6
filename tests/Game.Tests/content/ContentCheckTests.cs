/*
 * Runs ContentCheck.CheckAll over the shipped game data, first as it is and then with one file
 * replaced by a damaged version. CheckAll takes no arguments and reads the assets of the
 * surrounding ServiceScope, so a scope must be open before the call. For the damaged runs a
 * MemoryAssetSource holding the one file is layered over the shipped directory: its path hides the
 * shipped file and the other files come from the directory. The problems returned are compared by
 * file, line, field and part of the message.
 */
using Brambleguard.Engine.Storage;
using Brambleguard.Game.Tests.Core;
using Brambleguard.Game.Tests.Menus;

namespace Brambleguard.Game.Tests.Content;

public sealed class ContentCheckTests
{
    /// <summary>One broken file of each kind laid over the shipped data, with the problem the check must report:
    /// its file, line and field, and a piece of its message.</summary>
    private static readonly Dictionary<string, (string Path, string Text, string File, int Line, string Field, string Says)> _broken = new()
    {
        ["a level field that is not a number"] = (
            "levels/location1/level02.txt",
            "PLANTS\nSUNFLOWER_AG\nCARROT_PARAMETER\nmany\n",
            "levels/location1/level02.txt", 4, "CARROT_PARAMETER carrotKillCount", "many"),
        ["a unit clip of length 0"] = (
            "units/infantry.json",
            """
            {
              "kind": "infantry",
              "atlas": "infantry",
              "size": [1, 1],
              "parts": [],
              "clips": [
                { "name": "mov", "length": 0 }
              ]
            }
            """,
            "units/infantry.json", 7, "clips[0].length", "length must be above 0"),
        ["a unit part showing a sprite its atlas lacks"] = (
            "units/infantry.json",
            """
            {
              "kind": "infantry", "atlas": "infantry", "size": [1, 1],
              "parts": [
                { "name": "body", "sprite": "wings", "position": [0, 0] }
              ],
              "clips": []
            }
            """,
            "units/infantry.json", 4, "parts[0].sprite", "\"wings\""),
        ["a walker without a clip its machine plays"] = (
            "units/infantry.json",
            """
            {
              "kind": "infantry", "atlas": "infantry", "size": [1, 1], "parts": [],
              "clips": [
                { "name": "mov", "length": 1 }
              ]
            }
            """,
            "units/infantry.json", 3, "clips", "\"death\""),
        ["an atlas naming a picture that is not there"] = (
            "art/atlases/comics.json",
            "{\n  \"name\": \"comics\",\n  \"sprites\": [\n    { \"file\": \"comics/pow.svg\" },\n    { \"file\": \"comics/missing.svg\" }\n  ]\n}",
            "art/atlases/comics.json", 5, "sprites[1]", "comics/missing.svg"),
        ["a picture that is not XML"] = (
            "art/comics/pow.svg",
            "<svg xmlns=\"http://www.w3.org/2000/svg\"\n  width=\"10\" height=\"10\">\n  <rect width=\"10\" height=\"10\"\n</svg>",
            "art/comics/pow.svg", 4, "svg", ""),
        ["a text table whose header lacks its languages"] = (
            AchievementDesc.TablePath,
            "id\ticon\nNO\t0\n",
            AchievementDesc.TablePath, 1, "header", "the header must name"),
        ["a briefing table whose second row is not the next level's"] = (
            AllBriefing.CaptionsTablePath,
            "id\tENGLISH\tGERMAN\tFRENCH\tSPANISH\tITALIAN\tRUSSIAN\tCHINESE\tKOREAN\tJAPANESE\tCHINESE_2\nLEVEL_0\ta\tb\tc\td\te\tf\tg\th\ti\tj\nLEVEL_7\ta\n",
            AllBriefing.CaptionsTablePath, 3, "id", "expected row LEVEL_1"),
        ["a table no reader takes, with a row short of a cell"] = (
            "text/glossary.tsv",
            "term\tcolumn\tuse\tavoid\nlife\tJAPANESE\tライフ\n",
            "text/glossary.tsv", 2, "cells", "3 cells"),
        ["a sound recipe with an unknown wave"] = (
            SoundBank.EffectsFile,
            "{\n  \"explosion\": { \"wave\": \"noise\" },\n  \"blip\": { \"wave\": \"kazoo\" }\n}",
            SoundBank.EffectsFile, 3, "blip", "kazoo"),
        ["a music file that stops being JSON"] = (
            SoundBank.MusicFile,
            "{\n  \"instruments\": {\n    lead\n  }\n}",
            SoundBank.MusicFile, 3, "", "not JSON"),
        ["unit names that are half a surrogate pair"] = (
            "units/infantry.json",
            "{\n  \"kind\": \"infantry\", \"atlas\": \"infantry\", \"size\": [1, 1],\n  \"parts\": [ { \"\\ud800\": 1, \"name\": \"\\udc00\", \"sprite\": \"s\", \"position\": [0, 0] } ],\n  \"clips\": []\n}",
            "units/infantry.json", 3, "parts[0].name", "no \"name\" text"),
        ["an atlas sprite name that is half a surrogate pair"] = (
            "art/atlases/comics.json",
            "{\n  \"name\": \"comics\",\n  \"sprites\": [\n    { \"file\": \"comics/pow.svg\", \"name\": \"\\ud800\" }\n  ]\n}",
            "art/atlases/comics.json", 0, "", "\"name\" is not valid text"),
        ["a sound field name that is half a surrogate pair"] = (
            SoundBank.EffectsFile,
            "{\n  \"explosion\": { \"wave\": \"noise\" },\n  \"blip\": { \"\\ud800\": 1 }\n}",
            SoundBank.EffectsFile, 3, "blip", "a field's name is not valid text"),
        ["a font face that is not a font"] = (
            GameFonts.Faces[0],
            "just some text",
            GameFonts.Faces[0], 0, "", "not a TrueType or OpenType face"),
    };

    /// <summary>
    /// Passes only the keys to the theory, which looks the case up again in the dictionary. The key
    /// therefore also names the case in the test results and must be unique.
    /// </summary>
    public static TheoryData<string> Broken => [.. _broken.Keys];

    /// <summary>
    /// An empty list is the baseline for the other tests: the last one relies on it when it expects
    /// exactly one problem in total.
    /// </summary>
    [Fact]
    public void The_shipped_game_data_has_no_problems()
    {
        using var services = new ServiceScope(AssetDirectory.BesideProgram());

        Assert.Empty(ContentCheck.CheckAll());
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_file_of_each_kind_is_reported_with_its_file_line_and_field(string broken)
    {
        var (path, text, file, line, field, says) = _broken[broken];
        // The memory source comes first because the earlier layer wins; in the other order the
        // shipped file would hide the broken one and nothing would be reported.
        using var services = new ServiceScope(new LayeredAssets(new MemoryAssetSource().Add(path, text), AssetDirectory.BesideProgram()));

        var problems = ContentCheck.CheckAll();

        // Exactly one problem must match, so reporting the same fault twice fails. Other problems
        // may stand beside it: a replaced unit file, for example, can lack more than the one thing
        // its case is about.
        Assert.Single(problems, p => (p.File, p.Line, p.Field) == (file, line, field) && p.Message.Contains(says, StringComparison.Ordinal));
    }

    /// <summary>
    /// Changes a single row of the shipped text table in memory, so that the character is the only
    /// difference from data known to have no problems.
    /// </summary>
    [Fact]
    public void A_character_no_font_face_draws_is_named_at_the_first_table_line_that_uses_it()
    {
        var shipped = AssetDirectory.BesideProgram();
        var lines = shipped.ReadText(LocalizedTexts.TablePath).Split('\n');
        // Puts the character after every tab, at the start of each cell but the first. The row's
        // leading cell stays intact, so the table still reads normally and no second kind of
        // problem appears.
        lines[5] = lines[5].Replace("\t", "\t\U0010FFFD", StringComparison.Ordinal);
        using var services = new ServiceScope(new LayeredAssets(
            new MemoryAssetSource().Add(LocalizedTexts.TablePath, string.Join('\n', lines)), shipped));

        // The character now stands in several cells of the row, yet one problem in all is
        // expected: repeated uses are not reported again.
        var problem = Assert.Single(ContentCheck.CheckAll());

        Assert.Equal((LocalizedTexts.TablePath, 6, "text"), (problem.File, problem.Line, problem.Field));
        // In UTF-16 the character is a pair of surrogates; the message must name the whole code
        // point, not one of its halves.
        Assert.Contains("U+10FFFD", problem.Message, StringComparison.Ordinal);
    }
}
