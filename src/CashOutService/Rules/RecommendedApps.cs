namespace Quorvane.CashOutService;

/// <summary>The app wall's list. An icon given by file name is served by this service, at the address it was asked at.</summary>
internal static class RecommendedApps
{
    public static AppListAnswer List(Visit visit, Uri origin) => new(
        [.. visit.Economy.RecommendedApps.Select(app => app with { IconUrl = IconAddress(app.IconUrl, origin) })]);

    private static string IconAddress(string icon, Uri origin) =>
        icon == "" || Uri.IsWellFormedUriString(icon, UriKind.Absolute)
            ? icon
            : new Uri(origin, $"{IconFiles.PathBase}/{Uri.EscapeDataString(icon)}").ToString();
}
