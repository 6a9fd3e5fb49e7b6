/*
 * Checks the life of points texts, speech bubbles and comic words: their size over time, drift,
 * removal and which word survives when two appear together. FloatingStage builds the host, the
 * template registry and the spawner that the static create calls rely on, so a test makes its
 * stage first. It then creates a text, steps the host and reads the transform or the list of
 * living words. The last test uses a full battle fixture instead, since it needs targets to kill.
 */
using System.Numerics;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Game.Tests.Core;
using Brambleguard.Game.Tests.Enemies;

namespace Brambleguard.Game.Tests.Content;

/// <summary>
/// A battle's floating texts on a headless host at 50 frames a second: a registry with a points text, one speech
/// bubble and the game's own comic-word template, and the spawner they float under. Cells are 1 by 0.8.
/// </summary>
internal sealed class FloatingStage : IDisposable
{
    public const float FrameTime = 0.02f;

    /// <summary>
    /// Created before the host, as field initializers run ahead of the constructor body, and
    /// disposed after it, so the grid settings hold for the host's whole life.
    /// </summary>
    private readonly GridScope _grid = new();

    public FloatingStage()
    {
        Host = new HeadlessHost(new HeadlessHostOptions { FrameTime = FrameTime });
        var bank = new SceneObject("TemplateBank").AddComponent<TemplateBank>();
        bank._pointText = new Template("points", root => root.AddComponent<PointText>().text = root.AddComponent<TextRenderer>());
        // One entry only, so bubble index 0 can be made and index 3 lies outside the registry.
        bank._bubleTexts = [new Template("bubble", root => root.AddComponent<BubleText>())];
        bank._comicsTextTemplate = FloatingTemplates.ComicsText;
        Spawner = new SceneObject("Enemies").AddComponent<Game.Enemies>().Transform;
    }

    public HeadlessHost Host { get; }

    public Transform Spawner { get; }

    /// <summary>The size factor of the pop curve that <paramref name="floating"/> stands at.</summary>
    public static float Factor(Component floating) => floating.Transform.LocalScale.X / PopScale.unit;

    /// <summary>The comic words alive under the spawner, in the order they were made.</summary>
    public COMICS_TEXT[] Words() =>
        [.. Spawner.Children.Select(c => c.SceneObject).Where(EngineObject.Alive).Select(o => o.GetComponent<ComicsText>()).OfType<ComicsText>().Select(w => w.type)];

    public void Dispose()
    {
        Host.Dispose();
        _grid.Dispose();
    }
}

public sealed class FloatingTextTests
{
    /// <summary>
    /// The expected factors follow (1 − (1.3t / 0.3 − 1)²) / 0.91, where t is the time since
    /// creation or, near the end, the time left. At t = 0.3 this is (1 − 0.09) / 0.91 = 1; the peak
    /// is at t = 0.3 / 1.3 ≈ 0.231 with 1 / 0.91 ≈ 1.099; with 0.1 s left it is about 0.746.
    /// </summary>
    public static TheoryData<string, float, float> PointsTextSizes => new()
    {
        // seconds after creation, size factor
        { "made at nothing", 0f, 0f },
        { "at its largest a little after 0.23 s", 0.3f / 1.3f, 1f / 0.91f },
        { "settled at 0.3 s", 0.3f, 1f },
        { "still whole at 2.7 s", 2.7f, 1f },
        { "a tenth of a second before its end", 2.9f, (1f - MathF.Pow((0.1f * 1.3f / 0.3f) - 1f, 2f)) / 0.91f },
    };

    [Theory]
    [MemberData(nameof(PointsTextSizes))]
    public void A_points_text_pops_in_holds_and_pops_out_over_its_three_seconds(string moment, float seconds, float factor)
    {
        using var stage = new FloatingStage();
        var text = PointText.Create(new Vector3(1f, 2f, 0f), "160")!;
        Assert.Equal("160", text.text!.Text);

        stage.Host.StepSeconds(seconds);

        // The peak time of 0.231 s is no whole number of 0.02 s frames, so the factor is compared
        // with a tolerance; the curve is nearly flat there, and a frame's rounding changes it
        // little.
        Assert.True(MathF.Abs(factor - FloatingStage.Factor(text)) < 0.02f, $"{moment}: {FloatingStage.Factor(text)}");
        Assert.Same(stage.Spawner, text.Transform.Parent);
        Assert.Equal(PointText.Depth, text.Transform.Position.Z, 4);
    }

    [Fact]
    public void A_points_text_drifts_up_and_right_only_while_whole_and_is_gone_after_three_seconds()
    {
        using var stage = new FloatingStage();
        var text = PointText.Create(new Vector3(1f, 2f, 0f), "80")!;
        // The start point is taken once the pop-in is over, so the 2.4 s measured next run from
        // 0.3 s to 2.7 s, the span in which the text stands whole.
        stage.Host.StepSeconds(0.3f);
        var settled = text.Transform.Position;

        stage.Host.StepSeconds(2.4f);

        // 2.4 s at (0.1, 0.5) cell radii per second; the cell radius is 0.9.
        var drift = text.Transform.Position - settled;
        // The expected drift is 0.216 across and 1.08 up.
        Assert.Equal(0.1f * 0.9f * 2.4f, drift.X, 2);
        Assert.Equal(0.5f * 0.9f * 2.4f, drift.Y, 2);
        // Brings the total to 3.04 s, two frames past the end.
        stage.Host.StepSeconds(0.34f);
        Assert.False(EngineObject.Alive(text));
    }

    [Fact]
    public void A_hidden_bubble_shrinks_away_in_0_3_s_and_a_second_hide_does_not_restart_the_shrink()
    {
        using var stage = new FloatingStage();
        var bubble = BubleText.Create(Vector3.Zero, 0, 2.5f)!;
        stage.Host.StepSeconds(1f);
        Assert.Equal(1f, FloatingStage.Factor(bubble), 3);

        // The bubble was asked to stay 2.5 s and only 1 s has passed, so the shrink that follows
        // comes from Hide and not from its own time running out.
        bubble.Hide();
        stage.Host.StepSeconds(0.2f);
        var shrinking = FloatingStage.Factor(bubble);
        bubble.Hide();
        stage.Host.Step();

        // The second Hide comes 0.2 s into the shrink. Had it started over, the bubble would be
        // back near whole size one frame later instead of smaller than before.
        Assert.True(FloatingStage.Factor(bubble) < shrinking, "the second hide restarted the shrink");
        // Reaches 0.34 s after the first Hide, so the bubble must be gone; a shrink counted from
        // the second Hide would be only 0.14 s old.
        stage.Host.StepSeconds(0.12f);
        Assert.False(EngineObject.Alive(bubble));
    }

    [Fact]
    public void A_bubble_outside_the_registry_is_not_made()
    {
        using var stage = new FloatingStage();

        Assert.Null(BubleText.Create(Vector3.Zero, 3, 1f));
    }

    /// <summary>
    /// KABOOM is the bang here, and it gives way to POW or GODLIKE made in the same frame, in
    /// either order. FLASH does not displace it, hit words do not displace each other, and one
    /// frame between the two words is enough to keep both.
    /// </summary>
    public static TheoryData<string, COMICS_TEXT, COMICS_TEXT, bool, COMICS_TEXT[]> WordPairs => new()
    {
        // first word, second word, same frame, words left
        { "a bang then a hit word: the hit word", COMICS_TEXT.KABOOM, COMICS_TEXT.POW, true, [COMICS_TEXT.POW] },
        { "a hit word then a bang: the hit word", COMICS_TEXT.POW, COMICS_TEXT.KABOOM, true, [COMICS_TEXT.POW] },
        { "godlike beats a bang", COMICS_TEXT.KABOOM, COMICS_TEXT.GODLIKE, true, [COMICS_TEXT.GODLIKE] },
        { "a bang and a flash both stay", COMICS_TEXT.KABOOM, COMICS_TEXT.FLASH, true, [COMICS_TEXT.KABOOM, COMICS_TEXT.FLASH] },
        { "two hit words both stay", COMICS_TEXT.SMASHED, COMICS_TEXT.CLINK, true, [COMICS_TEXT.SMASHED, COMICS_TEXT.CLINK] },
        { "a bang and, a frame later, a hit word", COMICS_TEXT.KABOOM, COMICS_TEXT.POW, false, [COMICS_TEXT.KABOOM, COMICS_TEXT.POW] },
        { "a hit word and, a frame later, a bang", COMICS_TEXT.POW, COMICS_TEXT.KABOOM, false, [COMICS_TEXT.POW, COMICS_TEXT.KABOOM] },
    };

    [Theory]
    [MemberData(nameof(WordPairs))]
    public void Within_one_frame_a_hit_word_wins_over_a_bang_whichever_came_first(
        string pair, COMICS_TEXT first, COMICS_TEXT second, bool sameFrame, COMICS_TEXT[] left)
    {
        using var stage = new FloatingStage();
        stage.Host.Step();
        ComicsText.Appearance(Vector2.Zero, first);
        // Without this step both words fall in the same frame, which is what the replacement rule
        // looks at.
        if (!sameFrame)
        {
            stage.Host.Step();
        }

        ComicsText.Appearance(Vector2.One, second);
        // A frame passes before counting, so that a replaced word has been removed by then.
        stage.Host.Step();

        // The order counts too: survivors must stand in the order in which they were made.
        Assert.True(left.SequenceEqual(stage.Words()), $"{pair}: {string.Join(", ", stage.Words())}");
    }

    [Fact]
    public void A_bang_after_a_replaced_bang_in_the_same_frame_still_loses_to_the_hit_word()
    {
        using var stage = new FloatingStage();
        stage.Host.Step();
        ComicsText.Appearance(Vector2.Zero, COMICS_TEXT.KABOOM);
        ComicsText.Appearance(Vector2.Zero, COMICS_TEXT.CLINK);
        // The hit word has already pushed out the first bang. This third word checks that the hit
        // word is still remembered for the frame and that the replaced bang does not take its
        // place.
        ComicsText.Appearance(Vector2.Zero, COMICS_TEXT.KABOOM);
        stage.Host.Step();

        Assert.Equal([COMICS_TEXT.CLINK], stage.Words());
    }

    [Fact]
    public void A_comic_word_shows_its_picture_sized_to_the_cells_squeezed_tilted_where_placed_and_lives_1_05_s()
    {
        using var stage = new FloatingStage();
        ComicsText.Appearance(new Vector2(2f, 1f), COMICS_TEXT.FREEZE, 30f);
        var word = stage.Spawner.Children[0].SceneObject.GetComponent<ComicsText>()!;
        stage.Host.StepSeconds(0.5f);

        // Half way through the clip the clip stands at scale 1 and has lifted the word by a little.
        var multiplier = CONST.CHARACTER_SIZE_MULTIPLIER;
        // The width factor is half the height factor, 0.25 against 0.5, which is the squeeze named
        // in the test; both scale with the cell multiplier.
        Assert.Equal(multiplier * 0.25f, word.Transform.LocalScale.X, 3);
        Assert.Equal(multiplier * 0.5f, word.Transform.LocalScale.Y, 3);
        Assert.Equal(2f, word.Transform.Position.X, 3);
        // The word was placed at height 1, so this range is the lift alone.
        Assert.InRange(word.Transform.Position.Y - 1f, 0.1f, 0.25f);
        Assert.Equal(PointText.Depth, word.Transform.Position.Z, 3);
        Assert.Equal(30f, word.Transform.LocalEulerAngles.Z, 1);
        Assert.Equal("FREEZE!", word.lettering!.Text);
        Assert.Same(word.sprites[(int)COMICS_TEXT.FREEZE], word.spriteRenderer!.Sprite);

        // Totals 1.08 s, just past the word's life of 1.05 s.
        stage.Host.StepSeconds(0.58f);
        Assert.False(EngineObject.Alive(word));
    }

    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    public void An_explosion_that_kills_five_raises_the_godlike_word(int kills, int words)
    {
        using var battle = BattleFixture.Playing(0, 5);
        // The explosion creates its word from the registry's template, so the battle's bank is
        // given the real one before any damage is done.
        TemplateBank._this!._comicsTextTemplate = FloatingTemplates.ComicsText;
        for (var i = 0; i < kills; i++)
        {
            Target.Place(1f);
        }

        Boom.MakeDamage(Vector3.Zero, 1f, 2f, false);
        battle.Host.Step();

        // Counts godlike words alone, so other comic words raised by the same explosion do not
        // disturb the result. Four kills give none and five give one.
        var godlike = Game.Enemies.GetTransform()!.Children.Count(c => c.SceneObject.GetComponent<ComicsText>() is { type: COMICS_TEXT.GODLIKE });
        Assert.Equal(words, godlike);
    }
}
