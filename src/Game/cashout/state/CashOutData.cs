using System.Globalization;

/// <summary>The player's cash-out state, and the fetch that brings it up to date. Main thread only.</summary>
public sealed partial class CashOutData
{
    private static CashOutData? s_instance;

    /// <summary>The reward fetched for the open chest.</summary>
    public WithdrawRewardDTO? withdrawRewardDTO;

    public WithdrawDetailDTO? withdrawDetailDTO;
    public List<WithdrawRecordDTO>? withdrawRecordDTOList;
    public PayType UsePayType = PayType.JAZZCASH;
    public Bracket? selectedBracket;

    /// <summary>Coins per unit of local money.</summary>
    public readonly int exchangeRate = 100;

    public List<AppRecommendItemDTO>? appRecommendList;

    /// <summary>The downloaded icons by app id.</summary>
    public readonly Dictionary<int, Sprite> appRecommendItemIconSprite = [];

    public List<PollfishItemDTO>? pollfishList;

    /// <summary>When the last survey list arrived, in Unix seconds by the device's clock; 0 until one has.</summary>
    public long lastGetPollfishListTimeSeconds;

    private readonly List<EventHandler> getCashOutUserDataCallback = [];

    private readonly List<PayType> needNamePayTypes =
        [PayType.JAZZCASH, PayType.EASYPAISA, PayType.BKASH, PayType.GOPAY, PayType.OVO];

    public static CashOutData Instance => s_instance ??= new CashOutData();

    public bool isGettingUserData { get; private set; }

    /// <summary>The payment methods that need the name of the account's holder.</summary>
    public IReadOnlyList<PayType> NeedNamePayTypes => needNamePayTypes;

    /// <summary>
    /// Fetches the player's data, or joins the fetch that is running. The callback later gets a boxed flag: true when
    /// an answer was applied.
    /// </summary>
    public void GetCashoutUserData(EventHandler? callback)
    {
        if (!isGettingUserData)
        {
            sentPassLevel = PassLevel;
            var request = new UserDataParameter
            {
                userLevel = sentPassLevel,
                timeZone = TimeZoneId,
                country = SuperDataSdk.Country(),
            };
            CashOutHttpNet.Instance.GetUserData(GetUserDataCallback, request);
            isGettingUserData = true;
        }

        if (callback is not null)
        {
            getCashOutUserDataCallback.Add(callback);
        }
    }

    /// <summary>Applies the answer, null after a failure. The fetch ends even when a listener throws.</summary>
    public void GetUserDataCallback(WithdrawUserDTO? withdrawUserDTO)
    {
        bool applied = false;
        try
        {
            if (withdrawUserDTO is null)
            {
                Log.Info("----UserDataCallback---->返回错误");
                return;
            }

            Apply(withdrawUserDTO);
            applied = true;
        }
        finally
        {
            FinishFetch(applied);
        }
    }

    /// <summary>
    /// Brings the kept tiers up to a tier answer, in place, so that whatever shows them, the selected one included,
    /// shows the service's withdrawals left. False when the answer is a failure.
    /// </summary>
    public bool ApplyTiers(object? answer)
    {
        if (CashOutHttpNet.ContentOf(answer) is not { } content
            || new ReceiveAnalysis().GetConten<WithdrawDetailDTO>("CashOutInfoConfig", content) is not { } detail)
        {
            return false;
        }

        if (withdrawDetailDTO is null)
        {
            withdrawDetailDTO = detail;
            return true;
        }

        withdrawDetailDTO.userData = detail.userData;
        foreach (Bracket kept in withdrawDetailDTO.bracketList ?? [])
        {
            if (detail.bracketList?.Find(fresh => fresh.bracketId == kept.bracketId) is { } fresh)
            {
                kept.balance = fresh.balance;
                kept.remanentFrequency = fresh.remanentFrequency;
            }
            else
            {
                kept.remanentFrequency = 0;
            }
        }

        return true;
    }

    /// <summary>The member with exactly this name or number. Enum.TryParse would make up members.</summary>
    private static PayType? FindPayType(string? text) => Enum.GetValues<PayType>()
        .Where(type => text == type.ToString() || text == ((int)type).ToString(CultureInfo.InvariantCulture))
        .Cast<PayType?>()
        .FirstOrDefault();

    private void Apply(WithdrawUserDTO user)
    {
        EverGotUserData = true;
        Bonus = user.balance;
        CurrencySymbol = user.currency ?? "";
        TimeZoneId = user.timeZone ?? "";
        RL = user.rl;
        IsNewCashoutUser = user.newUser;
        DailyTasksCompletedDays = user.dailyTasksCompletedDays;
        DailyTasksCompletedToday = user.dailyTasksCompletedToday;
        if (!string.IsNullOrEmpty(user.payAccount) && FindPayType(user.payType) is { } payType)
        {
            SetCashoutAccount(payType, user.payAccount, user.payName);
        }

        SuccessWithdrawalUser = user.successWithdrawal;
        if (AppRecommnedSwitch && SuccessWithdrawalUser)
        {
            EventDispatcher.Dispatch(CashOutEventName.ShowAppRecommendEntrance);
            CashOutHttpNet.Instance.AppRecommend(
                _ => EventDispatcher.Dispatch(CashOutEventName.CheckShowAppRecommendEntranceRedDot));
        }
    }

    // The mark is cleared first: a callback that asks again must start a fetch, not join the one that has ended.
    private void FinishFetch(bool applied)
    {
        EventHandler[] waiting = [.. getCashOutUserDataCallback];
        getCashOutUserDataCallback.Clear();
        isGettingUserData = false;
        foreach (EventHandler callback in waiting)
        {
            try
            {
                callback(applied);
            }
            catch (Exception exception)
            {
                DroppedErrors.Drop(exception);
            }
        }

        SendPassLevelRaisedInFlight();
    }
}
