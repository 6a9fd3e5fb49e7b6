using System.Collections;
using Brambleguard.Engine.Diagnostics;
using Brambleguard.Engine.Time;

namespace Brambleguard.Engine.Objects;

/// <summary>
/// A running C# iterator owned by a behaviour. It runs at once up to its first yield, then goes on at the routine
/// point of later frames: after <c>yield return null</c> at the next frame, after a <see cref="WaitForSeconds"/>
/// once the time has passed, after a <see cref="WaitForEndOfFrame"/> at the end of the frame, after an
/// <see cref="IAsyncOperation"/> once it is done; a yielded iterator runs nested and the outer one goes on when it
/// ends. It stops when its object is hidden or destroyed.
/// </summary>
public sealed class Routine : IAsyncOperation
{
    private readonly Stack<IEnumerator> _frames = new();
    private WaitKind _wait;
    private int _notBeforeFrame;
    private double _resumeTime;
    private IAsyncOperation? _operation;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _frames.Push(body);
        IsRunning = true;
    }

    private enum WaitKind
    {
        Frame,
        Seconds,
        EndOfFrame,
        Operation,
    }

    public Behaviour Owner { get; }

    public bool IsRunning { get; private set; }

    public bool IsDone => !IsRunning;

    /// <summary>Whether the wait is over at the routine point of the current frame.</summary>
    internal bool IsDue(bool endOfFramePass)
    {
        if (endOfFramePass || _wait == WaitKind.EndOfFrame)
        {
            return endOfFramePass && _wait == WaitKind.EndOfFrame && GameTime.FrameCount >= _notBeforeFrame;
        }

        if (GameTime.FrameCount < _notBeforeFrame)
        {
            return false;
        }

        return _wait switch
        {
            WaitKind.Seconds => GameTime.TimeAsDouble + GameTime.TimeEpsilon >= _resumeTime,
            WaitKind.Operation => _operation!.IsDone,
            _ => true,
        };
    }

    /// <summary>Runs the iterator to its next wait, through nested iterators.</summary>
    internal void Advance(bool inEndOfFramePass)
    {
        while (IsRunning)
        {
            var top = _frames.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception error)
            {
                Stop();
                StepErrors.Report(Owner, Step.Routine, error);
                return;
            }

            if (!IsRunning)
            {
                return;
            }

            if (!moved)
            {
                _frames.Pop();
                if (_frames.Count == 0)
                {
                    Stop();
                }

                continue;
            }

            if (top.Current is IEnumerator nested)
            {
                _frames.Push(nested);
                continue;
            }

            WaitFor(top.Current, inEndOfFramePass);
            return;
        }
    }

    internal void Stop()
    {
        if (IsRunning)
        {
            IsRunning = false;
            _frames.Clear();
            _operation = null;
            Owner.RoutineCount--;
        }
    }

    private void WaitFor(object? yielded, bool inEndOfFramePass)
    {
        _notBeforeFrame = GameTime.FrameCount + 1;
        _operation = null;
        switch (yielded)
        {
            case null:
                _wait = WaitKind.Frame;
                break;
            case WaitForSeconds seconds:
                _wait = WaitKind.Seconds;
                _resumeTime = GameTime.TimeAsDouble + seconds.Seconds;
                break;
            case WaitForEndOfFrame:
                _wait = WaitKind.EndOfFrame;
                _notBeforeFrame = inEndOfFramePass ? GameTime.FrameCount + 1 : GameTime.FrameCount;
                break;
            case IAsyncOperation operation:
                _wait = WaitKind.Operation;
                _operation = operation;
                break;
            default:
                Log.Warning(Owner.ToString(), $"a routine yielded {yielded.GetType().Name}, which is not a wait; it goes on next frame");
                _wait = WaitKind.Frame;
                break;
        }
    }
}
