namespace Quorvane.Tests;

/// <summary>Economies for the app wall tests.</summary>
public static class AppWallEconomy
{
    /// <summary>The test economy with the shipped icons, which the service serves itself.</summary>
    public static string WithServedIcons => WithApps("""
        [
          { "id": 1, "app_name": "Lantern Words", "app_desc": "Light the harbour one word at a time.",
            "icon_url": "lantern-words.png", "click_url": "https://example.com/lantern-words" },
          { "id": 2, "app_name": "Pebble Drift", "app_desc": "Skim, bounce and stack along the shore.",
            "icon_url": "pebble-drift.png", "click_url": "https://example.com/pebble-drift" },
          { "id": 3, "app_name": "Star Orchard", "app_desc": "Grow a grove of falling stars.",
            "icon_url": "star-orchard.png", "click_url": "https://example.com/star-orchard" }
        ]
        """);

    /// <summary>The test economy with these apps in place of its own.</summary>
    public static string WithApps(string apps)
    {
        const string Own = "\"recommended_apps\": [";
        string economy = TestService.DefaultEconomy;
        int start = economy.IndexOf(Own, StringComparison.Ordinal);
        int end = economy.IndexOf(']', start + Own.Length);
        return string.Concat(economy.AsSpan(0, start), "\"recommended_apps\": ", apps, economy.AsSpan(end + 1));
    }
}
