/*
 * Checks that settings are read from a JSON file by dotted key, that a separately given value wins
 * over the file, and that an absent key gives the fallback.
 */
namespace Quorvane.Tests;

public sealed class SettingsTests
{
    [Fact]
    public void TheEnvironmentOverridesTheFileAndABadValueNamesItsKey()
    {
        using var engine = new EngineHarness(new HarnessOptions
        {
            Files =
            {
                ["Config/settings.json"] =
                    """{ "Ads": { "Seconds": 2.5, "Fill": true, "Hosts": ["a", "b"], "Id": "x" } }""",
            },
            Settings = { ["Ads.Fill"] = "false" },
        });

        Assert.Equal((2.5f, false, 9),
            (Settings.Get("Ads.Seconds", 0f), Settings.Get("Ads.Fill", true), Settings.Get("Ads.Absent", 9)));
        Assert.Equal(["a", "b"], Settings.GetList("Ads.Hosts"));
        // A value of the wrong kind throws and does not give the fallback, which is for absent
        // keys.
        Assert.Contains("'Ads.Id'", Assert.Throws<ContentException>(() => Settings.Get("Ads.Id", 0)).Message);
        Assert.Equal("QUORVANE_ADS_FILL", SettingsFile.VariableName("Quorvane", "Ads.Fill"));
    }
}
