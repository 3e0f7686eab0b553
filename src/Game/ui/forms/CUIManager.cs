using Engine.UI;
using Framework;

namespace Vindu;

/// <summary>
/// The form manager: owns the UI root, the event system and the UI camera, and opens forms by resource path. Closes,
/// sorting, hiding and input are settled at its next <see cref="Update"/>. This file holds opening and closing.
/// </summary>
public sealed partial class CUIManager : CSingleton<CUIManager>
{
    public const string s_uiCameraName = "UICamera";
    public const float s_orthographicSize = 5f;
    public const float s_formCameraDepth = 10f;

    public static readonly Vector2 s_resolution = new(750f, 1334f);

    /// <summary>The open and closing forms; bottom to top after each sort.</summary>
    private readonly List<CUIForm> m_forms = [];
    private readonly List<CUIForm> m_pooledForms = [];

    /// <summary>The sequence numbers of <see cref="m_forms"/>, oldest first.</summary>
    private readonly List<int> m_existFormSequences = [];

    private int m_formSequence;
    private GameObject m_uiRoot = null!;
    private EventSystem m_uiInputEventSystem = null!;

    public Camera m_uiCamera { get; private set; } = null!;

    public Camera uiCamera => m_uiCamera;

    public override void Init()
    {
        m_uiRoot = new GameObject("UIRoot");
        EngineObject.KeepAcrossScenes(m_uiRoot);

        // Far from the board, so that no camera of a scene sees what belongs to a form.
        m_uiRoot.Transform.LocalPosition = new Vector3(1000f);

        m_uiInputEventSystem = EventSystem.Current ?? new GameObject("EventSystem").AddComponent<EventSystem>();
        m_uiInputEventSystem.Transform.SetParent(m_uiRoot.Transform);
        CreateCamera();
    }

    /// <summary>
    /// Returns the form of the path that is open or closing; without one, a form from the pool or from its template.
    /// </summary>
    /// <param name="useFormPool">Keep the form for the next open when it closes.</param>
    /// <param name="useCameraRenderMode">Draw through the UI camera; an overlay is above all forms that do.</param>
    /// <param name="bReopen">
    /// Move a singleton form that is open already to the top, and keep it open if it is closing. Without it a closing
    /// form is returned as it is and still goes at the next step.
    /// </param>
    /// <exception cref="ContentException">The path names no form template. Nothing has changed.</exception>
    public CUIForm OpenForm(
        string formPath, bool useFormPool = false, bool useCameraRenderMode = true, bool bReopen = false)
    {
        CUIForm? form = m_forms.Find(open => open.m_formPath == formPath && !open.IsClosed());
        if (form == null)
        {
            form = TakeFromPool(formPath) ?? CUIForm.LoadRes(formPath)
                ?? throw new ContentException($"There is no form template '{formPath}'.");
            Place(form, formPath, useCameraRenderMode ? m_uiCamera : null);
        }
        else if (bReopen && form.m_isSingleton)
        {
            int sequence = NextSequence(form);
            form.Open(sequence, exist: true, GetFormOpenOrder(sequence));
        }

        form.m_useFormPool |= useFormPool;
        return form;
    }

    public void CloseForm(string formPath) => CloseWhere(form => form.m_formPath == formPath);

    public void CloseForm(CUIForm formScript) => CloseWhere(form => form == formScript);

    public void CloseForm(int formSequence) => CloseWhere(form => form.GetSequence() == formSequence);

    public void CloseAllForm(string[]? exceptFormNames = null, bool closeImmediately = true, bool clearFormPool = true)
    {
        CloseWhere(form => exceptFormNames?.Contains(form.m_formPath) != true);
        if (closeImmediately)
        {
            m_forms.FindAll(IsLeaving).ForEach(CompleteClose);
            if (exceptFormNames is not null)
            {
                ProcessFormList(sort: true, handleInputAndHide: true);
            }
        }

        if (clearFormPool)
        {
            ClearFormPool();
        }
    }

    /// <summary>Gives up the pooled forms; their objects stay, hidden, under the UI root.</summary>
    public void ClearFormPool()
    {
        m_pooledForms.ForEach(form => form.UnInitialize());
        m_pooledForms.Clear();
    }

    /// <summary>Runs the forms' per-frame hooks, completes their closes and does any pass that is due.</summary>
    public void Update()
    {
        for (int i = 0; i < m_forms.Count;)
        {
            CUIForm form = m_forms[i];
            form.CustomUpdateUIComponents();
            if (IsLeaving(form))
            {
                CompleteClose(form);
            }
            else
            {
                i++;
            }
        }

        RunRequestedPass();
    }

    public void LateUpdate()
    {
        for (int i = 0; i < m_forms.Count; i++)
        {
            m_forms[i].CustomLateUpdate();
        }
    }

    public void OnScreenResolutionChanged()
    {
        m_forms.ForEach(form => form.OnScreenResolutionChanged());
        m_pooledForms.ForEach(form => form.OnScreenResolutionChanged());
        FitViewport();
    }

    /// <summary>A form destroyed behind the manager's back counts too: it would go on blocking those below.</summary>
    private static bool IsLeaving(CUIForm form) => form.IsDestroyed || form.IsNeedClose() || form.IsClosed();

    private static void Discard(CUIForm form)
    {
        EngineObject.Destroy(form.GameObject);
        form.SetCanvasEnable(false);
        try
        {
            form.UnInitialize();
        }
        catch (Exception exception)
        {
            // The form is gone either way, and the other forms still need their step.
            DroppedErrors.Drop(exception);
        }
    }

    private void CreateCamera()
    {
        m_uiCamera = new GameObject(s_uiCameraName).AddComponent<Camera>();
        m_uiCamera.Transform.SetParent(m_uiRoot.Transform, worldPositionStays: false);
        m_uiCamera.OrthographicSize = s_orthographicSize;
        m_uiCamera.Clear = CameraClear.DepthOnly;
        m_uiCamera.CullingMask = 1 << CUIUtility.c_uiLayer;
        m_uiCamera.Depth = s_formCameraDepth;
        FitViewport();
    }

    private void FitViewport()
    {
        if (Screen.Width <= 2 * Screen.Height)
        {
            m_uiCamera.Viewport = new Rect(0f, 0f, 1f, 1f);
        }
    }

    private CUIForm? TakeFromPool(string formPath)
    {
        CUIForm? form = m_pooledForms.Find(
            pooled => formPath.Equals(pooled.m_formPath, StringComparison.OrdinalIgnoreCase));
        m_pooledForms.Remove(form!);
        return form;
    }

    private void Place(CUIForm form, string formPath, Camera? camera)
    {
        form.GameObject.SetActiveEx(true);
        if (form.Transform.Parent != m_uiRoot.Transform)
        {
            form.Transform.SetParent(m_uiRoot.Transform, worldPositionStays: false);
        }

        int sequence = NextSequence(form);
        m_forms.Add(form);

        form.Open(formPath, camera, sequence, exist: false, GetFormOpenOrder(sequence));
        if (form.m_group > 0)
        {
            CloseWhere(other => other != form && other.m_group == form.m_group);
        }

        form.Appear(enFormHideFlag.HideByCustom);
    }

    /// <summary>Makes the form the newest, in place of any turn it had.</summary>
    private int NextSequence(CUIForm form)
    {
        m_existFormSequences.Remove(form.GetSequence());
        m_existFormSequences.Add(++m_formSequence);
        m_needSortForms = true;
        return m_formSequence;
    }

    // Over a copy, since a close hook may open or close other forms.
    private void CloseWhere(Predicate<CUIForm> matches) => m_forms.FindAll(matches).ForEach(form => form.Close());

    private void CompleteClose(CUIForm form)
    {
        if (form.IsNeedClose())
        {
            form.TurnToClosed(ignoreFadeOut: true);
        }

        if (!m_forms.Remove(form))
        {
            return;
        }

        m_existFormSequences.Remove(form.GetSequence());
        m_needSortForms = true;
        if (form != null && form.m_useFormPool)
        {
            m_pooledForms.Add(form);
            form.Hide(enFormHideFlag.HideByCustom);
        }
        else if (form != null)
        {
            Discard(form);
        }
    }
}
