using System.Reflection;

namespace Brambleguard.Engine.Objects;

/// <summary>Finds a behaviour's method by name for delayed calls and messages, once per type and name.</summary>
internal static class MethodLookup
{
    private const BindingFlags DeclaredInstanceMethods =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<(Type Type, string Name), MethodInfo[]> _byName = [];

    /// <summary>The instance methods of that name, from the type itself up to its bases (private ones included),
    /// that take no argument or one.</summary>
    public static MethodInfo[] Find(Type type, string name)
    {
        lock (_byName)
        {
            if (!_byName.TryGetValue((type, name), out var methods))
            {
                var found = new List<MethodInfo>();
                for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
                {
                    foreach (var method in t.GetMethods(DeclaredInstanceMethods))
                    {
                        // A base's virtual method is already here when a more derived type overrides it.
                        if (method.Name == name && !method.IsGenericMethodDefinition && method.GetParameters().Length <= 1
                            && !found.Exists(f => f.GetBaseDefinition() == method.GetBaseDefinition()))
                        {
                            found.Add(method);
                        }
                    }
                }

                methods = [.. found];
                _byName[(type, name)] = methods;
            }

            return methods;
        }
    }

    /// <summary>The method taking no argument.</summary>
    public static MethodInfo? FindParameterless(Type type, string name) =>
        Array.Find(Find(type, name), m => m.GetParameters().Length == 0);

    /// <summary>The best method for a message with <paramref name="argument"/>: one whose single parameter
    /// accepts it, else one taking no argument.</summary>
    public static MethodInfo? FindForMessage(Type type, string name, object? argument)
    {
        var methods = Find(type, name);
        var withArgument = Array.Find(methods, m => m.GetParameters() is [var p] && Accepts(p.ParameterType, argument));
        return withArgument ?? Array.Find(methods, m => m.GetParameters().Length == 0);
    }

    private static bool Accepts(Type parameter, object? argument) =>
        argument is null ? !parameter.IsValueType || Nullable.GetUnderlyingType(parameter) is not null : parameter.IsInstanceOfType(argument);
}
