/*
 * Drives the game loop through a HeadlessHost, one Step per frame, and checks step order, time,
 * input, screen size and preference flushes. The order test shares one journal list among a
 * behaviour, a renderer, a pointer processor and a scene builder, so the list shows how their
 * calls interleave. Tests that need behaviours in a steady state run a warm-up frame first and
 * then clear what it recorded.
 */
using System.Collections;
using System.Numerics;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Input;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Scenes;
using Brambleguard.Engine.Time;

namespace Brambleguard.Engine.Tests.Hosting;

public sealed class GameLoopTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void One_frame_runs_its_points_in_the_documented_order()
    {
        var journal = new List<string>();
        _host.Loop.Renderer = new JournalRenderer(journal);
        PointerEvents.Processor = new JournalPointerEvents(journal);
        SceneManager.SetBuildList(new SceneDefinition("next", () => journal.Add("scene built")));
        var phases = new SceneObject("phases").AddComponent<PhaseJournal>();
        phases.Journal = journal;
        // This is long enough for exactly one fixed step, so "fixed" appears once in the journaled
        // frame.
        _host.FrameTime = 0.02f;
        // The warm-up frame runs Start, which launches the routine. Fixed steps come before Start
        // within a frame, so without it the journal would lack its "fixed" entry.
        _host.Step();
        journal.Clear();

        // The load is only requested here; the scene is built at the very end of the next frame,
        // after the queued destroys.
        SceneManager.LoadAsync("next");
        _host.Step();

        Assert.Equal(
        [
            "pointer events", "fixed", "update", "routine", "delayed call", "late", "render world", "after render",
            "render ui", "end of frame", "destroy", "scene built",
        ], journal);
    }

    /// <summary>
    /// With a 0.02 s fixed step, a 0.04 s frame needs 2 steps, while a 0.2 s frame would need 10
    /// and is cut to 5. A 2 s frame also gets 5, and its DeltaTime is clamped to a third of a
    /// second.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1, 0.02f)]
    [InlineData(0.04f, 2, 0.04f)]
    [InlineData(0.2f, 5, 0.2f)]
    [InlineData(2f, 5, 1f / 3f)]
    public void Fixed_steps_catch_up_at_most_five_a_frame_and_frame_time_is_clamped(float frame, int steps, float delta)
    {
        var counter = new SceneObject("counter").AddComponent<FixedCounter>();
        _host.FrameTime = frame;
        _host.Step();
        counter.Steps = 0;

        _host.Step();

        Assert.Equal(steps, counter.Steps);
        Assert.Equal(delta, GameTime.DeltaTime, 5);
        // Real time is not clamped: two frames of 2 s give 4 s here, although DeltaTime reads only
        // a third of a second.
        Assert.Equal(2 * frame, GameTime.RealTimeSinceStartup, 4);
        Assert.Equal(2, GameTime.FrameCount);
    }

    [Fact]
    public void Scripted_input_shows_presses_for_one_frame_and_holds_until_release()
    {
        // Scripted frames count from 1, so Escape goes down in the third Step below and up in the
        // fourth. Changes made directly on the input, as on the next line, are seen by the next
        // Step.
        _host.Input.At(3, input => input.PressKey(Key.Escape)).At(4, input => input.ReleaseKey(Key.Escape));
        _host.Input.MovePointer(new Vector2(100, 50)).PressButton();
        _host.Step();
        Assert.True(InputState.IsButtonDown() && InputState.IsButtonHeld());
        Assert.Equal(new Vector2(100, 50), InputState.PointerPosition);

        _host.Step();
        Assert.False(InputState.IsButtonDown());
        Assert.True(InputState.IsButtonHeld());

        _host.Input.ReleaseButton();
        _host.Step();
        Assert.True(InputState.IsButtonUp() && InputState.IsKeyDown(Key.Escape));

        _host.Step();
        Assert.True(InputState.IsKeyUp(Key.Escape));
        Assert.Equal(1280, Screen.Width);
    }

    [Fact]
    public void The_host_sets_the_logical_screen_before_any_frame()
    {
        // Screen is static, so the fixture's host goes before another sets its own size. The
        // class's Dispose disposes that first host again after the test.
        _host.Dispose();
        using var host = new HeadlessHost(new HeadlessHostOptions { ScreenWidth = 800, ScreenHeight = 600 });

        Assert.Equal((800, 600, 600), (Screen.Width, Screen.Height, Screen.ShortSide));
        host.Step();
        Assert.Equal(800, Screen.Width);
    }

    [Fact]
    public void The_wall_clock_follows_the_frames_and_pause_and_quit_flush_the_preferences()
    {
        var start = _host.Clock.UtcTicks;
        _host.FrameTime = 0.5f;
        _host.Step(4);
        // The clock advances by the raw frame time: 4 frames of 0.5 s make 2 s, though each is
        // longer than the DeltaTime clamp.
        Assert.Equal(TimeSpan.FromSeconds(2).Ticks, _host.Clock.UtcTicks - start);

        _host.Loop.SetApplicationPaused(true);
        Assert.Equal(1, _host.Preferences.FlushCount);
        _host.Loop.Quit();
        Assert.Equal(2, _host.Preferences.FlushCount);
    }

    private sealed class PhaseJournal : Behaviour
    {
        public List<string> Journal { get; set; } = [];

        protected override void Start() => StartRoutine(Phases());

        protected override void FixedUpdate() => Journal.Add("fixed");

        protected override void Update()
        {
            Journal.Add("update");
            // A delay of zero still does not call Delayed inside Update; it runs later in the same
            // frame, after the routines.
            Invoke(nameof(Delayed), 0f);
            // A new victim is queued in each frame, so each frame end has one "destroy" entry to
            // show.
            Destroy(new SceneObject("victim").AddComponent<DestroyJournal>().With(Journal));
        }

        protected override void LateUpdate() => Journal.Add("late");

        protected override void OnAfterRender() => Journal.Add("after render");

        private void Delayed() => Journal.Add("delayed call");

        private IEnumerator Phases()
        {
            // The two yields split each pass into one resume after Update and one at the frame
            // end, so a steady frame logs each entry once.
            while (true)
            {
                yield return null;
                Journal.Add("routine");
                yield return WaitForEndOfFrame.Instance;
                Journal.Add("end of frame");
            }
        }
    }

    private sealed class DestroyJournal : Behaviour
    {
        private List<string> _journal = [];

        /// <summary>
        /// Returns itself so that the journal is set within the expression that passes the victim
        /// to Destroy.
        /// </summary>
        public DestroyJournal With(List<string> journal)
        {
            _journal = journal;
            return this;
        }

        protected override void OnDestroy() => _journal.Add("destroy");
    }

    private sealed class FixedCounter : Behaviour
    {
        public int Steps { get; set; }

        protected override void FixedUpdate()
        {
            Steps++;
            // During a fixed step DeltaTime reads the fixed step, not the frame's length; the test
            // reads the frame's value after the Step.
            Assert.Equal(GameTime.FixedDeltaTime, GameTime.DeltaTime);
        }
    }

    private sealed class JournalRenderer(List<string> journal) : IFrameRenderer
    {
        public void RenderWorld() => journal.Add("render world");

        public void RenderUi() => journal.Add("render ui");
    }

    private sealed class JournalPointerEvents(List<string> journal) : IPointerEventProcessor
    {
        public void ProcessPointerEvents() => journal.Add("pointer events");
    }
}
