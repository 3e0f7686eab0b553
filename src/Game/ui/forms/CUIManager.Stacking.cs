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

    /// <summary>With more forms than a band holds, the oldest share its first order, so that none wraps.</summary>
    private int DisplayOrderOf(int formSequence)
    {
        int excess = Math.Max(0, m_existFormSequences.Count - CUIForm.c_maxOpenOrder);
        return Math.Max(1, GetFormOpenOrder(formSequence) - excess);
    }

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

    /// <summary>Recounts the open orders before sorting, so that the list's top is the form drawn in front.</summary>
    private void SortForms()
    {
        foreach (CUIForm form in m_forms.OrderBy(form => form.GetSequence()))
        {
            form.SetDisplayOrder(DisplayOrderOf(form.GetSequence()));
        }

        m_forms.Sort(static (a, b) => (a, a.GetSequence()).CompareTo((b, b.GetSequence())));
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
