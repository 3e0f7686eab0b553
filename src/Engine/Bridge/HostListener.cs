using System.Reflection;

namespace Engine;

/// <summary>
/// A listener the game hands to the host. The host calls its public methods by name, on any thread; it is for the
/// listener to take the news to the main thread.
/// </summary>
public abstract class HostListener(string interfaceName)
{
    /// <summary>The host interface this listener stands for.</summary>
    public string InterfaceName { get; } = interfaceName;

    /// <exception cref="HostBridgeException">The listener has no such method for the arguments.</exception>
    public object? Invoke(string methodName, params object?[] arguments)
    {
        MethodInfo method = GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .FirstOrDefault(candidate => candidate.Name == methodName && candidate.Accepts(arguments))
            ?? throw new HostBridgeException(
                $"'{InterfaceName}' has no method {MethodCalls.Describe(methodName, arguments)}.");
        return method.Call(this, arguments);
    }
}
