/*
 * Checks how InputElementBase passes a press to the elements on screen. Elements join the static
 * list InputElementBase.all as they wake, and Dispatch asks them in that order until one takes the
 * press. The nested Tappable lets a test choose the reported priority, refuse a press and count
 * resets.
 */
using System.Numerics;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game.Tests.Core;

public sealed class InputElementBaseTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so every test gets its own host.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_first_woken_element_takes_the_press_whatever_the_priorities()
    {
        var first = Element<Tappable>("first");
        first.reported = PRIORITY.NO;
        var second = Element<Tappable>("second");
        second.reported = PRIORITY.PLANT;

        Assert.Same(first, InputElementBase.Dispatch(Vector2.Zero));
        Assert.Equal([first, second], InputElementBase.all);
    }

    /// <summary>
    /// Both refusing elements wake before the taker, so Dispatch must pass over them to reach it.
    /// </summary>
    [Fact]
    public void Disabled_elements_and_elements_on_hidden_objects_stay_listed_but_refuse()
    {
        var disabled = Element<Tappable>("disabled");
        disabled.Enabled = false;
        var hidden = Element<Tappable>("hidden");
        hidden.SceneObject.SetActive(false);
        var taker = Element<Tappable>("taker");

        Assert.Same(taker, InputElementBase.Dispatch(Vector2.Zero));
        Assert.Equal(3, InputElementBase.all.Count);
    }

    /// <summary>
    /// Destroy takes effect at the end of the frame, so a press within the same frame still lands
    /// on the doomed element.
    /// </summary>
    [Fact]
    public void A_destroyed_element_is_asked_until_the_frame_ends_and_then_is_gone()
    {
        var doomed = Element<Tappable>("doomed");
        var next = Element<Tappable>("next");

        EngineObject.Destroy(doomed.SceneObject);
        Assert.Same(doomed, InputElementBase.Dispatch(Vector2.Zero));
        _host.Step();

        Assert.Equal([next], InputElementBase.all);
        Assert.Same(next, InputElementBase.Dispatch(Vector2.Zero));
        Assert.Equal(2, doomed.resets); // its disable step and its destroy step each reset it
    }

    [Fact]
    public void A_press_no_element_takes_goes_on()
    {
        Element<Tappable>("elsewhere").accepts = false;

        Assert.Null(InputElementBase.Dispatch(Vector2.Zero));
    }

    [Fact]
    public void An_element_resets_when_disabled_and_its_base_steps_answer_whether_it_can_process()
    {
        var element = Element<Tappable>("element");

        Assert.True(element.Move(Vector2.One) && element.Stay(Vector2.One));
        element.Release(Vector2.One, Vector2.Zero);
        element.Enabled = false;

        Assert.False(element.Move(Vector2.One) || element.Stay(Vector2.One));
        // One reset comes from the disabling, the other from the steps before it.
        Assert.Equal(2, element.resets);
        Assert.Equal(PRIORITY.NO, new InputElementBase().priority);
    }

    /// <summary>
    /// AddComponent wakes the element at once, so the order of calls to this helper is the order of
    /// the list.
    /// </summary>
    private static T Element<T>(string name) where T : InputElementBase, new() => new SceneObject(name).AddComponent<T>();

    private sealed class Tappable : InputElementBase
    {
        public PRIORITY reported = PRIORITY.BONUS;
        public bool accepts = true;
        public int resets;

        public override PRIORITY priority => reported;

        /// <summary>
        /// Going through the base keeps its refusal for disabled and hidden elements; null sends
        /// Dispatch on to the next one.
        /// </summary>
        public override InputElementBase? Press(Vector2 position) => accepts ? base.Press(position) : null;

        public override void Reset() => resets++;
    }
}
