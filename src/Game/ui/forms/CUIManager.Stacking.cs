namespace Vindu;

// The order of the forms, and which of them are seen and take input.
public sealed partial class CUIManager
{
    private bool m_needSortForms;
    private bool m_needUpdateRaycasterAndHide;

    public delegate void OnFormSorted(List<CUIForm> forms);

    /// <summary>Raised after every sort or hiding pass.</summary>
    public event OnFormSorted? onFormSorted;

    /// <summary>Has hiding and input worked out again at the next step.</summary>
    public void ResetAllFormHideOrShowState() => m_needUpdateRaycasterAndHide = true;

    /// <summary>The rank by opening time of the form with that number, from 1; 0 when there is none.</summary>
    public int GetFormOpenOrder(int formSequence) => m_existFormSequences.IndexOf(formSequence) + 1;

    private void RunRequestedPass()
    {
        if (!m_needSortForms && !m_needUpdateRaycasterAndHide)
        {
            return;
        }

        // Cleared first: a hook that runs during the pass may ask for another.
        bool sort = m_needSortForms;
        m_needSortForms = m_needUpdateRaycasterAndHide = false;
        try
        {
            ProcessFormList(sort, handleInputAndHide: true);
        }
        catch
        {
            m_needSortForms |= sort;
            m_needUpdateRaycasterAndHide = true;
            throw;
        }
    }

    private void ProcessFormList(bool sort, bool handleInputAndHide)
    {
        if (sort)
        {
            SortForms();
        }

        if (handleInputAndHide)
        {
            CUIForm[] topDown = [.. Enumerable.Reverse(m_forms)];
            HideCoveredForms(topDown);
            GrantInput(topDown);
        }

        onFormSorted?.Invoke(m_forms);
    }

    /// <summary>
    /// Recounts the open orders before sorting, not after: a reopened form takes the order of the one above it, and a
    /// recount after the sort would draw it in front while the list, and so hiding and input, kept the other on top.
    /// Equal orders (past a band's hundred forms) keep their list order.
    /// </summary>
    private void SortForms()
    {
        foreach (CUIForm form in m_forms)
        {
            form.SetDisplayOrder(GetFormOpenOrder(form.GetSequence()));
        }

        CUIForm[] sorted = [.. m_forms.OrderBy(static form => form, Comparer<CUIForm>.Default)];
        m_forms.Clear();
        m_forms.AddRange(sorted);
    }

    private static void HideCoveredForms(CUIForm[] topDown)
    {
        bool covered = false;
        foreach (CUIForm form in topDown)
        {
            if (covered)
            {
                form.Hide(enFormHideFlag.HideByOtherForm);
            }
            else
            {
                form.Appear(enFormHideFlag.HideByOtherForm);
                covered = form.m_hideUnderForms && !form.IsHided();
            }
        }
    }

    private static void GrantInput(CUIForm[] topDown)
    {
        bool takesInput = true;
        foreach (CUIForm form in topDown.Where(form => !form.m_disableInput && !form.IsHided()))
        {
            form.TryEnableInput(takesInput);
            takesInput &= !form.m_isModal;
        }
    }
}
