using System.Text;
using Microsoft.AspNetCore.Http;
using Quorvane.CashOutService;

namespace Quorvane.Tests;

/// <summary>Answers for <see cref="TestService.AnswerNextWith"/>.</summary>
public static class ScriptedAnswer
{
    public const string HtmlPage = "<html><body>Please sign in to this network</body></html>";

    /// <summary>Never answers; it ends when the client gives up.</summary>
    public static RequestDelegate Stall { get; } = context => Task.Delay(Timeout.Infinite, context.RequestAborted);

    public static RequestDelegate Text(string body, int status = 200) => context =>
    {
        context.Response.StatusCode = status;
        return context.Response.WriteAsync(body);
    };

    public static RequestDelegate Redirect(int status, string location) => context =>
    {
        context.Response.StatusCode = status;
        context.Response.Headers.Location = location;
        return Task.CompletedTask;
    };

    /// <summary>
    /// Lets the service apply the request and keep it, then hands its answer to <paramref name="deliver"/> in place of
    /// sending it: for faults that strike after the service has acted.
    /// </summary>
    public static Func<HttpContext, RequestDelegate, Task> AfterServing(Func<HttpContext, string, Task> deliver) =>
        async (context, serve) =>
        {
            Stream body = context.Response.Body;
            using var kept = new MemoryStream();
            context.Response.Body = kept;
            await serve(context);
            context.Response.Body = body;
            await deliver(context, Encoding.UTF8.GetString(kept.ToArray()));
        };

    /// <summary>The body of an answer that carries <paramref name="content"/>, properly coded.</summary>
    public static string Envelope(string content, int code = 20000) =>
        $$"""{"code":{{code}},"content":"{{new MessageCipher(TestService.MessageKey).EncodeAnswer(content)}}"}""";

    /// <summary>A successful answer with this content.</summary>
    public static RequestDelegate Content(string content) => Text(Envelope(content));
}
