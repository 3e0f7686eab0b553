/// <summary>Builds the query part of an address, each value escaped so that it cannot add or end a parameter.</summary>
public static class QueryText
{
    public static string Of(params ReadOnlySpan<(string Name, string? Value)> parameters)
    {
        var pairs = new string[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
        {
            pairs[i] = $"{parameters[i].Name}={Uri.EscapeDataString(parameters[i].Value ?? "")}";
        }

        return string.Join('&', pairs);
    }
}
