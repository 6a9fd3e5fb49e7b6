using System.Reflection;
using Brambleguard.Engine.Diagnostics;

namespace Brambleguard.Engine.Objects;

/// <summary>Messages by method name: how answers from outside the game reach an object.</summary>
public sealed partial class SceneObject
{
    /// <summary>Calls the method named <paramref name="methodName"/> on every behaviour of this object that has
    /// one, passing <paramref name="argument"/> to a method that takes it (or calling one that takes nothing).
    /// Answers how many behaviours received it; none logs a line, and a failing receiver is reported like a
    /// failing step. Nothing is thrown.</summary>
    public int SendMessage(string methodName, object? argument = null)
    {
        if (_destroyed)
        {
            Log.Warning(nameof(SendMessage), $"'{methodName}': {this} is destroyed");
            return 0;
        }

        var received = 0;
        foreach (var component in ComponentSnapshot())
        {
            if (component is not Behaviour behaviour || behaviour.IsDestroyed)
            {
                continue;
            }

            var method = MethodLookup.FindForMessage(behaviour.GetType(), methodName, argument);
            if (method is null)
            {
                continue;
            }

            received++;
            try
            {
                method.Invoke(behaviour, method.GetParameters().Length == 0 ? null : [argument]);
            }
            catch (TargetInvocationException error)
            {
                StepErrors.Report(behaviour, Step.Message, error.InnerException ?? error);
            }
        }

        if (received == 0)
        {
            Log.Warning(nameof(SendMessage), $"'{methodName}': no behaviour on {this} has such a method");
        }

        return received;
    }
}
