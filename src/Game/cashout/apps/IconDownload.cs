/*
 * Turns an icon address into a bitmap or an error text. Fetch checks the address, sends the
 * request, collects the body through ReadAtMost and hands the bytes to Decode, which looks at the
 * declared size before decoding. Failures it foresees come back as a Result with a null Picture,
 * while a cancellation by the caller leaves as an exception.
 */
using System.Net;

/// <summary>
/// Fetches a recommended app's icon on a worker thread. It gives up after 10 seconds, on more than 1 MiB, or on a
/// picture larger than 512 by 512 pixels, so that a service's mistake cannot stall the wall or fill the memory.
/// </summary>
public static class IconDownload
{
    public const int MaxBytes = 1024 * 1024;
    public const int MaxSide = 512;
    public static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(10);

    /// <summary>A decoded picture, or why there is none.</summary>
    public sealed record Result(Bitmap? Picture, string? Error);

    public static async Task<Result> Fetch(string url, CancellationToken abort)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? address) || !HttpTransport.IsAllowedForPicture(address))
        {
            return new Result(null, $"The icon address '{url}' is not an HTTP or HTTPS address.");
        }

        // Joins the caller's abort with the time limit, and the one limit spans both the request
        // and the reading of the body.
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(abort);
        limit.CancelAfter(TimeLimit);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            using HttpResponseMessage response = await HttpTransport.SendForPicture(request, limit.Token).ConfigureAwait(false);
            if (response.StatusCode != HttpStatusCode.OK)
            {
                return new Result(null, $"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}");
            }

            // A response without a declared length gives null, which compares as false here, so
            // ReadAtMost still has to count the bytes that arrive.
            if (response.Content.Headers.ContentLength > MaxBytes)
            {
                return new Result(null, $"The icon at {url} is larger than {MaxBytes} bytes.");
            }

            byte[]? file = await ReadAtMost(response.Content, MaxBytes, limit.Token).ConfigureAwait(false);
            return file is null ? new Result(null, $"The icon at {url} is larger than {MaxBytes} bytes.") : Decode(file, url);
        }
        catch (OperationCanceledException) when (!abort.IsCancellationRequested)
        {
            // The filter admits only cancellations the caller did not ask for, which are reported
            // as the time limit running out.
            return new Result(null, $"The icon at {url} did not arrive within {TimeLimit.TotalSeconds} seconds.");
        }
        catch (HttpRequestException error)
        {
            return new Result(null, error.Message);
        }
    }

    private static Result Decode(byte[] file, string url)
    {
        if (PictureSize.Of(file) is not { } size)
        {
            return new Result(null, $"The icon at {url} is not a PNG or JPEG picture.");
        }

        // Checked before decoding because a small file can declare a huge picture: 20000 by 20000
        // pixels at four bytes each would take 1.6 GB.
        if (size.Width > MaxSide || size.Height > MaxSide)
        {
            return new Result(null, $"The icon at {url} is {size.Width}x{size.Height}, above {MaxSide}x{MaxSide}.");
        }

        return Bitmap.Decode(file) is { } picture
            ? new Result(picture, null)
            : new Result(null, $"The icon at {url} cannot be read as a picture.");
    }

    private static async Task<byte[]?> ReadAtMost(HttpContent content, int most, CancellationToken abort)
    {
        await using Stream body = await content.ReadAsStreamAsync(abort).ConfigureAwait(false);
        var kept = new MemoryStream();
        byte[] buffer = new byte[16 * 1024];
        int read;
        while ((read = await body.ReadAsync(buffer, abort).ConfigureAwait(false)) > 0)
        {
            // Tested before the write, so the kept bytes never exceed the limit. Exactly 1048576
            // bytes pass; one more gives null.
            if (kept.Length + read > most)
            {
                return null;
            }

            kept.Write(buffer, 0, read);
        }

        // An empty body gives an empty array, not null, so Decode reports it as no PNG or JPEG
        // instead of too large.
        return kept.ToArray();
    }
}
