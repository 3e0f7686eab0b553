using System.Text.Json.Serialization;

namespace Quorvane.CashOutService;

/// <summary>What the service reads of the device JSON in a request's "mobile" parameter.</summary>
internal sealed record Sender([property: JsonPropertyName("mobileId")] string MobileId, string? Country = null);

internal sealed record UserDataRequest(string? Country = null, string? TimeZone = null, int UserLevel = 0);

internal sealed record WithdrawRequest(int BracketId, string PayType, string PayAccount, string? PayName = null);

internal sealed record UnbindRequest(string PayAccount, string MobileId);

internal sealed record SurveyFinishRequest(string SurveyId, long CreateTime);

/// <summary>One survey id, or several, each followed by a comma.</summary>
internal sealed record SurveyClaimRequest(string SurveysId);
