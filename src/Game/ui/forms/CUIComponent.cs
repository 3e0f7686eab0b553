namespace Vindu;

/// <summary>
/// A script that the form above it drives. It hears <see cref="Initialize"/> once, <see cref="SetSortingOrder"/> at
/// every sort, <see cref="OnOpen"/> and <see cref="OnClose"/> in pairs, <see cref="OnHide"/> and <see cref="OnAppear"/>
/// as the form's visibility changes, and <see cref="UnInitialize"/> once. Overrides call the base first.
/// </summary>
public class CUIComponent : Behaviour
{
    /// <summary>Read when the component registers, so set it in the template or before the base initializes.</summary>
    public enCustomUpdateFlag m_customUpdateFlags;

    /// <summary>Null outside any form, and after un-initialization.</summary>
    public CUIForm? myForm { get; private set; }

    public CUIList? m_belongedListScript { get; private set; }

    public int m_indexInlist { get; private set; }

    public bool m_isInitialized { get; protected set; }

    /// <summary>Copies the object to the same place under the same parent.</summary>
    public static GameObject DuplicateGO(GameObject source)
    {
        // A copy keeps the local placement, a rectangle's anchors, pivot and offsets included.
        return Instantiate(source, source.Transform.Parent);
    }

    /// <inheritdoc cref="DuplicateGO"/>
    public GameObject Instantiate(GameObject source) => DuplicateGO(source);

    public virtual void Initialize(CUIForm? formScript)
    {
        if (m_isInitialized)
        {
            return;
        }

        myForm = formScript;
        if (formScript != null)
        {
            formScript.AddUIComponent(this);
            SetSortingOrder(formScript.GetSortingOrder());
        }

        m_isInitialized = true;
    }

    public virtual void UnInitialize()
    {
        if (m_isInitialized)
        {
            myForm?.RemoveUIComponent(this);
            m_isInitialized = false;
            myForm = null;
            m_belongedListScript = null;
        }
    }

    public virtual void OnOpen() { }

    public virtual void OnClose() { }

    public virtual void OnHide() { }

    public virtual void OnAppear() { }

    public virtual void SetSortingOrder(int sortingOrder) { }

    public virtual void CustomUpdate() { }

    public virtual void CustomLateUpdate() { }

    public void SetBelongedList(CUIList? belongedListScript, int index)
    {
        m_belongedListScript = belongedListScript;
        m_indexInlist = index;
    }

    public bool HasCustomUpdateFlag(enCustomUpdateFlag flag) => (m_customUpdateFlags & flag) != 0;

    /// <summary>Brings every component of a tree, inactive ones included, into this component's form.</summary>
    public void InitializeComponent(GameObject root) => InitializeTree(root, myForm);

    /// <inheritdoc cref="CUIUtility.GetComponentInChildren"/>
    public T? GetComponentInChildren<T>(GameObject root)
        where T : class => CUIUtility.GetComponentInChildren<T>(root);

    internal static void InitializeTree(GameObject root, CUIForm? form)
    {
        foreach (CUIComponent component in root.GetComponentsInChildren<CUIComponent>(includeInactive: true))
        {
            component.Initialize(form);
        }
    }

    protected override void Awake()
    {
        if (!m_isInitialized)
        {
            myForm = GetComponentInParent<CUIForm>();
            Initialize(myForm);
        }
    }

    protected override void OnDestroy()
    {
        if (m_isInitialized)
        {
            UnInitialize();
        }
    }
}
