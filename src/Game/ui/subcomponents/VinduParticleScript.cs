namespace Vindu;

/// <summary>
/// A particle effect inside a form: its renderers take the form's sorting order, it follows the form's hiding, and it
/// can undo the form's scale and correct for the screen's aspect.
/// </summary>
public sealed class CUIParticleScript : CUIComponent
{
    private const int c_maxRenderers = 100;

    public string m_resPath = "";
    public bool m_isFixScaleToForm;
    public bool m_isFixScaleToParticleSystem;

    /// <summary>An endless effect keeps playing, unseen on the hidden layer, while its form is hidden.</summary>
    public bool m_isEndlessPlay = true;

    private readonly Renderer?[] m_renderers = new Renderer?[c_maxRenderers];
    private int m_rendererCount;

    public ReadOnlySpan<Renderer?> Renderers => m_renderers.AsSpan(0, m_rendererCount);

    /// <exception cref="InvalidOperationException">The component sits in no form.</exception>
    public override void Initialize(CUIForm? formScript)
    {
        if (m_isInitialized)
        {
            return;
        }

        if (formScript == null)
        {
            throw new InvalidOperationException($"The particle effect '{Transform.Path}' sits in no form.");
        }

        InitializeRenderers();
        base.Initialize(formScript);
        ApplyFormState();
    }

    public override void UnInitialize()
    {
        if (m_isInitialized)
        {
            m_resPath = "";
            ForgetRenderers();
            base.UnInitialize();
        }
    }

    public override void SetSortingOrder(int sortingOrder)
    {
        base.SetSortingOrder(sortingOrder);
        foreach (Renderer? renderer in Renderers)
        {
            renderer?.SortingOrder = sortingOrder;
        }
    }

    public override void OnHide()
    {
        base.OnHide();
        if (m_isEndlessPlay)
        {
            CUIUtility.SetGameObjectLayer(GameObject, CUIUtility.c_hideLayer);
        }
        else
        {
            GameObject.SetActive(false);
        }
    }

    public override void OnAppear()
    {
        base.OnAppear();
        if (m_isEndlessPlay)
        {
            CUIUtility.SetGameObjectLayer(GameObject, CUIUtility.c_uiLayer);
        }
        else
        {
            GameObject.SetActiveEx(true);
        }
    }

    /// <summary>Only stores the path; the effect itself is the template's.</summary>
    public void LoadRes(string resName)
    {
        if (!m_isInitialized)
        {
            return;
        }

        m_resPath = resName;
        ClearRes();
        InitializeRenderers();
        SetSortingOrder(myForm!.GetSortingOrder());
        ApplyFormState();
    }

    public void LoadRes() { }

    /// <summary>Collects the tree's renderers, one per object; beyond 100 the rest are left out.</summary>
    public void InitializeRenderers()
    {
        ForgetRenderers();
        foreach (Renderer renderer in GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            if (m_rendererCount == c_maxRenderers)
            {
                break;
            }

            if (m_rendererCount == 0 || m_renderers[m_rendererCount - 1]!.GameObject != renderer.GameObject)
            {
                m_renderers[m_rendererCount++] = renderer;
            }
        }
    }

    /// <summary>Undoes the form's scale; the z becomes 0, as the form's own scaling always did.</summary>
    public void ResetScale()
    {
        float formScale = myForm!.Transform.LocalScale.X;
        Transform.LocalScale = new Vector3(1f / formScale, 1f / formScale, 0f);
    }

    /// <summary>Where the form matches the screen's width, scales the effect by how the aspect differs.</summary>
    public void ResetParticleScale()
    {
        if (myForm == null)
        {
            return;
        }

        float factor = 1f;
        if (myForm.canvasScaler is { MatchWidthOrHeight: 0f } scaler)
        {
            Vector2 root = ((RectTransform)myForm.Transform).Rect.Size;
            Vector2 reference = scaler.ReferenceResolution;
            factor = root.X / root.Y / (reference.X / reference.Y);
        }

        InitializeParticleScaler(GameObject, factor);
    }

    public void InitializeParticleScaler(GameObject go, float scale)
    {
        ParticleScaler scaler = go.AddMissingComponent<ParticleScaler>();
        if (scaler.particleScale != scale)
        {
            scaler.particleScale = scale;
            scaler.alsoScaleGameobject = false;
            scaler.CheckAndApplyScale();
        }
    }

    /// <summary>Forgets the renderers and destroys the first child, the effect of an earlier load.</summary>
    public void ClearRes()
    {
        ForgetRenderers();
        if (Transform.ChildCount > 0)
        {
            GameObject child = Transform.GetChild(0).GameObject;
            child.Transform.SetParent(null);
            Destroy(child);
        }
    }

    protected override void OnDestroy()
    {
        UnInitialize();
        base.OnDestroy();
    }

    private void ApplyFormState()
    {
        if (m_isFixScaleToForm)
        {
            ResetScale();
        }

        if (m_isFixScaleToParticleSystem)
        {
            ResetParticleScale();
        }

        if (myForm!.IsHided())
        {
            OnHide();
        }
    }

    private void ForgetRenderers()
    {
        Array.Clear(m_renderers);
        m_rendererCount = 0;
    }
}
