using System.Text.RegularExpressions;

/// <summary>Keeps the ids of the device JSON, which name the player to the cash-out service, out of the log.</summary>
internal static partial class DeviceJsonMask
{
    /// <summary>Shows the values of "mobileId" and "gaid" as four asterisks, also in JSON cut short.</summary>
    public static string Apply(string json) => PaymentMask.Hide(IdMember(), json);

    [GeneratedRegex("""("(?:mobile_?id|gaid)"\s*:\s*)(?:"(?:[^"\\]|\\.)*"?|[^,}\s]+)""", RegexOptions.IgnoreCase)]
    private static partial Regex IdMember();
}
