using System.Net;

namespace AB;

/// <summary>
/// Fetches the bytes at a bundle address on a worker thread, for the main thread to poll: an HTTPS address, HTTP to
/// this machine, or a file address. Every redirect hop is held to the same rule.
/// </summary>
public sealed class BundleDownload
{
    private const int c_maxRedirects = 128;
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
        for (int hop = 0; ; hop++)
        {
            if (!HttpTransport.IsAllowed(address))
            {
                throw new HttpRequestException($"Only HTTPS, or plain HTTP to this machine, is allowed: {address}");
            }

            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            request.Headers.ExpectContinue = true;
            using HttpResponseMessage response = await s_client
                .SendAsync(request, HttpCompletionOption.ResponseHeadersRead, abort).ConfigureAwait(false);
            if (IsRedirect(response.StatusCode) && response.Headers.Location is { } next)
            {
                if (hop >= c_maxRedirects)
                {
                    throw new HttpRequestException($"More than {c_maxRedirects} redirects: {address}");
                }

                address = new Uri(address, next);
                continue;
            }

            if (!response.IsSuccessStatusCode)
            {
                throw new HttpRequestException(
                    $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}: {address}", null, response.StatusCode);
            }

            Interlocked.Exchange(ref _length, response.Content.Headers.ContentLength ?? -1);
            return await ReadAll(response, abort).ConfigureAwait(false);
        }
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

    private static bool IsRedirect(HttpStatusCode code) => (int)code is >= 300 and < 400 and not 304;
}
