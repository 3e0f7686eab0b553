using System.Net;
using System.Net.Sockets;

namespace Quorvane.CashOutService;

/// <summary>
/// The cash-out web service on 127.0.0.1. Creating it only opens the port; the checks, the ledger and the web server
/// start in the background, and requests that come sooner wait in the port's queue.
/// </summary>
public sealed class LoopbackService : IDisposable
{
    private readonly Socket _listener;
    private readonly Task<Running?> _running;
    private int _disposed;

    /// <exception cref="SocketException">The port is fixed and cannot be had.</exception>
    public LoopbackService(ServiceOptions options)
    {
        _listener = Listen(options.PreferredPort, options.PortIsFixed);
        Address = $"http://{_listener.LocalEndPoint}";
        _running = Task.Run(async () =>
        {
            await options.StartAfter.ConfigureAwait(false);
            return await Start(options).ConfigureAwait(false);
        });
    }

    /// <summary>Scheme, host and port, without a trailing slash.</summary>
    public string Address { get; }

    /// <summary>
    /// Completes with true once the service answers, and with false when it could not start, after it has told the
    /// options' report why and closed the port, so that requests fail at once instead of timing out. It fails with a
    /// <see cref="LedgerRefusedException"/> when the ledger cannot be trusted, whose message is for the player.
    /// </summary>
    public Task<bool> Started => _running.ContinueWith(
        running => running.GetAwaiter().GetResult() is not null,
        CancellationToken.None,
        TaskContinuationOptions.ExecuteSynchronously,
        TaskScheduler.Default);

    /// <summary>Waits for <see cref="Started"/>.</summary>
    /// <exception cref="LedgerRefusedException">The ledger cannot be trusted; the message says why and what to do.
    /// </exception>
    public bool WaitUntilStarted() => Started.GetAwaiter().GetResult();

    /// <summary>Lets the requests under way finish, then closes the port and the ledger.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref _disposed, 1) == 1)
        {
            return;
        }

        // A refused ledger has nothing to close, and has been reported.
        Task.WhenAny(_running).GetAwaiter().GetResult();
        if (_running.IsCompletedSuccessfully)
        {
            _running.Result?.Dispose();
        }
        else
        {
            _ = _running.Exception;
        }

        _listener.Dispose();
    }

    private static Socket Listen(int port, bool fixedPort)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
            socket.Listen();
            return socket;
        }
        catch (SocketException) when (port != 0 && !fixedPort)
        {
            socket.Dispose();
            return Listen(0, fixedPort);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    private async Task<Running?> Start(ServiceOptions options)
    {
        WithdrawalEndpoint? endpoint = null;
        try
        {
            endpoint = new WithdrawalEndpoint(options);
            return new Running(await WebServer.Start(_listener, endpoint.Serve, options.Interceptor), endpoint);
        }
        catch (Exception error)
        {
            endpoint?.Dispose();
            options.Report($"The cash-out service did not start: {error.Message}");
            _listener.Dispose();
            if (error is LedgerRefusedException)
            {
                throw;
            }

            return null;
        }
    }

    /// <summary>The server stops first, so that no request is left without its ledger.</summary>
    private sealed record Running(WebServer Server, WithdrawalEndpoint Endpoint) : IDisposable
    {
        public void Dispose()
        {
            Server.Dispose();
            Endpoint.Dispose();
        }
    }
}
