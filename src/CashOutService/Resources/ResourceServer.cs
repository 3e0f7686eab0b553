using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Http;

namespace Quorvane.CashOutService;

/// <summary>
/// Serves the files of one folder on 127.0.0.1 under "/resources/ab/", as the asset bundles' host does. A path is only
/// ever looked up in the list of files taken at the first request, so no request can reach a file outside the folder.
/// </summary>
public sealed class ResourceServer : IDisposable
{
    public const string PathPrefix = "/resources/ab/";

    private readonly Socket _listener;
    private readonly Task<IDisposable?> _server;

    /// <param name="report">Told, on any thread, when the server cannot start.</param>
    public ResourceServer(string folder, Action<string> report)
    {
        _listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        _listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        _listener.Listen();
        Address = $"http://{_listener.LocalEndPoint}";
        _server = Task.Run(() => Start(folder, report));
    }

    /// <summary>Scheme, host and port, without a trailing slash.</summary>
    public string Address { get; }

    public void Dispose()
    {
        _server.GetAwaiter().GetResult()?.Dispose();
        _listener.Dispose();
    }

    private static Dictionary<string, string> IndexFiles(string folder) => Directory.Exists(folder)
        ? Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(path => Path.GetRelativePath(folder, path).Replace('\\', '/'), StringComparer.Ordinal)
        : [];

    private static async Task Serve(HttpContext context, Lazy<Dictionary<string, string>> files)
    {
        string path = context.Request.Path.Value ?? "";
        if (!HttpMethods.IsGet(context.Request.Method) && !HttpMethods.IsHead(context.Request.Method))
        {
            context.Response.StatusCode = StatusCodes.Status405MethodNotAllowed;
            return;
        }

        if (!path.StartsWith(PathPrefix, StringComparison.Ordinal)
            || !files.Value.TryGetValue(path[PathPrefix.Length..], out string? file))
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        byte[] bytes = await File.ReadAllBytesAsync(file, context.RequestAborted);
        context.Response.ContentType = "application/octet-stream";
        context.Response.ContentLength = bytes.Length;
        if (HttpMethods.IsGet(context.Request.Method))
        {
            await context.Response.Body.WriteAsync(bytes, context.RequestAborted);
        }
    }

    private async Task<IDisposable?> Start(string folder, Action<string> report)
    {
        try
        {
            var files = new Lazy<Dictionary<string, string>>(() => IndexFiles(folder));
            return await WebServer.Start(_listener, context => Serve(context, files), interceptor: null);
        }
        catch (Exception error)
        {
            report($"The resource server did not start: {error.Message}");
            _listener.Dispose();
            return null;
        }
    }
}
