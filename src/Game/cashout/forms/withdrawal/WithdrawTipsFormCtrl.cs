/// <summary>How withdrawals work.</summary>
public sealed class WithdrawTipsFormCtrl : InformationOnlyForm
{
    protected override string FormPath => CashOutFormPath.WithdrawalTipsForm;
}
