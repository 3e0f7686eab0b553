using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>The operations a host offers under one class name. They run on the caller's thread.</summary>
public sealed class HostClass
{
    private readonly ConcurrentDictionary<string, Delegate> _operations = [];
    private readonly string _name;

    internal HostClass(string name) => _name = name;

    /// <summary>Defines an operation, replacing an earlier one of that name.</summary>
    public HostClass Define(string operation, Delegate implementation)
    {
        _operations[operation] = implementation;
        return this;
    }

    internal object? Call(string operation, object?[] arguments)
    {
        Delegate? implementation = _operations.GetValueOrDefault(operation);
        MethodInfo? invoke = implementation?.GetType().GetMethod(nameof(Action.Invoke));
        return invoke is not null && invoke.Accepts(arguments)
            ? invoke.Call(implementation, arguments)
            : throw new HostBridgeException(
                $"'{_name}' has no operation {MethodCalls.Describe(operation, arguments)}.");
    }
}
