/// <summary>
/// Requests of the test panels to a host a developer names: plain HTTP unless the host says "https://", allowed for
/// this run with a warning, and every query value escaped.
/// </summary>
[DevelopmentOnly]
internal static class DeveloperHttp
{
    public const int WaitTime = 10_000;

    public static string Address(string host, string path, params ReadOnlySpan<(string Name, string? Value)> query)
    {
        string root = host.Contains("://", StringComparison.Ordinal) ? host.TrimEnd('/') : "http://" + host.TrimEnd('/');
        if (Uri.TryCreate(root, UriKind.Absolute, out Uri? address) && address.Scheme == Uri.UriSchemeHttp
            && !address.IsLoopback)
        {
            HttpTransport.AllowPlainHttpForDevelopment(address.Authority);
        }

        return query.Length == 0 ? root + path : $"{root}{path}?{QueryText.Of(query)}";
    }

    /// <summary>The answer decoded into the record, or null for "error" and for what does not decode.</summary>
    public static T? Decode<T>(object? answer)
        where T : class => answer is string text and not HttpHelper.Error ? JsonHelper.JsonToObject<T>(text) : null;
}
