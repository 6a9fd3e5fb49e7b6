/*
 * Checks how ExecuteEvents delivers a pointer-down event to scene objects: up through the parents
 * until a handler returns true, past handlers that are disabled or hidden, and with exceptions
 * reported instead of lost. Each test builds its objects in a UiFixture and hands one journal list
 * to its DownHandlers. A DownHandler writes its object's name there before it answers, so the
 * journal shows who was called and in what order, while the return value shows who handled the
 * event.
 */
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Tests.Support;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Engine.Tests.Ui;

public class ExecuteEventsTests
{
    [Fact]
    public void An_event_goes_up_the_parents_to_the_first_handler_that_handles_it()
    {
        using var ui = new UiFixture();
        var journal = new List<string>();
        var top = Handler(ui, "top", null, handles: true, journal);
        var middle = Handler(ui, "middle", top.Transform, handles: false, journal);
        var bottom = new SceneObject("bottom", middle.Transform);

        // The bottom object has no handler and middle answers false, so the event climbs two
        // levels before top takes it.
        var handledBy = ExecuteEvents.ExecuteHierarchy(bottom, new PointerEventData(), ExecuteEvents.PointerDown);

        Assert.Same(top, handledBy);
        Assert.Equal(["middle", "top"], journal);
        // This lookup goes by the interface and not by the answer: middle is returned although it
        // refused the event above.
        Assert.Same(middle, ExecuteEvents.GetEventHandler<IPointerDownHandler>(bottom));
    }

    [Fact]
    public void Disabled_handlers_and_handlers_on_hidden_objects_get_nothing()
    {
        using var ui = new UiFixture();
        var journal = new List<string>();
        var top = Handler(ui, "top", null, handles: true, journal);
        var middle = Handler(ui, "middle", top.Transform, handles: true, journal);
        middle.GetComponent<DownHandler>()!.Enabled = false;

        // The handler on middle would answer true, but it is disabled, so the event passes on to
        // top.
        Assert.Same(top, ExecuteEvents.ExecuteHierarchy(middle, new PointerEventData(), ExecuteEvents.PointerDown));
        top.SetActive(false);
        Assert.False(ExecuteEvents.Execute(top, new PointerEventData(), ExecuteEvents.PointerDown));
        // The one entry comes from the first dispatch; the dispatch to the hidden top added none.
        Assert.Equal(["top"], journal);
    }

    [Theory]
    [InlineData("logged where the host does not rethrow", false)]
    [InlineData("rethrown wrapped, like a failing step, where it does", true)]
    public void A_throwing_handler_is_reported_like_a_failing_step(string reported, bool rethrow)
    {
        using var ui = new UiFixture();
        var journal = new List<string>();
        var target = Handler(ui, "target", null, handles: true, journal);
        target.AddComponent<ThrowingHandler>();
        StepErrors.Rethrow = rethrow;
        using var log = new LogCapture();

        if (rethrow)
        {
            var error = Assert.Throws<StepFailedException>(() => ExecuteEvents.Execute(target, new PointerEventData(), ExecuteEvents.PointerDown));
            Assert.Contains("IPointerDownHandler failed: broken", error.Message, StringComparison.Ordinal);
            Assert.IsType<InvalidOperationException>(error.InnerException);
        }
        else
        {
            // The true comes from the DownHandler on the same object; the other handler's
            // exception does not cancel it.
            Assert.True(ExecuteEvents.Execute(target, new PointerEventData(), ExecuteEvents.PointerDown));
            Assert.Equal(1, log.Lines.Count("IPointerDownHandler failed"));
        }

        Assert.Equal(["target"], journal);
    }

    private static SceneObject Handler(UiFixture ui, string name, Transform? parent, bool handles, List<string> journal)
    {
        var element = ui.Element(name, parent);
        var handler = element.SceneObject.AddComponent<DownHandler>();
        handler.Handles = handles;
        handler.Journal = journal;
        return element.SceneObject;
    }

    private sealed class ThrowingHandler : Behaviour, IPointerDownHandler
    {
        public bool OnPointerDown(PointerEventData eventData) => throw new InvalidOperationException("broken");
    }

    private sealed class DownHandler : Behaviour, IPointerDownHandler
    {
        public bool Handles { get; set; }

        public List<string> Journal { get; set; } = [];

        public bool OnPointerDown(PointerEventData eventData)
        {
            // Written before the answer, so that a refused event leaves an entry too.
            Journal.Add(Name);
            return Handles;
        }
    }
}
