using AB;
using Common;
using Engine.UI;
using Vindu;

namespace Framework;

/// <summary>
/// A particle effect that the form puts in when it opens, from the template's reference or from a resource path, and
/// sorts through a <see cref="UIDepth"/>. A loaded effect stays in the asset cache for the life of the application.
/// </summary>
public sealed class CUIParticleScript : CUIComponent
{
    public GameObject? prefabEffect;
    public string m_resPath = "";
    public bool m_isFixScaleToForm;
    public bool m_isFixScaleToParticleSystem;
    public int addSortingOrder;

    public PoolItemHandle<CAsset> asset;

    public GameObject? m_fxObj;

    public override void OnOpen()
    {
        base.OnOpen();
        LoadRes();
    }

    public void LoadRes()
    {
        if (m_fxObj != null)
        {
            return;
        }

        if (prefabEffect != null)
        {
            m_fxObj = Instantiate(prefabEffect);
        }
        else if (m_resPath.Length > 0)
        {
            asset = new PoolItemHandle<CAsset>(
                ABSystem.ui.bundle.LoadImme(AbTag.Null, enResType.ePrefab, m_resPath, isAbRes: true));
            if (asset.handle is { resPrefab: not null } loaded)
            {
                loaded.Retain(this);
                m_fxObj = loaded.Instantiate();
            }
        }

        if (m_fxObj == null)
        {
            return;
        }

        m_fxObj.Transform.SetParent(Transform, worldPositionStays: true);
        m_fxObj.Transform.LocalPosition = Vector3.Zero;
        m_fxObj.Transform.LocalRotation = Quaternion.Identity;
        m_fxObj.Transform.LocalScale = Vector3.One;
        UIDepth depth = GameObject.AddMissingComponent<UIDepth>();
        depth.order = addSortingOrder;
        depth.ResetOrder();
    }

    public void LoadRes(string resName)
    {
        if (!m_isInitialized)
        {
            return;
        }

        m_resPath = resName;
        LoadRes();
        SetSortingOrder(myForm?.GetSortingOrder() ?? 0);
        if (myForm != null && myForm.IsHided())
        {
            OnHide();
        }
    }

    /// <summary>Registers again with the nearest form above, as after a move into another form.</summary>
    public void InitPS()
    {
        m_isInitialized = false;
        Initialize(GetComponentInParent<CUIForm>());
    }

    public void SetSortingOrder() => SetSortingOrder(GetComponentInParent<Canvas>()?.SortingOrder ?? 0);
}
