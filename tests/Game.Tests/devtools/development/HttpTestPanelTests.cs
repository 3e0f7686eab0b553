/*
 * Runs the HTTP test panels against a local scripted service and checks the requests they send and
 * the state they keep from the answers. Answers are queued before the call that consumes them, and
 * each test pumps the game until a result field is filled, because the calls finish
 * asynchronously. The last tests cover the rule for plain HTTP, which a typed host passes in a
 * development build and not in a player build.
 */
namespace Quorvane.Tests;

public sealed class HttpTestPanelTests : IDisposable
{
    private readonly CashOutHarness _game = new(new HarnessOptions { DevelopmentBuild = true });
    private readonly string _host;

    public HttpTestPanelTests()
    {
        _game.BootWithoutLoadingForm();
        _host = new Uri(Service.Address).Authority;
    }

    private TestService Service => _game.Service;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheLogicCallsWaitForASignInAndSendItsLinkEscaped()
    {
        HttpTest panel = new GameObject("Panel").AddComponent<HttpTest>();
        panel.GameUrlHead = _host;

        // Nothing has signed in yet, so this call must send nothing. The count of two requests at
        // the end proves it, since a request here would make three.
        panel.Linked("GetBook");
        Service.AnswerNextWith(ScriptedAnswer.Text("""{"ErrorCode":0,"Msg":{"Id":3,"Link":"a&b=c"}}"""));
        panel.SignIn();
        // The second linked call needs the link from this answer, so it has to wait until the
        // sign-in is stored.
        _game.PumpUntil(() => panel.signInfo != null);
        Service.AnswerNextWith(ScriptedAnswer.Text("""{"ErrorCode":0,"Msg":{"Ids":[4,5]}}"""));
        panel.Linked("GetBook");
        _game.PumpUntil(() => panel.bookInfo != null);

        ReceivedRequest[] requests = [.. Service.Requests];
        Assert.Equal(2, requests.Length);
        Assert.Equal("?func=SigninPlayer&account=0&channel=desktop&due=0&token=&snode=0", requests[0].Query);
        // The link a&b=c goes out with & as %26 and = as %3D. Unescaped, it would split into a
        // second query parameter.
        Assert.Equal("?func=GetBooks&link=a%26b%3Dc", requests[1].Query);
        Assert.Equal([4, 5], panel.bookInfo!.Msg!.Ids!);
    }

    [Fact]
    public void TheAccountLoginSignsWithMd5AndPointsThePanelAtTheLogicServer()
    {
        // The settings are overridden before the component is added, so the panel can pick them up
        // from its creation on.
        Settings.Override("Dev.HttpTest.Account", "ann");
        Settings.Override("Dev.HttpTest.Channel", "web");
        HttpTest panel = new GameObject("Panel").AddComponent<HttpTest>();
        panel.AccountHost = _host;
        Service.AnswerNextWith(ScriptedAnswer.Text(
            """{"ErrorCode":0,"Msg":{"UserId":9,"Token":"t","Due":5,"IP":"127.0.0.1","Port":4000,"Snode":2}}"""));

        panel.AccountLogin();
        _game.PumpUntil(() => panel.accountLoginInfo != null);

        // The hashed text is the account "ann" followed by "web" twice, the value that both
        // channel and platform carry in the query. The hash is sent in lower case.
        Assert.Equal($"?account=ann&token={MD5.GetMd5String("annwebweb").ToLowerInvariant()}&channel=web&platform=web",
            Assert.Single(Service.Requests).Query);
        // IP and Port of the answer are joined with a colon and replace the panel's host, so later
        // calls go to the logic server.
        Assert.Equal(("127.0.0.1:4000", 9L, "t", 5L, 2), (panel.GameUrlHead, panel.UserId, panel.Token, panel.Due,
            panel.Snode));
    }

    [Theory]
    [InlineData(200, true)]
    [InlineData(500, false)]
    public void TheShopListIsKeptOnlyWithCode200(int code, bool kept)
    {
        HttpTest2 panel = new GameObject("Panel").AddComponent<HttpTest2>();
        panel.GameUrlHead = _host;
        // Answers are handed out in the order they are queued: the sign-in takes this one and the
        // shop list the next.
        Service.AnswerNextWith(ScriptedAnswer.Text("""{"code":200,"data":{"token":"x","isfirst":1}}"""));
        Service.AnswerNextWith(ScriptedAnswer.Text(
            $$$"""{"code":{{{code}}},"msg":"","data":{"bkeyarr":[{"id":1,"productName":"keys"}]}}"""));

        panel.Run("SignIn");
        _game.PumpUntil(() => panel.thirdPartyReturnInfo != null);
        panel.Run("GetShopList");
        if (kept)
        {
            _game.PumpUntil(() => UserDataManager.Instance.shopList != null);
        }
        else
        {
            // A later answer shows that the shop list's has been handled.
            _game.PumpUntil(() => Service.Requests.Count == 2);
            // Queued only once two requests have arrived, so that this answer goes to the
            // bookshelf call and not to the shop list.
            Service.AnswerNextWith(ScriptedAnswer.Text("""{"code":200,"data":{"bookarr":[]}}"""));
            panel.Run("GetBookShelf");
            _game.PumpUntil(() => panel.bookShelfInfo != null);
        }

        // When no list was kept the ?. chain gives null, which is not "keys", so the comparison is
        // false and matches kept.
        Assert.Equal(kept, UserDataManager.Instance.shopList?.data?.bkeyarr?[0].productName == "keys");
        ReceivedRequest signIn = Service.Requests.First();
        Assert.Equal("/api_fastLogin", signIn.Path);
        Assert.StartsWith("logintype=1&email=tester@quorvane.example&username=Tester&", signIn.Body);
        Assert.Contains("&googletoken=&channel=android&phoneimei=", signIn.Body);
    }

    [Fact]
    public void PlainHttpToATypedHostIsAllowedInTheDevelopmentBuildOnlyAndWithAWarning()
    {
        Assert.False(HttpTransport.IsAllowed(new Uri("http://old-server.test:8080/api")));

        Assert.True(HttpTransport.AllowPlainHttpForDevelopment("old-server.test:8080"));

        Assert.True(HttpTransport.IsAllowed(new Uri("http://old-server.test:8080/api")));
        // The permission covers host and port together: allowing port 8080 leaves port 9090 of the
        // same host refused.
        Assert.False(HttpTransport.IsAllowed(new Uri("http://old-server.test:9090/api")));
        Assert.Contains(_game.Log, entry => entry.Message.Contains("Plain HTTP to old-server.test:8080"));
    }
}

/// <summary>
/// Makes the same request on a harness without the DevelopmentBuild option: the call returns false
/// and the address stays refused.
/// </summary>
public sealed class PlayerBuildHttpTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ThePlayerBuildAllowsNoTypedHost()
    {
        Assert.False(HttpTransport.AllowPlainHttpForDevelopment("old-server.test:8080"));
        Assert.False(HttpTransport.IsAllowed(new Uri("http://old-server.test:8080/api")));
    }
}
