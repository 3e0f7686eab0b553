using System.Diagnostics.CodeAnalysis;

/// <summary>Array queries that hand back a finished copy, and null for null.</summary>
public static class LinqS
{
    [return: NotNullIfNotNull(nameof(source))]
    public static List<string>? ToStringList(string[]? source) => source is null ? null : [.. source];

    [return: NotNullIfNotNull(nameof(source))]
    public static string[]? Skip(string[]? source, int count) => source?[count..];

    /// <summary>Always has <paramref name="count"/> places; those beyond the source's length stay null.</summary>
    [return: NotNullIfNotNull(nameof(source))]
    public static string?[]? Take(string[]? source, int count)
    {
        if (source is null)
        {
            return null;
        }

        string?[] taken = new string?[count];
        Array.Copy(source, taken, Math.Min(count, source.Length));
        return taken;
    }

    [return: NotNullIfNotNull(nameof(source))]
    public static string[]? Where(string[]? source, Predicate<string> predicate) =>
        source is null ? null : Array.FindAll(source, predicate);

    public static bool Contains<T>(T[]? source, T test) => source is not null && Array.IndexOf(source, test) >= 0;

    [return: NotNullIfNotNull(nameof(source))]
    public static T[]? ToArray<T>(List<T>? source) => source?.ToArray();
}
