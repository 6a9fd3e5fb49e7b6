using System.Numerics;
using Brambleguard.Engine.Time;

namespace Brambleguard.Engine.Input;

/// <summary>
/// Input a test writes: what it sets is what the next frames see, every press and release in order (a press
/// and a release before the same frame make a press in that frame and a release in the next). Steps can also be planned for a given frame
/// number (<see cref="At"/>, the first frame is 1), run just before that frame polls.
/// </summary>
public sealed class ScriptedInput : IInputBackend
{
    private readonly InputFrame _state = new();
    private readonly List<(int Frame, Action<ScriptedInput> Change)> _planned = [];

    public ScriptedInput MovePointer(Vector2 position)
    {
        _state.PointerPosition = position;
        return this;
    }

    /// <summary>Turns the mouse wheel by <paramref name="steps"/> for the next frame only.</summary>
    public ScriptedInput Scroll(Vector2 steps)
    {
        _state.ScrollDelta = steps;
        return this;
    }

    public ScriptedInput PressButton(MouseButton button = MouseButton.Left)
    {
        _state.SetButton(button, true);
        return this;
    }

    public ScriptedInput ReleaseButton(MouseButton button = MouseButton.Left)
    {
        _state.SetButton(button, false);
        return this;
    }

    public ScriptedInput PressKey(Key key)
    {
        _state.SetKey(key, true);
        return this;
    }

    public ScriptedInput ReleaseKey(Key key)
    {
        _state.SetKey(key, false);
        return this;
    }

    public ScriptedInput SetAcceleration(Vector3 acceleration)
    {
        _state.Acceleration = acceleration;
        return this;
    }

    public ScriptedInput SetScreenSize(int width, int height)
    {
        _state.ScreenWidth = width;
        _state.ScreenHeight = height;
        return this;
    }

    /// <summary>Plans a change to run just before frame <paramref name="frame"/> polls.</summary>
    public ScriptedInput At(int frame, Action<ScriptedInput> change)
    {
        _planned.Add((frame, change));
        return this;
    }

    public void Poll(InputFrame frame)
    {
        for (var i = 0; i < _planned.Count; i++)
        {
            if (_planned[i].Frame <= GameTime.FrameCount)
            {
                var change = _planned[i].Change;
                _planned.RemoveAt(i--);
                change(this);
            }
        }

        frame.TakeFrom(_state);
        _state.ScrollDelta = Vector2.Zero;
    }
}
