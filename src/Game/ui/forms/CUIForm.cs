using AB;
using Common;
using Engine.UI;

namespace Vindu;

/// <summary>
/// The root of a form template. A form is open, then closing (its components have heard of it, it is still drawn),
/// then closed at the manager's next step, and then pooled or destroyed. This file holds that life cycle.
/// </summary>
public sealed partial class CUIForm : Behaviour, IComparable<CUIForm>
{
    public Vector2 m_referenceResolution = CUIManager.s_resolution;

    /// <summary>A re-open request moves the open form to the top.</summary>
    public bool m_isSingleton = true;

    /// <summary>The forms below get no input while this one is visible and takes input.</summary>
    public bool m_isModal = true;

    public enFormPriority m_priority = enFormPriority.Priority3;

    /// <summary>Opening a form of a group above 0 closes the others of that group.</summary>
    public int m_group;

    public bool m_disableInput;

    public bool m_hideUnderForms;

    /// <summary>Ignores every request to hide or appear.</summary>
    public bool m_alwaysKeepVisible;

    /// <summary>Inverts the raycaster test of <see cref="CUIManager.GetTopForm"/>.</summary>
    public bool m_isExceptionOfRaycastSorting;

    public bool m_isCanChangeCameraTypeInBattle = true;

    /// <summary>Ignores every request to close.</summary>
    public bool m_isAlwaysExit;

    /// <summary>The parent of the related scenes.</summary>
    public GameObject? m_root;

    private bool m_isNeedClose;
    private bool m_isClosed;
    private bool m_isInitialized;
    private int m_sequence;

    /// <summary>The path it was opened with; null before that and after un-initialization.</summary>
    public string? m_formPath { get; private set; }

    /// <summary>Whether it is kept for the next open instead of being destroyed.</summary>
    public bool m_useFormPool { get; set; }

    public Canvas? canvas { get; private set; }

    public CanvasScaler? canvasScaler { get; private set; }

    public GraphicRaycaster? graphicRaycaster { get; private set; }

    /// <summary>
    /// The template, which the form keeps in the asset cache for as long as it holds the handle. One let go of by
    /// every form stays cached until the cache's next sweep, so a form opened again within it loads nothing.
    /// </summary>
    public PoolItemHandle<CAsset> asset
    {
        get;
        set
        {
            field.handle?.Release(this, bRecursively: true);
            field = value;
            field.handle?.Retain(this);
        }
    }

    /// <summary>A new instance of the template; null when there is no such template.</summary>
    /// <exception cref="ContentException">The template's root is no form.</exception>
    public static CUIForm? LoadRes(string path)
    {
        CAsset? template = ABSystem.ui.bundle.LoadImme(AbTag.Null, enResType.ePrefab, path, isAbRes: true);
        if (template?.resPrefab == null)
        {
            return null;
        }

        if (!template.resPrefab.TryGetComponent(out CUIForm? _))
        {
            throw new ContentException($"The root of the form template '{path}' has no {nameof(CUIForm)}.");
        }

        CUIForm form = template.Instantiate().GetComponent<CUIForm>()!;
        form.asset = new PoolItemHandle<CAsset>(template);
        return form;
    }

    /// <summary>Opens the form through the camera, or as an overlay without one.</summary>
    public void Open(string formPath, Camera? camera, int sequence, bool exist, int openOrder)
    {
        m_formPath = formPath;
        if (canvas != null)
        {
            canvas.WorldCamera = camera;
            canvas.RenderMode = camera == null ? RenderMode.ScreenSpaceOverlay : RenderMode.ScreenSpaceCamera;
            canvas.PlaneDistance = c_planeDistance;
        }

        RefreshCanvasScaler();
        Open(sequence, exist, openOrder);
    }

    /// <param name="exist">The form is open already and only changes its place; its components hear no open.</param>
    public void Open(int sequence, bool exist, int openOrder)
    {
        m_isNeedClose = m_isClosed = false;
        m_sequence = sequence;
        SetDisplayOrder(openOrder);
        m_renderFrameStamp = 0;
        if (!exist)
        {
            Initialize();
            TellComponents(static component => component.OnOpen());
            SetRaycasterEnable(!m_disableInput);
        }
    }

    /// <summary>Tells the components now; the manager completes the close at its next step.</summary>
    public void Close()
    {
        if (!m_isAlwaysExit && !m_isNeedClose && !m_isClosed)
        {
            m_isNeedClose = true;
            TellComponents(static component => component.OnClose());
        }
    }

    /// <summary>Completes a close and announces it. Forms do not fade, so it always succeeds at once.</summary>
    public bool TurnToClosed(bool ignoreFadeOut)
    {
        m_isNeedClose = false;
        m_isClosed = true;
        EventRouter.Instance.BroadCastEvent(UIEventID.UI_FORM_CLOSED, m_formPath);
        return true;
    }

    public bool IsNeedClose() => m_isNeedClose;

    public bool IsClosed() => m_isClosed;

    public int GetSequence() => m_sequence;

    public void Initialize()
    {
        if (!m_isInitialized)
        {
            m_defaultPriority = m_priority;
            CUIComponent.InitializeTree(GameObject, this);
            m_isInitialized = true;
        }
    }

    public void UnInitialize()
    {
        if (!m_isInitialized)
        {
            return;
        }

        TellComponents(static component => component.UnInitialize());
        DropComponents();
        DropScenes();
        DropDeferredWork();
        DropFades();
        m_formPath = null;
        canvas = null;
        canvasScaler = null;
        graphicRaycaster = null;
        m_isInitialized = false;
    }

    public void CustomUpdate() => CustomUpdateUIComponents();

    public void CustomLateUpdate()
    {
        PlaceWidgets();
        UpdateRequestedTiles();
        UpdateRenderModeRevert();
        RunPass(m_customLateUpdateUIComponents, static component => component.CustomLateUpdate());
        m_renderFrameStamp++;
    }

    protected override void Awake()
    {
        canvas = GetComponent<Canvas>();
        canvasScaler = GetComponent<CanvasScaler>();
        graphicRaycaster = GetComponent<GraphicRaycaster>();
    }

    protected override void OnDestroy()
    {
        try
        {
            UnInitialize();
        }
        finally
        {
            asset = default;
        }
    }
}
