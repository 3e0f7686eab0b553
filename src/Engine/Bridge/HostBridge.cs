namespace Engine;

/// <summary>The game's way to the classes of the host platform: static operations called by class and name.</summary>
public static class HostBridge
{
    /// <summary>
    /// The host class with the name, created empty the first time, for the host to define operations on.
    /// </summary>
    public static HostClass Register(string className) =>
        Runtime.Current.HostClasses.GetOrAdd(className, name => new HostClass(name));

    /// <exception cref="HostBridgeException">
    /// The host has no such class, or no such operation for the arguments.
    /// </exception>
    public static void Call(string className, string operation, params object?[] arguments) =>
        Find(className).Call(operation, arguments);

    /// <inheritdoc cref="Call"/>
    public static T Call<T>(string className, string operation, params object?[] arguments) =>
        Find(className).Call(operation, arguments) switch
        {
            T result => result,
            null when !typeof(T).IsValueType => default!,
            _ => throw new HostBridgeException($"{className}.{operation} does not answer with {typeof(T).Name}."),
        };

    private static HostClass Find(string className) =>
        Runtime.Current.HostClasses.GetValueOrDefault(className)
        ?? throw new HostBridgeException($"The host has no class '{className}'.");
}

/// <summary>A call across the bridge names something the other side does not have.</summary>
public sealed class HostBridgeException(string message) : Exception(message);
