using Engine.UI;
using Framework;

namespace Vindu;

/// <summary>
/// What an element of <see cref="CUIList"/> and a cell of <see cref="CUIListView"/> have in common: a rectangle in
/// the list's content, the item it shows, and showing or hiding by activation or by a canvas group.
/// </summary>
public abstract class CUIListEntry : CUIComponent
{
    [NonSerialized]
    public Vector2 m_defaultSize;

    [NonSerialized]
    public int m_index;

    [NonSerialized]
    public stRect m_rect;

    /// <summary>Hiding by deactivation; otherwise a canvas group turns the entry invisible and lets clicks through.</summary>
    public bool m_useSetActiveForDisplay = true;

    public bool m_autoAddUIEventScript;

    /// <summary>Run when the entry becomes the selected one.</summary>
    [NonSerialized]
    public Action? onSelected;

    [NonSerialized]
    public CanvasGroup? m_canvasGroup;

    /// <summary>Whether the rectangle's top-left corner is the entry's pivot, else its centre.</summary>
    protected abstract bool IsPivotLeftTop { get; }

    public override void Initialize(CUIForm? formScript)
    {
        if (m_isInitialized)
        {
            return;
        }

        base.Initialize(formScript);
        if (m_autoAddUIEventScript && GetComponent<CUIEventScript>() == null)
        {
            GameObject.AddComponent<CUIEventScript>().Initialize(formScript);
        }

        if (!m_useSetActiveForDisplay)
        {
            m_canvasGroup = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        }

        m_defaultSize = GetDefaultSize();
        InitRectTransform();
    }

    public override void UnInitialize()
    {
        if (m_isInitialized)
        {
            onSelected = null;
            m_canvasGroup = null;
            base.UnInitialize();
        }
    }

    public virtual Vector2 GetDefaultSize() => GetComponent<RectTransform>()?.Size ?? Vector2.Zero;

    /// <summary>The hook for showing the selected look; nothing by default.</summary>
    public virtual void ChangeDisplay(bool selected) { }

    public void InitRectTransform()
    {
        if (GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = IsPivotLeftTop ? new Vector2(0f, 1f) : new Vector2(0.5f);
        rect.SizeDelta = m_defaultSize;
        rect.LocalRotation = Quaternion.Identity;
        rect.LocalScale = Vector3.One;
    }

    public void SetRect(stRect rect)
    {
        m_rect = rect;
        if (GetComponent<RectTransform>() is { } transform)
        {
            transform.SizeDelta = new Vector2(rect.m_width, rect.m_height);
            transform.AnchoredPosition = IsPivotLeftTop ? new Vector2(rect.m_left, rect.m_top) : rect.m_center;
        }
    }

    public void Disable()
    {
        if (m_useSetActiveForDisplay)
        {
            GameObject.SetActive(false);
        }
        else if (m_canvasGroup != null)
        {
            m_canvasGroup.Alpha = 0f;
            m_canvasGroup.BlocksRaycasts = false;
        }
    }

    /// <summary>Gives every form script of the entry and of the objects below it the owning list and the index.</summary>
    public void SetComponentBelongedList(GameObject target)
    {
        foreach (CUIComponent component in target.GetComponents<CUIComponent>())
        {
            component.SetBelongedList(OwningList, m_index);
        }

        foreach (Transform child in target.Transform.Children)
        {
            SetComponentBelongedList(child.GameObject);
        }
    }

    /// <summary>The list that form scripts under the entry learn as theirs; null for a list view's cell.</summary>
    protected abstract CUIList? OwningList { get; }

    /// <summary>Takes the item and its place, under the name of the template and the item's index.</summary>
    protected void Show(int index, string name, stRect rect, bool selected)
    {
        m_index = index;
        GameObject.Name = $"{name}_{index}";
        if (m_useSetActiveForDisplay)
        {
            GameObject.SetActive(true);
        }
        else if (m_canvasGroup != null)
        {
            m_canvasGroup.Alpha = 1f;
            m_canvasGroup.BlocksRaycasts = true;
        }

        SetComponentBelongedList(GameObject);
        SetRect(rect);
        ChangeDisplay(selected);
    }
}
