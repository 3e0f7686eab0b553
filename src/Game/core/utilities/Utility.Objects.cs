using System.Reflection;

/// <summary>Type lookup and object copies through reflection.</summary>
public static partial class Utility
{
    private const BindingFlags c_everyMember =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>The type of that name, looked for in every loaded assembly; null when none knows it.</summary>
    public static Type? GetType(string? typeName)
    {
        if (string.IsNullOrEmpty(typeName))
        {
            return null;
        }

        return Type.GetType(typeName) ?? AppDomain.CurrentDomain.GetAssemblies()
            .Select(assembly => assembly.GetType(typeName))
            .FirstOrDefault(type => type != null);
    }

    /// <summary>
    /// Texts and values come back as they are, arrays element by element; any other object is made anew with its
    /// argument-free constructor and given copies of its properties' and fields' values.
    /// </summary>
    public static T? DeepCopyByReflection<T>(T? source) => (T?)Copy(source);

    private static object? Copy(object? source)
    {
        if (source is null or string || source.GetType().IsValueType)
        {
            return source;
        }

        Type type = source.GetType();
        if (source is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            for (int i = 0; i < array.Length; i++)
            {
                copy.SetValue(Copy(array.GetValue(i)), i);
            }

            return copy;
        }

        object target = Activator.CreateInstance(type, nonPublic: true)!;
        foreach (PropertyInfo property in type.GetProperties(c_everyMember))
        {
            if (property.CanRead && property.CanWrite && property.GetIndexParameters().Length == 0
                && property.GetValue(source) is { } value)
            {
                property.SetValue(target, Copy(value));
            }
        }

        foreach (FieldInfo field in type.GetFields(c_everyMember).Where(static field => !field.IsLiteral))
        {
            try
            {
                field.SetValue(target, Copy(field.GetValue(source)));
            }
            catch (Exception exception) when (exception is FieldAccessException or ArgumentException)
            {
                // A field that refuses the copy keeps what the constructor gave it.
            }
        }

        return target;
    }
}
