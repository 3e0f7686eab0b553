/*
 * Each button sends one GET request through HttpHelper, and the callback decodes the answer into
 * the field for that call. The calls build on each other: AccountLogin supplies the logic server's
 * address, user id, token, due and snode; SignIn sends these and brings back a link; the remaining
 * calls pass that link and are dropped by Linked while there is none. The usual order is therefore
 * AccountLogin, SignIn, then any other. Both hosts can be edited between requests, and a
 * successful account login overwrites the logic host.
 */
using System.Globalization;
using Engine.UI;

/// <summary>
/// A column of buttons that talk to the older app's logic server and its account server, keeping each decoded
/// answer. The hosts are settings and can be typed over in the panel.
/// </summary>
[DevelopmentOnly]
public sealed class HttpTest : ImmediateGui
{
    public const string LogicHostSetting = "Dev.HttpTest.LogicHost";
    public const string AccountHostSetting = "Dev.HttpTest.AccountHost";

    private const int AccountPort = 10001;

    private static readonly GuiStyle Small = GuiStyle.Button with { FontSize = 16f };

    public ResInfoReturn<SignInMsg>? signInfo;
    public ResInfoReturn<BookInfo>? bookInfo;
    public ResInfoReturn<ChapterInfo>? chapterInfo;
    public ResInfoReturn<DialogInfo>? dialogInfo;
    public ResInfoReturn<BuyChapterInfo>? buyChapterInfo;
    public ResInfoReturn<BuyDialogInfo>? buyDialogInfo;
    public ResInfoReturn<AddKeyInfo>? addKeyInfo;
    public ResInfoReturn<AccountLoginInfo>? accountLoginInfo;
    public string GameIP = "";
    public int GamePort;
    public long Due;
    public int Snode;
    public long UserId;
    public string Token = "";

    /// <summary>The logic server's host and port; the account login sets it.</summary>
    public string GameUrlHead = Settings.GetString(LogicHostSetting);

    public string AccountHost = Settings.GetString(AccountHostSetting);

    private static string Channel => Settings.GetString("Dev.HttpTest.Channel");

    private static string Account => Settings.GetString("Dev.HttpTest.Account");

    /// <summary>What the calls after the sign-in pass; they wait until a sign-in has answered.</summary>
    private string? Link => signInfo?.Msg?.Link;

    /// <summary>
    /// The account sent here is the numeric UserId from the account login, not the Account setting.
    /// Due, token and snode come from that login too, and are zero or empty until it has answered.
    /// </summary>
    public void SignIn() => Logic<SignInMsg>(answer => signInfo = answer, ("func", "SigninPlayer"), ("account", Text(UserId)),
        ("channel", Channel), ("due", Text(Due)), ("token", Token), ("snode", Text(Snode)));

    public void AccountLogin()
    {
        // The order and the repeated channel are part of the hashed text: account "bob" with
        // channel "web" hashes "bobwebweb", and the result is sent in lower case.
        string sign = MD5.GetMd5String(Account + Channel + Channel).ToLowerInvariant();
        string host = AccountHost.Contains(':') ? AccountHost : $"{AccountHost}:{AccountPort}";
        string address = DeveloperHttp.Address(host, "/account", ("account", Account), ("token", sign),
            ("channel", Channel), ("platform", Channel));
        HttpHelper.CreateGetHttpResponseJson(address, answer =>
        {
            // A failed or undecodable answer stores null here, but the values copied from an
            // earlier login stay in use.
            accountLoginInfo = DeveloperHttp.Decode<ResInfoReturn<AccountLoginInfo>>(answer);
            if (accountLoginInfo?.Msg is { } login)
            {
                (GameIP, GamePort, Due, Snode, UserId, Token) =
                    (login.IP ?? "", login.Port, login.Due, login.Snode, login.UserId, login.Token ?? "");
                // Directs the following calls to the server that the login named, replacing what
                // was typed in the panel: IP "dev" with port 8080 gives "dev:8080".
                GameUrlHead = $"{GameIP}:{Text(GamePort)}";
            }
        }, DeveloperHttp.WaitTime);
    }

    /// <summary>Runs a call that needs the sign-in's link; nothing before there is one.</summary>
    public void Linked(string call)
    {
        // The link can also disappear again, because a failed sign-in overwrites signInfo with
        // null.
        if (Link is not { } link)
        {
            return;
        }

        switch (call)
        {
            case "GetBook":
                Logic<BookInfo>(answer => bookInfo = answer, ("func", "GetBooks"), ("link", link));
                break;
            case "GetChapters":
                Logic<ChapterInfo>(answer => chapterInfo = answer, ("func", "GetChapters"), ("bookcid", "1"), ("link", link));
                break;
            case "GetDialog":
                Logic<DialogInfo>(answer => dialogInfo = answer, ("func", "GetDialogs"), ("bookcid", "1"), ("chaptercid", "1"),
                    ("link", link));
                break;
            case "BuyChapter":
                Logic<BuyChapterInfo>(answer => buyChapterInfo = answer, ("func", "BuyChapter"), ("bookcid", "1"), ("chaptercid", "1"),
                    ("link", link));
                break;
            case "BuyDialog":
                Logic<BuyDialogInfo>(answer => buyDialogInfo = answer, ("func", "BuyDialog"), ("bookcid", "1"), ("chaptercid", "1"),
                    ("dialogcid", "1"), ("index", "1"), ("link", link));
                break;
            case "AddKey":
                Logic<AddKeyInfo>(answer => addKeyInfo = answer, ("func", "AddKey"), ("link", link));
                break;
            case "DoPing":
                // No answer is kept for a ping, so it goes around Logic and passes a null
                // callback.
                HttpHelper.CreateGetHttpResponseJson(
                    DeveloperHttp.Address(GameUrlHead, "/logic", ("func", "PlayerPing"), ("link", link)), null,
                    DeveloperHttp.WaitTime);
                break;
        }
    }

    protected override void OnGui()
    {
        // The captions double as call names. One changed here must also change in the switch below
        // or in Linked, where an unknown name sends nothing.
        string[] calls =
            ["SignIn", "GetBook", "GetChapters", "GetDialog", "BuyChapter", "BuyDialog", "AddKey", "DoPing", "AccountLogin"];
        for (int i = 0; i < calls.Length; i++)
        {
            if (Button(new Rect(0f, i * 100f, 100f, 100f), calls[i], Small))
            {
                string call = calls[i];
                // Only the two logins may run without a link; the other names go through the check
                // in Linked.
                Action run = call switch { "SignIn" => SignIn, "AccountLogin" => AccountLogin, _ => () => Linked(call) };
                run();
            }
        }

        Box(new Rect(110f, 0f, 400f, 250f));
        Label(new Rect(120f, 0f, 360f, 40f), "Logic server (plain HTTP)");
        // The edited text is written back on each pass, so the next request already uses it.
        GameUrlHead = TextField(new Rect(120f, 40f, 360f, 50f), GameUrlHead);
        Label(new Rect(120f, 100f, 360f, 40f), "Account server (plain HTTP)");
        AccountHost = TextField(new Rect(120f, 140f, 360f, 50f), AccountHost);
        Label(
            new Rect(120f, 200f, 380f, 40f),
            Link is null ? "Sign in first: the others need its link." : $"Link: {Link}");
    }

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The address is built at once, as a span cannot be captured by the callback; decoding waits
    /// for the answer. A failed request hands null to keep, so the field loses its earlier answer
    /// instead of showing a stale one.
    /// </summary>
    private void Logic<T>(Action<ResInfoReturn<T>?> keep, params ReadOnlySpan<(string Name, string? Value)> query) =>
        HttpHelper.CreateGetHttpResponseJson(
            DeveloperHttp.Address(GameUrlHead, "/logic", query),
            answer => keep(DeveloperHttp.Decode<ResInfoReturn<T>>(answer)),
            DeveloperHttp.WaitTime);
}
