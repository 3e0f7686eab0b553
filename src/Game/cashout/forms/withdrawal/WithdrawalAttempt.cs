/// <summary>
/// What the player confirmed at the tap: the answer is applied to this tier and price, whatever is selected when it
/// arrives.
/// </summary>
public sealed record WithdrawalAttempt(Bracket Tier, decimal Price, PayType PayType, WithdrawParameter Request)
{
    /// <summary>The selected tier and the stored payment details of the method in use.</summary>
    public static WithdrawalAttempt? Capture(CashOutData data)
    {
        if (data.selectedBracket is not { } tier)
        {
            return null;
        }

        PayType payType = data.UsePayType;
        var request = new WithdrawParameter
        {
            bracketId = tier.bracketId,
            payType = payType.ToString(),
            payAccount = data.GetCashoutAccount(payType),
            payName = data.GetCashoutPayName(payType),
        };
        return new WithdrawalAttempt(tier, tier.balance, payType, request);
    }

    public bool IsNewcomerTier => Request.bracketId == 0;
}
