namespace AB;

/// <summary>
/// Fetches the bytes at a bundle address on a worker thread, for the main thread to poll: an HTTPS address, HTTP to
/// this machine, or a file address. Redirects are followed as the game's other requests follow them, every hop held
/// to the same rule. It goes through no proxy.
/// </summary>
public sealed class BundleDownload
{
    private static readonly HttpClient s_client = new(
        new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false, UseProxy = false })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly CancellationTokenSource _abort = new();
    private long _received;
    private long _length = -1;
    private volatile bool _isDone;

    public BundleDownload(string address, TimeSpan? timeout = null)
    {
        if (timeout is { } limit)
        {
            _abort.CancelAfter(limit);
        }

        Task.Run(() => Fetch(address));
    }

    public bool IsDone => _isDone;

    /// <summary>Set once done, when it failed.</summary>
    public string? Error { get; private set; }

    /// <summary>Set once done, when it succeeded.</summary>
    public byte[]? Bytes { get; private set; }

    public float Progress => IsDone ? 1f
        : Interlocked.Read(ref _length) is > 0 and long length ? (float)Interlocked.Read(ref _received) / length : 0f;

    public void Abort() => _abort.Cancel();

    /// <summary>The file that a file address names, without its query; null for any other address.</summary>
    public static string? LocalFile(string address) =>
        Uri.TryCreate(address.Split('?', 2)[0], UriKind.Absolute, out Uri? uri) && uri.IsFile ? uri.LocalPath : null;

    private async Task Fetch(string address)
    {
        try
        {
            Bytes = LocalFile(address) is { } path
                ? await File.ReadAllBytesAsync(path, _abort.Token).ConfigureAwait(false)
                : await Download(new Uri(address), _abort.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            Error = "the download was stopped or timed out";
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException or UriFormatException
            or UnauthorizedAccessException)
        {
            Error = exception.Message;
        }
        finally
        {
            _isDone = true;
        }
    }

    private async Task<byte[]> Download(Uri address, CancellationToken abort)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, address);
        using HttpResponseMessage response = await RedirectChain.Follow(request, SendOne, abort).ConfigureAwait(false);
        if (!response.IsSuccessStatusCode)
        {
            throw new HttpRequestException(
                $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}: {address}", null, response.StatusCode);
        }

        Interlocked.Exchange(ref _length, response.Content.Headers.ContentLength ?? -1);
        return await ReadAll(response, abort).ConfigureAwait(false);
    }

    /// <summary>One exchange, answered once its headers are in, so that the body's progress can be followed.</summary>
    private static Task<HttpResponseMessage> SendOne(HttpRequestMessage request, CancellationToken abort)
    {
        if (request.RequestUri is not { } address || !HttpTransport.IsAllowed(address))
        {
            throw new HttpRequestException(
                $"Only HTTPS, or plain HTTP to this machine, is allowed: {request.RequestUri}");
        }

        request.Headers.ExpectContinue = true;
        return s_client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, abort);
    }

    private async Task<byte[]> ReadAll(HttpResponseMessage response, CancellationToken abort)
    {
        using var body = new MemoryStream();
        await using Stream stream = await response.Content.ReadAsStreamAsync(abort).ConfigureAwait(false);
        byte[] buffer = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(buffer, abort).ConfigureAwait(false)) > 0)
        {
            body.Write(buffer, 0, read);
            Interlocked.Add(ref _received, read);
        }

        long expected = Interlocked.Read(ref _length);
        if (expected >= 0 && body.Length != expected)
        {
            throw new IOException($"The answer ended after {body.Length} of {expected} bytes.");
        }

        return body.ToArray();
    }

}
