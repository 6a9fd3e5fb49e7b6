/*
 * Tests the two-button alert against a scripted dialog that records what it was asked to show and
 * raises its events when told to. KFAlerts holds one pending callback at a time: Show stores it,
 * and a click or a dismissal turns into a button index, uses up the callback and frees the place
 * for the next alert.
 */
namespace Brambleguard.Game.Tests.Platform;

/// <summary>An alert dialog that shows nothing and answers when a test says so.</summary>
internal sealed class ScriptedAlerts : IAlertFacility
{
    public event Action<string>? buttonClicked;

    public event Action? alertCancelled;

    public List<(string Title, string Message, string Positive, string Negative)> Shown { get; } = [];

    public void Show(string title, string message, string positiveButton, string negativeButton) =>
        Shown.Add((title, message, positiveButton, negativeButton));

    public void Click(string title) => buttonClicked?.Invoke(title);

    public void Dismiss() => alertCancelled?.Invoke();
}

public sealed class AlertTests : IDisposable
{
    private readonly Engine.Hosting.HeadlessHost _host = new();
    private readonly ScriptedAlerts _alerts = new();
    private readonly List<int> _answers = [];

    /// <summary>
    /// The facility is static, so each test puts in its own scripted dialog before it shows
    /// anything.
    /// </summary>
    public AlertTests() => KFAlerts.facility = _alerts;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The index is the place in the array given to Show, where entry 1 is the positive button and
    /// entry 0 the negative one. With Later and Rate, a click on Rate gives 1. A dismissal or an
    /// unknown title counts as the negative answer.
    /// </summary>
    [Theory]
    [InlineData("the positive button", "Rate", 1)]
    [InlineData("the negative button", "Later", 0)]
    [InlineData("a title neither button has", "Maybe", 0)]
    [InlineData("a dismissal", null, 0)]
    public void The_callback_hears_the_index_of_the_button_clicked(string how, string? clicked, int index)
    {
        Assert.Equal(SHOW_ERROR.OK, KFAlerts.Show("Rate us", "Do you like it?", ["Later", "Rate"], _answers.Add));
        Assert.Equal(("Rate us", "Do you like it?", "Rate", "Later"), _alerts.Shown.Single());

        if (clicked is null)
        {
            _alerts.Dismiss();
        }
        else
        {
            _alerts.Click(clicked);
        }

        Assert.True(_answers.SequenceEqual([index]), how);
    }

    /// <summary>
    /// The dialog reports only a title, so equal titles cannot be told apart and the answer falls
    /// to the negative one.
    /// </summary>
    [Fact]
    public void Two_buttons_with_one_title_both_answer_index_0()
    {
        KFAlerts.Show("t", "m", ["OK", "OK"], _answers.Add);
        _alerts.Click("OK");
        Assert.Equal([0], _answers);
    }

    /// <summary>
    /// A prompt is refused in the same way, and the pending check comes before the platform check:
    /// with nothing pending the same call gives NOT_IPHONE.
    /// </summary>
    [Fact]
    public void A_second_alert_while_one_is_pending_is_refused_and_the_first_keeps_its_callback()
    {
        KFAlerts.Show("first", "m", ["No", "Yes"], _answers.Add);
        var second = new List<int>();

        Assert.Equal(SHOW_ERROR.PREVIOUS_PROCESSING, KFAlerts.Show("second", "m", ["No", "Yes"], second.Add));
        Assert.Equal(SHOW_ERROR.PREVIOUS_PROCESSING, KFAlerts.ShowPrompt("name", "m", "OK", _ => { }));
        _alerts.Click("Yes");

        Assert.Equal([1], _answers);
        Assert.Empty(second);
        Assert.Single(_alerts.Shown);
    }

    /// <summary>
    /// The first click uses up the callback. Later clicks, a dismissal and even a direct call with
    /// an index find nothing to answer.
    /// </summary>
    [Fact]
    public void An_alert_is_answered_once_however_often_it_is_clicked()
    {
        KFAlerts.Show("t", "m", ["No", "Yes"], _answers.Add);
        _alerts.Click("Yes");
        _alerts.Click("No");
        _alerts.Dismiss();
        KFAlerts.ClickedButtonAtIndex(1);

        Assert.Equal([1], _answers);
    }

    [Fact]
    public void A_callback_may_open_the_next_alert()
    {
        // The start value is a refusal, so OK can come only from the inner Show.
        var next = SHOW_ERROR.NO_CALLBACK;
        // This works only if the pending callback is cleared before it is run; otherwise the inner
        // Show would be refused as PREVIOUS_PROCESSING.
        KFAlerts.Show("t", "m", ["No", "Yes"], _ => next = KFAlerts.Show("t2", "m2", ["No", "Yes"], _answers.Add));
        _alerts.Click("Yes");
        _alerts.Click("No");

        Assert.Equal(SHOW_ERROR.OK, next);
        Assert.Equal([0], _answers);
    }

    /// <summary>
    /// None of the four refusals may leave a callback pending, or the last Show would fail. A null
    /// callback is reported before the platform is looked at, as the two prompts show.
    /// </summary>
    [Fact]
    public void Refusals_keep_nothing_so_the_next_alert_shows()
    {
        Assert.Equal(SHOW_ERROR.NO_CALLBACK, KFAlerts.Show("t", "m", ["No", "Yes"], null));
        Assert.Equal(SHOW_ERROR.INCORRECT_PARAMETERS, KFAlerts.Show("t", "m", ["Only"], _answers.Add));
        Assert.Equal(SHOW_ERROR.NOT_IPHONE, KFAlerts.ShowPrompt("name", "m", "OK", _ => { }));
        Assert.Equal(SHOW_ERROR.NO_CALLBACK, KFAlerts.ShowPrompt("name", "m", "OK", null));

        Assert.Equal(SHOW_ERROR.OK, KFAlerts.Show("t", "m", ["No", "Yes"], _answers.Add));
    }
}
