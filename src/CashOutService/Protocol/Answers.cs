/*
 * Defines the JSON shapes that the service sends back. An operation's answer is serialized by
 * Wire, encrypted, and placed as text in an Envelope, which is itself written as JSON. Member
 * names become snake-case keys, BracketId for instance bracket_id, so renaming a member changes
 * the protocol. Wire.Write looks up the runtime type, so a record returned directly by an
 * operation must be listed on WireJson, while nested entries are reached through their parent.
 */
namespace Quorvane.CashOutService;

/// <summary>
/// Code 20000 carries the encrypted answer in Content; 40000, for a request that cannot be decoded,
/// carries an empty string.
/// </summary>
internal sealed record Envelope(int Code, string Content);

/// <summary>The "message" of an answer. The game acts on the first four; it shows the rest as a refusal.</summary>
internal static class Outcome
{
    public const string Success = "Success";
    public const string NeedUnbind = "NeedUnbind";
    public const string NoEnoughMoney = "NoEnoughMoney";
    public const string Failed = "Failed";
    public const string TierUnavailable = "TierUnavailable";
    public const string ConditionsNotMet = "ConditionsNotMet";
    public const string AccountRefused = "AccountRefused";
}

/// <summary>
/// Even a refusal sent this way travels under code 20000, because the operation itself ran; the
/// game has to read the message.
/// </summary>
internal sealed record MessageAnswer(string Message);

internal sealed record UserDataAnswer(
    decimal Balance,
    string Currency,
    bool NewUser,
    string TimeZone,
    string PayType,
    string PayAccount,
    string PayName,
    decimal Rl,
    bool SuccessWithdrawal,
    bool DailyTasksCompletedToday,
    int DailyTasksCompletedDays);

internal sealed record ChestAnswer(decimal Rewards);

internal sealed record TiersAnswer(PlayerEntry UserData, IReadOnlyList<TierEntry> BracketList);

internal sealed record PlayerEntry(
    decimal Balance,
    long Timestamp,
    bool SignedToday,
    int SignedDays,
    IReadOnlyList<PaymentMethodEntry> Account,
    bool UnbindNotice);

internal sealed record PaymentMethodEntry(string Type, bool IsShowEdit);

internal sealed record TierEntry(
    int BracketId,
    decimal Balance,
    int DayFrequency,
    int RemanentFrequency,
    string Currency,
    int NeedSignDays,
    int DailyTasks,
    int Level);

internal sealed record NeedUnbindAnswer(
    string Message, decimal UnbindConsume, int MaxBindNum, IReadOnlyList<BoundDeviceEntry> BoundList);

internal sealed record BoundDeviceEntry(string MobileId, string WithdrawaledMoney);

/// <summary>
/// Written as its number, since WireJson sets no string converter: Paid is sent as 2. Changing a
/// value changes the protocol.
/// </summary>
internal enum PaymentStatus
{
    Applied = 1,
    Paid = 2,
}

internal sealed record WithdrawalEntry(
    string PayTime, PaymentStatus PaymentStatus, string Currency, string LocalMoney, string Reason);

internal sealed record AppListAnswer(IReadOnlyList<RecommendedApp> AppList);

internal sealed record SurveyListAnswer(decimal Balance, IReadOnlyList<SurveyEntry> PollfishList);

internal sealed record SurveyEntry(string Id, long CreateTime, SurveyStatus Status, decimal Reward);

internal sealed record SurveyStatusAnswer(bool Status);

internal sealed record SurveyClaimAnswer(decimal RewardValue);
