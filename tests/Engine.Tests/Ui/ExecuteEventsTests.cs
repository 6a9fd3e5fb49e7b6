using Brambleguard.Engine.Objects;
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

        var handledBy = ExecuteEvents.ExecuteHierarchy(bottom, new PointerEventData(), ExecuteEvents.PointerDown);

        Assert.Same(top, handledBy);
        Assert.Equal(["middle", "top"], journal);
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

        Assert.Same(top, ExecuteEvents.ExecuteHierarchy(middle, new PointerEventData(), ExecuteEvents.PointerDown));
        top.SetActive(false);
        Assert.False(ExecuteEvents.Execute(top, new PointerEventData(), ExecuteEvents.PointerDown));
        Assert.Equal(["top"], journal);
    }

    private static SceneObject Handler(UiFixture ui, string name, Transform? parent, bool handles, List<string> journal)
    {
        var element = ui.Element(name, parent);
        var handler = element.SceneObject.AddComponent<DownHandler>();
        handler.Handles = handles;
        handler.Journal = journal;
        return element.SceneObject;
    }

    private sealed class DownHandler : Behaviour, IPointerDownHandler
    {
        public bool Handles { get; set; }

        public List<string> Journal { get; set; } = [];

        public bool OnPointerDown(PointerEventData eventData)
        {
            Journal.Add(Name);
            return Handles;
        }
    }
}
