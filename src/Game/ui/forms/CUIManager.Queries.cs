using Engine.UI;

namespace Vindu;

// Finding forms, and the input switch. The GetForm family never returns a form that is closing.
public sealed partial class CUIManager
{
    public CUIForm? GetForm(string formPath) => FindOpen(formPath, static (form, path) => form.m_formPath == path);

    /// <summary>The controller on the root of the open form with that path.</summary>
    public T? GetForm<T>(string formPath)
        where T : class => GetForm(formPath)?.GetComponent<T>();

    public CUIForm? GetForm(int formSequence) =>
        FindOpen(formSequence, static (form, sequence) => form.GetSequence() == sequence);

    /// <param name="instID">The instance id of the form's scene object.</param>
    public CUIForm? GetFormByInstanceID(int instID) =>
        FindOpen(instID, static (form, id) => form.GameObject.InstanceId == id);

    public bool HasForm() => m_forms.Count > 0;

    public List<CUIForm> GetForms() => m_forms;

    public int GetMaxSortingOrder(bool containOverlay) => m_forms
        .Where(form => containOverlay || !form.IsOverlay())
        .Max(form => (int?)form.GetSortingOrder()) ?? 0;

    /// <summary>The front form; without the switch, the front one that takes input, or else the bottom one.</summary>
    public CUIForm? GetTopForm(bool containNonRaycaster)
    {
        CUIForm? top = null;
        foreach (CUIForm form in m_forms.Where(form => form != null))
        {
            bool takesInput = form.graphicRaycaster is { IsActiveAndEnabled: true };
            bool counts = containNonRaycaster || takesInput != form.m_isExceptionOfRaycastSorting;
            if (top == null || (counts && form.CompareTo(top) > 0))
            {
                top = form;
            }
        }

        return top;
    }

    public string GetFormName(string formPath) => CFileManager.EraseExtension(CFileManager.GetFullName(formPath));

    public EventSystem GetEventSystem() => m_uiInputEventSystem;

    public void DisableInput() => m_uiInputEventSystem.GameObject.SetActiveEx(false);

    public void EnableInput() => m_uiInputEventSystem.GameObject.SetActiveEx(true);

    /// <summary>The object's rectangle as the UI camera shows it, in pixels from the screen's top left.</summary>
    public Rect GetRect(GameObject target)
    {
        if (target.Transform is not RectTransform rect)
        {
            return default;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        Vector2 bottomLeft = CUIUtility.WorldToScreenPoint(m_uiCamera, corners[0]);
        Vector2 topLeft = CUIUtility.WorldToScreenPoint(m_uiCamera, corners[1]);
        Vector2 size = Vector2.Abs(CUIUtility.WorldToScreenPoint(m_uiCamera, corners[2]) - bottomLeft);
        return new Rect(
            topLeft.X - (rect.LocalScale.X < 0f ? size.X : 0f),
            Screen.Height - topLeft.Y - (rect.LocalScale.Y < 0f ? size.Y : 0f),
            size.X,
            size.Y);
    }

    /// <summary>Has nothing to clear: the raycasters keep no list of graphics between raycasts.</summary>
    public void ClearEventGraphicsData() { }

    private CUIForm? FindOpen<TKey>(TKey key, Func<CUIForm, TKey, bool> matches)
    {
        foreach (CUIForm form in m_forms)
        {
            if (!IsLeaving(form) && matches(form, key))
            {
                return form;
            }
        }

        return null;
    }
}
