namespace Brambleguard.Game.Tests.Core;

/// <summary>Frames in which nothing changes must not allocate: a frame that makes garbage, sixty times a second,
/// brings the collector into play in the middle of a battle.</summary>
public sealed class SteadyFrameAllocationTests
{
    private const int WarmUpFrames = 10;
    private const int MeasuredFrames = 120;

    [Theory]
    [InlineData("the mouse up over a target", "tap", false)]
    [InlineData("the mouse held down on a target", "tap", true)]
    [InlineData("the mouse held down over nothing", "empty", true)]
    public void Pointer_frames_with_the_pointer_still_allocate_nothing(string name, string over, bool pressed)
    {
        using var stage = new PointerStage();
        stage.Target<TapTarget>("tap", new(200f, 200f));
        stage.Target<DragTarget>("drag", new(600f, 200f));
        stage.Host.Input.MovePointer(new(900f, 600f));
        stage.Host.Step();
        stage.Host.Input.MovePointer(over == "tap" ? new(200f, 200f) : new(900f, 650f));
        if (pressed)
        {
            stage.Host.Input.PressButton();
        }

        stage.Host.Step(WarmUpFrames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        stage.Host.Step(MeasuredFrames);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(bytes == 0, $"{name}: {bytes} bytes in {MeasuredFrames} frames");
        string[] heard = over == "tap" && pressed ? ["tap:enter", "tap:down"] : [];
        Assert.Equal(heard, stage.Journal);
    }
}
