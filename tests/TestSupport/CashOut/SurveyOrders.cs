using Engine.UI;

namespace Quorvane.Tests;

/// <summary>Survey orders as the list fetch brings them, and the rows that show them.</summary>
public static class SurveyOrders
{
    /// <summary>The orders "s1" to "s5", whose statuses are their numbers; newest first, as the service lists them.</summary>
    public static List<PollfishItemDTO> OneOfEachStatus() =>
    [
        .. Enumerable.Range(1, 5).Select(status => new PollfishItemDTO
        {
            id = $"s{status}",
            createTime = new DateTimeOffset(2026, 3, 10, 12 - status, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds(),
            status = status,
            reward = status >= 4 ? 40m : 0m,
        }),
    ];

    public static IEnumerable<SurveyItemCtrl> Rows =>
        GameObject.Find("Canvas_SurveyForm/Bg/SurveyOverview/ScrollView/Viewport/Content") is { } content
            ? content.GetComponentsInChildren<SurveyItemCtrl>()
            : [];

    public static SurveyItemCtrl RowOf(string id) => Rows.Single(row => row.pollfishItemDTO.id == id);
}
