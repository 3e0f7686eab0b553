/*
 * Runs Kestrel over the listening socket it is handed and passes each request to one delegate.
 * Start builds the server and starts Kestrel with the instance itself as the application, so
 * Kestrel calls back CreateContext, ProcessRequestAsync and DisposeContext for every request.
 * Dispose stops Kestrel and must come before the ledger behind the delegate is closed.
 */
using System.Net.Sockets;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Quorvane.CashOutService;

/// <summary>
/// Kestrel on a socket that already listens. It runs without a web host, which would take over the process's signals
/// and read its environment. Kestrel gives every answer a Date header.
/// </summary>
internal sealed class WebServer : IHttpApplication<HttpContext>, IDisposable
{
    /// <summary>
    /// 65,536 bytes. Reading a larger body throws BadHttpRequestException, which
    /// WithdrawalEndpoint.Serve leaves to Kestrel.
    /// </summary>
    private const int MaxBodyBytes = 64 * 1024;
    private static readonly TimeSpan StopGrace = TimeSpan.FromSeconds(2);

    private readonly KestrelServer _kestrel;
    private readonly RequestDelegate _serve;

    private WebServer(Socket listener, RequestDelegate serve)
    {
        var options = new KestrelServerOptions { AddServerHeader = false };
        options.Limits.MaxRequestBodySize = MaxBodyBytes;
        options.Listen(listener.LocalEndPoint!);
        // Hands Kestrel the existing socket instead of letting it bind one, so connections queued
        // since the port opened are served and the port is never released in between.
        var transport = new SocketTransportFactory(
            Options.Create(new SocketTransportOptions { CreateBoundListenSocket = _ => listener }),
            NullLoggerFactory.Instance);
        _kestrel = new KestrelServer(Options.Create(options), transport, NullLoggerFactory.Instance);
        _serve = serve;
    }

    public static async Task<WebServer> Start(
        Socket listener, RequestDelegate serve, Func<HttpContext, RequestDelegate, Task>? interceptor)
    {
        var server = new WebServer(listener, interceptor is null ? serve : context => interceptor(context, serve));
        await server._kestrel.StartAsync(server, CancellationToken.None);
        return server;
    }

    public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

    public Task ProcessRequestAsync(HttpContext context) => _serve(context);

    public void DisposeContext(HttpContext context, Exception? exception)
    {
    }

    public void Dispose()
    {
        // After two seconds the token cancels the graceful stop, so a stuck request cannot hold up
        // the exit. Task.Run keeps the blocking wait clear of the caller's synchronization
        // context.
        using var grace = new CancellationTokenSource(StopGrace);
        Task.Run(() => _kestrel.StopAsync(grace.Token)).GetAwaiter().GetResult();
    }
}
