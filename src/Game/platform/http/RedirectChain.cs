using System.Net;

/// <summary>
/// Follows redirects one hop at a time, so that the address rule is checked before anything is sent to a hop: the
/// device record, a token or payment details must never be led off the machine over plain HTTP.
/// </summary>
internal static class RedirectChain
{
    public const int MaxRedirects = 5;

    /// <summary>The header that carries a device's secret to the cash-out service.</summary>
    public const string DeviceKeyHeader = "Device-Key";

    /// <summary>
    /// The first answer that is not a redirect. The caller's token limits the whole chain. Each hop must pass
    /// <paramref name="isAllowed"/>, the address rule unless one is given.
    /// </summary>
    /// <exception cref="HttpRequestException">A hop is refused, there are too many, or an exchange failed.</exception>
    public static async Task<HttpResponseMessage> Follow(
        HttpRequestMessage request,
        Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> sendOne,
        CancellationToken abort,
        Func<Uri, bool>? isAllowed = null)
    {
        isAllowed ??= HttpTransport.IsAllowed;
        HttpRequestMessage hop = request;
        byte[]? body = null;
        try
        {
            for (int redirects = 0; ; redirects++)
            {
                HttpResponseMessage response = await sendOne(hop, abort).ConfigureAwait(false);
                if (!IsRedirect(response.StatusCode) || response.Headers.Location is not { } location)
                {
                    return response;
                }

                response.Dispose();
                Uri from = hop.RequestUri!;
                if (redirects == MaxRedirects)
                {
                    throw Refuse($"{Origin(from)} redirected more than {MaxRedirects} times; the request was dropped.");
                }

                Uri to = new(from, location);
                if (!isAllowed(to))
                {
                    throw Refuse($"{Origin(from)} redirected to {Origin(to)}, which is neither HTTPS nor this "
                        + "machine; nothing was sent there.");
                }

                body ??= request.Content is null ? null : await request.Content.ReadAsByteArrayAsync(abort);
                HttpRequestMessage next = NextHop(request, response.StatusCode, to, body);
                if (hop != request)
                {
                    hop.Dispose();
                }

                hop = next;
            }
        }
        finally
        {
            if (hop != request)
            {
                hop.Dispose();
            }
        }
    }

    private static bool IsRedirect(HttpStatusCode status) => status is HttpStatusCode.MovedPermanently
        or HttpStatusCode.Found or HttpStatusCode.SeeOther
        or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    // 307 and 308 repeat the request as it was; the others go on as a GET without a body, as browsers do.
    private static HttpRequestMessage NextHop(HttpRequestMessage first, HttpStatusCode status, Uri to, byte[]? body)
    {
        bool repeat = status is HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect
            || first.Method == HttpMethod.Head;
        var next = new HttpRequestMessage(repeat ? first.Method : HttpMethod.Get, to) { Version = first.Version };
        bool sameOrigin = Origin(first.RequestUri!) == Origin(to);
        foreach (KeyValuePair<string, IEnumerable<string>> header in first.Headers)
        {
            // The device's secret proves it only to the service it was meant for.
            bool credential = header.Key.Equals(DeviceKeyHeader, StringComparison.OrdinalIgnoreCase);
            if (header.Key != "Authorization" && (sameOrigin || !credential))
            {
                next.Headers.TryAddWithoutValidation(header.Key, header.Value);
            }
        }

        if (repeat && body is not null)
        {
            next.Content = new ByteArrayContent(body);
            foreach (KeyValuePair<string, IEnumerable<string>> header in first.Content!.Headers)
            {
                next.Content.Headers.TryAddWithoutValidation(header.Key, header.Value);
            }
        }

        return next;
    }

    // The query may carry the device record, so only scheme, host and port are logged.
    private static string Origin(Uri address) =>
        address.IsAbsoluteUri ? address.GetLeftPart(UriPartial.Authority) : "?";

    private static HttpRequestException Refuse(string message)
    {
        EngineLog.Error(message);
        return new HttpRequestException(message);
    }
}
