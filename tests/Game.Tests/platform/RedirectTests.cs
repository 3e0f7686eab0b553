/*
 * Verifies how redirects are followed, and when they are refused, for requests that may carry
 * payment data. Tests script redirect answers on a local service and send through
 * RedirectChain.Follow with a sender that records every hop before passing it on. That record,
 * together with the requests the service received, shows what left the machine. One test goes
 * through the cash-out client instead, to check what its caller gets after a refusal.
 */
using System.Net;
using System.Text;

namespace Quorvane.Tests;

public sealed class RedirectTests : IDisposable
{
    /// <summary>
    /// Plain HTTP to a host that is not loopback, which is the combination that must be refused.
    /// </summary>
    private const string Away = "http://example.com/collect";

    private readonly CashOutHarness _game = new();
    private readonly List<Uri> _sent = [];

    private TestService Service => _game.Service;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// 307 and 308 would repeat the body at the new address, while 301 and 302 would not. The
    /// refusal has to come in both cases.
    /// </summary>
    [Theory]
    [InlineData(301)]
    [InlineData(302)]
    [InlineData(307)]
    [InlineData(308)]
    public async Task ARedirectOffTheMachineOverPlainHttpIsRefusedBeforeAnythingIsSentThere(int status)
    {
        Service.AnswerNextWith(ScriptedAnswer.Redirect(status, Away));

        await Assert.ThrowsAsync<HttpRequestException>(() => Send(HttpMethod.Post, Service.Address + "/pay?mobile=x"));

        // The sender notes a hop before sending it, so a single entry proves that the refused
        // address was never handed to the transport.
        Assert.Equal([new Uri(Service.Address + "/pay?mobile=x")], _sent);
        string complaint = Assert.Single(_game.TakeErrors());
        Assert.Contains("http://example.com", complaint);
        // The error names the target host but leaves out the query of the request, which may hold
        // personal values.
        Assert.DoesNotContain("mobile", complaint);
    }

    [Fact]
    public void TheCashOutClientAppliesNoAnswerFromARefusedHop()
    {
        Service.AnswerNextWith(ScriptedAnswer.Redirect(307, Away));

        // The caller is still called back, with null, so it is not left waiting after a refusal.
        Assert.Null(_game.AnswerOf<WithdrawUserDTO?>(done =>
            CashOutHttpNet.Instance.GetUserData(done, new UserDataParameter())));
        Assert.Contains(_game.TakeErrors(), error => error.Contains("example.com"));
    }

    /// <summary>
    /// After 301, 302 and 303 a POST turns into a GET without a body, while 307 and 308 keep both.
    /// The query "mobile=x" of the first address is not carried over in any of these cases.
    /// </summary>
    [Theory]
    [InlineData(301, "GET", "")]
    [InlineData(302, "GET", "")]
    [InlineData(303, "GET", "")]
    [InlineData(307, "POST", "body")]
    [InlineData(308, "POST", "body")]
    public async Task ARedirectToAnotherLoopbackPortIsFollowedAsBrowsersDo(int status, string method, string body)
    {
        using var other = new TestService();
        other.AnswerNextWith(ScriptedAnswer.Text("there"));
        Service.AnswerNextWith(ScriptedAnswer.Redirect(status, other.Address + "/next"));

        using HttpResponseMessage answer = await Send(HttpMethod.Post, Service.Address + "/first?mobile=x");

        Assert.Equal("there", await answer.Content.ReadAsStringAsync());
        ReceivedRequest hop = Assert.Single(other.Requests);
        Assert.Equal((method, "/next", "", body), (hop.Method, hop.Path, hop.Query, hop.Body));
    }

    [Fact]
    public async Task ARedirectToHttpsIsFollowed()
    {
        Service.AnswerNextWith(ScriptedAnswer.Redirect(308, "https://secure.example/pay"));

        using HttpResponseMessage answer = await Send(HttpMethod.Post, Service.Address);

        // Accepted is the answer that SendOne makes up for HTTPS, so it shows that the second hop
        // was reached.
        Assert.Equal(HttpStatusCode.Accepted, answer.StatusCode);
        Assert.Equal("https://secure.example/pay", _sent[^1].AbsoluteUri);
    }

    [Fact]
    public async Task ARedirectLoopEndsAtTheBound()
    {
        // Ten answers are more than the chain may use, so the bound ends the loop and not a lack
        // of scripted redirects.
        for (int i = 0; i < 10; i++)
        {
            Service.AnswerNextWith(ScriptedAnswer.Redirect(302, "/again"));
        }

        await Assert.ThrowsAsync<HttpRequestException>(() => Send(HttpMethod.Get, Service.Address));

        // The first request is not a redirect, hence the extra one: a bound of 5 gives 6 requests.
        Assert.Equal(RedirectChain.MaxRedirects + 1, Service.Requests.Count);
        Assert.Contains("more than 5", Assert.Single(_game.TakeErrors()));
    }

    // The real transport, except that HTTPS hops, which no loopback peer here can serve, are answered in place.
    private async Task<HttpResponseMessage> Send(HttpMethod method, string url)
    {
        using var request = new HttpRequestMessage(method, url);
        request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes("body"));
        // Awaited here rather than returned, because the request must not be disposed before the
        // whole chain has ended.
        return await RedirectChain.Follow(request, SendOne, CancellationToken.None);

        Task<HttpResponseMessage> SendOne(HttpRequestMessage hop, CancellationToken abort)
        {
            _sent.Add(hop.RequestUri!);
            return hop.RequestUri!.Scheme == Uri.UriSchemeHttps
                ? Task.FromResult(new HttpResponseMessage(HttpStatusCode.Accepted))
                : HttpTransport.SendOne(hop, abort);
        }
    }
}
