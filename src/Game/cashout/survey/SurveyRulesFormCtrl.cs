/// <summary>How surveys pay.</summary>
public sealed class SurveyRulesFormCtrl : CashOutRulesForm
{
    public GameObject closeBtn = null!;

    /// <summary>
    /// Returns closeBtn as it stands, so that field must be assigned before this is read.
    /// </summary>
    protected override GameObject CloseButton => closeBtn;

    protected override string FormPath => CashOutFormPath.SurveyRulesForm;
}
