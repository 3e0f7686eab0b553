using System.Reflection;

namespace Engine;

/// <summary>
/// The classes content may name: those of the engine and of the run's content assemblies, and no others.
/// </summary>
internal sealed class ContentTypes
{
    private readonly ILookup<string, Type> _byName;

    public ContentTypes(IEnumerable<Assembly> assemblies)
    {
        All = [.. assemblies.Prepend(typeof(ContentTypes).Assembly).Distinct()
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false })];
        _byName = All.ToLookup(type => type.Name);
    }

    /// <summary>Every class of those assemblies that can have instances.</summary>
    public IReadOnlyList<Type> All { get; }

    /// <summary>
    /// The one subclass of <paramref name="kind"/> with the full name or, failing that, the bare name.
    /// </summary>
    public Type Find(string name, Type kind)
    {
        Type[] named = [.. _byName[name[(name.LastIndexOf('.') + 1)..]].Where(type => type.IsSubclassOf(kind))];
        return Array.Find(named, type => type.FullName == name) ?? named switch
        {
            _ when named.Length == 0 || name.Contains('.') =>
                throw new InvalidDataException($"unknown {kind.Name} type '{name}'"),
            [Type only] => only,
            _ => throw new InvalidDataException($"'{name}' is ambiguous: {string.Join(", ", named.AsEnumerable())}"),
        };
    }
}
