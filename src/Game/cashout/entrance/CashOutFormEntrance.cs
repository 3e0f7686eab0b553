using Vindu;

/// <summary>
/// Opens the cash-out forms. The game screen's cash-out button calls <see cref="OpenFromCashOutButton"/> once its own
/// checks have passed; the coin bar opens the form through <see cref="CoinsContainerCtrl"/>.
/// </summary>
public static class CashOutFormEntrance
{
    /// <summary>
    /// Opens a cash-out form as every cash-out screen does (not pooled, through the UI camera, no re-open). A path
    /// with no template is logged and changes nothing, so a screen that is not built yet cannot break the one asking.
    /// </summary>
    public static CUIForm? OpenByPath(string formPath)
    {
        try
        {
            return CUIManager.Instance.OpenForm(formPath, false, true, false);
        }
        catch (ContentException error)
        {
            EngineLog.Error(error.Message);
            return null;
        }
    }

    /// <summary>The game screen's cash-out button: opens the form and lets it walk the first-time guide.</summary>
    public static NewCashOutFormCtrl? OpenFromCashOutButton()
    {
        NewCashOutFormCtrl? form = OpenCashOutForm();
        if (form != null)
        {
            form.needShowGuide = true;
        }

        return form;
    }

    public static NewCashOutFormCtrl? OpenCashOutForm() => OpenByPath(CashOutFormPath.NewCashOutForm) is null
        ? null
        : CUIManager.Instance.GetForm<NewCashOutFormCtrl>(CashOutFormPath.NewCashOutForm);
}
