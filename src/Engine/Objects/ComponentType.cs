using System.Reflection;

namespace Engine;

/// <summary>What the engine needs to know about a component class, looked up once.</summary>
internal sealed class ComponentType
{
    private static readonly Dictionary<Type, ComponentType> Known = [];

    private readonly Type _type;

    private ComponentType(Type type)
    {
        if (!IsCreatable(type))
        {
            throw new ArgumentException($"{type.Name} is not a component that can be created.", nameof(type));
        }

        _type = type;
        Required = [.. type.GetCustomAttributes<RequireComponentAttribute>().Select(attribute => attribute.Type)];
        FrameHooks = [.. Enum.GetValues<FrameHook>().Where(Overrides)];
    }

    public Type[] Required { get; }

    /// <summary>The per-frame hooks the class overrides; the frame loop never visits it for the others.</summary>
    public FrameHook[] FrameHooks { get; }

    public static ComponentType Of(Type type) =>
        Known.TryGetValue(type, out ComponentType? known) ? known : Known[type] = new ComponentType(type);

    public static bool IsCreatable(Type type) =>
        type.IsSubclassOf(typeof(Component)) && type is { IsAbstract: false, ContainsGenericParameters: false };

    public Component Create() => (Component)Activator.CreateInstance(_type, nonPublic: true)!;

    private bool Overrides(FrameHook hook) =>
        _type.GetMethod(hook.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes) is { } method
        && method.DeclaringType != typeof(Behaviour);
}
