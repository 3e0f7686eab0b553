using System.Net;
using System.Net.Sockets;

namespace Quorvane.CashOutService;

/// <summary>
/// The cash-out web service on 127.0.0.1. Creating it only opens the port; the web server starts in the background,
/// and requests that come sooner wait in the port's queue.
/// </summary>
public sealed class LoopbackService : IDisposable
{
    private readonly Socket _listener;
    private readonly Task<IDisposable?> _server;

    public LoopbackService(ServiceOptions options)
    {
        _listener = Listen(options.PreferredPort);
        Address = $"http://{_listener.LocalEndPoint}";
        _server = Task.Run(() => StartServer(options));
    }

    /// <summary>Scheme, host and port, without a trailing slash.</summary>
    public string Address { get; }

    /// <summary>Lets the requests under way finish, then closes the port.</summary>
    public void Dispose()
    {
        _server.GetAwaiter().GetResult()?.Dispose();
        _listener.Dispose();
    }

    private static Socket Listen(int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
            socket.Listen();
            return socket;
        }
        catch (SocketException) when (port != 0)
        {
            socket.Dispose();
            return Listen(0);
        }
    }

    private async Task<IDisposable?> StartServer(ServiceOptions options)
    {
        try
        {
            return await WebServer.Start(_listener, new WithdrawalEndpoint(options).Serve, options.Interceptor);
        }
        catch (Exception error)
        {
            options.Report($"The cash-out service did not start: {error.Message}");
            // Waiting and later requests then fail at once instead of timing out.
            _listener.Dispose();
            return null;
        }
    }
}
