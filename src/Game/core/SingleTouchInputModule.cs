using System.Numerics;
using System.Text;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The game's input module. Every finger gets its own button number (the first finger on an idle screen is 0,
/// so the battle can act on the first finger only); a press is released at once when the object it pressed or
/// drags goes inactive; a release over a drop target delivers a drop whenever a drag target exists. Without a
/// touch screen the mouse's left button stands in for one finger (and its wheel scrolls).
/// </summary>
public partial class SingleTouchInputModule : PointerInputModule
{
    private Vector2 m_LastMousePosition;
    private Vector2 m_MousePosition;
    private readonly MouseState m_MouseState = new();

    /// <summary>The button number a new pointer gets: one more than the largest tracked one, 0 with none.</summary>
    public static int NextButtonNumber(IEnumerable<PointerEventData> tracked)
    {
        var next = 0;
        foreach (var pointer in tracked)
        {
            next = Math.Max(next, (int)pointer.Button + 1);
        }

        return next;
    }

    public override string ToString()
    {
        var text = new StringBuilder(UseFakeInput ? "Input: Faked" : "Input: Touch");
        if (UseFakeInput)
        {
            if (PointerData.TryGetValue(MouseLeftId, out var left))
            {
                text.AppendLine().Append(left);
            }
        }
        else
        {
            foreach (var pointer in PointerData.Values)
            {
                text.AppendLine().Append(pointer);
            }
        }

        return text.ToString();
    }

    public override void UpdateModule()
    {
        m_LastMousePosition = m_MousePosition;
        m_MousePosition = Input.MousePosition;
    }

    public override bool IsModuleSupported() => true;

    public override bool ShouldActivateModule()
    {
        if (!base.ShouldActivateModule())
        {
            return false;
        }

        if (UseFakeInput)
        {
            return (m_MousePosition - m_LastMousePosition).LengthSquared() > 0f || Input.GetMouseButtonDown(0);
        }

        if (Input.TouchCount == 0)
        {
            foreach (var pointer in PointerData.Values.ToArray())
            {
                ProcessTouchPress(pointer, false, true);
            }

            PointerData.Clear();
            return false;
        }

        for (var i = 0; i < Input.TouchCount; i++)
        {
            if (Input.GetTouch(i).Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary)
            {
                return true;
            }
        }

        return false;
    }

    public override void DeactivateModule()
    {
        base.DeactivateModule();
        ClearSelection();
    }

    public override void Process()
    {
        if (UseFakeInput)
        {
            FakeTouches();
        }
        else
        {
            ProcessTouchEvents();
        }
    }

    /// <summary>Finds a tracked pointer, or makes one numbered by <see cref="NextButtonNumber"/>.</summary>
    protected override bool GetPointerData(int id, out PointerEventData data, bool create)
    {
        if (PointerData.TryGetValue(id, out var found))
        {
            data = found;
            return false;
        }

        data = new PointerEventData { PointerId = id, Button = (PointerButton)NextButtonNumber(PointerData.Values) };
        if (!create)
        {
            return false;
        }

        PointerData[id] = data;
        return true;
    }

    protected override MouseState GetMousePointerEventData(int id) => ReadMouseState(m_MouseState);

    private bool UseFakeInput => !Input.TouchSupported;

    private void FakeTouches()
    {
        var left = GetMousePointerEventData(0).GetButtonState(PointerButton.Left);
        if (left.PressedThisFrame)
        {
            left.ButtonData.Delta = Vector2.Zero;
        }

        ProcessTouchPress(left.ButtonData, left.PressedThisFrame, left.ReleasedThisFrame);
        if (Input.GetMouseButton(0))
        {
            ProcessMove(left.ButtonData);
            ProcessDrag(left.ButtonData);
        }

        ProcessScroll(left.ButtonData);
    }

    private void ProcessTouchEvents()
    {
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var pointer = GetTouchPointerEventData(Input.GetTouch(i), out var pressed, out var released);
            ProcessTouchPress(pointer, pressed, released);
            if (released)
            {
                RemovePointerData(pointer);
            }
            else
            {
                ProcessMove(pointer);
                ProcessDrag(pointer);
            }
        }
    }
}
