/*
 * Tests how a behaviour's routines, delayed calls and messages run against a headless engine that
 * advances 0.1 seconds per step. A test puts a Probe on a new object, starts work on it, then
 * calls Step to move time on. The Probe writes the current frame number into its lists, so an
 * expected array such as [0, 3] reads as "ran at frame 0 and again at frame 3". The log capture is
 * there for cases whose outcome is a logged message.
 */
using System.Collections;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Tests.Support;

namespace Brambleguard.Engine.Tests.Objects;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { FrameTime = 0.1f });
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Columns are a label for the failure text, a factory that builds the routine once the probe
    /// exists, and the expected frames. At 0.1 seconds a frame, 0.3 seconds ends at frame 3. The
    /// nested case gives [0, 0, 2, 2, 3]: outer and inner both mark frame 0, the inner wait ends at
    /// 2, the outer resumes in that same frame, and its own 0.1 seconds end at 3.
    /// </summary>
    public static TheoryData<string, Func<Probe, IEnumerator>, int[]> Waits => new()
    {
        { "a frame", probe => probe.Mark(null, null), [0, 1] },
        { "seconds", probe => probe.Mark(new WaitForSeconds(0.3f), null), [0, 3] },
        { "end of frame", probe => probe.Mark(WaitForEndOfFrame.Instance, null), [0, 1] },
        { "a condition", probe => probe.Mark(new WaitUntil(() => probe.Frame >= 4), null), [0, 4] },
        { "a nested routine", probe => probe.Mark(probe.Mark(new WaitForSeconds(0.2f), null), new WaitForSeconds(0.1f)), [0, 0, 2, 2, 3] },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void A_routine_runs_to_its_first_yield_at_once_and_resumes_after_its_wait(string wait, Func<Probe, IEnumerator> body, int[] marks)
    {
        var probe = new SceneObject("probe").AddComponent<Probe>();

        // The leading 0 in the expected lists relies on StartRoutine running the body to its first
        // yield before any step is taken.
        probe.StartRoutine(body(probe));
        _host.Step(6);

        Assert.True(marks.SequenceEqual(probe.Marks), wait + ": " + string.Join(", ", probe.Marks));
    }

    [Theory]
    [InlineData("destroyed")]
    [InlineData("hidden")]
    [InlineData("stopped")]
    public void A_routine_ends_with_its_object(string how)
    {
        var probe = new SceneObject("probe").AddComponent<Probe>();
        var routine = probe.StartRoutine(probe.Mark(new WaitForSeconds(0.2f), null));

        switch (how)
        {
            case "destroyed": EngineObject.Destroy(probe.SceneObject); break;
            case "hidden": probe.SceneObject.SetActive(false); break;
            default: probe.StopRoutine(routine); break;
        }

        _host.Step(4);
        // The wait would end at frame 2, so four steps are enough to expose a routine that
        // outlived its object.
        Assert.Equal([0], probe.Marks);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Delayed_calls_fire_once_repeat_and_cancel_by_name()
    {
        var probe = new SceneObject("probe").AddComponent<Probe>();

        probe.Invoke(nameof(Probe.Ping), 0.25f);
        probe.InvokeRepeating(nameof(Probe.Tick), 0.1f, 0.2f);
        Assert.True(probe.IsInvoking(nameof(Probe.Ping)));
        _host.Step(6);
        probe.CancelInvoke(nameof(Probe.Tick));
        _host.Step(6);

        // A delay of 0.25 falls between frames 2 and 3, so the call lands on the first frame at or
        // past it, 3. The repeating call starts at 0.1 and adds 0.2 each time, giving 1, 3 and 5;
        // the second run of six steps shows that nothing follows the cancel.
        Assert.Equal([3], probe.Pings);
        Assert.Equal([1, 3, 5], probe.Ticks);
        Assert.False(probe.IsInvoking());
    }

    [Fact]
    public void Delayed_calls_go_with_their_object_and_a_missing_method_only_logs()
    {
        var probe = new SceneObject("probe").AddComponent<Probe>();
        probe.Invoke(nameof(Probe.Ping), 0.2f);
        probe.Invoke("NoSuchMethod", 0.1f);

        EngineObject.Destroy(probe.SceneObject);
        _host.Step(4);

        Assert.Empty(probe.Pings);
        // The message is expected although the object is destroyed before the 0.1 second delay has
        // passed.
        Assert.Equal(1, _log.Lines.Count("no method 'NoSuchMethod'"));
    }

    [Fact]
    public void Messages_reach_every_behaviour_with_the_method_and_a_missing_one_logs()
    {
        var target = new SceneObject("bridge");
        var probe = target.AddComponent<Probe>();

        // The return value is the number of behaviours that took the message, and OnAnswer is
        // found although it is private.
        Assert.Equal(1, target.SendMessage("OnAnswer", "ok"));
        Assert.Equal(1, target.SendMessage(nameof(Probe.Ping)));
        Assert.Equal(0, target.SendMessage("Unheard"));

        Assert.Equal(["ok"], probe.Answers);
        Assert.Equal(1, _log.Lines.Count("SendMessage: 'Unheard': no behaviour on 'bridge'"));
    }

    public sealed class Probe : Behaviour
    {
        public List<int> Marks { get; } = [];

        public List<int> Pings { get; } = [];

        public List<int> Ticks { get; } = [];

        public List<string> Answers { get; } = [];

        public int Frame => Time.GameTime.FrameCount;

        /// <summary>
        /// An iterator body does not run until it is first advanced, so building a nested Mark as
        /// an argument records nothing yet. A null second wait ends the routine after two marks; a
        /// null first wait is still yielded and costs one frame.
        /// </summary>
        public IEnumerator Mark(object? firstWait, object? secondWait)
        {
            Marks.Add(Frame);
            yield return firstWait;
            Marks.Add(Frame);
            if (secondWait is not null)
            {
                yield return secondWait;
                Marks.Add(Frame);
            }
        }

        public void Ping() => Pings.Add(Frame);

        public void Tick() => Ticks.Add(Frame);

        private void OnAnswer(string answer) => Answers.Add(answer);
    }
}
