namespace Quorvane.CashOutService;

/// <summary>Everything the service remembers.</summary>
internal sealed class Ledger
{
    /// <summary>By device id.</summary>
    public required Dictionary<string, Device> Devices { get; init; }
}

/// <summary>One player's account with the service.</summary>
internal sealed class Device
{
    public required decimal Balance { get; set; }

    public string Country { get; set; } = "";

    /// <summary>The zone of the sign-in and daily-task day; empty until the game has named one.</summary>
    public string TimeZone { get; set; } = "";

    public int Level { get; set; }

    public Tally Chests { get; init; } = new();

    public Tally SignIns { get; init; } = new();

    public Tally TaskDays { get; init; } = new();

    /// <summary>The last day whose completed tasks the game has reported.</summary>
    public DateOnly? TasksReportedOn { get; set; }

    /// <summary>The payment account that the device is bound to, from its first withdrawal on.</summary>
    public Payee? Payee { get; set; }

    /// <summary>Another device unbound this one, and the player has not been told yet.</summary>
    public bool UnbindNoticeDue { get; set; }

    public List<Withdrawal> Withdrawals { get; init; } = [];

    public List<SurveyOrder> Surveys { get; init; } = [];
}

/// <summary>Counts something in total and on the last day it happened.</summary>
internal sealed class Tally
{
    public int Total { get; set; }

    public DateOnly? LastDay { get; set; }

    public int OnLastDay { get; set; }

    public int CountOn(DateOnly day) => day == LastDay ? OnLastDay : 0;

    public void Add(DateOnly day)
    {
        OnLastDay = CountOn(day) + 1;
        LastDay = day;
        Total++;
    }

    public void AddOncePerDay(DateOnly day)
    {
        if (day != LastDay)
        {
            Add(day);
        }
    }
}

/// <summary>A payment account, found by its fingerprint. Account and holder name are stored encrypted.</summary>
internal sealed record Payee(string Method, string Fingerprint, string ProtectedAccount, string ProtectedName);

internal sealed record Withdrawal(int TierId, decimal Coins, string Currency, DateTimeOffset Time);

/// <summary>The numbers are those of the protocol.</summary>
internal enum SurveyStatus
{
    InReview = 1,
    RefusedAsRepeat = 2,
    RefusedOverDailyLimit = 3,
    Claimable = 4,
    Claimed = 5,
}

/// <param name="CreateTime">The game's time stamp, which tells a resent order from a new one.</param>
/// <param name="Verdict">The status that the order shows once its review time is over.</param>
internal sealed record SurveyOrder(
    string Id, long CreateTime, DateTimeOffset Received, SurveyStatus Verdict, decimal Reward);
