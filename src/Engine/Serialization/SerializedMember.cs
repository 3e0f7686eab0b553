using System.Collections;
using System.Reflection;

namespace Engine;

/// <summary>A field or property that content files set and clones copy.</summary>
internal sealed record SerializedMember(
    string Name, Type Type, bool IsCloned, Func<object, object?> Get, Action<object, object?> Set)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, SerializedMember[]> Known = [];

    /// <summary>The serialized members of a type, those of its base classes first.</summary>
    public static SerializedMember[] Of(Type type)
    {
        if (!Known.TryGetValue(type, out SerializedMember[]? members))
        {
            // Properties, then fields, as the type lists its members; asking for its methods too would make an object
            // for every one of them, kept for the rest of the run.
            SerializedMember[] inherited = type.BaseType is null ? [] : Of(type.BaseType);
            MemberInfo[] declared = [.. type.GetProperties(Declared), .. type.GetFields(Declared)];
            Known[type] = members = [.. inherited, .. declared.Select(From).OfType<SerializedMember>()];
        }

        return members;
    }

    /// <summary>Whether the type is a plain [Serializable] record of ours, stored member by member.</summary>
    public static bool IsRecord(Type type) =>
        type is { IsAbstract: false, IsEnum: false, IsArray: false }
        && type.Namespace?.StartsWith(nameof(System), StringComparison.Ordinal) != true
        && type.IsDefined(typeof(SerializableAttribute), inherit: false);

    /// <summary>The element type of an array or list; null for any other type.</summary>
    public static Type? ElementTypeOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
            ? type.GenericTypeArguments[0]
            : type.GetElementType();

    /// <summary>Makes an array or list of the given type that holds the items.</summary>
    public static IList CreateList(Type type, IEnumerable<object?> items)
    {
        object?[] values = [.. items];
        var array = Array.CreateInstance(ElementTypeOf(type)!, values.Length);
        values.CopyTo(array, 0);
        return type.IsArray ? array : (IList)Activator.CreateInstance(type, [array])!;
    }

    private static SerializedMember? From(MemberInfo member)
    {
        var mark = member.GetCustomAttribute<SerializedAttribute>(inherit: false);
        return member switch
        {
            FieldInfo field when mark is not null || IsSerializedByDefault(field) =>
                new(field.Name, field.FieldType, mark?.Cloned ?? true, field.GetValue, field.SetValue),
            PropertyInfo property when mark is not null =>
                new(property.Name, property.PropertyType, mark.Cloned, property.GetValue, property.SetValue),
            _ => null,
        };
    }

    private static bool IsSerializedByDefault(FieldInfo field) =>
        field is { IsPublic: true, IsInitOnly: false }
        && !field.IsDefined(typeof(NonSerializedAttribute))
        && IsStorable(ElementTypeOf(field.FieldType) ?? field.FieldType);

    private static bool IsStorable(Type type) =>
        ValueReader.IsSimple(type) || type.IsAssignableTo(typeof(EngineObject)) || IsRecord(type);
}
