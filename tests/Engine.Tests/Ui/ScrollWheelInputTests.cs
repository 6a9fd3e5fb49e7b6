/*
 * Queues a wheel turn on a headless host, then steps twice: the first frame shows the turn in
 * InputState.ScrollDelta, the second clears it.
 */
using System.Numerics;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Input;

namespace Brambleguard.Engine.Tests.Ui;

public class ScrollWheelInputTests
{
    [Fact]
    public void A_wheel_turn_is_seen_for_one_frame_only()
    {
        using var host = new HeadlessHost();
        host.Input.Scroll(new Vector2(0, 2));

        host.Step();
        Assert.Equal(new Vector2(0, 2), InputState.ScrollDelta);
        host.Step();
        Assert.Equal(Vector2.Zero, InputState.ScrollDelta);
    }
}
