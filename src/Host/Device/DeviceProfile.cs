using System.Globalization;
using System.Text.Json.Nodes;

namespace Quorvane.Host;

/// <summary>The device and attribution values: from the settings where they are set, else from this machine.</summary>
internal sealed class DeviceProfile(Installation installation)
{
    private const string FallbackCountry = "US";
    private const string FallbackLanguage = "en";

    private static string Language => HostSettings.Find("Language")
        ?? (CultureInfo.CurrentUICulture.Name is { Length: > 0 } tag ? tag : FallbackLanguage);

    // A culture's region is its last subtag, when that has two capitals: "pt-BR", "zh-Hant-TW".
    private static string Country => HostSettings.Find("Country")
        ?? (CultureInfo.CurrentCulture.Name is [.., '-', >= 'A' and <= 'Z', >= 'A' and <= 'Z'] tag
            ? tag[^2..]
            : FallbackCountry);

    private static string VersionName => HostSettings.Find("AppVersionName") ?? Application.Version;

    private static int VersionCode => HostSettings.Get("AppVersion", CodeOf(Version.Parse(Application.Version)));

    private string MobileId => HostSettings.Find("MobileId") ?? installation.DeviceId;

    private int InstallDays =>
        HostSettings.Get("InstallDays", Math.Max(0, (DateTimeOffset.UtcNow - installation.InstalledAt).Days));

    public void Register(HostClass host)
    {
        // Each value has one name, as an operation and as a member of the device JSON.
        var json = new Dictionary<string, Func<JsonNode?>>();
        void Offer<T>(string name, Func<T> read)
        {
            host.Define(name, read);
            json[name] = () => JsonValue.Create(read());
        }

        Offer("mobileId", () => MobileId);
        Offer("appVersion", () => VersionCode);
        Offer("appVersionName", () => VersionName);
        Offer("country", () => Country);
        Offer("lang", () => Language);
        Offer("installDays", () => InstallDays);
        foreach (string name in (string[])["gaid", "mediaSource", "adCampaign", "adGroup", "adSet", "adCreativeId"])
        {
            Offer(name, () => HostSettings.Find("Attribution." + name) ?? "");
        }

        // The secret proves the id; it travels in a header of its own, never in the JSON, which is logged.
        host.Define("deviceKey", () => installation.DeviceKeyOf(MobileId));
        host.Define("getMobileJson", () =>
            new JsonObject(json.Select(member => KeyValuePair.Create(member.Key, member.Value()))).ToJsonString());
    }

    private static int CodeOf(Version version) =>
        (version.Major * 100 + version.Minor) * 100 + Math.Max(0, version.Build);
}
