using System.Net;
using System.Net.Sockets;

/// <summary>The one HTTP stack of the game. Any thread may use it.</summary>
public static class HttpTransport
{
    /// <summary>HTTPS anywhere; plain HTTP only where it cannot leave the machine.</summary>
    public static bool IsAllowed(Uri address) => address.IsAbsoluteUri
        && (address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback));

    /// <summary>
    /// Completes when the whole answer has been read, redirects followed. Only <paramref name="abort"/> limits the
    /// wait, of the whole chain.
    /// </summary>
    /// <exception cref="HttpRequestException">An address is not allowed, or an exchange failed.</exception>
    public static Task<HttpResponseMessage> Send(HttpRequestMessage request, CancellationToken abort) =>
        RedirectChain.Follow(request, SendOne, abort);

    /// <summary>One exchange, whose redirect is the answer.</summary>
    internal static async Task<HttpResponseMessage> SendOne(HttpRequestMessage request, CancellationToken abort)
    {
        if (request.RequestUri is not { } address || !IsAllowed(address))
        {
            throw new HttpRequestException("Only HTTPS, or plain HTTP to this machine, is allowed.");
        }

        try
        {
            return await Shared.Client.SendAsync(request, abort).ConfigureAwait(false);
        }
        catch (SocketException exception)
        {
            // The stack lets this one through unwrapped when the peer resets a connection just as it opens.
            throw new HttpRequestException(HttpRequestError.ConnectionError, exception.Message, exception);
        }
    }

    // Nested, so that checking an address at start-up does not load the HTTP stack.
    private static class Shared
    {
        public static readonly HttpClient Client =
            new(new SocketsHttpHandler
            {
                UseCookies = false,
                Proxy = new LoopbackBypass(HttpClient.DefaultProxy),

                // Followed hop by hop, so that every address is checked before it is sent anything.
                AllowAutoRedirect = false,
            })
            {
                Timeout = Timeout.InfiniteTimeSpan,
            };
    }

    /// <summary>A proxy named in the environment would otherwise be sent the plain loopback traffic too.</summary>
    private sealed class LoopbackBypass(IWebProxy proxy) : IWebProxy
    {
        public ICredentials? Credentials { get; set; } = proxy.Credentials;

        public Uri? GetProxy(Uri destination) => proxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || proxy.IsBypassed(host);
    }
}
