using Brambleguard.Engine.Diagnostics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Engine.Ui;

/// <summary>
/// A control's event with a value (a toggle's state, a slider's value, a scroll position). Listeners take the
/// value, or ignore it: a no-argument method, or one bound with a fixed int or bool as a scene binds a button
/// to <c>Select(2)</c>. Listeners run in the order added; one that throws is logged and the rest still run.
/// </summary>
public class UiEvent<T>
{
    private readonly List<(Delegate Key, Action<T> Call)> _listeners = [];

    public void AddListener(Action<T> listener) => _listeners.Add((listener, listener));

    public void AddListener(Action listener) => _listeners.Add((listener, _ => listener()));

    /// <summary>Binds a method that takes an int, with the int it is to be called with.</summary>
    public void AddListener(Action<int> listener, int argument) => _listeners.Add((listener, _ => listener(argument)));

    /// <summary>Binds a method that takes a bool, with the bool it is to be called with.</summary>
    public void AddListener(Action<bool> listener, bool argument) => _listeners.Add((listener, _ => listener(argument)));

    /// <summary>Removes every binding of the method.</summary>
    public void RemoveListener(Delegate listener) => _listeners.RemoveAll(entry => entry.Key.Equals(listener));

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var (key, call) in _listeners.ToArray())
        {
            try
            {
                call(value);
            }
            catch (Exception error) when (!StepErrors.Rethrow)
            {
                Log.Error(nameof(UiEvent), $"listener {key.Method.Name} failed: {error}");
            }
        }
    }
}

/// <summary>A control's event without a value, such as a button's click.</summary>
public sealed class UiEvent : UiEvent<ValueTuple>
{
    public void Invoke() => Invoke(default);
}
