/*
 * Converts JSON into typed values and sets them on objects by member name. Populate looks up the
 * member for each property and has Read convert the value to the member's type: a simple value, a
 * reference, a list or a record. Lists call Read again for each item and records call Populate, so
 * nesting follows the types. The only state is the owner, from which Resolve walks the paths of
 * references.
 */
using System.Reflection;
using System.Text.Json;

namespace Engine;

/// <summary>Sets serialized members from JSON. Wrong content throws <see cref="InvalidDataException"/>.</summary>
/// <param name="owner">The object that paths in references start from; null where there is no object tree.</param>
internal sealed class ValueReader(Transform? owner)
{
    /// <summary>
    /// Looked up by exact type. These may throw FormatException or InvalidOperationException on
    /// wrong content, so they are called through ReadSimple, which turns both into
    /// InvalidDataException.
    /// </summary>
    private static readonly Dictionary<Type, Func<JsonElement, object>> SimpleReaders = new()
    {
        [typeof(bool)] = json => json.GetBoolean(),
        [typeof(int)] = json => json.GetInt32(),
        [typeof(uint)] = json => json.GetUInt32(),
        [typeof(long)] = json => json.GetInt64(),
        [typeof(float)] = json => json.GetSingle(),
        [typeof(double)] = json => json.GetDouble(),
        [typeof(decimal)] = json => json.GetDecimal(),
        [typeof(string)] = json => json.GetString()!,
        [typeof(Vector2)] = json => new Vector2(Floats(json, 2)),
        [typeof(Vector3)] = json => new Vector3(Floats(json, 3)),
        [typeof(Vector4)] = json => new Vector4(Floats(json, 4)),
        [typeof(Rect)] = json => ToRect(Floats(json, 4)),
        [typeof(Color)] = json =>
            Color.TryParse(json.GetString(), out Color color) ? color : throw new FormatException(),
    };

    public static bool IsSimple(Type type) => type.IsEnum || SimpleReaders.ContainsKey(type);

    /// <summary>Sets the members in the order the file lists them.</summary>
    public void Populate(object target, JsonElement json, string? except = null)
    {
        Type type = target.GetType();
        SerializedMember[] members = SerializedMember.Of(type);
        foreach (JsonProperty property in Members(json).Where(property => property.Name != except))
        {
            // When several members share the name, the last in the array is set.
            SerializedMember member = Array.FindLast(members, candidate => property.NameEquals(candidate.Name))
                ?? throw new InvalidDataException($"{type.Name} has no field '{property.Name}'");
            try
            {
                member.Set(target, Read(property.Value, member.Type));
            }
            catch (Exception exception) when (exception is InvalidDataException or TargetInvocationException)
            {
                string problem = (exception as TargetInvocationException)?.InnerException?.Message ?? exception.Message;
                // Each level puts its own member in front, so a failure in a nested record reads
                // 'Outer.a: Inner.b: problem'.
                throw new InvalidDataException($"{type.Name}.{member.Name}: {problem}", exception);
            }
        }
    }

    public T Read<T>(JsonElement json) =>
        (T?)Read(json, typeof(T)) ?? throw new InvalidDataException($"null is not a valid {typeof(T).Name}");

    public static JsonElement.ObjectEnumerator Members(JsonElement json) => json.ValueKind == JsonValueKind.Object
        ? json.EnumerateObject()
        : throw new InvalidDataException($"expected an object, found {json.GetRawText()}");

    public static JsonElement.ArrayEnumerator Items(JsonElement json) => json.ValueKind == JsonValueKind.Array
        ? json.EnumerateArray()
        : throw new InvalidDataException($"expected a list, found {json.GetRawText()}");

    /// <summary>
    /// For a Vector3, [1, 2] has length 2 instead of 3 and throws; ReadSimple then reports the raw
    /// text with the type's name.
    /// </summary>
    private static float[] Floats(JsonElement json, int count) => json.GetArrayLength() == count
        ? [.. json.EnumerateArray().Select(item => item.GetSingle())]
        : throw new FormatException();

    private static Rect ToRect(float[] values) => new(values[0], values[1], values[2], values[3]);

    private static object ReadSimple(JsonElement json, Type type)
    {
        try
        {
            // ToString gives the text of a JSON string and the digits of a number, so an enum may
            // be written by name or by number.
            return type.IsEnum ? Enum.Parse(type, json.ToString()) : SimpleReaders[type](json);
        }
        catch (Exception exception)
            when (exception is FormatException or InvalidOperationException or ArgumentException)
        {
            throw new InvalidDataException($"{json.GetRawText()} is not a valid {type.Name}", exception);
        }
    }

    private object? Read(JsonElement json, Type type)
    {
        // Null is accepted for texts, references, lists and records that are classes. For a value
        // type it goes on and fails in the conversion.
        if (json.ValueKind == JsonValueKind.Null && !type.IsValueType)
        {
            return null;
        }

        if (IsSimple(type))
        {
            return ReadSimple(json, type);
        }

        if (type.IsAssignableTo(typeof(EngineObject)))
        {
            string reference = Read<string>(json);
            return Resolve(reference, type) ?? throw new InvalidDataException($"no {type.Name} at '{reference}'");
        }

        if (SerializedMember.ElementTypeOf(type) is { } elementType)
        {
            return SerializedMember.CreateList(type, Items(json).Select(item => Read(item, elementType)));
        }

        // Members the file leaves out keep the values the constructor gave them.
        object record = SerializedMember.IsRecord(type)
            ? Activator.CreateInstance(type, nonPublic: true)!
            : throw new InvalidDataException($"{type.Name} cannot be stored in a file");
        // Check runs after the members are set because it may compare them. BoundCall's looks for
        // a method on its target's components, which works because TreeReader adds all components
        // before it populates any.
        Populate(record, json);
        (record as ICheckedRecord)?.Check();
        return record;
    }

    private EngineObject? Resolve(string reference, Type type)
    {
        // A bare name is a resource path, so an object below the owner has to be written as
        // './Lamp', not 'Lamp'.
        if (!reference.StartsWith('/') && !reference.StartsWith('.'))
        {
            return Resources.Load(reference, type);
        }

        Transform? at = reference.StartsWith('/') ? owner?.Root : owner;
        // '../Lamp' goes to the owner's parent, then to Lamp. '/' alone has no steps and gives the
        // root. Once a step finds nothing, null carries through to the end and Read reports the
        // whole reference.
        foreach (string step in reference.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            at = step switch
            {
                "." => at,
                ".." => at?.Parent,
                _ => at?.Find(step),
            };
        }

        // True for GameObject and its base types, which get the object itself; another type is
        // looked up among its components.
        return type.IsAssignableFrom(typeof(GameObject)) ? at?.GameObject : at?.GameObject.GetComponent(type);
    }
}
