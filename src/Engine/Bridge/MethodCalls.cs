using System.Reflection;

namespace Engine;

internal static class MethodCalls
{
    /// <summary>Invokes the method and lets its exception through unwrapped.</summary>
    public static object? Call(this MethodInfo method, object? target, object?[] arguments) =>
        method.Invoke(target, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);

    public static bool Accepts(this MethodInfo method, object?[] arguments)
    {
        ParameterInfo[] parameters = method.GetParameters();
        return parameters.Length == arguments.Length && parameters.Zip(arguments).All(pair =>
            pair.Second is null
                ? !pair.First.ParameterType.IsValueType
                : pair.First.ParameterType.IsInstanceOfType(pair.Second));
    }

    /// <summary>The call's shape for an error message. The values stay out of it, since they may be private.</summary>
    public static string Describe(string name, object?[] arguments) =>
        $"{name}({string.Join(", ", arguments.Select(argument => argument?.GetType().Name ?? "null"))})";
}
