using System.Text.RegularExpressions;

/// <summary>Keeps payment accounts and holder names out of the log.</summary>
internal static partial class PaymentMask
{
    /// <summary>What the log shows in place of a private value.</summary>
    public const string Hidden = "****";

    /// <summary>Shows the two members' values as four asterisks, also in JSON that is malformed or cut short.</summary>
    public static string Apply(string json) => Hide(PrivateMember(), json);

    /// <summary>Hides the value of each member that <paramref name="member"/> matches, its name in group 1.</summary>
    internal static string Hide(Regex member, string json) => member.Replace(json, $"$1\"{Hidden}\"");

    [GeneratedRegex("""("pay_?(?:account|name)"\s*:\s*)(?:"(?:[^"\\]|\\.)*"?|[^,}\s]+)""", RegexOptions.IgnoreCase)]
    private static partial Regex PrivateMember();
}
