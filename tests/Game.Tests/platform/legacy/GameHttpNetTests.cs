/*
 * Tests the older game client against a local service: the exact form of its three requests, the
 * choice of server, and what happens when an exchange fails. The constructor points both
 * configured hosts at that service before any request is made. Scripted answers are used up in
 * order, so requests must run one after another for each to meet the answer meant for it.
 */
namespace Quorvane.Tests;

public sealed class GameHttpNetTests : IDisposable
{
    private readonly CashOutHarness _game = new();

    public GameHttpNetTests()
    {
        _game.BootWithoutLoadingForm();
        var service = new Uri(Service.Address);
        Settings.Override(GameHttpNet.SchemeSetting, "http");
        Settings.Override(GameHttpNet.ReleaseHostSetting, $"127.0.0.1:{service.Port}");
        Settings.Override(GameHttpNet.TestHostSetting, $"localhost:{service.Port}");
    }

    private TestService Service => _game.Service;

    private static GameHttpNet Client => GameHttpNet.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheThreeRequestsGoToTheirServersWithTheirFields()
    {
        // The space here and the "&" and "=" in the token show the escaping in the query: "t&k=1"
        // must arrive as "t%26k%3D1", or it would split into two fields.
        Client.UUID = "device 1";
        Client.TOKEN = "t&k=1";
        UserDataManager.Instance.UserData.JPushId = "push";
        Service.AnswerNextWith(ScriptedAnswer.Text("""{"code":200}"""));
        Service.AnswerNextWith(ScriptedAnswer.Text("""{"code":200,"data":{}}"""));
        Service.AnswerNextWith(ScriptedAnswer.Text("""{"code":200,"msg":"ok"}"""));

        // AnswerOf returns once the callback has its answer, which keeps the three calls in step
        // with the answers scripted above. The callback receives the body text unchanged.
        Assert.Equal("""{"code":200}""", _game.AnswerOf<object?>(done => Client.GetServerDomain(done.Invoke)));
        Assert.Equal("""{"code":200,"data":{}}""", _game.AnswerOf<object?>(done => Client.GetUserInfo(done.Invoke)));
        Assert.Equal("""{"code":200,"msg":"ok"}""", _game.AnswerOf<object?>(done => Client.LoginByThirdParty(
            2, "a@b.example", "Ann", "https://faces.example/a", "id7", "g-token", "android", done.Invoke)));

        ReceivedRequest[] requests = [.. Service.Requests];
        Assert.Equal(("POST", "/api_getServerDomain", "type=1"), (requests[0].Method, requests[0].Path, requests[0].Body));
        // The GET carries its fields in the query, while the two POST requests carry theirs in the
        // body.
        Assert.Equal(
            ("GET", "/api_getuserinfo", "?phoneimei=device%201&token=t%26k%3D1&jpushid=push&is_first=1&system_type=1"),
            (requests[1].Method, requests[1].Path, requests[1].Query));
        Assert.Equal(
            ("/api_fastLogin", "logintype=2&email=a@b.example&username=Ann&faceurl=https://faces.example/a&googleid=id7"
                + "&googletoken=g-token&channel=android&phoneimei=device 1"),
            (requests[2].Path, requests[2].Body));
    }

    /// <summary>
    /// Status 0 selects the test server and 1 the release server. Other values are not covered
    /// here.
    /// </summary>
    [Theory]
    [InlineData(0, "test")]
    [InlineData(1, "release")]
    public void TheAuditStatusChoosesTheServerOfTheUserRequests(int status, string server)
    {
        Client.AuditStatus = status;

        string host = Client.GameUrlHead;

        string setting = server == "test" ? GameHttpNet.TestHostSetting : GameHttpNet.ReleaseHostSetting;
        Assert.Equal(Settings.GetString(setting), host);
    }

    [Fact]
    public void AFailedPostIsNotReportedAndAGetThatIsNotAnEnvelopeNeverCallsBack()
    {
        var heard = new List<object?>();
        // The three answers fail in different ways: an error status for the first POST, no reply
        // for the login, and an HTML page for the GET.
        Service.AnswerNextWith(ScriptedAnswer.Text("{}", status: 500));
        Service.AnswerNextWith(ScriptedAnswer.Stall);
        Service.AnswerNextWith(ScriptedAnswer.Text(ScriptedAnswer.HtmlPage));

        // One at a time, so that each takes its own scripted answer.
        Client.GetServerDomain(heard.Add);
        _game.PumpUntil(() => Service.Requests.Count == 1);
        Client.LoginByThirdParty(1, "", "", "", "", "", "", heard.Add);
        _game.PumpUntil(() => Service.Requests.Count == 2);
        Client.GetUserInfo(heard.Add);
        _game.PumpUntil(() => Service.Requests.Count == 3);
        // Lets 30 seconds of game time go by for the stalled login before the closing check.
        _game.Step(3, delta: 10f);

        // A later exchange that does answer shows that the earlier ones have ended.
        Service.AnswerNextWith(ScriptedAnswer.Text("{}"));
        // This "{}" has no code field and is still handed over, so a POST answer is not checked
        // for an envelope. The same body with status 500 was not reported.
        Assert.Equal("{}", _game.AnswerOf<object?>(done => Client.GetServerDomain(done.Invoke)));
        Assert.Empty(heard);
    }
}
