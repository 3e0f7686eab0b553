using System.Reflection;

namespace Engine;

/// <summary>A call that a content file binds to a <see cref="Signal"/>: a public method of a component.</summary>
[Serializable]
public sealed class BoundCall : ICheckedRecord
{
    [Serialized]
    public GameObject? Target { get; set; }

    /// <summary>"Component.Method"; the component may be named by a base class.</summary>
    [Serialized]
    public string Method { get; set; } = "";

    /// <summary>A text to pass. Without one, a method with a parameter gets the signal's value.</summary>
    [Serialized]
    public string? Argument { get; set; }

    void ICheckedRecord.Check()
    {
        if (!Candidates().Any())
        {
            throw new InvalidDataException($"no public method '{Method}' on the target '{Target?.Name}'");
        }
    }

    /// <summary>Does nothing once the target has been destroyed.</summary>
    internal void Run(object? value)
    {
        if (Target == null)
        {
            return;
        }

        object?[] arguments = (Argument ?? value) is { } given ? [given] : [];
        foreach ((Component component, MethodInfo method) in Candidates())
        {
            object?[] passed = method.GetParameters().Length == 0 && Argument is null ? [] : arguments;
            if (method.Accepts(passed))
            {
                method.Call(component, passed);
                return;
            }
        }

        throw new MissingMethodException($"'{Target.Name}' has no {MethodCalls.Describe(Method, arguments)}.");
    }

    private static bool IsNamed(Type? type, string name) =>
        type is not null && (type.Name == name || IsNamed(type.BaseType, name));

    private IEnumerable<(Component Component, MethodInfo Method)> Candidates() =>
        Target is null || Method.Split('.') is not [string typeName, string methodName]
            ? []
            : from component in Target.GetComponents<Component>()
              where IsNamed(component.GetType(), typeName)
              from method in component.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public)
              where method.Name == methodName
              orderby method.GetParameters().Length descending
              select (component, method);
}
