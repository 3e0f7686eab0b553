/*
 * Pins down the payment-account rules behind AccountFormat.Of: which account texts a method
 * accepts, which input kind, example text and holder-name rule it has, and which characters its
 * name filter lets through. The Accounts table feeds the acceptance theory, and the other tests
 * carry their own cases. No game is started and no state is kept, so the tests can run in any
 * order.
 */
using Engine.UI;

namespace Quorvane.Tests;

[Collection(NoStaticState.Collection)]
public sealed class AccountFormatTests
{
    /// <summary>Every method once each way, and the cases the patterns are easy to get wrong.</summary>
    public static TheoryData<PayType, string, bool> Accounts => new()
    {
        { PayType.DANA, "123456", true },
        { PayType.DANA, "12345", false },
        { PayType.DANA, "-123456", false },
        { PayType.DANA, "123456\n", true },
        { PayType.DANA, "١٢٣٤٥٦", true },
        { PayType.SHOPEE, "0812345678", true },
        { PayType.SHOPEE, "0812 345678", false },
        { PayType.GOPAY, "081234567", true },
        { PayType.GOPAY, "08123a567", false },
        { PayType.OVO, "081234567", true },
        { PayType.OVO, "", false },
        { PayType.PAGBANK, "ana.maria-lima@mail-box.example.com.br", true },
        { PayType.PAGBANK, "ana@localhost", false },
        { PayType.PAGBANK, "josé@correo.es", true },
        { PayType.YOOMONEY, "4100111122223333", true },
        { PayType.YOOMONEY, "41001x", false },
        { PayType.QIWI, "79991234567", true },
        { PayType.QIWI, "+79991234567", false },
        { PayType.TRUEMONEY, "0891234567", true },
        { PayType.TRUEMONEY, "089123", true },
        { PayType.TRUEMONEY, "08912", false },
        { PayType.PAYBY, "+97-1234567", true },
        { PayType.PAYBY, "+9-1234567", false },
        { PayType.PAYBY, "97-1234567", false },
        { PayType.PAYBY, "+971234567", false },
        { PayType.LAZADA, "ana@mail.example.com and more words", true },
        { PayType.LAZADA, "abc 123456", true },
        { PayType.LAZADA, "abc 12345", false },
        { PayType.EASYPAISA, "03001234567", true },
        { PayType.EASYPAISA, "0300-1234567", false },
        { PayType.JAZZCASH, "03001234567", true },
        { PayType.JAZZCASH, "0300", false },
        { PayType.BKASH, "01712345678", true },
        { PayType.BKASH, "017 1234", false },
        { PayType.PAPARA, "PL123456", true },
        { PayType.PAPARA, "123456", true },
        { PayType.PAPARA, "pl123456", false },
        { PayType.TOUCHNGO, "60123456789", true },
        { PayType.TOUCHNGO, "6012345", true },
        { PayType.TOUCHNGO, "60-12345", false },
        { PayType.PAYPAL, "ada+games@example.org", true },
        { PayType.PAYPAL, "ada@example", false },
        { PayType.LINEPAY, "ada_lovelace@example.co.jp", true },
        { PayType.LINEPAY, "ada lovelace@example.co.jp", false },
        { PayType.PAYTM, "9876543210", true },
        { PayType.PAYTM, "98765", false },
        { (PayType)18, "123456", true },
        { (PayType)18, "ada@example.com", false },
    };

    /// <summary>
    /// The patterns search rather than compare, so a stray part can still pass. Six digits are the
    /// least for DANA: "123456" passes and "12345" fails. A leading "-" fails while a trailing
    /// newline passes, because "$" in a .NET pattern also matches before a final newline.
    /// Arabic-Indic digits pass as digits. LAZADA takes trailing words after an address, and "abc
    /// 123456" for its six digits.
    /// </summary>
    [Theory]
    [MemberData(nameof(Accounts))]
    public void AnAccountPassesWhenItsMethodsPatternIsFoundInIt(PayType payType, string account, bool passes) =>
        Assert.Equal(passes, AccountFormat.Of(payType).Accepts(account));

    [Fact]
    public void EveryMethodHasItsInputKindExampleAndHolderName()
    {
        PayType[] named = [PayType.GOPAY, PayType.OVO, PayType.EASYPAISA, PayType.JAZZCASH, PayType.BKASH];
        // Walks the enum itself, so a newly added method is expected to need no holder name until
        // it is listed in the array above.
        Assert.All(Enum.GetValues<PayType>(), payType => Assert.Equal(
            named.Contains(payType), AccountFormat.Of(payType).NeedsName));
        Assert.Equal((InputContent.EmailAddress, 64), Kind(PayType.PAGBANK));
        Assert.Equal((InputContent.AnyText, 63), Kind(PayType.PAYBY));
        Assert.Equal((InputContent.LettersAndDigits, 67), Kind(PayType.PAPARA));
        // A number cast to PayType still gets a format instead of an exception: any text, with
        // example 60.
        Assert.Equal((InputContent.AnyText, 60), Kind((PayType)99));
        // The holder-name example differs between methods that need a name, so the three ids are
        // checked one by one.
        Assert.Equal(73, AccountFormat.Of(PayType.GOPAY).NameExampleTextId);
        Assert.Equal(72, AccountFormat.Of(PayType.BKASH).NameExampleTextId);
        Assert.Equal(71, AccountFormat.Of(PayType.JAZZCASH).NameExampleTextId);

        static (InputContent, int) Kind(PayType payType) =>
            (AccountFormat.Of(payType).InputKind, AccountFormat.Of(payType).ExampleTextId);
    }

    /// <summary>
    /// The filter is asked character by character and answers '\0' for one to drop. From "Ada-2."
    /// GOPAY loses '-', '2' and '.', leaving "Ada", while BKASH keeps all six characters. EASYPAISA
    /// keeps a non-ASCII digit, and JAZZCASH still drops '_', '@' and '!'.
    /// </summary>
    [Theory]
    [InlineData(PayType.GOPAY, "Ada Lovelace", "Ada Lovelace")]
    [InlineData(PayType.GOPAY, "Ada-2.", "Ada")]
    [InlineData(PayType.BKASH, "Ada-2.", "Ada-2.")]
    [InlineData(PayType.EASYPAISA, "Ада ٣", "Ада ٣")]
    [InlineData(PayType.JAZZCASH, "Ada_@!", "Ada")]
    public void TheNameFilterAdmitsLettersAndSpacesAndForThreeMethodsDigitsHyphensAndDots(
        PayType payType, string typed, string kept) =>
        Assert.Equal(kept, string.Concat(typed.Where(c => AccountFormat.FilterNameCharacter(payType, c) != '\0')));
}
