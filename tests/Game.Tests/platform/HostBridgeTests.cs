/*
 * Checks how SDKManager talks to a host activity, both with a FakeHost behind it and with none at
 * all. Each test opens its own BridgeStage, which sets the static activity lookup before it
 * creates the bridge. Requests go in through the bridge, and the test plays the host's reply by
 * calling OnShowVideoSuccessed or OnShowVideoFailed itself. The results show in the callbacks'
 * answers, in FakeHost.Calls and in the recorded log.
 */
using Brambleguard.Engine.Input;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game.Tests.Platform;

public sealed class HostBridgeTests
{
    [Fact]
    public void Without_a_host_a_reward_video_succeeds_at_once_and_nothing_is_stored_or_logged_as_failed()
    {
        using var stage = new BridgeStage();
        var answers = new List<string>();

        stage.Bridge.ShowVideo("0", () => answers.Add("watched"), () => answers.Add("failed"));
        Assert.Equal(["watched"], answers);
        Assert.False(stage.Bridge.GetSwitch());

        // Success already ran inside ShowVideo, so a late failure must find no pending callback
        // and add nothing to the list.
        stage.Bridge.OnShowVideoFailed("0");
        Assert.Equal(["watched"], answers);
        Assert.Equal(0, stage.Log.Count("SDKManager: no method"));
    }

    [Fact]
    public void A_newer_video_request_replaces_the_pending_pair_and_an_answer_clears_both_of_it()
    {
        var host = new FakeHost();
        using var stage = new BridgeStage(host);
        var answers = new List<string>();

        stage.Bridge.ShowVideo("0", () => answers.Add("first watched"), () => answers.Add("first failed"));
        stage.Bridge.ShowVideo("0", () => answers.Add("second watched"), () => answers.Add("second failed"));
        Assert.Empty(answers);
        // Both requests still reach the host; only the callbacks of the first are dropped.
        Assert.Equal(2, host.Calls.Count(c => c == "showRewardVideoAd(0)"));

        // The first answer consumes the second pair, failure callback included, so the failure
        // that follows changes nothing.
        stage.Bridge.OnShowVideoSuccessed("0");
        stage.Bridge.OnShowVideoFailed("0");
        Assert.Equal(["second watched"], answers);
    }

    [Theory]
    [InlineData("an id that is not a number", "zero", "")]
    [InlineData("a host without the video method", "0", "showRewardVideoAd")]
    public void A_video_call_that_fails_is_logged_and_answers_failure_at_once_so_no_purchase_waits_for_ever(string @case, string id, string failing)
    {
        var host = new FakeHost();
        host.Failing.Add(failing);
        using var stage = new BridgeStage(host);
        var answers = new List<string>();

        stage.Bridge.ShowVideo(id, () => answers.Add("watched"), () => answers.Add("failed"));
        // Failure was answered inside ShowVideo. A late success must not answer the same request a
        // second time.
        stage.Bridge.OnShowVideoSuccessed("0");

        Assert.True(answers.SequenceEqual(["failed"]), @case);
        Assert.Single(stage.Log.Lines, l => l.Message.StartsWith("SDKManager: ", StringComparison.Ordinal) && l.Level == Engine.Diagnostics.LogLevel.Error);
    }

    [Fact]
    public void The_interstitial_is_logged_even_without_a_host_and_asked_of_a_host()
    {
        // The desktop stage is disposed before the next one opens, so the two hosts and bridges do
        // not overlap.
        using (var desktop = new BridgeStage())
        {
            desktop.Bridge.ShowPage();
            Assert.Equal(1, desktop.Log.Count("SDKManager: 展示插屏"));
        }

        var host = new FakeHost();
        using var stage = new BridgeStage(host);
        stage.Bridge.ShowPage();
        Assert.Contains("showInterstitialAd(1)", host.Calls);
    }

    [Fact]
    public void The_first_bridge_stays_across_scene_loads_and_a_later_copy_removes_itself()
    {
        using var stage = new BridgeStage();
        // The copy is destroyed during AddComponent: no frame is stepped before the checks below.
        var second = new SceneObject("SDKManager").AddComponent<SDKManager>();

        Assert.Same(stage.Bridge, SDKManager.Instance);
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.True(stage.Bridge.SceneObject.IsKeptAcrossScenes);
    }

    [Fact]
    public void The_back_key_is_handed_to_the_host_as_quit_and_without_one_only_logged()
    {
        using (var desktop = new BridgeStage())
        {
            desktop.Host.TapKey(Key.Escape);
            Assert.Equal(1, desktop.Log.Count("SDKManager: quit"));
        }

        var host = new FakeHost();
        using var stage = new BridgeStage(host);
        stage.Host.TapKey(Key.Escape);
        Assert.Contains("quit()", host.Calls);
    }
}
