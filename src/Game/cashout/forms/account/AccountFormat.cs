using System.Text.RegularExpressions;
using Engine.UI;

/// <summary>How the account of one payment method is typed, shown by example and checked.</summary>
/// <param name="NameExampleTextId">The example holder name, or null when the method needs no name.</param>
public sealed record AccountFormat(InputContent InputKind, int ExampleTextId, int? NameExampleTextId, string Pattern)
{
    public const string Digits = @"^\d{6,}$";
    public const string Email = @"^\w+([-+.]\w+)*@\w+([-.]\w+)*\.\w+([-.]\w+)*$";
    public const string Phone = @"^\+\d{2,}\-\d{6,}$";

    /// <summary>
    /// Kept as the service has always been sent it: each anchor binds to one alternative only, so a text passes that
    /// begins with an address or ends with six digits.
    /// </summary>
    public const string EmailOrDigits = @"^(\w+([-+.]\w+)*@\w+([-.]\w+)*\.\w+([-.]\w+)*)|(\d{6,})$";

    public const string PlDigits = @"^(PL)?\d{6,}$";

    private static readonly AccountFormat Other = new(InputContent.AnyText, 60, null, Digits);

    private static readonly Dictionary<PayType, AccountFormat> Table = new()
    {
        [PayType.DANA] = new(InputContent.WholeNumber, 61, null, Digits),
        [PayType.SHOPEE] = new(InputContent.WholeNumber, 61, null, Digits),
        [PayType.GOPAY] = new(InputContent.WholeNumber, 60, 73, Digits),
        [PayType.OVO] = new(InputContent.WholeNumber, 60, 73, Digits),
        [PayType.PAGBANK] = new(InputContent.EmailAddress, 64, null, Email),
        [PayType.YOOMONEY] = new(InputContent.WholeNumber, 62, null, Digits),
        [PayType.QIWI] = new(InputContent.WholeNumber, 68, null, Digits),
        [PayType.TRUEMONEY] = new(InputContent.WholeNumber, 60, null, Digits),
        [PayType.PAYBY] = new(InputContent.AnyText, 63, null, Phone),
        [PayType.LAZADA] = new(InputContent.AnyText, 65, null, EmailOrDigits),
        [PayType.EASYPAISA] = new(InputContent.WholeNumber, 70, 71, Digits),
        [PayType.JAZZCASH] = new(InputContent.WholeNumber, 70, 71, Digits),
        [PayType.BKASH] = new(InputContent.WholeNumber, 60, 72, Digits),
        [PayType.PAPARA] = new(InputContent.LettersAndDigits, 67, null, PlDigits),
        [PayType.TOUCHNGO] = new(InputContent.WholeNumber, 69, null, Digits),
        [PayType.PAYPAL] = new(InputContent.EmailAddress, 64, null, Email),
        [PayType.LINEPAY] = new(InputContent.EmailAddress, 64, null, Email),
        [PayType.PAYTM] = new(InputContent.WholeNumber, 66, null, Digits),
    };

    // The holder names of these methods may carry digits, hyphens and dots.
    private static readonly PayType[] NamesWithDigits = [PayType.EASYPAISA, PayType.JAZZCASH, PayType.BKASH];

    public bool NeedsName => NameExampleTextId is not null;

    public static AccountFormat Of(PayType payType) => Table.GetValueOrDefault(payType, Other);

    /// <summary>
    /// A search, as the patterns anchor themselves; \w and \d take their Unicode meaning and "$" also matches before
    /// a final line break, as .NET's defaults have it.
    /// </summary>
    public bool Accepts(string account) => Regex.IsMatch(account, Pattern, RegexOptions.None);

    /// <summary>The character that the name field inserts, or '\0' for none.</summary>
    public static char FilterNameCharacter(PayType payType, char typed) =>
        char.IsLetter(typed) || char.IsWhiteSpace(typed)
        || (NamesWithDigits.Contains(payType) && (char.IsDigit(typed) || typed is '-' or '.'))
            ? typed
            : '\0';
}
