/*
 * Builds the achievement screens by hand from scene objects and drives them through their public
 * methods. Each test first creates a ProgressFixture, because the screens read their state from
 * the static Tolvek_Progress, and unlocks come before the screen is filled. List wires three slots
 * into a tab; Setup then fills and places them, and Foldout moves them again. The popup tests the
 * other path, where Back walks through the queue until the result menu opens. The last tests cover
 * the hidden tap counters of the achievements menu.
 */
using Brambleguard.Engine;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game.Tests.Progress;

/// <summary>The achievement list (its slots filled from the stored progress, folded and opened one at a time) and
/// the popup that shows the newly completed achievements at a level's end.</summary>
public sealed class AchievementScreensTests
{
    /// <summary>
    /// A slot's position in this list differs from its achievement number. Tests reach slots by
    /// position, while selectedSlot holds the achievement number.
    /// </summary>
    private static readonly ACHIEVEMENT[] _listed = [ACHIEVEMENT.TOMATO, ACHIEVEMENT.PEAS_AMMO, ACHIEVEMENT.INVINCIBLE];

    /// <summary>
    /// Builds one slot with the parts the tab expects. The order inside each array matters, since
    /// the screen code finds parts by index: picture, fill, rest and done mark for the icons, and
    /// the two details before the two post buttons in toDisable.
    /// </summary>
    private static AchievementsSlot Slot(Transform parent, ACHIEVEMENT achievement)
    {
        var slot = RectTransform.Create("slot " + achievement, parent).SceneObject.AddComponent<AchievementsSlot>();
        slot.index = (int)achievement;
        slot.caption = Part<Text>(slot, "caption");
        slot.description = [Part<Text>(slot, "goal 1"), Part<Text>(slot, "goal 2")];
        slot.icons = [Part<Image>(slot, "picture"), Part<Image>(slot, "fill"), Part<Image>(slot, "rest"), Part<Image>(slot, "done")];
        slot.foldout = Part<Image>(slot, "arrow");
        slot.toDisable = [.. Enumerable.Range(0, 4).Select(i => RectTransform.Create("detail " + i, slot.Transform).SceneObject)];
        // The objects from FacebookButton onwards are post buttons. Each gets a clickable
        // component, whose Interactable state the tests read, and one child that marks the post as
        // made, found as child 0.
        foreach (var button in slot.toDisable.Skip(AchievementsSlot.FacebookButton))
        {
            button!.AddComponent<ButtonOnlyLeft>();
            RectTransform.Create("posted", button.Transform);
        }

        return slot;
    }

    private static T Part<T>(Component owner, string name)
        where T : Component, new() => RectTransform.Create(name, owner.Transform).SceneObject.AddComponent<T>();

    /// <summary>
    /// Wires the content, slots and fold sprites before calling Init. Setup is left to the caller,
    /// so a test can still change progress or hide a slot before the list is laid out.
    /// </summary>
    private static AchievementsTab List()
    {
        var tab = RectTransform.Create("list", null).SceneObject.AddComponent<AchievementsTab>();
        tab.content = RectTransform.Create("content", tab.Transform);
        tab.slots = [.. _listed.Select(a => Slot(tab.content.Transform, a))];
        // Index 0 is the folded arrow and index 1 the open one; the sprite names let the tests
        // tell them apart.
        tab.foldoutSprites = [FoldSprite("folded"), FoldSprite("open")];
        tab.Init();
        return tab;
    }

    private static Sprite FoldSprite(string name) => new(name, new Texture(TextureOrigin.Svg, name, 8, 8), new PixelRect(0, 0, 8, 8));

    private static float Y(AchievementsSlot slot) => RectTransform.Of(slot.SceneObject).AnchoredPosition.Y;

    [Fact]
    public void A_slot_shows_the_goal_and_progress_until_done_then_the_done_text_and_the_post_state()
    {
        using var fixture = new ProgressFixture();
        Tolvek_Progress.UnlockAchievement(ACHIEVEMENT.TOMATO);
        Tolvek_Progress.PostFacebook(ACHIEVEMENT.TOMATO);
        Tolvek_Progress.UnlockAchievement(ACHIEVEMENT.PEAS_AMMO, 25f);
        var tab = List();

        tab.Setup();

        var done = tab.slots[0]!;
        var lines = AchievementDesc.Lines(ACHIEVEMENT.TOMATO);
        Assert.Equal((lines[0], lines[3], lines[4]), (done.caption!.Content, done.description[0]!.Content, done.description[1]!.Content));
        Assert.Equal(Color.White, done.icons[AchievementsSlot.Picture]!.Color);
        // Skipping the picture leaves fill, rest and done mark: both progress parts are hidden and
        // the mark is shown.
        Assert.Equal([false, false, true], done.icons.Skip(1).Select(i => i!.SceneObject.ActiveSelf));
        // A post already made locks its button and shows the child mark. The other network's
        // button stays usable, since the two flags are kept apart.
        Assert.False(done.toDisable[AchievementsSlot.FacebookButton]!.GetComponent<Selectable>()!.Interactable);
        Assert.True(done.toDisable[AchievementsSlot.FacebookButton]!.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.True(done.toDisable[AchievementsSlot.TwitterButton]!.GetComponent<Selectable>()!.Interactable);
        Assert.False(done.toDisable[AchievementsSlot.TwitterButton]!.Transform.GetChild(0).SceneObject.ActiveSelf);

        var started = tab.slots[1]!;
        var goal = AchievementDesc.Lines(ACHIEVEMENT.PEAS_AMMO);
        Assert.Equal((goal[1], goal[2]), (started.description[0]!.Content, started.description[1]!.Content));
        Assert.Equal(AchievementsSlot.NotDoneTint, started.icons[AchievementsSlot.Picture]!.Color);
        // Progress of 25 splits the picture into a filled quarter and a remaining three quarters.
        // The two amounts add up to 1 and are compared with a tolerance because they are floats.
        Assert.Equal((0.25f, 0.75f), (started.icons[1]!.FillAmount, started.icons[2]!.FillAmount), new ToleranceComparer());
        Assert.False(started.icons[AchievementsSlot.DoneMark]!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_list_opens_folded_and_its_arrows_open_one_slot_at_a_time()
    {
        using var fixture = new ProgressFixture();
        var tab = List();
        tab.Setup();

        Assert.Equal(-1, tab.selectedSlot);
        // A folded slot is 188 high with a gap of 8, so the slots lie 196 apart, going down from
        // 0. The content adds 8 more at the end: 3 * 196 + 8 = 596.
        Assert.Equal([0f, -196f, -392f], tab.slots.Select(s => Y(s!)));
        Assert.Equal(3 * 196f + 8f, tab.content!.SizeDelta.Y);

        tab.slots[1]!.Foldout();
        Assert.Equal((int)ACHIEVEMENT.PEAS_AMMO, tab.selectedSlot);
        // An open slot is 296 high and takes 304 with its gap, so the third slot moves from -392
        // to -196 - 304 = -500. The open slot itself stays where it was.
        Assert.Equal([0f, -196f, -500f], tab.slots.Select(s => Y(s!)));
        Assert.Equal(188f + 296f + 188f + 3 * 8f + 8f, tab.content.SizeDelta.Y);
        Assert.Equal("open", tab.slots[1]!.foldout!.Sprite!.Name);
        Assert.Equal([true, true, false, false], tab.slots[1]!.toDisable.Select(o => o!.ActiveSelf));

        tab.slots[2]!.Foldout();
        Assert.Equal((int)ACHIEVEMENT.INVINCIBLE, tab.selectedSlot);
        // Opening another slot folds the one that was open, so its details disappear and its arrow
        // turns back without a second tap on it.
        Assert.All(tab.slots[1]!.toDisable, o => Assert.False(o!.ActiveSelf));
        Assert.Equal("folded", tab.slots[1]!.foldout!.Sprite!.Name);

        // The arrow of the open slot closes it, which sets selectedSlot back to -1, the value for
        // no open slot.
        tab.slots[2]!.Foldout();
        Assert.Equal(-1, tab.selectedSlot);
        Assert.Equal([0f, -196f, -392f], tab.slots.Select(s => Y(s!)));
    }

    [Fact]
    public void A_hidden_slot_takes_no_room_in_the_list()
    {
        using var fixture = new ProgressFixture();
        var tab = List();
        tab.slots[0]!.SceneObject.SetActive(false);

        tab.Setup();

        // The first slot is left out of the check because it is hidden. The second takes its place
        // at 0, and the content shrinks to 2 * 196 + 8 = 400.
        Assert.Equal([0f, -196f], tab.slots.Skip(1).Select(s => Y(s!)));
        Assert.Equal(2 * 196f + 8f, tab.content!.SizeDelta.Y);
    }

    [Fact]
    public void An_open_done_slot_shows_no_post_buttons_while_the_profile_has_no_share_links()
    {
        using var fixture = new ProgressFixture();
        Tolvek_Progress.UnlockAchievement(ACHIEVEMENT.TOMATO);
        var tab = List();
        tab.Setup();

        tab.slots[0]!.Foldout();

        Assert.False(AchievementPost.HasShareLinks);
        // The achievement is done, so the missing share links are what keeps the post buttons
        // hidden; the two details still open.
        Assert.Equal([true, true, false, false], tab.slots[0]!.toDisable.Select(o => o!.ActiveSelf));
    }

    [Fact]
    public void The_popup_shows_queued_achievements_oldest_first_and_its_last_back_opens_the_result()
    {
        using var fixture = new ProgressFixture();
        var screen = RectTransform.Create("in level", null).SceneObject.AddComponent<GameMenu>();
        // The result menu starts inactive, so finding it active later can only mean that the
        // popup's last Back opened it.
        var result = RectTransform.Create("result", null, active: false).SceneObject.AddComponent<WinLoseMenu>();
        screen.winLoseMenu = result;
        var popup = RectTransform.Create("popup", null, active: false).SceneObject.AddComponent<AchievementsNewWindow>();
        popup.popup = true;
        popup.caption = Part<Text>(popup, "caption");
        popup.description = Part<Text>(popup, "description");
        screen.Open();
        ACHIEVEMENT[] done = [ACHIEVEMENT.LAST_HERO, ACHIEVEMENT.CEMETERY, ACHIEVEMENT.HEALTH];
        foreach (var a in done)
        {
            Tolvek_Progress.UnlockAchievement(a);
        }

        popup.Show(screen);
        var shown = new List<int> { popup.achievement };
        // Show already displays the first achievement, so two Back clicks bring up the other two.
        // The result must still be closed before each click.
        for (var i = 0; i < done.Length - 1; i++)
        {
            Assert.False(result.SceneObject.ActiveSelf, "the result waits for the last achievement");
            popup.ClickBackButton();
            shown.Add(popup.achievement);
        }

        Assert.Equal(done.Select(a => (int)a), shown);
        var lines = AchievementDesc.Lines(ACHIEVEMENT.HEALTH);
        Assert.Equal((lines[0], lines[3] + "\n" + lines[4]), (popup.caption.Content, popup.description.Content));
        Assert.False(result.SceneObject.ActiveSelf);

        // This click leaves nothing to show: the queue is empty, the popup closes and the result
        // opens.
        popup.ClickBackButton();

        Assert.Empty(Tolvek_Progress.newAchievements);
        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.True(result.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Four taps change nothing and the fifth swaps the first object for the two counters. A sixth
    /// leaves them open, so tapping does not toggle them.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, true)]
    public void The_hidden_counters_open_on_the_fifth_tap_after_the_list_is_shown(int taps, bool open)
    {
        using var fixture = new ProgressFixture();
        var menu = AchievementsListWithCounters();

        for (var i = 0; i < taps; i++)
        {
            menu.ShowAds();
        }

        Assert.Equal([!open, open, open], menu.adsButtons.Select(o => o!.ActiveSelf));
        menu.ResetAds();
        Assert.Equal([true, false, false], menu.adsButtons.Select(o => o!.ActiveSelf));
    }

    /// <summary>
    /// The number is padded to three digits but not cut to them, so 999 becomes 1000. A label
    /// without a second line counts as zero and gains one reading 001.
    /// </summary>
    [Theory]
    [InlineData("Taps\n009", "Taps\n010")]
    [InlineData("Taps\n999", "Taps\n1000")]
    [InlineData("Taps", "Taps\n001")]
    public void A_counter_raises_its_second_line_and_keeps_three_digits(string label, string raised)
    {
        using var fixture = new ProgressFixture();
        var menu = AchievementsListWithCounters();
        var text = menu.adsButtons[1]!.Transform.GetChild(0).SceneObject.GetComponent<Text>()!;
        text.Content = label;

        // Counter 0 is the second object in adsButtons, because the first is the tap target and
        // has no number.
        menu.ShowAds(0);

        Assert.Equal(raised, text.Content);
    }

    private static AchievementsMenu AchievementsListWithCounters()
    {
        var menu = RectTransform.Create("achievements", null).SceneObject.AddComponent<AchievementsMenu>();
        menu.adsButtons = [.. Enumerable.Range(0, 3).Select(i => RectTransform.Create("ads " + i, menu.Transform).SceneObject)];
        // The tap target needs no label. Each counter's text sits on its first child, where the
        // test looks it up.
        foreach (var counter in menu.adsButtons.Skip(1))
        {
            RectTransform.Create("label", counter!.Transform).SceneObject.AddComponent<Text>();
        }

        menu.ResetAds();
        return menu;
    }

    private sealed class ToleranceComparer : IEqualityComparer<(float, float)>
    {
        /// <summary>
        /// Compares both parts with a tolerance of 0.00001, so rounding in the fill amounts does
        /// not fail the test.
        /// </summary>
        public bool Equals((float, float) x, (float, float) y) =>
            Math.Abs(x.Item1 - y.Item1) < 1e-5f && Math.Abs(x.Item2 - y.Item2) < 1e-5f;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code. A constant
        /// guarantees that, since nearby floats hash differently.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
