using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Input;

namespace Brambleguard.Engine.Tests.Input;

/// <summary>What a frame sees of the presses and releases made before it: none is lost, even when several
/// arrive between the same two frames.</summary>
public sealed class InputStateTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>Each frame's changes ("press", "release", made before that frame polls), and what the frame
    /// sees: down (pressed this frame), held, up (released this frame) or "-".</summary>
    public static TheoryData<string, string[], string[]> Sequences => new()
    {
        { "a press and release between two frames is down, then up", ["press release", ""], ["down", "up"] },
        { "a press held over frames", ["press", "", "release", ""], ["down", "held", "up", "-"] },
        { "a release and a new press between two frames", ["press", "release press", "", "release"], ["down", "up", "down", "up"] },
        { "two taps between two frames are both seen", ["press release press release", "", "", ""], ["down", "up", "down", "up"] },
        { "a tap while the next is already planned", ["press release", "press", "release"], ["down", "up", "down"] },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Keys_and_buttons_show_every_change_in_order(string name, string[] frames, string[] expected)
    {
        var seen = new List<string>();
        foreach (var changes in frames)
        {
            foreach (var change in changes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var press = change == "press";
                _ = press ? _host.Input.PressKey(Key.Escape).PressButton() : _host.Input.ReleaseKey(Key.Escape).ReleaseButton();
            }

            _host.Step();
            var key = Seen(InputState.IsKeyDown(Key.Escape), InputState.IsKeyHeld(Key.Escape), InputState.IsKeyUp(Key.Escape));
            var button = Seen(InputState.IsButtonDown(), InputState.IsButtonHeld(), InputState.IsButtonUp());
            Assert.Equal(key, button);
            seen.Add(key);
        }

        Assert.True(expected.SequenceEqual(seen), $"{name}: {string.Join(", ", seen)}");
    }

    private static string Seen(bool down, bool held, bool up) => (down, held, up) switch
    {
        (true, true, false) => "down",
        (false, true, false) => "held",
        (false, false, true) => "up",
        (false, false, false) => "-",
        _ => $"down {down}, held {held}, up {up}",
    };
}
