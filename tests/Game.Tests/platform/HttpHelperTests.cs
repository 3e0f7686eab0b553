/*
 * Checks the HTTP helpers against a local test service: what a request carries, what its callback
 * receives, and when a time-out ends it. Calls maps a short name to each way of sending, and Send
 * makes one such call and returns the answer given to its callback. Answers queued with
 * AnswerNextWith are used up in order, so requests have to reach the service in the order the
 * answers were queued. Other tests drive HttpTransport and the stand-alone time-out directly.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Http;

namespace Quorvane.Tests;

public sealed class HttpHelperTests : IDisposable
{
    private const string Form = "application/x-www-form-urlencoded";
    private const int Wait = 10_000;

    /// <summary>
    /// The second value contains &amp; and = to show that it cannot smuggle in another field: the
    /// &amp; is sent as %26, so the service still sees two fields, in the order written here.
    /// </summary>
    private static readonly Dictionary<string, string> Fields = new() { ["b"] = "x y", ["a"] = "1&admin=1" };

    /// <summary>
    /// EventHandler is a delegate taking one argument, the answer, and not the sender-and-arguments
    /// one from System; that is why answers.Add can be passed for it.
    /// </summary>
    private static readonly Dictionary<string, Action<string, EventHandler?>> Calls = new()
    {
        ["json"] = (url, done) => HttpHelper.CreatePostHttpResponseJson(url, """{"n":"Zoë"}""", done, Wait),
        ["json without body"] = (url, done) => HttpHelper.CreatePostHttpResponseJson(url, null, done, Wait),
        ["form"] = (url, done) => HttpHelper.CreatePostHttpResponse(url, Fields, done, Wait),
        ["form 2"] = (url, done) => HttpHelper.CreatePostHttpResponse2(url, Fields, done, Wait),
        ["form 2 without body"] = (url, done) => HttpHelper.CreatePostHttpResponse2(url, null, done, Wait),
        ["get"] = (url, done) => HttpHelper.CreateGetHttpResponseJson(url, done, Wait),
    };

    private readonly CashOutHarness _game = new();

    private TestService Service => _game.Service;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("json", "POST", "application/json", """{"n":"Zoë"}""")]
    [InlineData("json without body", "POST", "application/json", "")]
    [InlineData("form", "POST", Form, "b=x y&a=1%26admin=1")]
    [InlineData("form 2", "POST", Form, "b=x y&a=1%26admin=1")]
    [InlineData("form 2 without body", "POST", Form, "")]
    [InlineData("get", "GET", "text/json", "")]
    public void EachKindSendsItsRequestAndDeliversTheBody(string kind, string method, string contentType, string body)
    {
        Service.AnswerNextWith(ScriptedAnswer.Text("""["解析"]"""));

        Assert.Equal("""["解析"]""", Send(kind, Service.Address + "/a?b=c"));
        Assert.Equal(new ReceivedRequest(method, "/a", "?b=c", contentType, body), Assert.Single(Service.Requests));
    }

    [Theory]
    [InlineData("json")]
    [InlineData("form")]
    [InlineData("form 2")]
    public void EveryFailureOfAPostIsOneError(string kind)
    {
        // Bound but not listening, the socket keeps its port occupied, so connecting there is
        // refused.
        using var deaf = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        deaf.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        Service.AnswerNextWith(ScriptedAnswer.Text("{}", status: 500));
        Service.AnswerNextWith(context =>
        {
            // Promises 100 bytes and sends fewer, so the failure comes while the body is being
            // read, after a successful status.
            context.Response.ContentLength = 100;
            return context.Response.WriteAsync("cut short");
        });

        Assert.All(
            [Service.Address, Service.Address, $"http://{deaf.LocalEndPoint}", "not an address"],
            url => Assert.Equal("error", Send(kind, url)));
        Assert.Equal("error", Send(kind, Service.Address, stall: true));
    }

    [Fact]
    public void AnAnswerDisarmsOnlyItsOwnTimeOutAndASlowBodyIsAbortedWithoutHoldingUpFrames()
    {
        var aborted = new TaskCompletionSource();
        var answers = new List<object?>();
        Service.AnswerNextWith(async context =>
        {
            context.RequestAborted.Register(aborted.SetResult);
            await context.Response.WriteAsync("the beginning");
            await aborted.Task;
        });
        Calls["form"](Service.Address, answers.Add);
        // The first request must have arrived before the next answer is queued, or the second
        // request might get the slow one.
        _game.PumpUntil(() => !Service.Requests.IsEmpty);
        Service.AnswerNextWith(ScriptedAnswer.Text("quick"));
        Calls["form"](Service.Address, answers.Add);
        _game.PumpUntil(() => answers.Count > 0);

        // With game time stopped, the time-out still has to run. 39 frames of 0.25 s make 9.75 s,
        // just short of the 10,000 ms in Wait; the next frame reaches it, and the slow request
        // ends with "error".
        Time.TimeScale = 0f;
        _game.Step(39, delta: 0.25f);
        Assert.Equal(["quick"], answers);
        _game.Step(delta: 0.25f);
        _game.PumpUntil(() => aborted.Task.IsCompleted && answers.Count > 1);
        _game.Step(3, delta: 10f);
        Assert.Equal(["quick", "error"], answers);
    }

    [Fact]
    public void ACallbackThatThrowsIsNotCalledAgainWithError()
    {
        int calls = 0;
        Calls["form"](Service.Address, _ => throw new InvalidOperationException($"call {++calls}"));

        _game.PumpUntil(() => calls > 0);
        // Thirty seconds go by, well past the time-out, which would call back a second time if it
        // were still armed.
        _game.Step(3, delta: 10f);

        Assert.Equal(1, calls);
        _game.TakeErrors();
    }

    [Fact]
    public void AGetThatIsNotAnsweredWithJsonNeverCallsBack()
    {
        var answers = new List<object?>();
        Service.AnswerNextWith(ScriptedAnswer.Text(ScriptedAnswer.HtmlPage));
        Service.AnswerNextWith(ScriptedAnswer.Text("{}", status: 404));
        Calls["get"](Service.Address, answers.Add);
        Calls["get"](Service.Address, answers.Add);
        _game.PumpUntil(() => Service.Requests.Count == 2);

        // A complete exchange after the two GETs gives a late callback the chance to show up
        // before the list is checked.
        Send("json", Service.Address);

        Assert.Empty(answers);
    }

    [Theory]
    [InlineData("https://example.com", true)]
    [InlineData("http://127.0.0.1:8083", true)]
    [InlineData("http://localhost", true)]
    [InlineData("http://[::1]", true)]
    [InlineData("http://example.com", false)]
    [InlineData("http://127.0.0.1.example.com", false)]
    [InlineData("http://localhost@example.com", false)]
    [InlineData("file:///etc/passwd", false)]
    public async Task PlainHttpStaysOnThisMachine(string address, bool allowed)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, address);

        // Cancelled beforehand, an allowed request ends without touching the network.
        Exception? end = await Record.ExceptionAsync(() => HttpTransport.Send(request, new CancellationToken(true)));

        // The kind of exception tells the outcome: cancelled means the address was let through,
        // HttpRequestException that it was refused.
        Assert.IsAssignableFrom(allowed ? typeof(OperationCanceledException) : typeof(HttpRequestException), end);
    }

    [Fact]
    public async Task AConnectionResetAsItOpensFailsLikeAnyOtherExchange()
    {
        // Only now and then does the reset fall between connecting and sending, so it takes many tries to show.
        for (int i = 0; i < 500; i++)
        {
            using var listener = new TcpListener(IPAddress.Loopback, 0);
            listener.Start();
            using var request = new HttpRequestMessage(HttpMethod.Post, $"http://{listener.LocalEndpoint}");

            Task<HttpResponseMessage> exchange = HttpTransport.Send(request, CancellationToken.None);
            // Closing with a time-out of 0 drops the connection at once instead of finishing it in
            // an orderly way. ThrowsAsync accepts exactly HttpRequestException, so an unwrapped
            // socket error would fail the test.
            listener.AcceptSocket().Close(timeout: 0);

            await Assert.ThrowsAsync<HttpRequestException>(() => exchange);
        }
    }

    [Fact]
    public void TheStandAloneTimeOutWaitsWholeSeconds()
    {
        int calls = 0;
        // 1999 ms counts as one whole second: nothing has happened after 0.75 s, and the callback
        // has come by 1.25 s.
        new TimeOutDealwith().TimeDealWith(new GameObject("Host").AddComponent<Idle>(), () => calls++, 1999);

        _game.Step(3, delta: 0.25f);
        Assert.Equal(0, calls);
        _game.Step(2, delta: 0.25f);
        Assert.Equal(1, calls);
    }

    private object? Send(string kind, string url, bool stall = false) =>
        _game.AnswerOf<object?>(done => Calls[kind](url, done.Invoke), stall);

    /// <summary>
    /// Does nothing itself; the time-out needs a component on an object to run on.
    /// </summary>
    private sealed class Idle : Behaviour;
}
