/*
 * Raises alerts through KFAlerts.Show over a menu stage and answers them by pointer or back key.
 * The answer is the index of the chosen label in the array given to Show, and it arrives through
 * the callback. The tests also watch the menu or popup beneath, which must not react to a press
 * meant for the alert.
 */
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game.Tests.Menus;

/// <summary>The game's own alert popup, drawn above the menus, answering through the alert facade.</summary>
public sealed class InGameAlertTests
{
    /// <summary>
    /// Finds the alert by its object name, so an alert must already be up; otherwise this throws.
    /// </summary>
    private static AlertPopup ShownAlert() => SceneObject.Find("alert")!.GetComponent<AlertPopup>()!;

    /// <summary>
    /// An empty button name stands for the back key, which answers 0 just as Cancel does.
    /// </summary>
    [Theory]
    [InlineData("the positive button", "Buy", 1)]
    [InlineData("the negative button", "Cancel", 0)]
    [InlineData("the back key", "", 0)]
    public void A_click_or_the_back_key_answers_the_alert_once_and_the_screen_beneath_keeps_the_press(string how, string button, int index)
    {
        using var stage = new MenuStage();
        var answers = new List<int>();
        Assert.Equal(SHOW_ERROR.OK, KFAlerts.Show("Insufficient medals!", "Buy 5?", ["Cancel", "Buy"], answers.Add));
        stage.Settle();
        var alert = ShownAlert();
        Assert.True(AlertPopup.isShown);
        Assert.Equal(("Insufficient medals!", "Buy", "Cancel"), (alert.title!.Content, alert.positiveLabel!.Content, alert.negativeLabel!.Content));

        if (button.Length == 0)
        {
            stage.PressBack();
        }
        else
        {
            // The label is a child of its button, so the click goes to the parent.
            stage.Click((button == "Buy" ? alert.positiveLabel : alert.negativeLabel).Transform.Parent!);
        }

        Assert.True(answers.SequenceEqual([index]), how);
        Assert.False(AlertPopup.isShown);
        Assert.Equal(0, stage.Screen.BackSteps);
        Assert.Same(stage.Screen, BaseMenu.activeMenu);
        Assert.True(alert.SceneObject.Transform.Root.SceneObject.IsKeptAcrossScenes);
    }

    [Fact]
    public void While_an_alert_is_up_the_back_key_and_the_pointer_do_not_reach_the_popup_beneath()
    {
        using var stage = new MenuStage();
        var question = stage.Question();
        question.Show("Caption", "Text", false, true, true, stage.Screen, stage.Answer);
        var answers = new List<int>();
        KFAlerts.Show("t", "m", ["Cancel", "Buy"], answers.Add);
        stage.Settle();

        // Aims at the OK button of the question beneath; the alert above has to swallow the click.
        stage.Click(question.okButton!);
        Assert.Empty(stage.Answers);

        stage.PressBack();
        Assert.Equal([0], answers);
        Assert.Empty(stage.Answers);
        Assert.True(MenuStage.ShownAsPopup(question));

        // With the alert gone, the second press reaches the question and answers it with false.
        stage.PressBack();
        Assert.Equal([false], stage.Answers);
    }
}
