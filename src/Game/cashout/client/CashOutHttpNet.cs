using System.Security.Cryptography;

/// <summary>
/// The client of the cash-out web service. Every callback runs once, later, on the main thread. An operation with an
/// <see cref="EventHandler"/> hands over the raw answer or "error"; the others give false or null after any failure.
/// </summary>
public class CashOutHttpNet
{
    private const int c_waitTime = 10_000;
    private const string c_success = "Success";
    private const string c_commonLabel = "Cashout";

    /// <summary>The header by which the service applies a request that changes money once.</summary>
    public const string IdempotencyKeyHeader = "Idempotency-Key";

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
        Post("pay/v2", parameter, "Withdraw", callback.Invoke, MoneyRequestKeys.Withdrawal);

    /// <summary>The content is a list of <see cref="WithdrawRecordDTO"/>.</summary>
    public void WithdrawRecordInfo(EventHandler callback) => Post("paydetail", null, c_commonLabel, callback.Invoke);

    /// <summary>Opens a chest; the content is a <see cref="WithdrawRewardDTO"/>.</summary>
    /// <param name="showing">The key of the chest's showing; without one, the request is a chest of its own.</param>
    public void CalRewards(EventHandler callback, IdempotencyKey? showing = null) =>
        Post("calRewards", null, c_commonLabel, callback.Invoke, showing ?? MoneyRequestKeys.ForChestShowing());

    /// <summary>The content is a <see cref="CommonResultDTO"/>.</summary>
    public void UnbindDevice(EventHandler callback, UnbindDeviceParam param) =>
        Post("unbindDevice", param, c_commonLabel, callback.Invoke, MoneyRequestKeys.Unbinding);

    /// <summary>Each call follows an ad reward of its own.</summary>
    public void UserSignIn(Action<bool>? callback) => Post(
        "signin",
        null,
        "UserSignIn",
        answer =>
        {
            bool signedIn = AnnouncedContentOf(answer) is { } content
                && new ReceiveAnalysis().GetConten("UserSignInCallback", content) == c_success;
            callback?.Invoke(signedIn);
        },
        MoneyRequestKeys.ForAdReward());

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
    public void FinishPollfish(Action<bool>? callback, PollfishFinishParam param) => Post(
        "pollfish/finishPollfish",
        param,
        "FinishPollfish",
        answer =>
        {
            bool accepted = ContentOf(answer) is not null;
            callback?.Invoke(accepted);
            if (answer != HttpHelper.Error)
            {
                Log.Info(accepted ? "success=====FinishPollfish" : "code error=====FinishPollfish");
            }
        },
        MoneyRequestKeys.ForSurveyOrder(param));

    public void ConfirmPollfishReward(Action<PollfishRewardDTO?>? callback, PollfishConfirmParam param) =>
        Post(
            "pollfish/confirmReward",
            param,
            c_commonLabel,
            answer => callback?.Invoke(Decode<PollfishRewardDTO>("ConfirmPollfishReward", ContentOf(answer))),
            MoneyRequestKeys.SurveyClaim);

    public void GetPollfishStatus(Action<PollfishStatusDTO?>? callback) =>
        Post("pollfish/getPollfishStatus", null, c_commonLabel, answer =>
            callback?.Invoke(Decode<PollfishStatusDTO>("GetPollfishStatus", ContentOf(answer))));

    /// <summary>Every upload of one completed day carries the same key, until the service has decided one.</summary>
    public void DailyTaskCompleted(Action<bool>? callback) => Post(
        "dailyTasks",
        null,
        "DailyTaskComplete",
        answer =>
        {
            var result = Decode<CommonResultDTO>("DailyTaskCallback", AnnouncedContentOf(answer));
            callback?.Invoke(result?.message == c_success);
        },
        MoneyRequestKeys.DailyTasks,
        Preferences.GetString(CashOutPPKey.DailyTasksLastCompletedDate));

    /// <summary>The coded content of a successful answer handed to a callback, else null.</summary>
    public static string? ContentOf(object? answer) =>
        answer is string text && text != HttpHelper.Error
        && JsonHelper.JsonToJObject(text) is { code: JsonObject.SuccessCode } envelope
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

    // The ids in the device JSON name the player to the service, so the log shows them masked.
    private string JosonEDSStr()
    {
        string json = SuperDataSdk.GetMobileJson();
        Log.Info("MobileJson:" + DeviceJsonMask.Apply(json));
        return Eds.EDS_Encryption(json, MessageKey.Value);
    }

    /// <summary>
    /// Whether the service decided the request: any envelope it sent, unless a success whose content does not decode.
    /// "error" (which a refused Device-Key ends in too), a body that is no envelope, or such content leave it unknown.
    /// </summary>
    private bool IsDecided(string answer)
    {
        if (answer == HttpHelper.Error || JsonHelper.PeekEnvelope(answer) is not { } envelope)
        {
            return false;
        }

        if (envelope.code != JsonObject.SuccessCode)
        {
            return true;
        }

        try
        {
            _ = Eds.EDS_Decrypt(envelope.content ?? "", MessageKey.Value);
            return true;
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            return false;
        }
    }

    /// <param name="once">The key of a request that changes money, a binding or a record; null for a read.</param>
    /// <param name="subject">What the key is for; by default the body.</param>
    private void Post(
        string path,
        object? request,
        string errorLabel,
        Action<string> handle,
        IdempotencyKey? once = null,
        string? subject = null)
    {
        string? key = null;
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
        var headers = new Dictionary<string, string>();
        if (SuperDataSdk.GetDeviceKey() is { Length: > 0 } deviceKey)
        {
            headers[RedirectChain.DeviceKeyHeader] = deviceKey;
        }

        key = once?.Take(subject ?? body ?? "");
        if (key is not null)
        {
            headers[IdempotencyKeyHeader] = key;
        }

        HttpHelper.CreatePostHttpResponseJson(url, body, Receive, c_waitTime, headers);

        void Receive(object? answer)
        {
            string text = (string)answer!;
            if (text is HttpHelper.Error)
            {
                Log.Info("错误=====" + errorLabel);
            }

            // Before the caller hears of it, since it may ask again at once.
            if (key is not null)
            {
                once!.Answered(key, IsDecided(text));
            }

            handle(text);
        }
    }
}
