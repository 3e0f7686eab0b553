/// <summary>Tells the player that another device has unbound this one from its payment account.</summary>
public sealed class UnbindNoticeFormCtrl : InformationOnlyForm
{
    protected override string FormPath => CashOutFormPath.UnbindNoticeForm;
}
