namespace Quorvane.Host;

/// <summary>One line of the <see cref="AnalyticsLog"/>.</summary>
public sealed record AnalyticsEvent(
    DateTimeOffset Time, string Event, string? Location, string? Remark1, string? Remark2);
