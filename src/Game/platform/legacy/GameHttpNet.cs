using Framework;

/// <summary>
/// The client of the older game server, which the game's own flow never calls. Its hosts are settings; the address
/// rule of <see cref="HttpTransport"/> holds, so the plain HTTP this server once spoke goes to loopback only.
/// </summary>
public sealed class GameHttpNet : CSingleton<GameHttpNet>
{
    public const string SchemeSetting = "OldServer.Scheme";
    public const string ReleaseHostSetting = "OldServer.ReleaseHost";
    public const string TestHostSetting = "OldServer.TestHost";
    public const string LocalHostSetting = "OldServer.LocalHost";
    public const string DeviceIdSetting = "OldServer.DeviceId";

    private const int c_waitTime = 10_000;

    public string PayFinishKey = Settings.GetString("OldServer.PayFinishKey");
    public string FaceBookTestID = Settings.GetString("OldServer.FaceBookTestId");

    private string m_UUID = Settings.GetString(DeviceIdSetting);
    private string m_TOKEN = "";
    private int mAuditsStatus;
    private string mGameUrlHead = Settings.GetString(LocalHostSetting);

    /// <summary>The device id, sent as "phoneimei".</summary>
    public string UUID
    {
        get => m_UUID;
        set => m_UUID = value;
    }

    public string TOKEN
    {
        get => m_TOKEN;
        set => m_TOKEN = value;
    }

    /// <summary>1 selects the release server; nothing sets it, so it stays 0.</summary>
    public int AuditStatus
    {
        get => mAuditsStatus;
        set => mAuditsStatus = value;
    }

    /// <summary>The host the requests go to, by the audit status; every read also keeps it.</summary>
    public string GameUrlHead =>
        mGameUrlHead = Settings.GetString(mAuditsStatus == 1 ? ReleaseHostSetting : TestHostSetting);

    private static string Scheme => Settings.GetString(SchemeSetting, Uri.UriSchemeHttps);

    /// <summary>Asks the release server for the game's domain; only an answer calls back.</summary>
    public void GetServerDomain(EventHandler? callback) => HttpHelper.CreatePostHttpResponse(
        Url(Settings.GetString(ReleaseHostSetting), "/api_getServerDomain"),
        new Dictionary<string, string> { ["type"] = "1" }, AnswerOnly(callback), c_waitTime);

    /// <summary>The player's information; the callback hears what the GET delivers.</summary>
    public void GetUserInfo(EventHandler? callback)
    {
        string pushId = UserDataManager.Instance.UserData.JPushId;
        string first = GameDataMgr.Instance.DoLoginGames ? "0" : "1";
        string query = QueryText.Of(
            ("phoneimei", m_UUID), ("token", m_TOKEN), ("jpushid", pushId), ("is_first", first), ("system_type", "1"));
        HttpHelper.CreateGetHttpResponseJson(Url(GameUrlHead, "/api_getuserinfo?" + query), callback, c_waitTime);
    }

    /// <summary>Signs in with another provider's account; only an answer calls back.</summary>
    public void LoginByThirdParty(
        int type, string email, string name, string faceUrl, string id, string token, string channel,
        EventHandler? callback)
    {
        var fields = new Dictionary<string, string>
        {
            ["logintype"] = type.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["email"] = email,
            ["username"] = name,
            ["faceurl"] = faceUrl,
            ["googleid"] = id,
            ["googletoken"] = token,
            ["channel"] = channel,
            ["phoneimei"] = m_UUID,
        };
        HttpHelper.CreatePostHttpResponse(Url(GameUrlHead, "/api_fastLogin"), fields, AnswerOnly(callback), c_waitTime);
    }

    private static string Url(string host, string path) => $"{Scheme}://{host}{path}";

    private static EventHandler AnswerOnly(EventHandler? callback) => answer =>
    {
        if (answer is not HttpHelper.Error)
        {
            callback?.Invoke(answer);
        }
    };
}
