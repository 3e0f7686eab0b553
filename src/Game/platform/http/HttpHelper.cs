using System.Net.Http.Headers;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

/// <summary>
/// The game's HTTP client. A call returns at once; the callback of a POST then runs exactly once, on the main thread,
/// with the answer's text or <see cref="Error"/>. Time-outs are milliseconds of unscaled frame time.
/// </summary>
public static class HttpHelper
{
    public const string Error = "error";

    private const string c_formType = "application/x-www-form-urlencoded";

    /// <param name="headers">Request headers of the caller's own, such as a credential; they are never logged.</param>
    public static void CreatePostHttpResponseJson(
        string url,
        string? args,
        EventHandler? callback,
        int waitTime,
        IReadOnlyDictionary<string, string>? headers = null)
    {
        var state = new HttpStateJson { args = args, callback = callback, waitTime = waitTime, headers = headers };
        Post(url, "application/json", state, answerThroughScheduler: true);
    }

    public static void CreatePostHttpResponse(
        string url, IReadOnlyDictionary<string, string> args, EventHandler? callback, int waitTime)
    {
        var state = new HttpState { args = args, callback = callback, waitTime = waitTime };
        Post(url, c_formType, state, answerThroughScheduler: false);
    }

    public static void CreatePostHttpResponse2(
        string url, IReadOnlyDictionary<string, string>? args, EventHandler? callback, int waitTime)
    {
        var state = new HttpState { args = args, callback = callback, waitTime = waitTime };
        Post(url, c_formType, state, answerThroughScheduler: true);
    }

    /// <summary>Calls back only with an answer that is well-formed JSON, and never times out.</summary>
    public static void CreateGetHttpResponseJson(string url, EventHandler? callback, int waitTime)
    {
        var state = new HttpState { callback = callback, waitTime = waitTime };
        Task.Run(async () =>
        {
            if (await Fetch(HttpMethod.Get, url, "text/json", "", state) is { } answer && IsJson(answer))
            {
                state.DeliverQueued(answer);
            }
        });
    }

    private static void Post(string url, string contentType, HttpExchange state, bool answerThroughScheduler)
    {
        string body = state.BodyText();
        UpdateManager scheduler = UpdateManager.GetInstance();

        // Armed before connecting, so that a peer that never accepts the connection times out too.
        scheduler.DelayCall(state.TimeoutCallback, state.waitTime / 1000f, state);
        Task.Run(async () =>
        {
            string? answer = await Fetch(HttpMethod.Post, url, contentType, body, state);
            if (!state.ClaimForAnswer())
            {
                return;
            }

            scheduler.RemoveDelayCall(state.TimeoutCallback);
            if (answer is not null && answerThroughScheduler && state.callback is not null)
            {
                scheduler.DelayCallNextFrame(state.callback, answer);
            }
            else
            {
                state.DeliverQueued(answer ?? Error);
            }
        });
    }

    /// <summary>The whole answer as text, or null after any failure.</summary>
    private static async Task<string?> Fetch(
        HttpMethod method, string url, string contentType, string body, HttpExchange state)
    {
        try
        {
            using var request = new HttpRequestMessage(method, url);
            request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
            request.Content.Headers.ContentType = new MediaTypeHeaderValue(contentType);
            foreach ((string name, string value) in state.headers ?? Enumerable.Empty<KeyValuePair<string, string>>())
            {
                request.Headers.TryAddWithoutValidation(name, value);
            }

            using HttpResponseMessage response = await HttpTransport.Send(request, state.request.Token);
            using var reader = new StreamReader(response.EnsureSuccessStatusCode().Content.ReadAsStream());
            return reader.ReadToEnd();
        }
        catch (Exception)
        {
            return null;
        }
    }

    private static bool IsJson(string text)
    {
        try
        {
            JToken.Parse(text);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
