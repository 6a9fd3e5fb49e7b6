/*
 * Drives the popup that asks a question, gives a notice or holds the player in a please-wait
 * state, on the headless menu stage. Show fills in the popup and hands it a back menu and a
 * callback; the tests then answer by button, back key or direct call and read what reached the
 * stage's answer list. BaseMenu keeps two shared references, activeMenu for the screen underneath
 * and activePopupMenu for the popup on top, and most checks are about these two staying right. The
 * second class covers purchases started from the same popup.
 */
using System.Numerics;

namespace Brambleguard.Game.Tests.Menus;

public sealed class WaitMenuTests
{
    /// <summary>
    /// Each row is one combination of the three flags given to Show. The two noButton objects are
    /// opposites: for the notice (false, true, false) noButton[0] is hidden and noButton[1] shown,
    /// and a question has them the other way round.
    /// </summary>
    [Theory]
    [InlineData("a question", true, true, true)]
    [InlineData("a notice", false, true, false)]
    [InlineData("an offer with a price", true, false, true)]
    [InlineData("the please-wait state", true, false, false)]
    public void Show_fills_the_texts_and_shows_exactly_the_parts_asked_for(string popup, bool camoline, bool ok, bool no)
    {
        using var stage = new MenuStage();
        var menu = stage.Question();

        menu.Show("Caption", "Text", camoline, ok, no, stage.Screen, stage.Answer);

        Assert.True(MenuStage.ShownAsPopup(menu), popup);
        // The popup does not replace the screen as active menu; it is tracked apart, in
        // activePopupMenu.
        Assert.Same(stage.Screen, BaseMenu.activeMenu);
        Assert.Equal(("Caption", "Text"), (menu.caption!.Content, menu.description!.Content));
        Assert.Equal(
            (camoline, ok, no, !no),
            (MenuStage.Shown(menu.camoline!.SceneObject), MenuStage.Shown(menu.okButton!.SceneObject), MenuStage.Shown(menu.noButton[0]), MenuStage.Shown(menu.noButton[1])));
    }

    /// <summary>
    /// With neither OK nor No on offer the back key has nothing to answer. Both presses must be
    /// swallowed: no answer is recorded, and the screen below takes no back step either. Hiding the
    /// popup by code must clear the shared popup reference as well.
    /// </summary>
    [Fact]
    public void The_please_wait_state_ignores_the_back_key_and_stays_until_the_code_hides_it()
    {
        using var stage = new MenuStage();
        var menu = stage.Question();
        menu.Show("Please wait", "Asking the store", true, false, false, stage.Screen, stage.Answer);
        stage.Settle();

        stage.PressBack();
        stage.PressBack();

        Assert.True(MenuStage.ShownAsPopup(menu));
        Assert.Empty(stage.Answers);
        Assert.Equal(0, stage.Screen.BackSteps);

        menu.SetActive(false);
        Assert.Null(BaseMenu.activePopupMenu);
        Assert.Same(stage.Screen, BaseMenu.activeMenu);
    }

    /// <summary>
    /// The back key counts as No, so two of the three ways answer false. The press must not go on
    /// to the screen, whose BackSteps stays 0.
    /// </summary>
    [Theory]
    [InlineData("the OK button", true)]
    [InlineData("the No button", false)]
    [InlineData("the back key", false)]
    public void Each_answer_closes_the_popup_returns_to_its_back_menu_and_reaches_the_callback_once(string how, bool expected)
    {
        using var stage = new MenuStage();
        var menu = stage.Question();
        menu.Show("Buy coins?", "You are short of coins", false, true, true, stage.Screen, stage.Answer);
        stage.Settle();

        switch (how)
        {
            case "the OK button":
                stage.Click(menu.okButton!);
                break;
            case "the No button":
                stage.Click(menu.noButton[0]!.Transform);
                break;
            default:
                stage.PressBack();
                break;
        }

        Assert.Equal([expected], stage.Answers);
        Assert.False(menu.SceneObject.ActiveSelf, how);
        Assert.Null(BaseMenu.activePopupMenu);
        Assert.Same(stage.Screen, BaseMenu.activeMenu);
        Assert.True(stage.Screen.SceneObject.ActiveSelf);
        Assert.Equal(0, stage.Screen.BackSteps);
    }

    /// <summary>
    /// The callback is kept after an answer, so Open alone gives a working popup. Two confirms and
    /// one back step give true, true, false; clearing the callback on close would lose the last
    /// two.
    /// </summary>
    [Fact]
    public void A_stored_callback_answers_again_when_the_popup_is_reopened_without_a_new_show()
    {
        using var stage = new MenuStage();
        var menu = stage.Question();
        menu.Show("Buy coins?", "You are short of coins", false, true, true, stage.Screen, stage.Answer);
        menu.Confirm();

        menu.Open();
        menu.Confirm();
        menu.Open();
        menu.ClickBackButton();

        Assert.Equal([true, true, false], stage.Answers);
    }

    /// <summary>
    /// The back menu passed to Show holds for one close only and does not overwrite backMenu. The
    /// first close therefore lands on the stage's screen, the second, after a plain Open, on the
    /// map.
    /// </summary>
    [Fact]
    public void A_popup_closed_from_a_one_shot_back_target_falls_back_to_its_fixed_one_next_time()
    {
        using var stage = new MenuStage();
        var fixedTarget = PopupParts.Menu<CountingMenu>("map", stage.Canvas, popup: false);
        var menu = stage.Question();
        menu.backMenu = fixedTarget;
        menu.Show("Caption", "Text", false, true, true, stage.Screen, stage.Answer);

        menu.ClickBackButton();
        Assert.Same(stage.Screen, BaseMenu.activeMenu);

        menu.Open();
        menu.ClickBackButton();
        Assert.Same(fixedTarget, BaseMenu.activeMenu);
        Assert.False(stage.Screen.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// At 120 frames a second a quarter second is 30 frames, so scales[29] is the first value that
    /// must equal the rest size exactly, and scales[28] is still above it. The peak, about a tenth
    /// above 0.8, falls in frames 21 to 25.
    /// </summary>
    [Fact]
    public void A_popup_pops_in_from_nothing_past_its_rest_size_and_settles_at_it_in_a_quarter_second()
    {
        using var stage = new MenuStage(frameTime: 1f / 120f);
        var menu = stage.Question();
        var window = menu.popupScale[0];
        menu.Show("Caption", "Text", false, true, true, stage.Screen, stage.Answer);
        // The scale is zero before any frame has run, so the window is not drawn at full size for
        // a moment.
        Assert.Equal(Vector3.Zero, window.LocalScale);

        var scales = new List<float>();
        for (var frame = 0; frame < 40; frame++)
        {
            stage.Host.Step();
            scales.Add(window.LocalScale.X);
        }

        Assert.InRange(scales.Max(), 0.875f, 0.8795f);
        Assert.InRange(scales.IndexOf(scales.Max()) + 1, 21, 25);
        Assert.Equal(new Vector3(0.8f), window.LocalScale);
        Assert.Equal(0.8f, scales[29]);
        Assert.True(scales[28] > 0.8f);
    }

    /// <summary>
    /// The menus are created in both orders so that the result cannot hang on which of them sees
    /// the key first. The first press answers false and leaves the screen alone; only the second
    /// reaches it.
    /// </summary>
    [Theory]
    [InlineData("the screen wakes first")]
    [InlineData("the popup wakes first")]
    public void One_press_of_the_back_key_closes_only_the_topmost_popup(string order)
    {
        using var stage = new MenuStage();
        WaitMenu menu;
        CountingMenu screen;
        if (order == "the popup wakes first")
        {
            menu = stage.Question();
            screen = PopupParts.Menu<CountingMenu>("level screen", stage.Canvas, popup: false);
        }
        else
        {
            screen = PopupParts.Menu<CountingMenu>("level screen", stage.Canvas, popup: false);
            menu = stage.Question();
        }

        screen.Open();
        menu.Show("Caption", "Text", false, true, true, screen, stage.Answer);
        stage.Settle();

        stage.PressBack();

        Assert.Equal([false], stage.Answers);
        Assert.Same(screen, BaseMenu.activeMenu);
        Assert.True(screen.SceneObject.ActiveSelf, order);
        Assert.Equal(0, screen.BackSteps);

        stage.PressBack();
        Assert.Equal(1, screen.BackSteps);
    }

    /// <summary>
    /// If the shared reference outlived the popup, the next back press would be taken for it.
    /// BackSteps 1 shows that the screen gets the press.
    /// </summary>
    [Fact]
    public void A_destroyed_popup_is_no_longer_the_shown_popup()
    {
        using var stage = new MenuStage();
        var menu = stage.Question();
        menu.Show("Caption", "Text", false, true, true, stage.Screen, stage.Answer);

        Brambleguard.Engine.Objects.EngineObject.Destroy(menu.SceneObject);
        stage.Host.Step();

        Assert.Null(BaseMenu.activePopupMenu);
        stage.PressBack();
        Assert.Equal(1, stage.Screen.BackSteps);
    }
}

public sealed class WaitMenuPurchaseTests
{
    [Fact]
    public void A_failed_purchase_is_reported_as_an_advert_occasion_before_the_answer()
    {
        using var stage = new MenuStage();
        using var scope = new Core.ServiceScope();
        var menu = stage.Question();
        var log = new List<string>();
        (bool, int)? answer = null;

        // The log is copied inside the callback, so finding the advert line there proves that it
        // was written before the answer. Single also fails if the callback runs twice.
        menu.BuyItem(Tolvek_ITEM.POT, (success, value) =>
        {
            log.Add(string.Join("|", scope.Lines.Lines.Select(l => l.Message)));
            answer = (success, value);
        });

        Assert.Equal((false, -1), answer);
        Assert.Contains("Nym_ADV: Show adv Fail_buy", log.Single(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The exception from the answer step must not escape BuyItem or skip the closing, or the
    /// player would be stuck in a state that ignores the back key. It leaves exactly one log line.
    /// </summary>
    [Fact]
    public void An_answer_step_that_throws_is_logged_and_the_please_wait_state_closes()
    {
        using var stage = new MenuStage();
        using var scope = new Core.ServiceScope();
        new Brambleguard.Engine.Objects.SceneObject("SDKManager").AddComponent<SDKManager>();
        var menu = stage.Question();
        menu.Show("Please wait", "Asking the store", true, false, false, stage.Screen, null);

        menu.BuyItem(Tolvek_ITEM.HANDFUL, (_, _) => throw new InvalidOperationException("broken step"));

        Assert.False(menu.SceneObject.ActiveSelf);
        Assert.Null(BaseMenu.activePopupMenu);
        Assert.Same(stage.Screen, BaseMenu.activeMenu);
        Assert.Single(scope.Lines.Lines, l => l.Message.Contains("broken step", StringComparison.Ordinal));
    }
}
