namespace Engine;

/// <summary>Command lines of the form "--name [value] ...", shared by the game and the service on its own.</summary>
public static class CommandLine
{
    /// <summary>
    /// Applies the options in order. <paramref name="apply"/> gets the options so far, a name and a function that
    /// takes the name's value from the rest of the line.
    /// </summary>
    /// <exception cref="FormatException">A value is missing, or <paramref name="apply"/> refused an option.</exception>
    public static T Parse<T>(IEnumerable<string> arguments, T options, Func<T, string, Func<string>, T> apply)
    {
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out string? name))
        {
            options = apply(options, name, () => rest.TryDequeue(out string? value) && value.Length > 0
                ? value
                : throw new FormatException($"{name} needs a value."));
        }

        return options;
    }

    /// <summary>The product's folder under the user's local application data, where its files are kept.</summary>
    public static string LocalDataFolder(string productName) => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        productName);
}
