/*
 * OnGui draws one button for each name in Calls and hands the pressed name to Run, whose switch
 * picks the path, the fields and what becomes of the answer. Get puts the fields in the query and
 * Post puts them in the form body; both go to the host typed in the panel. Answers arrive later
 * through callbacks: some are decoded into the fields of this component, the shop list and option
 * costs pass through KeepBy200 into UserDataManager, and others are not kept. Most requests
 * identify the user by the current UUID and TOKEN.
 */
using Engine.UI;

/// <summary>
/// A column of buttons that talk to the older game server, keeping the decoded answers; the shop list and the option
/// costs go to the user data holder when their code is 200. The host is a setting and can be typed over.
/// </summary>
[DevelopmentOnly]
public sealed class HttpTest2 : ImmediateGui
{
    public const string HostSetting = "Dev.HttpTest2.Host";

    public Sprite? BtnTextureBg;
    public HttpInfoReturn<BookList<BookShelfItemInfo>>? bookShelfInfo;
    public HttpInfoReturn<BookDetailInfo>? bookDetailInfo;
    public HttpInfoReturn<BookChapterCont<BookChapterInfo>>? bookChapterInfo;
    public HttpInfoReturn<SelfBookInfo<SelfBookShelfItemInfo>>? selfBookInfo;
    public HttpInfoReturn<ThirdPartyReturnInfo>? thirdPartyReturnInfo;
    public HttpInfoReturn<UserInfoCont<UserInfo>>? userInfo;
    public HttpInfoWithoutData? freeKeyInfo;
    public HttpInfoWithoutData? dayLoginInfo;
    public string UUID = Settings.GetString("Dev.HttpTest2.DeviceId");
    public string TOKEN = "";
    public string GameUrlHead = Settings.GetString(HostSetting);

    /// <summary>
    /// These strings are both the captions and the names that Run matches on, so a new entry needs
    /// a case with exactly the same text before its button sends anything.
    /// </summary>
    private static readonly string[] Calls =
    [
        "SignIn", "GetUserInfo", "GetSelfBookInfo", "GetBookShelf", "BuyChapter", "LoginByThirdParty",
        "GetAppointBookInfo", "GetFreeKey", "GetDayLogin", "SendPlayerProgress", "GetUserOptionCostList",
        "GetShopList", "GetRefresshToken", "GetUserTickInfo", "LuckyDraw", "SocketInfo",
    ];

    /// <summary>
    /// Built on first use and then cached, so BtnTextureBg has to be set before the first draw; a
    /// later change does not reach the buttons.
    /// </summary>
    public GuiStyle style => field ??= new GuiStyle(Color.White, new Color(0.2f, 0.2f, 0.2f, 1f), 28f,
        TextAnchor.MiddleCenter) { BackgroundSprite = BtnTextureBg };

    private static string Setting(string name) => Settings.GetString("Dev.HttpTest2." + name);

    /// <summary>Sends the request of the button of that name.</summary>
    public void Run(string call)
    {
        (string, string?) id = ("phoneimei", UUID);
        (string, string?) token = ("token", TOKEN);
        // The id and token pairs are made anew for each click, so a changed UUID or TOKEN applies
        // from the next request on.
        switch (call)
        {
            case "SignIn":
                Post("/api_fastLogin", answer => thirdPartyReturnInfo = Decode<ThirdPartyReturnInfo>(answer),
                    ("logintype", "1"), ("email", Setting("Email")), ("username", Setting("UserName")),
                    ("faceurl", Setting("FaceUrl")), ("googleid", Setting("AccountId")), ("googletoken", TOKEN),
                    ("channel", "android"), id);
                break;
            case "GetUserInfo":
                Get("/api_getuserinfo", _ => { }, id, token);
                break;
            case "GetSelfBookInfo":
                Get("/api_getIndexData", answer => selfBookInfo = Decode<SelfBookInfo<SelfBookShelfItemInfo>>(answer),
                    id, token);
                break;
            case "GetBookShelf":
                Get("/api_getallbook", answer => bookShelfInfo = Decode<BookList<BookShelfItemInfo>>(answer));
                break;
            case "BuyChapter":
                // A null keep means that the answer is not looked at; Post passes the null on to
                // HttpHelper.
                Post("/api_chaptercost", null, token, id, ("bookid", "1"), ("chapterid", "2"));
                break;
            case "GetAppointBookInfo":
                Get("/api_getbookdetail", answer => bookDetailInfo = Decode<BookDetailInfo>(answer),
                    ("bookid", "1"), id, token);
                break;
            case "GetFreeKey":
                // This answer is decoded directly, because the local Decode would wrap the type in
                // HttpInfoReturn, and HttpInfoWithoutData is already the whole envelope.
                Get("/api_userfirstgift", answer => freeKeyInfo = DeveloperHttp.Decode<HttpInfoWithoutData>(answer),
                    id, token);
                break;
            case "GetDayLogin":
                Get("/api_userdayloginprice",
                    answer => dayLoginInfo = DeveloperHttp.Decode<HttpInfoWithoutData>(answer), id, token);
                break;
            case "SendPlayerProgress":
                // The book, chapter, dialog and option numbers are fixed samples, so the button
                // reports the same position each time; only the role name comes from the settings.
                Post("/api_beginreadchapter", null, token, id, ("bookid", "1"), ("chapterid", "1"),
                    ("dialogid", "208"), ("option", "1"), ("roidid", "0"), ("skinid", "0"), ("garmentid", "0"),
                    ("role_name", Setting("RoleName")));
                break;
            case "GetUserOptionCostList":
                // The list lives in UserDataManager rather than in this panel, so only an answer
                // with code 200 may replace it.
                Post("/api_getuseroptioncost",
                    answer => KeepBy200<BookOptionCostCont<BookOptionCostItemInfo>>(
                        answer, kept => UserDataManager.Instance.bookChapterOptionCostList = kept),
                    token, id, ("bookid", "1"), ("chapterid", "1"));
                break;
            case "GetShopList":
                Get("/api_getmall", answer => KeepBy200<ShopListCont>(
                    answer, kept => UserDataManager.Instance.shopList = kept));
                break;
            case "GetRefresshToken":
                // The endpoint is taken whole from the settings, so this request goes around Post
                // and DeveloperHttp.Address, and the host typed in the panel has no effect on it.
                HttpHelper.CreatePostHttpResponse(Setting("TokenEndpoint"), Fields(
                    ("grant_type", "authorization_code"), ("code", Setting("AuthorizationCode")),
                    ("client_id", Setting("ClientId")), ("client_secret", Setting("ClientSecret")),
                    ("redirect_uri", Setting("RedirectUri"))), null, DeveloperHttp.WaitTime);
                break;
            case "GetUserTickInfo":
                Post("/api_getuserticket", null, token, id);
                break;
            case "LuckyDraw":
                Post("/api_luckydraw", null, token, id);
                break;
            case "SocketInfo":
                Post("/api_getusersocker", null, token, id);
                break;
        }
    }

    protected override void OnGui()
    {
        for (int i = 0; i < Calls.Length; i++)
        {
            if (Button(new Rect(0f, i * 100f, 300f, 90f), Calls[i], style))
            {
                Run(Calls[i]);
            }
        }

        Box(new Rect(310f, 0f, 230f, 110f));
        Label(new Rect(318f, 4f, 220f, 40f), "Game server (HTTP)", GuiStyle.Label with { FontSize = 20f });
        // Written back on each pass, so the next Get or Post goes to the edited host.
        GameUrlHead = TextField(new Rect(318f, 48f, 214f, 50f), GameUrlHead, GuiStyle.TextField with { FontSize = 20f });
    }

    /// <summary>
    /// Gives null for a failed or undecodable answer, and the callers store that null over the
    /// previous answer.
    /// </summary>
    private static HttpInfoReturn<T>? Decode<T>(object? answer) => DeveloperHttp.Decode<HttpInfoReturn<T>>(answer);

    /// <summary>
    /// Keeps the whole answer only when its envelope says 200. The older server's envelope carries "data" where the
    /// cash-out envelope carries "content", so its code is read from the record itself.
    /// </summary>
    private static void KeepBy200<T>(object? answer, Action<HttpInfoReturn<T>> keep)
    {
        // A failed request, an undecodable text and any code but 200 all stop here; keep is not
        // called, and the holder retains its earlier value.
        if (DeveloperHttp.Decode<HttpInfoReturn<T>>(answer) is { code: 200 } whole)
        {
            keep(whole);
        }
    }

    private static Dictionary<string, string> Fields(params ReadOnlySpan<(string Name, string? Value)> fields)
    {
        var form = new Dictionary<string, string>();
        foreach ((string name, string? value) in fields)
        {
            // Assigning by index lets a repeated name keep its last value, where Add would throw.
            // A null value is sent as an empty text.
            form[name] = value ?? "";
        }

        return form;
    }

    /// <summary>
    /// The address is complete before the request starts, since the callback cannot capture the
    /// query span. With no query pairs, Address leaves out the question mark.
    /// </summary>
    private void Get(string path, Action<object?> keep, params ReadOnlySpan<(string, string?)> query) =>
        HttpHelper.CreateGetHttpResponseJson(
            DeveloperHttp.Address(GameUrlHead, path, query), answer => keep(answer), DeveloperHttp.WaitTime);

    /// <summary>
    /// The fields travel in the body, so Address receives only the path. A null keep stays null
    /// instead of being wrapped, because the wrapper would fail on calling it when the answer came.
    /// </summary>
    private void Post(string path, Action<object?>? keep, params ReadOnlySpan<(string, string?)> fields) =>
        HttpHelper.CreatePostHttpResponse(
            DeveloperHttp.Address(GameUrlHead, path), Fields(fields), keep is null ? null : answer => keep(answer),
            DeveloperHttp.WaitTime);
}
