/// <summary>
/// The client of the cash-out web service. Every callback runs once, later, on the main thread. An operation with an
/// <see cref="EventHandler"/> hands over the raw answer or "error"; the others give false or null after any failure.
/// </summary>
public class CashOutHttpNet
{
    private const int c_waitTime = 10_000;
    private const string c_success = "Success";
    private const string c_commonLabel = "Cashout";

    private static CashOutHttpNet? s_instance;

    public readonly JsonOrClass JsonOrClass = new();
    public readonly EDS Eds = new();

    /// <summary>Scheme, host and port of the service.</summary>
    public readonly string CashoutUrlHead = Settings.GetString(AddressSetting).TrimEnd('/');

    public static CashOutHttpNet Instance => s_instance ??= new CashOutHttpNet();

    /// <summary>The setting that holds this build's base address.</summary>
    public static string AddressSetting =>
        PlayerDataManger.isDebug ? "CashOut.DevelopmentAddress" : "CashOut.ReleaseAddress";

    /// <summary>The tiers; the content is a <see cref="WithdrawDetailDTO"/>.</summary>
    public void CashOutInfoConfig(EventHandler callback) => Post("bracket", null, "CashOutInfoConfig", callback.Invoke);

    /// <summary>The content is a <see cref="WithdrawResultDTO"/>.</summary>
    public void Withdraw(EventHandler callback, WithdrawParameter parameter) =>
        Post("pay/v2", parameter, "Withdraw", callback.Invoke);

    /// <summary>The content is a list of <see cref="WithdrawRecordDTO"/>.</summary>
    public void WithdrawRecordInfo(EventHandler callback) => Post("paydetail", null, c_commonLabel, callback.Invoke);

    /// <summary>Opens a chest; the content is a <see cref="WithdrawRewardDTO"/>.</summary>
    public void CalRewards(EventHandler callback) => Post("calRewards", null, c_commonLabel, callback.Invoke);

    /// <summary>The content is a <see cref="CommonResultDTO"/>.</summary>
    public void UnbindDevice(EventHandler callback, UnbindDeviceParam param) =>
        Post("unbindDevice", param, c_commonLabel, callback.Invoke);

    public void UserSignIn(Action<bool>? callback) => Post("signin", null, "UserSignIn", answer =>
    {
        bool signedIn = AnnouncedContentOf(answer) is { } content
            && new ReceiveAnalysis().GetConten("UserSignInCallback", content) == c_success;
        callback?.Invoke(signedIn);
    });

    public void GetUserData(Action<WithdrawUserDTO?>? callback, UserDataParameter parameter) =>
        Post("userData", parameter, c_commonLabel, answer =>
            callback?.Invoke(Decode<WithdrawUserDTO>("UserDataCallback", AnnouncedContentOf(answer))));

    /// <summary>A successful answer also replaces the list that <see cref="CashOutData"/> keeps.</summary>
    public void AppRecommend(Action<List<AppRecommendItemDTO>?>? callback) =>
        Post("appRecommend", null, c_commonLabel, answer =>
        {
            string? content = ContentOf(answer);
            List<AppRecommendItemDTO>? apps = Decode<AppRecommendDTO>("AppRecommendCallback", content)?.app_list;
            if (content is not null)
            {
                CashOutData.Instance.appRecommendList = apps;
            }

            callback?.Invoke(apps);
        });

    /// <summary>A successful answer also stores the balance and the orders in <see cref="CashOutData"/>.</summary>
    public void GetPollfishList(Action<List<PollfishItemDTO>?>? callback) =>
        Post("pollfish/getPollfishList", null, c_commonLabel, answer =>
        {
            var record = Decode<PollfishListDTO>("GetPollfishListCallback", ContentOf(answer));
            if (record is not null)
            {
                CashOutData data = CashOutData.Instance;
                data.Bonus = record.balance;
                data.pollfishList = record.pollfishList;
                data.lastGetPollfishListTimeSeconds = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
            }

            callback?.Invoke(record?.pollfishList);
        });

    /// <summary>The answer's code alone decides; its content is not read.</summary>
    public void FinishPollfish(Action<bool>? callback, PollfishFinishParam param) =>
        Post("pollfish/finishPollfish", param, "FinishPollfish", answer =>
        {
            bool accepted = ContentOf(answer) is not null;
            callback?.Invoke(accepted);
            if (answer != HttpHelper.Error)
            {
                Log.Info(accepted ? "success=====FinishPollfish" : "code error=====FinishPollfish");
            }
        });

    public void ConfirmPollfishReward(Action<PollfishRewardDTO?>? callback, PollfishConfirmParam param) =>
        Post("pollfish/confirmReward", param, c_commonLabel, answer =>
            callback?.Invoke(Decode<PollfishRewardDTO>("ConfirmPollfishReward", ContentOf(answer))));

    public void GetPollfishStatus(Action<PollfishStatusDTO?>? callback) =>
        Post("pollfish/getPollfishStatus", null, c_commonLabel, answer =>
            callback?.Invoke(Decode<PollfishStatusDTO>("GetPollfishStatus", ContentOf(answer))));

    public void DailyTaskCompleted(Action<bool>? callback) => Post("dailyTasks", null, "DailyTaskComplete", answer =>
    {
        var result = Decode<CommonResultDTO>("DailyTaskCallback", AnnouncedContentOf(answer));
        callback?.Invoke(result?.message == c_success);
    });

    /// <summary>The coded content of a successful answer, else null.</summary>
    private static string? ContentOf(string answer) =>
        answer != HttpHelper.Error && JsonHelper.JsonToJObject(answer) is { code: JsonObject.SuccessCode } envelope
            ? envelope.content
            : null;

    private static string? AnnouncedContentOf(string answer)
    {
        string? content = ContentOf(answer);
        if (content is not null)
        {
            Log.Info("解析成功");
        }

        return content;
    }

    private static T? Decode<T>(string tag, string? content)
        where T : class => content is null ? null : new ReceiveAnalysis().GetConten<T>(tag, content);

    // The device JSON identifies the player to the service, so it stays out of the log.
    private string JosonEDSStr() => Eds.EDS_Encryption(SuperDataSdk.GetMobileJson(), MessageKey.Value);

    private void Post(string path, object? request, string errorLabel, Action<string> handle)
    {
        string coded;
        try
        {
            coded = JosonEDSStr();
        }
        catch (ContentException error)
        {
            // A bad key leaves the game playable: every cash-out feature then finds the service unreachable.
            EngineLog.Error(error.Message);
            LoomUtil.QueueOnMainThread(Receive, HttpHelper.Error);
            return;
        }

        string url = $"{CashoutUrlHead}/withdrawal/{path}?mobile={coded}";
        string? body = request is null ? null : JsonOrClass.ClassToJson(request);
        HttpHelper.CreatePostHttpResponseJson(url, body, Receive, c_waitTime);

        void Receive(object? answer)
        {
            if (answer is HttpHelper.Error)
            {
                Log.Info("错误=====" + errorLabel);
            }

            handle((string)answer!);
        }
    }
}
