/*
 * Checks when a localized label component writes its text into the label beside it. The Label
 * helper builds an object hidden, sets the text id and shows it, so waking does the first fill;
 * the tests then read the label or call SetText themselves. The log sink is global, so it is
 * swapped for a recording one during a test and put back afterwards.
 */
using Brambleguard.Engine.Diagnostics;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game.Tests.Content;

public sealed class LocalizedUITextTests : IDisposable
{
    private const string SCENE_TEXT = "set in the scene";

    private readonly HeadlessHost _host = new();
    private readonly ILogSink _oldSink = Log.Sink;
    private readonly RecordingLogSink _log = new();

    /// <summary>
    /// Field initialisers run before this body, so _oldSink already holds the previous sink when
    /// the recording one replaces it.
    /// </summary>
    public LocalizedUITextTests() => Log.Sink = _log;

    public void Dispose()
    {
        Log.Sink = _oldSink;
        _host.Dispose();
    }

    /// <summary>An object built hidden, as a scene builds it, then shown so that it wakes.</summary>
    private static (SceneObject Label, Text? Text, LocalizedUIText Localized) Label(TEXT_ID textId, bool withText = true)
    {
        // The object must stay inactive until textId is set: the fill happens on waking and is not
        // repeated, so a later id would go unseen.
        var label = new SceneObject("label", active: false);
        var text = withText ? label.AddComponent<Text>() : null;
        text?.Content = SCENE_TEXT;
        var localized = label.AddComponent<LocalizedUIText>();
        localized.textId = textId;
        label.SetActive(true);
        return (label, text, localized);
    }

    [Fact]
    public void Waking_puts_the_chosen_text_in_the_current_language_into_the_label()
    {
        var (_, text, _) = Label(TEXT_ID.PLAY_BUTTON);

        Assert.Equal(LocalizedTexts.GetValue(TEXT_ID.PLAY_BUTTON), text!.Content);
        Assert.Equal(LocalizedTexts.values[(int)TEXT_ID.PLAY_BUTTON][LANGUAGE.CHINESE_2], text.Content);
    }

    [Fact]
    public void No_chosen_text_leaves_the_label_as_the_scene_set_it()
    {
        var (_, text, _) = Label(TEXT_ID.NO);

        Assert.Equal(SCENE_TEXT, text!.Content);
    }

    [Fact]
    public void An_object_without_a_label_is_left_alone_and_nothing_is_reported()
    {
        var (label, _, localized) = Label(TEXT_ID.PAUSE, withText: false);

        LocalizedUIText.SetText(localized);

        Assert.Null(label.GetComponent<Text>());
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void The_label_is_filled_once_and_only_an_explicit_call_fills_it_again()
    {
        var (label, text, localized) = Label(TEXT_ID.PAUSE);
        // The id now differs from the text on show, so a refill caused by hiding, showing or
        // stepping would turn PAUSE into HINT and fail the first assertion.
        localized.textId = TEXT_ID.HINT;

        label.SetActive(false);
        label.SetActive(true);
        _host.Step();

        Assert.Equal(LocalizedTexts.GetValue(TEXT_ID.PAUSE), text!.Content);
        LocalizedUIText.SetText(localized);
        Assert.Equal(LocalizedTexts.GetValue(TEXT_ID.HINT), text.Content);
    }
}
