/// <summary>How the app wall works.</summary>
public sealed class AppRecommendRulesFormCtrl : CashOutRulesForm
{
    public GameObject CloseBtn = null!;

    protected override GameObject CloseButton => CloseBtn;

    /// <summary>
    /// The same path that AppRecommendFormCtrl opens from its help button.
    /// </summary>
    protected override string FormPath => CashOutFormPath.AppRecommendRulesForm;
}
